/*
 * Follows a turn through its stages, from drawing the bow to the next loaded slingshot, and checks
 * what depends on the stage: camera, heap, input, skill and score. The constructor starts a level,
 * so a test begins in Preparation in round 1 with three launches left. Tests then launch, end the
 * flight by hand where timing matters, and read the stage and counters from the turn.
 */
using static Level.Enum.GameStageEnum;

namespace Game.Tests;

public sealed class StageTests : IDisposable
{
    private readonly GameFixture _game = new();

    /// <summary>
    /// The fixture field is initialised before this body runs. xUnit makes a new instance for each
    /// test case, so no case sees the level of another.
    /// </summary>
    public StageTests() => _game.StartLevel();

    private Vector2 Pouch => _game.Hub.slingshotEntity.centerTransform.Position;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_turn_runs_through_every_stage_and_spends_one_launch()
    {
        var (turn, seen) = (_game.Turn, new List<GameStageEnum>());
        // Notes the stage and not the event, so the list also proves that the stage is already set
        // when its event fires.
        void Note() => seen.Add(turn.currentStage);
        turn.OnDrawBowAction += Note;
        turn.OnLaunchAction += Note;
        turn.OnPigAttackAction += Note;
        turn.OnEndTurnAction += Note;
        turn.OnStartTurnAction += Note;
        turn.OnPreparationAction += Note;

        var bird = _game.Launch(degrees: 30);
        _game.StepSeconds(0.4f);
        Assert.Equal(30, (bird.Position - Pouch).Angle(), tolerance: 3);
        Assert.Equal(bird.Object, CameraManager.Instance.virtualCamera.Follow);
        _game.NextLaunch();

        // The handlers were added after the level had started, so its first Preparation is missing
        // and the list ends with that of the second launch.
        Assert.Equal([DrawBow, GameStageEnum.Launch, PigAttack, EndTurn, StartTurn, Preparation], seen);
        // Still round 1, with one of the three launches spent.
        Assert.Equal((1, 2), (turn.currentRound, turn.currentLaunchNumber));
        Assert.Equal(0, bird.Position.DistanceTo(Pouch), tolerance: 0.01);
    }

    [Fact]
    public void The_heap_is_left_alone_from_the_loaded_slingshot_until_the_flight_ends_or_the_level_is_left()
    {
        // Starts as true so that the test fails if the pig attack never comes.
        var isQuietAtPigAttack = true;
        _game.Turn.OnPigAttackAction += () => isQuietAtPigAttack = QuietHeap.IsQuiet;
        Assert.True(QuietHeap.IsQuiet);

        _game.Launch();
        _game.StepSeconds(0.5f);
        Assert.True(QuietHeap.IsQuiet);
        _game.NextLaunch();
        Assert.False(isQuietAtPigAttack);
        Assert.True(QuietHeap.IsQuiet);

        _game.Restart();
        Assert.False(QuietHeap.IsQuiet);
    }

    /// <summary>
    /// Both times lie before the camera switches to the bird. A switch that is still pending must
    /// be dropped, or the camera would follow a bird that is back in the pouch.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.15f)]
    public void A_flight_ended_before_the_camera_takes_it_up_leaves_the_camera_at_the_slingshot(float seconds)
    {
        var bird = _game.Launch();
        _game.StepSeconds(seconds);
        _game.EndFlight();
        _game.StepSeconds(0.5f);
        Assert.Equal(Preparation, _game.Turn.currentStage);
        Assert.Equal(_game.Hub.slingshotEntity.centerTransform, CameraManager.Instance.virtualCamera.Follow);

        // The next flight is followed as ever.
        Assert.Same(bird, _game.Launch());
        _game.StepSeconds(0.4f);
        Assert.Equal(bird.Object, CameraManager.Instance.virtualCamera.Follow);
    }

    /// <summary>
    /// The two distances close in on the limit from both sides: 0.78 above the pouch still draws
    /// the bow, 0.82 does not.
    /// </summary>
    [Theory]
    [InlineData(0.78f, DrawBow)]
    [InlineData(0.82f, Preparation)]
    public void Only_a_press_near_the_pouch_draws_the_bow(float distance, GameStageEnum expected)
    {
        _game.Press(_game.PixelAt(Pouch + Vectors.Up * distance));

        Assert.Equal(expected, _game.Turn.currentStage);
        // Damage is disabled in Preparation and allowed once the bow is drawn.
        Assert.Equal(expected == Preparation, LevelCommonManager.Instance.disableDamage);
    }

    [Fact]
    public void A_tap_uses_the_skill_in_flight_only_and_ends_a_flight_whose_bird_is_gone()
    {
        var uses = 0;
        _game.Hero.OnUseSkillAction += () => uses++;
        // The slingshot is only loaded here, so the skill key has to do nothing.
        _game.PressKey(Key.Q);
        Assert.Equal(0, uses);

        var bird = _game.Launch(degrees: 60);
        _game.Tap();
        Assert.Equal(1, uses);

        bird.Death();
        _game.StepSeconds(0.2f);
        // The death of the bird does not end the flight by itself; the stage stays at Launch until
        // the next tap, which then costs just the one launch.
        Assert.Equal(GameStageEnum.Launch, _game.Turn.currentStage);
        _game.Tap();
        _game.WaitForSlingshot();
        Assert.Equal(2, _game.Turn.currentLaunchNumber);
    }

    [Theory]
    [InlineData("dies")]
    [InlineData("dies while held")]
    [InlineData("runs out of stock")]
    public void A_hero_lost_before_the_launch_is_put_back_at_no_cost(string how)
    {
        if (how == "dies while held")
            _game.DrawBow();
        if (how == "runs out of stock")
            _game.Hub.AddBird(_game.Hero.id, -99, isUpdateGoods: false);
        else
            _game.Hero.Death();
        // Runs in all three cases, though only the held hero has a drawn bow to let go.
        _game.Release();
        _game.WaitForSlingshot();

        // Three launches are still left, so the lost hero cost none. The launch below shows that
        // the replacement really flies.
        Assert.Equal(3, _game.Turn.currentLaunchNumber);
        var bird = _game.Launch();
        _game.StepSeconds(0.5f);
        Assert.True(bird.Position.X > 2);
    }

    [Fact]
    public void A_hit_scores_and_the_last_pig_ends_the_round_early()
    {
        _game.ClearField();
        var pig = _game.PlacePig(new Vector2(5, 1.8f));
        // Without gravity the pig stays at its height, in the path of the level shot.
        pig.Rigidbody.GravityScale = 0;
        _game.Launch(degrees: 0);
        _game.StepUntil(() => !pig.IsAlive());
        _game.EndFlight();

        Assert.Equal(pig.score, _game.Hub.score);
        Assert.Equal(new TurnInfoStruct { killPigCount = 1, score = pig.score }, _game.Turn.preTurnInfo);
        // Two launches were left, yet the round has moved on because no pig was.
        Assert.Equal(2, _game.Turn.currentRound);
    }
}
