/*
 * Plays runs of area 1 through the game fixture and checks what outlives them: the area's results,
 * the payout and the record from which a run is continued. Tests drive rounds to a win or a loss,
 * or save an edited record, and often call Restart so that the values compared come from the save
 * files. SaveRunWith ends in such a restart, so continuing comes after it.
 */
namespace Game.Tests;

public sealed class RunTests : IDisposable
{
    private readonly GameFixture _game = new();

    /// <summary>
    /// Looked up on every use, so an assertion after Restart reads the reloaded data and not an
    /// object kept from before.
    /// </summary>
    private static AreaData.AreaItemData Results => SaveDataConstant.AreaData.itemDic[1];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_won_run_is_recorded_can_be_played_on_and_pays_only_for_new_rounds_when_lost()
    {
        var wins = 0;
        _game.StartLevel(difficulty: 3);
        _game.Hub.OnWinAction += () => wins++;
        // Nine wins lead from round 1 to round 10, the boss round, which is then played by hand to
        // reach its win.
        WinRounds(9);
        Assert.True(_game.Turn.isBoss);
        _game.Launch();
        _game.KillPigs();
        _game.EndFlight();
        _game.PassOffer();
        _game.StepUntil(() => wins == 1);

        // The payout is one difficulty's worth per round won: 10 rounds at difficulty 3 give 30.
        Assert.Equal((10, 3, 30), (Results.maxRound, Results.successDifficulty, SaveDataConstant.ValueShopData.value));
        Assert.Equal([Birds.Oriole], Results.successBirdIdList);

        _game.StepSeconds(2);
        SkrinConstant.VictoryBox!.Close();
        _game.Hub.WinContinue();
        _game.WaitForSlingshot();
        // Round 11 is won and round 12 lost, so maxRound becomes 11 and only one more round is
        // paid: 30 + 3 = 33. The win count stays at 1 because losing after playing on is no second
        // win.
        WinRounds(1);
        _game.Hub.ChangePlayerHealth(-999);
        Assert.Equal((1, 11, 33), (wins, Results.maxRound, SaveDataConstant.ValueShopData.value));
    }

    [Fact]
    public void A_lost_run_is_discarded_and_its_results_survive_a_power_cut()
    {
        // Round 3 gets the layer settings of round 10, so the loss comes early in the run.
        _game.StartLevel(difficulty: 4, adjust: area => area.layerLevelDic[3] = area.layerLevelDic[10]);
        Assert.Equal(50, _game.RunRecord.playerHealth);
        WinRounds(2);
        // The number counts the launches left, so the next one is the last of the round, and
        // ending its flight with pigs standing ends the level.
        _game.Turn.currentLaunchNumber = 1;
        _game.Launch(degrees: 80);
        _game.EndFlight();
        _game.StepSeconds(1);
        Assert.True(_game.Hub.isLevelEnd);
        Assert.Equal(3, _game.Turn.currentRound);
        var score = _game.Hub.score;

        _game.Restart();
        Assert.False(AreaStatic.CanContinue);
        // The round that was lost does not count: the run ended in round 3, so maxRound is 2 and
        // the payout is 2 rounds at difficulty 4, which is 8.
        Assert.Equal((2, score, 0), (Results.maxRound, Results.maxScore, Results.successDifficulty));
        Assert.Equal(8, SaveDataConstant.ValueShopData.value);
    }

    [Fact]
    public void A_run_at_a_difficulty_outside_the_four_is_lost_at_once_and_closed_like_any_other()
    {
        // The static state is filled by hand because the run has to begin with difficulty 0, below
        // the range 1 to 4.
        SaveDataConstant.ConstantData.difficulty = 0;
        AreaStatic.CurrentAreaConfig = Resources.Load<AreaConfig>(AreaConfig.PathOf(1));
        AreaStatic.CurrentBirdId = Birds.Oriole;
        AreaStatic.NewLevel();
        _game.StepUntil(() => LevelAssetManager.Existing is { isLevelEnd: true });
        _game.Step(2);

        Assert.True(SkrinConstant.FailBox!.isOpen);
        Assert.Equal(0, _game.RunRecord.id);
        Assert.Equal((0, 0), (Results.maxRound, Results.difficultyRoundList.Sum()));
    }

    [Fact]
    public void A_run_continues_in_a_new_process_from_the_start_of_its_round()
    {
        // The tuple is boxed but still compares by value, so one Assert.Equal covers all its
        // fields.
        object State() => (
            _game.Turn.currentRound, _game.Turn.currentLaunchNumber, _game.Turn.currentRank, _game.Hub.AssetsEntity.Name,
            _game.Hub.score, _game.Hub.shopScore, _game.RunRecord.playerHealth, _game.Hero.attr.maxHealth,
            SaveDataConstant.ConstantData.difficulty);
        _game.StartLevel(difficulty: 3);
        // Lost health and a raised maximum set this run apart from a fresh one, which could
        // otherwise pass for a continued one.
        _game.Hub.ChangePlayerHealth(-7);
        _game.Hero.defaultAttr.maxHealth += 11;
        WinRounds(4);
        // Taken at the start of round 5. The launch that follows must leave no trace, since
        // continuing goes back to this point.
        var saved = State();
        _game.Launch(degrees: 0);
        _game.StepSeconds(2);
        _game.EndFlight();

        _game.Restart();
        Continue();
        Assert.Equal(saved, State());
        Assert.Null(StrengthenManager.Instance.currentStrengthenList);
        Assert.False(AreaStatic.IsContinueLevel);
    }

    [Theory]
    [InlineData("Area1/9999")]
    [InlineData("Area7/2")]
    public void A_saved_layout_that_is_not_there_is_drawn_anew(string path)
    {
        // Neither path leads to a layout, so continuing has to keep round 5 and pick another
        // layout of the rank that round asks for, here 2.
        SaveRunWith(run => (run.round, run.currentLevelPath) = (5, path));
        Continue();

        Assert.Equal((5, 2), (_game.Turn.currentRound, _game.Hub.AssetsEntity.towerRank));
        Assert.NotEmpty(_game.Hub.pigList);
    }

    [Theory]
    [InlineData(99, Birds.Oriole)]
    [InlineData(1, 99)]
    public void A_saved_run_without_its_area_or_hero_is_left_alone(int area, int hero)
    {
        SaveRunWith(run => (run.id, run.bird.id) = (area, hero));
        var file = _game.SaveFile(_game.RunRecord.savePath);
        var before = File.ReadAllText(file);
        AreaStatic.ContinueLevel();
        _game.Step(2);

        Assert.Equal(SceneNames.Title, Scenes.ActiveName);
        // Quitting comes before the second read, so that a write on the way out would show up as
        // well.
        _game.Quit();
        Assert.Equal(before, File.ReadAllText(file));
    }

    [Fact]
    public void A_new_run_after_an_abandoned_continue_starts_fresh()
    {
        SaveRunWith(run => run.round = 5);
        // No step follows, so the request to continue is still pending when the new run starts.
        // Its round 5 must not leak into that run.
        AreaStatic.ContinueLevel();
        _game.StartLevel();

        Assert.Equal(1, _game.Turn.currentRound);
    }

    /// <summary>
    /// Leaves the slingshot loaded in the following round, so WinRounds(4) from the start ends at
    /// the beginning of round 5.
    /// </summary>
    private void WinRounds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _game.Launch(degrees: 80);
            _game.KillPigs();
            _game.NextLaunch();
        }
    }

    /// <summary>
    /// Changes the record of a new run in memory, then saves it before the restart, because the
    /// restarted game reads only what is on disk.
    /// </summary>
    private void SaveRunWith(Action<AreaCurrentData> change)
    {
        _game.StartLevel();
        change(_game.RunRecord);
        SaveDataStatic.Save(_game.RunRecord);
        _game.Restart();
    }

    private void Continue()
    {
        AreaStatic.ContinueLevel();
        _game.Step(2);
        _game.WaitForSlingshot();
    }
}
