/*
 * Launches a real hero, puts a pig or building near its path with Meet, and follows the skill
 * through the flight, its end and the turns after it. Waits use the skill's remaining count, the
 * flight or the stage as their signal, not a fixed time, before the outcome is checked. The tests
 * of the cage, the chest and the gift buildings need no flight: they call Death or the turn start
 * action themselves.
 */
namespace Game.Tests.Combat;

/// <summary>Skills met by the hero in a real flight, and what they do to the flights and turns after it.</summary>
public sealed class SkillFlightTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own game, which
    /// Dispose ends.
    /// </summary>
    private readonly GameFixture _game = GameFixture.InEmptyField();

    private BirdEntity Hero => _game.Hero;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABiteThatOutlastsTheFlightLeavesTheNextFlightAlone()
    {
        var chef = Meet<PigEntity>("Pig/HasSkill/19", ahead: 1, aside: 1.3f);
        _game.StepUntil(() => chef.skillAttrList[0].count == 0, 2);
        // The bite holds the bird still, and the flight is ended during that hold.
        Assert.Equal(Vector2.Zero, Hero.Rigidbody.Velocity);

        _game.EndFlight();
        // The next launch has to wait for the preparation stage and for the controls to be
        // released.
        _game.StepUntil(() => _game.Turn.currentStage == GameStageEnum.Preparation && !LevelCommonManager.Instance.disableOperation);
        _game.Launch(60);
        _game.StepSeconds(0.6f);
        // The new launch is at 60 degrees. If the old bite gave back the velocity of the first
        // flight, launched at 25, the angle would lie below 45.
        Assert.InRange(Hero.Rigidbody.Velocity.Angle(), 45, 90);
    }

    [Fact]
    public void ABirdThatSurvivesTheBiteFliesOnAsItCame()
    {
        var chef = Meet<PigEntity>("Pig/HasSkill/19", ahead: 1, aside: 1.3f);
        _game.StepUntil(() => chef.skillAttrList[0].count == 0, 2);
        _game.StepSeconds(0.6f);
        Assert.True(Hero.Rigidbody.Velocity.Length() > 3);
    }

    [Theory]
    [InlineData("Pig/HasSkill/17")]
    [InlineData("Building/Special/8")]
    public void ATraceStopsWithTheFlightAndLetsTheChaserFall(string template)
    {
        var chaser = Meet<TargetBody>(template, ahead: 3, aside: 3);
        // A gravity scale of 0 marks the start of the chase.
        _game.StepUntil(() => chaser.Rigidbody.GravityScale == 0, 2);

        _game.EndFlight();
        _game.StepSeconds(0.2f);
        // The last entry of the default list is the gravity of a body that no skill is moving.
        var restingGravity = chaser.defaultAttr.gravityScaleValueList[^1].value;
        Assert.Equal(restingGravity, chaser.Rigidbody.GravityScale);
        var (distance, slingshot) = (chaser.Position.X, _game.Hub.slingshotEntity.centerTransform.Position);
        _game.StepSeconds(1);
        // The slingshot lies towards smaller x, so x may drop by no more than 0.3, which leaves
        // room for settling.
        Assert.True(chaser.Position.X >= distance - 0.3f, $"It went on towards the slingshot at {slingshot}.");
    }

    [Fact]
    public void AWizardPigComesBackBeforeTheSlingshotWithinReachAndLandsUnhurt()
    {
        var wizard = Meet<PigEntity>("Pig/HasSkill/18", ahead: 1, aside: 2.5f);
        _game.StepUntil(() => wizard.skillAttrList[0].count == 0, 2);
        // Health is noted after the skill was used, so the comparison at the end covers the
        // landing and not what came before.
        var health = wizard.attr.currentHealth;
        _game.StepSeconds(0.5f);

        Assert.True(AheadOfTheSlingshot(wizard) > _game.Hub.birdSlingshotMaxDistance, $"It stands at {wizard.Position}.");
        // The pig has to be under physics again, or it would hang in place and the landing would
        // not be tested.
        Assert.Equal(RigidbodyType.Dynamic, wizard.Rigidbody.Type);
        _game.StepSeconds(2);
        Assert.Equal(health, wizard.attr.currentHealth);
    }

    [Fact]
    public void ARocketPigSetsOffItsBlastBeforeTheSlingshotNotOnIt()
    {
        var rocket = Meet<PigEntity>("Pig/HasSkill/25", ahead: 1, aside: 2.5f);
        // The signal is the second skill's count reaching 1, unlike the other waits, which look
        // for the first count to run out.
        _game.StepUntil(() => rocket.skillAttrList[1].count == 1, 2);
        Assert.True(AheadOfTheSlingshot(rocket) > _game.Hub.birdSlingshotMaxDistance, $"It stands at {rocket.Position}.");
    }

    [Fact]
    public void ABurrPigEndsTheFlightOfTheBirdThatTouchesItAndDiesWithIt()
    {
        var burr = Meet<PigEntity>("Pig/HasSkill/29", ahead: 1.5f);
        // Kept in a local, so that the wait goes on asking about this flight whatever the hero
        // does next.
        var flight = Hero.Flight;
        _game.StepUntil(() => flight.IsOver, 2);
        _game.Step();
        Assert.False(burr.IsAlive());
    }

    [Fact]
    public void ABirdCageFreesTwoBirdsAtItsFall()
    {
        var number = Hero.number;
        _game.PlaceBuilding(new Vector2(20, 0.71f), "Prefabs/Building/Special/7");
        _game.Step();

        // Killed directly; the two birds are in the stock as soon as Death returns.
        _game.Hub.buildingList[0].Death();
        Assert.Equal(number + 2, Hero.number);
    }

    [Fact]
    public void ATreasureChestGivesTwoPropsAtItsFall()
    {
        var chest = _game.PlaceBuilding(new Vector2(20, 0.4f), "Prefabs/Building/Special/9");
        _game.Step();
        // Counted just before the fall, so that the difference is what the chest gave.
        var props = LevelUtils.GetPropNumber();

        chest.Death();
        Assert.Equal(props + 2, LevelUtils.GetPropNumber());
    }

    /// <summary>
    /// Gifts come at the third and sixth turn start: the totals 0, 0, 1, 1, 1, 2 are counted from
    /// the beginning, not turn by turn.
    /// </summary>
    [Theory]
    [InlineData("12", new[] { 0, 0, 1, 1, 1, 2 })]
    [InlineData("13", new[] { 0, 0, 1, 1, 1, 2 })]
    public void AGiftBuildingGivesAtEveryThirdTurnStart(string building, int[] giftsByTurn)
    {
        _game.PlaceBuilding(new Vector2(20, 0.6f), "Prefabs/Building/Special/" + building);
        PropStubs.Grant(id: 9);
        // Building 12 gives birds and 13 gives props, so the count to watch depends on the row.
        // The first reading comes after the granted prop, which therefore does not pass for a
        // gift.
        Func<int> stock = building == "12" ? () => Hero.number : LevelUtils.GetPropNumber;
        var first = stock();
        _game.Step();

        foreach (var gifts in giftsByTurn)
        {
            _game.Turn.OnStartTurnAction?.Invoke();
            Assert.Equal(first + gifts, stock());
        }
    }

    /// <summary>Launches the hero and puts the template ahead of it, and to one side unless it is to be hit.</summary>
    /// <summary>How far the body stands from the slingshot towards the targets.</summary>
    private float AheadOfTheSlingshot(BaseBody body) => body.Position.X - _game.Hub.slingshotEntity.centerTransform.Position.X;

    /// <summary>
    /// A positive aside lies to the left of the flight direction, above the path of a bird flying
    /// right. With direction (0.8, 0.6), ahead 1 and aside 2 the body stands at (−0.4, 2.2) from
    /// the bird.
    /// </summary>
    private T Meet<T>(string template, float ahead, float aside = 0) where T : BaseBody
    {
        var bird = _game.Launch(25);
        _game.StepSeconds(0.4f);
        var direction = bird.Rigidbody.Velocity.Normalized();
        var at = bird.Position + direction * ahead + new Vector2(-direction.Y, direction.X) * aside;
        var path = "Prefabs/" + template;
        // The detour over BaseBody is needed because C# has no direct cast from a concrete class
        // to a type parameter. A T that does not fit the template fails here with an
        // InvalidCastException.
        return template.StartsWith("Pig", StringComparison.Ordinal)
            ? (T)(BaseBody)_game.PlacePig(at, path)
            : (T)(BaseBody)_game.PlaceBuilding(at, path);
    }
}
