/*
 * Runs the test scenes and checks that their run stays apart from the player's, and that the
 * harness controls rounds, rank and upgrades. A test restarts the game straight into a scene and
 * waits until its level exists or reaches Preparation, since the harness and the turn are used
 * after that. Harness values are set in one round and seen in a later one, while the panel changes
 * the same values by clicks.
 */
namespace Game.Tests;

/// <summary>The game's own test scenes: a throw-away run that leaves the player's saves alone.</summary>
public sealed class TestSceneTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static LevelTestManager Harness => LevelTestManager.Instance;

    [Theory]
    [InlineData(SceneNames.Test)]
    [InlineData(SceneNames.Test2)]
    [InlineData(SceneNames.TestShow)]
    public void A_test_scene_plays_a_run_of_its_own_and_leaves_the_players_saves_as_they_were(string scene)
    {
        // Makes a real run and quits, so that there are save files to compare with at the end.
        _game.StartLevel();
        _game.Launch();
        _game.Quit();
        var saved = Directory.GetFiles(_game.Options.SaveFolder, "*", SearchOption.AllDirectories)
            .ToDictionary(file => file, File.ReadAllText);

        _game.Restart(scene);
        _game.StepUntil(() => LevelAssetManager.Existing is not null);
        _game.StepSeconds(8);
        // The scene works on a record of its own, with id 0 and 999 health, in the place where the
        // player's record normally stands.
        Assert.Equal((0, 999), (SaveDataConstant.AreaCurrentData.id, SaveDataConstant.AreaCurrentData.playerHealth));
        // The showcase moves on by itself, so only the other two scenes are played by hand.
        if (scene != SceneNames.TestShow)
        {
            _game.WaitForSlingshot();
            _game.Launch();
            _game.KillPigs();
            _game.EndFlight();
            _game.StepSeconds(3);
        }
        GameUtils.LoadScene(SceneNames.Title);
        _game.StepUntil(() => Scenes.ActiveName == SceneNames.Title);
        Assert.True(AreaStatic.CanContinue);
        // Back on the title the player's own record, that of area 1, is in place again.
        Assert.Equal(1, SaveDataConstant.AreaCurrentData.id);
        _game.Quit();

        // Compared after quitting, so that writes made on the way out count too.
        foreach (var (file, text) in saved)
            Assert.Equal(text, File.ReadAllText(file));
    }

    [Fact]
    public void Each_round_of_the_test_scene_has_the_harness_launches_and_rank_and_offers_nothing()
    {
        _game.Restart(SceneNames.Test);
        // Until the level exists the left side is null, which does not equal the stage, so the
        // wait simply goes on.
        _game.StepUntil(() => LevelAssetManager.Existing?.turnEntity.currentStage == GameStageEnum.Preparation, 20);
        (Harness.launchNumber, Harness.rank) = (2, 2);
        _game.WaitForSlingshot();
        _game.Launch();
        _game.KillPigs();
        _game.EndFlight();

        _game.StepUntil(() => _game.Turn.currentRound == 2);
        _game.WaitForSlingshot();
        Assert.Equal((2, 2, 2), (_game.Turn.launchNumber, _game.Turn.currentRank, _game.Turn.currentLevelAssetsEntity.towerRank));
        Assert.False(SkrinConstant.SelectStrengthenBox!.isOpen || SkrinConstant.GameShopBox!.isOpen);
    }

    [Fact]
    public void The_practice_area_never_wears_its_pigs_and_buildings_down_to_nothing_in_later_rounds()
    {
        _game.Restart(SceneNames.Test);
        _game.StepUntil(() => LevelAssetManager.Existing?.turnEntity.currentStage == GameStageEnum.Preparation, 20);
        // One launch per round keeps the three rounds short.
        Harness.launchNumber = 1;
        List<float> samples = [];
        for (var round = 1; round <= 3; round++)
        {
            _game.StepUntil(() => _game.Turn.currentRound == round);
            _game.WaitForSlingshot();
            // The lists hold different types, so the common base is named for Concat. Static
            // buildings are left out of the health check.
            var bodies = _game.Hub.pigList.Concat<BaseBody>(_game.Hub.buildingList.Where(building => !building.isStatic)).ToList();
            Assert.NotEmpty(bodies);
            Assert.All(bodies, body => Assert.True(body.attr.currentHealth > 0, $"{body} has {body.attr.currentHealth} health."));
            // A pig placed afresh in each round serves as a probe: the same hit of 1 must take 1
            // health, and its maximum must not drift.
            var pig = _game.PlacePig(new Vector2(30, 30));
            Assert.Equal(1, pig.Damage(new DamageEntity(1, null, null)), 0.01f);
            samples.Add(pig.attr.maxHealth);

            _game.Launch();
            _game.KillPigs();
            _game.EndFlight();
        }
        // Comparing with the first round catches a slow decline as well as a sudden one.
        Assert.All(samples, health => Assert.Equal(samples[0], health, 0.01f));
    }

    [Fact]
    public void The_test_panel_keeps_rank_and_launches_in_bounds_and_gives_and_takes_upgrades_by_the_step()
    {
        _game.Restart(SceneNames.Test);
        _game.StepUntil(() => LevelAssetManager.Existing?.turnEntity.currentStage == GameStageEnum.Preparation, 20);
        _game.WaitForSlingshot();
        var panel = SkrinConstant.TestMainBox!;
        panel.Open();
        _game.StepUntil(() => !panel.IsInTransition);
        var (rank, number) = (panel.component.Get<Panel>("rank"), panel.component.Get<Panel>("number"));
        (Harness.rank, Harness.launchNumber) = (7, 0);
        _game.Click(rank["add"]);
        _game.Click(number["sub"]);
        Assert.Equal((7, 0), (Harness.rank, Harness.launchNumber));
        _game.Click(rank["sub"]);
        _game.Click(number["add"]);
        Assert.Equal((6, 1), (Harness.rank, Harness.launchNumber));

        var manager = StrengthenManager.Instance;
        // Takes the upgrades that belong to every hero (bird 0) or to the current one.
        var upgrades = LevelCommonStatic.GetStrengthenConfigList((int)StrengthenType.Attr)
            .Where(config => config.definedBirdId is 0 || config.definedBirdId == AreaStatic.CurrentBirdId).ToList();
        Assert.True(upgrades.Count >= 7, "The test needs seven upgrades that the hero can have.");
        // Eleven steps at once take an upgrade past its ordinary levels to its plus form.
        panel.AddStrengthen(upgrades[0], 11);
        Assert.True(manager.GetStrengthenData(upgrades[0])!.isPlus);
        // With the first, these five make six upgrades of this kind, which is the limit: the
        // seventh below is refused, while more levels for one already held are accepted, 1 + 2 =
        // 3.
        foreach (var config in upgrades.Skip(1).Take(5))
            panel.AddStrengthen(config, 1);
        panel.AddStrengthen(upgrades[6], 1);
        Assert.False(manager.HasStrengthen(upgrades[6]));
        panel.AddStrengthen(upgrades[1], 2);
        Assert.Equal(3, manager.GetStrengthenData(upgrades[1])!.level);

        // Taking 11 steps from level 3 does not go below zero but removes the upgrade, which
        // leaves 6 - 1 = 5.
        panel.SubStrengthen(manager.GetStrengthenData(upgrades[1])!, 11);
        Assert.False(manager.HasStrengthen(upgrades[1]));
        Assert.Equal(5, manager.GetHasStrengthenCount(StrengthenType.Attr));
    }

    [Fact]
    public void The_showcase_goes_through_the_layouts_with_their_author_lines()
    {
        _game.Restart(SceneNames.TestShow);
        _game.StepUntil(() => LevelAssetManager.Existing is not null);
        // Sets keep only what differs, so a layout seen in several samples counts once.
        var shown = new HashSet<LevelAssetsEntity>();
        var author = SkrinConstant.TestShowMainBox!.component.Get<Label>("mapText");
        var titles = new HashSet<string>();
        // Takes one sample a second for 30 seconds; at least three different layouts and three
        // different author lines must turn up.
        for (var second = 0; second < 30; second++)
        {
            _game.StepSeconds(1);
            shown.Add(_game.Turn.currentLevelAssetsEntity);
            titles.Add(author.ShownText);
        }
        Assert.True(shown.Count >= 3, $"Only {shown.Count} layouts were shown.");
        Assert.True(titles.Count >= 3);
        Assert.False(SkrinConstant.GameMainBox!.isOpen);
    }
}
