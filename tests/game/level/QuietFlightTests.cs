/*
 * Follows QuietHeap.IsQuiet through whole levels: loading, pauses, flights, the swap to a new
 * round, leaving for the title and the end of a run. The tests drive a flight to a chosen ending
 * and read the flag before and after it. It should be true from the slingshot until the flight
 * ends, false at the pigs' attack, and true again once the next bird is loaded. The end of a run
 * or the title scene leaves it false.
 */
using static Level.Enum.GameStageEnum;

namespace Game.Tests;

/// <summary>
/// The heap is left alone from the loaded slingshot to the end of the flight, and at no other time: a quiet stretch that
/// outlived its flight would hold every later object until its budget ran out.
/// </summary>
public sealed class QuietFlightTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("next")]
    [InlineData("tap after the bird's death")]
    [InlineData("next after the last pig")]
    [InlineData("the round's last launch")]
    [InlineData("next in power mode")]
    [InlineData("next after the hero was lost at the slingshot")]
    public void Pauses_hold_the_quiet_and_however_the_flight_ends_it_ends_with_it_and_comes_back_at_the_slingshot(string how)
    {
        _game.StartLevel();
        // Starts as true so that the later check for false also proves that the attack was
        // announced: without the event the value would stay true.
        var quietAtPigAttack = true;
        _game.Turn.OnPigAttackAction += () => quietAtPigAttack = QuietHeap.IsQuiet;
        // With one launch left, the coming flight settles the round.
        if (how == "the round's last launch")
            _game.Turn.currentLaunchNumber = 1;
        var round = _game.Turn.currentRound;
        _game.WhilePaused(() => _game.StepSeconds(1));
        Assert.True(QuietHeap.IsQuiet);
        // The hero dies with the bow drawn, so the release starts no flight to be ended. The quiet
        // has to hold until another bird is ready, and the launch below then uses that bird.
        if (how == "next after the hero was lost at the slingshot")
        {
            _game.DrawBow();
            _game.Hero.Death();
            _game.Release();
            _game.WaitForSlingshot();
            Assert.True(QuietHeap.IsQuiet);
        }

        var bird = _game.Launch(degrees: 60);
        _game.StepSeconds(0.3f);
        _game.WhilePaused(() => _game.StepSeconds(1));
        _game.StepSeconds(0.3f);
        Assert.True(QuietHeap.IsQuiet);
        switch (how)
        {
            // The bird's death alone does not end the flight: the stage is still Launch after 0.2
            // seconds, and the tap is what moves the game on.
            case "tap after the bird's death":
                bird.Death();
                _game.StepSeconds(0.2f);
                Assert.Equal(GameStageEnum.Launch, _game.Turn.currentStage);
                Assert.True(QuietHeap.IsQuiet);
                _game.Tap();
                break;
            // An empty field does not end the quiet by itself. Half a second after the last pig it
            // still holds, until EndFlight.
            case "next after the last pig":
                _game.KillPigs();
                _game.StepSeconds(0.5f);
                Assert.True(QuietHeap.IsQuiet);
                _game.EndFlight();
                break;
            case "next in power mode":
                bird._powerEntity!.StartPower(false);
                _game.StepSeconds(1);
                Assert.True(QuietHeap.IsQuiet);
                _game.EndFlight();
                break;
            default:
                _game.EndFlight();
                break;
        }
        // Two moments are checked: the flag as it was during the attack, caught by the handler
        // above, and the flag now.
        Assert.False(quietAtPigAttack);
        Assert.False(QuietHeap.IsQuiet);

        // The next bird comes onto the slingshot while the choice is open, and what it gives is taken in the quiet.
        if (_game.Turn.currentRound > round)
        {
            // Runs just for the endings that settled the round, since the round number was noted
            // before the launch. The choice of an upgrade is open at this stage and has to be
            // answered.
            _game.StepUntil(() => _game.Turn.currentStage == Preparation);
            Assert.True(QuietHeap.IsQuiet);
            StrengthenManager.Instance.ConfirmStrengthen(StrengthenManager.Instance.currentStrengthenList![0]);
            Assert.True(QuietHeap.IsQuiet);
        }
        _game.WaitForSlingshot();
        Assert.True(QuietHeap.IsQuiet);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_for_the_title_from_the_pause_ends_the_quiet_and_the_next_level_has_its_own(bool inFlight)
    {
        _game.StartLevel();
        if (inFlight)
        {
            _game.Launch(degrees: 60);
            _game.StepSeconds(0.5f);
        }
        var menu = SkrinConstant.GameMenuBox!;
        _game.Click(SkrinConstant.GameMainBox!.component["option"]);
        // The menu's transition has to be over before its entry is used. The quiet still holds
        // while the menu is open and ends on the way to the title.
        _game.StepUntil(() => !menu.IsInTransition);
        Assert.True(QuietHeap.IsQuiet);
        menu.component["toTitle"].DoubleClicked!();
        _game.StepUntil(() => Scenes.ActiveName == SceneNames.Title);
        Assert.False(QuietHeap.IsQuiet);

        // A second level in the same process shows that the quiet ended by leaving can start again
        // and lasts through a normal change of birds.
        _game.StartLevel(hero: Birds.Kingfisher);
        Assert.True(QuietHeap.IsQuiet);
        _game.Launch();
        _game.NextLaunch();
        Assert.True(QuietHeap.IsQuiet);
    }

    [Theory]
    [InlineData("won")]
    [InlineData("lost")]
    [InlineData("won in power mode")]
    public void The_end_of_the_run_ends_the_quiet(string how)
    {
        // With a single round, settling the first one ends the run.
        _game.StartLevel(adjust: area => area.roundCount = 1);
        if (how == "won in power mode")
        {
            var power = _game.Launch()._powerEntity!;
            power.StartPower(false);
            _game.StepSeconds(1);
            // Runs the two closing sequences of power mode back to back, so the run is won without
            // going through EndFlight.
            power.Run(power.Vortex().Concat(power.Victory()));
        }
        else
        {
            _game.Turn.currentLaunchNumber = 1;
            if (how == "lost")
            {
                // One point of health is less than the pigs take when the strict requirement of
                // round 20 is missed altogether, so this single launch loses the run.
                _game.RunRecord.playerHealth = 1;
                _game.Hub.currentAssets.currentRoundRequire = RoundRequireEntity.ForRound(20, 0, _game.Hub.pigList.Count);
            }
            _game.Launch(degrees: 80);
            if (how == "won")
                _game.KillPigs();
            _game.EndFlight();
        }
        _game.StepUntil(() => _game.Hub.isScoreFinal);
        // The extra second would reveal a quiet that starts again after the final score.
        _game.StepSeconds(1);
        Assert.Equal(how != "lost", _game.RunRecord.isVictory);
        Assert.False(QuietHeap.IsQuiet);
    }
}
