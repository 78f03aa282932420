/*
 * Follows the game from its first scene to the title or into a level, and checks what must be
 * ready at each point: the statement, the signal that the start is over, the area layouts and one
 * initialiser for each scene. Most tests create the fixture without starting it and name the first
 * scene in Restart, then step until a condition holds. StartUpToTheTitle brings the game to the
 * moment when the title is open but the layouts are still loading. The last test drives the pace
 * of the loading bar alone, without a game.
 */
namespace Game.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void TheFirstStartPassesTheLoadingBarAndShowsTheStatementOnce()
    {
        using var game = new GameFixture(start: false);
        game.Restart(SceneNames.LoadTitle);
        game.StepUntil(() => Scenes.ActiveName == SceneNames.Title);
        Assert.InRange(Clock.Time, 0.6f, 0.8f);
        Assert.True(SkrinConstant.StatementBox!.component.IsShown);

        // The second start finds the save of the first, so the title must open without the
        // statement.
        game.Restart();
        Assert.False(SkrinConstant.StatementBox.component.IsShown);
        Assert.True(SkrinConstant.TitleBox!.component.IsShown);
        Assert.Contains(Playback.All, playback => playback is { IsOver: false, IsLooping: true, Clip.Name: "Title" });
    }

    [Fact]
    public void TheHostIsToldThatTheStartIsOverWhenTheTitleOpensAgainAfterANewStartAndWhenAStartGoesOnToALevel()
    {
        using var game = new GameFixture(start: false);
        // The first turn starts without saves and the second with those of the first; the signal
        // has to be reset and given again in both.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.Restart(SceneNames.LoadTitle);
            Assert.False(App.IsStartOver);
            // Stops at whichever comes first. As both are asserted right after, with no step
            // between, the signal and the open title must come in the same frame.
            game.StepUntil(() => App.IsStartOver || SkrinConstant.TitleBox is { isOpen: true });
            Assert.True(App.IsStartOver);
            Assert.True(SkrinConstant.TitleBox!.isOpen);
        }

        // A start straight into a level never opens the title, so the signal must not depend on
        // it.
        game.Restart(SceneNames.Level);
        Assert.True(App.IsStartOver);
    }

    [Fact]
    public void TheLayoutsComeWhileTheTitleStandsAndTheirAuthorsAreCountedTheSameBefore()
    {
        using var game = StartUpToTheTitle();
        // Taken before the layouts are loaded and compared with the same call afterwards, so both
        // ways of counting must agree.
        var fromFiles = LevelCommonStatic.LayoutAuthors();

        game.StepUntil(() => LevelCommonStatic.AreLayoutsLoaded, limitSeconds: 3);
        // Counts only files in folders named Area and a number: for "Prefabs/Area/Area12/x.json"
        // the third part is "Area12" and "12" parses. The prefix is tested first, because cutting
        // off four letters would throw on a shorter name.
        var files = Resources.PathsIn("Prefabs/Area", ".json").Count(path => path.StartsWith("Prefabs/Area/Area", StringComparison.Ordinal)
            && int.TryParse(path.Split('/')[2]["Area".Length..], out _));
        Assert.Equal(files, LevelCommonStatic.areaPrefabDic.Values.Sum(layouts => layouts.Count));
        Assert.Equal(fromFiles, LevelCommonStatic.LayoutAuthors());
        Assert.Contains(fromFiles, author => author != "");
    }

    [Fact]
    public void ALevelEnteredBeforeTheLayoutsAreInFindsThemAll()
    {
        using var game = StartUpToTheTitle();

        AreaStatic.CurrentAreaConfig = AreaData.LoadPlayableAreas()[0];
        AreaStatic.CurrentBirdId = LevelCommonStatic.birdPrefabDic.Keys.First();
        AreaStatic.NewLevel();
        // The active scene alone is not enough: the level's assets must have been chosen before
        // its layout path can be looked up.
        game.StepUntil(() => Scenes.ActiveName == SceneNames.Level && LevelAssetManager.Instance.turnEntity.currentLevelAssetsEntity is not null);

        Assert.True(LevelCommonStatic.AreLayoutsLoaded);
        Assert.NotNull(LevelAssetManager.FindLayout(SaveDataConstant.AreaCurrentData.currentLevelPath));
    }

    /// <summary>A first start, stepped until the title is open and before the layouts are all in.</summary>
    private static GameFixture StartUpToTheTitle()
    {
        var game = new GameFixture(start: false);
        game.Restart(SceneNames.LoadTitle);
        game.StepUntil(() => SkrinConstant.TitleBox is { isOpen: true });
        // Guards the tests that use this: if loading had already finished here, they would pass
        // without testing anything. The caller owns the fixture and disposes it.
        Assert.False(LevelCommonStatic.AreLayoutsLoaded);
        return game;
    }

    [Fact]
    public void ALevelCanBeReachedDirectlyAndEachSceneGetsOneInitialiser()
    {
        using var game = new GameFixture();
        game.Restart(SceneNames.Level);
        // Nothing was chosen on the title, so area 1 and a health of 100 are the defaults that a
        // level has to set up for itself.
        Assert.Equal((GameMode.Area, 1, 100),
            (GameConstant.GameMode, AreaStatic.CurrentAreaId, SaveDataConstant.AreaCurrentData.playerHealth));
        var settings = SaveDataConstant.GameMenuData;

        // Level comes twice in a row, so that loading the scene that is already active is covered
        // too.
        foreach (var scene in new[] { SceneNames.Title, SceneNames.Level, SceneNames.Level, SceneNames.Title })
        {
            // Left slow on purpose: each scene has to begin at scale 1 whatever the one before it
            // had set.
            GameManager.Instance.TimeScale = 0.1f;
            GameUtils.LoadScene(scene);
            game.Step(2);
            Assert.Equal(scene + "InitEntity", Assert.Single(Scenes.FindAll<SkrinSceneInitEntity>()).GetType().Name);
            Assert.Equal(1, Clock.Scale);
        }
        // The same object and not an equal one: changing scenes must not load the settings again,
        // or references to them would go stale.
        Assert.Same(settings, SaveDataConstant.GameMenuData);
    }

    [Fact]
    public void AnUnknownSceneIsRefusedWithTheKnownOnes()
    {
        using var game = new GameFixture(start: false);
        Assert.Contains("LoadTitle", Assert.Throws<ArgumentException>(() => game.Restart("Moon")).Message);
    }

    [Theory]
    [InlineData(0.3f, 30)]
    [InlineData(1.9f, 70)]
    [InlineData(4.5f, 94)]
    [InlineData(16.9f, 99)]
    [InlineData(19.5f, 70)]
    [InlineData(21.7f, 30)]
    public void TheLoadingBarClimbsWaitsAndStartsOver(float seconds, float value)
    {
        const float Tick = 0.001f;
        var pace = new LoadingPace();
        // Feeds the time in steps of a millisecond, about 300 calls for 0.3 seconds, and looks
        // only at the last value, within 2. The list makes each call run once and in order.
        Assert.Equal(value, Enumerable.Range(0, (int)(seconds / Tick)).Select(_ => pace.Advance(Tick)).ToList()[^1], 2f);
    }
}
