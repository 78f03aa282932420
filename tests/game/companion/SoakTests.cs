/*
 * Plays half an hour of game time in one run and watches that the companion neither gets stuck nor
 * falls idle. The loop steps the game a frame at a time, counts changes of behaviour, and from
 * time to time pauses the game or lets PlayOn make a player's next move. PlayOn does one thing per
 * call, according to the stage of the round and the box that is open, and the loop calls it again
 * later for the next. The totals at the end show that rounds went on and that the companion both
 * talked and acted.
 */
namespace Game.Tests.Companion;

/// <summary>The companion left to itself for a long while, as it lives beside a player who plays on.</summary>
public sealed class SoakTests : IDisposable
{
    private const float GameMinutes = 30;
    private const float PlayEverySeconds = 4;
    private const float PauseEverySeconds = 47;
    private const float PauseSeconds = 4;

    /// <summary>The longest that one behaviour may last: a question with its sequels, or a slow act.</summary>
    private const float LongestBehaviourSeconds = 40;

    /// <summary>
    /// The fixed seed gives the fixture's random draws the same start in each run, so a failure can
    /// be repeated.
    /// </summary>
    private readonly GameFixture _game = new(seed: 7);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Half_an_hour_of_rounds_and_pauses_leaves_the_companion_busy_and_logs_no_error()
    {
        // Marks all teaching pages as done before the level starts, so that they do not interrupt
        // the rounds.
        foreach (var page in TablaUtils.Tables.Teach.DataList)
            SaveDataConstant.TeachData.itemDic[page.Id] = true;
        _game.StartLevel();
        var hub = LevelAssetManager.Instance;
        var behavior = QiudouBehaviorManager.Instance;
        // Clocks in seconds. Those for play, launches and behaviours add Clock.Delta, which
        // follows the game's time; the one for pauses adds the fixed length of a frame.
        // sinceLaunch counts from the last call of PlayOn, whether or not it launched.
        var (played, sinceLaunch, sincePause, sinceChange, idle) = (0f, 0f, 0f, 0f, 0f);
        var (rounds, behaviours, talks, acts) = (hub.turnEntity.currentRound, 0, 0, 0);
        QiudouBehaviorEntity? current = null;

        while (played < GameMinutes * 60)
        {
            _game.Step();
            var delta = Clock.Delta;
            (played, sinceLaunch, sincePause) = (played + delta, sinceLaunch + delta, sincePause + HeadlessGame.FrameSeconds);
            if (behavior.currentBehavior != current)
            {
                current = behavior.currentBehavior;
                (sinceChange, behaviours) = (0, behaviours + 1);
                talks += current?.type == BehaviorType.Talk ? 1 : 0;
                acts += current?.type == BehaviorType.Handle ? 1 : 0;
            }
            // Added after the reset, so a new behaviour is charged with the frame in which it
            // appeared.
            sinceChange += delta;
            // Under a result the companion takes nothing on until play goes on.
            idle = current is null && behavior is { enabled: true, isHeldByResult: false, assignBehaviorMode: not AssignBehaviorMode.None }
                ? idle + delta
                : 0;
            Assert.True(sinceChange < LongestBehaviourSeconds, $"The companion has been stuck in {current?.type} for {sinceChange:F0} s.");
            Assert.True(idle < 1, "The companion has nothing to do.");

            if (sincePause >= PauseEverySeconds)
            {
                GameManager.Instance.Pause(this);
                // With no line on, both values are null and the comparison below passes; with one,
                // its time must stand still through the whole pause.
                var (line, heldAt) = (behavior.currentSayFunction, behavior.currentSayFunction?.sayCurrentTime);
                _game.StepSeconds(PauseSeconds);
                Assert.Equal(heldAt, line?.sayCurrentTime);
                GameManager.Instance.UnPause(this);
                sincePause = 0;
            }
            if (sinceLaunch >= PlayEverySeconds)
            {
                sinceLaunch = 0;
                PlayOn(hub);
            }
        }

        Assert.True(hub.turnEntity.currentRound >= rounds + 12, $"Only {hub.turnEntity.currentRound - rounds} layout swaps.");
        // The message carries the counts, the round and the time played, since a failure after so
        // long a run is hard to step through.
        Assert.True(behaviours > 200 && talks > 20 && acts > 10, $"{behaviours} behaviours, {talks} lines and {acts} acts, round {hub.turnEntity.currentRound} end {hub.isLevelEnd} played {played}.");
    }

    /// <summary>One step of a player who plays on: takes no upgrade, launches, ends the flight, and clears every other round.</summary>
    private void PlayOn(LevelAssetManager hub)
    {
        // Refilled at each call, so that damage over many rounds does not end the run early.
        SaveDataConstant.AreaCurrentData.playerHealth = 1000;
        var upgrades = StrengthenManager.Instance;
        if (SkrinConstant.VictoryBox is { isOpen: true, IsInTransition: false } victory)
            _game.Click(victory.component["continue"]);
        // Does nothing while a box opens or closes; the next call, 4 s of play later, tries again.
        if (SkrinConstant.SelectStrengthenBox!.IsInTransition || SkrinConstant.GameShopBox!.IsInTransition)
            return;
        if (upgrades.gameShopEntity is not null)
            upgrades.ConfirmShop();
        else if (upgrades.currentStrengthenList is not null)
            upgrades.ConfirmStrengthen(null);
        else if (hub.turnEntity.currentStage == GameStageEnum.Launch)
            hub.DeathCurrentBird();
        else if (hub.turnEntity.currentStage == GameStageEnum.Preparation && !LevelCommonManager.Instance.disableOperation)
        {
            // Pigs are cleared in even rounds only, so the companion lives through rounds that end
            // in a win and rounds that go on.
            if (hub.turnEntity.currentRound % 2 == 0)
                _game.KillPigs();
            _game.Launch(30, 0.5f);
        }
    }
}
