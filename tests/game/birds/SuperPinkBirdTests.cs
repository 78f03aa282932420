/*
 * Takes the rare pink bird through a skill without prey, a finale interrupted by a page, and a
 * flight with a kill. The flight's end is read from two places: currentBird, which stays set while
 * the finale runs, and the turn's stage, which remains at Launch until a tap moves it on. The
 * tests wait for the first before they tap for the second.
 */
namespace Game.Tests;

/// <summary>The rare pink bird with nothing left to hunt, and its finale held by a pause.</summary>
public sealed class SuperPinkBirdTests : IDisposable
{
    private const int Cockatoo = 18;

    private readonly GameFixture _game = GameFixture.InEmptyField(Cockatoo);

    private LevelAssetManager Hub => _game.Hub;
    private static TeachBoxEntity Teach => SkrinConstant.TeachBox!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void With_no_pig_to_hunt_the_skill_ends_after_its_first_burst_and_the_bird_flies_on()
    {
        var bird = (SuperPinkBirdEntity)_game.Launch(degrees: 45);
        _game.StepSeconds(0.3f);
        _game.Tap(bird.Position + new Vector2(5, 0));
        // The raised mass marks the dashes. Waiting for it first matters, since the wait for the
        // end of the skill could otherwise pass before the burst.
        _game.StepUntil(() => bird.Rigidbody.Mass > 1000, 3);
        _game.StepUntil(() => !bird.SkillAttr.isUse, 2);

        Assert.False(bird.isEffect);
        Assert.True(bird.Rigidbody.Mass < 1000, "The bird keeps the weight of its dashes.");
        Assert.Same(bird, Hub.currentAssets.currentBird);
        Assert.Equal(GameStageEnum.Launch, _game.Turn.currentStage);
    }

    [Fact]
    public void A_page_that_opens_during_the_finale_holds_it_and_the_launch_ends_after_it()
    {
        var bird = _game.Launch(degrees: 45);
        _game.StepSeconds(0.8f);
        _game.EndFlight();
        Assert.Same(bird, Hub.currentAssets.currentBird);
        _game.StepSeconds(0.5f);

        // Removed so that the page opens regardless of what the saved data holds.
        SaveDataConstant.TeachData.itemDic.Remove(LevelTeach.Next);
        Teach.TryOpenTeach(LevelTeach.Next);
        // Longer than the 15 s granted to the finale after the page closes, so a bird that is
        // still current has really been held.
        _game.StepSeconds(20);
        Assert.Same(bird, Hub.currentAssets.currentBird);
        Assert.True(LevelCommonManager.Instance.disableOperation);

        // The back button is clicked only after the page's transition has ended.
        _game.StepUntil(() => !Teach.IsInTransition);
        _game.Click(Teach.component["back"]);
        _game.StepUntil(() => Hub.currentAssets.currentBird is null, 15);
        Assert.False(LevelCommonManager.Instance.disableOperation);
        Assert.Equal(GameStageEnum.Launch, _game.Turn.currentStage);
        _game.Tap();
        Assert.NotEqual(GameStageEnum.Launch, _game.Turn.currentStage);
        _game.WaitForSlingshot();
    }

    [Fact]
    public void With_only_rare_birds_in_the_party_its_kills_bring_none_and_the_flight_ends_as_usual()
    {
        SaveDataConstant.GameMenuData.lowMode2 = true;
        var pig = _game.PlacePig(new Vector2(16, 0.43f));
        // ToList copies the ids now; a lazy query would read the party after the flight and
        // compare it with itself.
        var party = Hub.birdList.Select(bird => (bird.id, bird.number)).ToList();
        Assert.All(Hub.birdList, bird => Assert.True(bird.isRareBird));
        _game.Launch(degrees: 45);
        pig.Death();
        _game.EndFlight();

        Assert.Null(Hub.currentAssets.currentBird);
        Assert.Equal(party.Select(entry => entry.id), Hub.birdList.Select(bird => bird.id));
        _game.Tap();
        _game.WaitForSlingshot();
    }
}
