/*
 * Checks the bookkeeping of the level's hub in an empty field: stocks of birds and props, the two
 * scores, the bodies added to the field, and the queries that search them. The tests call the hub
 * or LevelUtils directly and mostly read the result at once, stepping the game only where
 * movement, a flight or a destroyed object needs time. Prop tests use PropStubs.Grant, which
 * leaves five of a prop in the party and lets two of it onto the slingshot.
 */
namespace Game.Tests;

public sealed class PartyTests : IDisposable
{
    private readonly GameFixture _game = GameFixture.InEmptyField();

    private LevelAssetManager Hub => _game.Hub;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_stock_never_goes_below_zero_and_an_empty_one_is_hidden()
    {
        Hub.AddBird(0, 1, isUpdateGoods: false);
        // One bird added makes 11, so the party stood at ten before.
        Assert.Equal(11, LevelUtils.GetBirdNumber());

        Hub.AddBird(1, -1, isUpdateGoods: false);
        // Taking 30 from a stock of 11 stops at 0. The emptied entry stays in birdList, while
        // taking one of bird 1 leaves no second entry behind.
        Hub.AddBird(0, -30, isUpdateGoods: false);
        Assert.Equal((0, false), (Assert.Single(Hub.birdList).number, _game.Hero.Object.IsActive));
        // The one entry left has a stock of zero, which containZero: false rules out, so the draw
        // finds nothing and returns null.
        Assert.Null(LevelUtils.GetRandomBird(containZero: false, containRare: true));
    }

    [Fact]
    public void Props_stack_on_the_slingshot_up_to_their_limit_and_another_one_sends_them_back()
    {
        var (first, second) = (PropStubs.Grant(PropStubs.First), PropStubs.Grant(PropStubs.Second));
        for (var i = 0; i < 3; i++)
            Hub.PushProp(first);
        // The stub's maxNumber is 2, so the third push changes nothing: 5 - 2 = 3 stay in the
        // party.
        Assert.Equal((3, 2), (first.number, Hub.currentAssets.ActiveProp!.number));

        Hub.PushProp(second);
        // The two loaded props return to the first stock, 3 + 2 = 5, and one leaves the second, 5
        // - 1 = 4.
        Assert.Equal((5, 4), (first.number, second.number));
        Assert.Equal((PropStubs.Second, 1), (Hub.currentAssets.ActiveProp!.id, Hub.currentAssets.ActiveProp.number));

        _game.PlacePig(new Vector2(20, 0.5f));
        _game.Launch();
        _game.NextLaunch();
        Assert.Null(Hub.currentAssets.ActiveProp);
        // The loaded prop is gone after the flight although no key used it, and it does not go
        // back to the stock, which would then read 5.
        Assert.Equal(4, second.number);
    }

    [Fact]
    public void Where_the_birds_wait_in_front_of_the_slingshot_the_props_still_wait_behind_it_out_of_the_field()
    {
        var slingshot = Hub.slingshotEntity;
        (Hub.initTransform, Hub.isInitRight) = (slingshot.birdRightTransform, true);
        // The prop is taken out first so that Grant makes it join the party anew, after the
        // waiting side was switched.
        Hub.RemoveActiveProp(PropStubs.Rank, PropStubs.First);
        var joined = PropStubs.Grant(PropStubs.First);
        Hub.MoveIdleAssets();
        _game.StepSeconds(1);

        var props = Hub.GetAllPropList();
        Assert.Contains(joined, props);
        Assert.All(props, prop => Assert.True(prop.Position.X < slingshot.centerTransform.Position.X, $"{prop.Object} waits at {prop.Position}."));
    }

    [Fact]
    public void The_score_rate_scales_gains_and_spending_and_no_total_goes_below_zero()
    {
        LevelCommonManager.Instance.scoreRate = 1.5f;
        Hub.ChangeScore(100);
        Hub.ChangeShopScore(20);
        Hub.ChangeShopScore(-7);
        // At a rate of 1.5 the 100 becomes 150. In the shop 20 becomes 30 and -7 becomes -10.5,
        // and the total is expected as the whole number 20.
        Assert.Equal((150, 20), (Hub.score, Hub.shopScore));

        Hub.ChangeScore(-200);
        Hub.ChangeShopScore(-200);
        // Both totals stop at zero, but the turn's own record does not: 150 - 200 * 1.5 = -150.
        Assert.Equal((0, 0, -150), (Hub.score, Hub.shopScore, _game.Turn.currentTurnInfo.score));
    }

    [Fact]
    public void A_body_takes_the_scale_and_the_special_type_that_it_is_added_with()
    {
        var template = GameFixture.Template("Prefabs/Pig/NoSkill/4");
        var plain = Hub.AddPig(template, new Vector2(12, 1));
        var large = Hub.AddPig(template, new Vector2(16, 1), scale: 3);
        var heavy = Hub.AddPig(template, new Vector2(20, 1), specialType: SpecialTypes.Heavy);

        // The given scale replaces the template's own scale of 2 and does not multiply it, which
        // would give 6.
        Assert.Equal((2, 3), (plain.Object.LocalScale.Y, large.Object.LocalScale.Y));
        Assert.Equal(2 * plain.attr.maxHealth, heavy.attr.maxHealth);
        Assert.All(heavy.Object.GetAllInChildren<SpriteRenderer>(), sprite => Assert.Equal("Strength", sprite.Material.Name));
    }

    [Fact]
    public void A_layout_brings_every_body_that_is_switched_on_even_in_a_group_that_is_not()
    {
        // Each list holds one body that is switched on inside a group that is off, at x 12 and 14,
        // and one that is itself off, at 16 and 18. The first kind has to be brought in and
        // active, the second left out.
        var layout = GameFixture.Template("""
            { "base": "Prefabs/Base/Layout", "children": [
              { "name": "Pigs", "children": [
                { "name": "Group", "active": false, "children": [{ "base": "Prefabs/Pig/NoSkill/4", "position": [12, 1] }] },
                { "base": "Prefabs/Pig/NoSkill/4", "position": [16, 1], "active": false }
              ] },
              { "name": "Buildings", "children": [
                { "name": "Group", "active": false, "children": [{ "base": "Prefabs/Building/Wooden/4", "position": [14, 1] }] },
                { "base": "Prefabs/Building/Wooden/4", "position": [18, 1], "active": false }
              ] }
            ] }
            """).Require<LevelAssetsEntity>();

        layout.InitPigList();
        layout.InitBuildingList();
        Assert.Equal((12, true), (Assert.Single(Hub.pigList).Position.X, Hub.pigList[0].Object.IsActive));
        Assert.Equal((14, true), (Assert.Single(Hub.buildingList).Position.X, Hub.buildingList[0].Object.IsActive));
    }

    [Fact]
    public void Queries_skip_what_is_destroyed_and_prefer_the_earlier_of_equals()
    {
        // Both pigs are 5 away from the point between them, so the order in which they were placed
        // decides.
        var (left, right) = (_game.PlacePig(new Vector2(10, 5)), _game.PlacePig(new Vector2(20, 5)));
        var between = new Vector2(15, 5);
        Assert.Same(left, LevelUtils.GetNearestPig(between, LevelUtils.Any));
        Assert.Null(LevelUtils.GetRandomPig((int)PigType.Boss));

        var rock = _game.PlaceBuilding(between, "Prefabs/Building/Static/1");
        var crate = _game.PlaceBuilding(new Vector2(20, 6));
        Assert.Same(rock, LevelUtils.GetNearestBuilding(between, LevelUtils.Any, containStatic: true));
        // The rock stands on the very point asked about, but it is static. Without static
        // buildings the crate is the nearest one left.
        Assert.Same(crate, LevelUtils.GetNearestBuilding(between, LevelUtils.Any, containStatic: false));
        Assert.Equal(new Vector2(19, 5), LevelUtils.FindMostDense(1, 72));

        left.Object.Destroy();
        // A frame passes after the destruction. The left pig would still win the tie if the query
        // counted it.
        _game.Step();
        Assert.Same(right, LevelUtils.GetNearestPig(between, LevelUtils.Any));
    }
}
