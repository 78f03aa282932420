/*
 * Checks routines, tweens, the clock and random draws by stepping frames and counting what
 * happened. Most tests share _count, which is raised by the routine from CountEvery or by tween
 * callbacks, and _owner, whose object carries the routines and is the target of the tweens.
 * Clock.Scale separates game time from real time.
 */
namespace Engine.Tests;

public sealed class TimeTests : EngineTest
{
    private readonly Component _owner;
    private int _count;

    public TimeTests() => _owner = new SceneObject("owner").Add<Creature>();

    [Fact]
    public void A_routine_starts_at_once_waits_in_game_time_and_stops_with_its_object()
    {
        _owner.Run(CountEvery(() => Wait.Seconds(1)));
        Assert.Equal(1, _count);

        // At half speed one game second takes two real ones. After 1.98 seconds only 0.99 have
        // passed in the game, and the next frame completes the wait.
        Clock.Scale = 0.5f;
        StepSeconds(1.98f);
        Assert.Equal(1, _count);
        Step();
        Assert.Equal(2, _count);

        // Switching the object off ends the routine for good. Switching it on again doesn't resume
        // it, so the count stays at 2.
        _owner.Object.SetActive(false);
        _owner.Object.SetActive(true);
        StepSeconds(5);
        Assert.Equal(2, _count);
    }

    [Fact]
    public void A_pause_stops_game_time_but_neither_frames_nor_real_time()
    {
        var (inGameTime, inRealTime) = (false, false);
        Clock.Scale = 0;
        Tween.Delay(null, 0.1f, () => inGameTime = true);
        Tween.Delay(null, 0.1f, () => inRealTime = true).InRealTime();
        _owner.Run(CountEvery(() => Wait.Frame));

        Step(10);

        // The routine counts once when it starts and once for each of the ten frames, which makes
        // 11.
        Assert.Equal((false, true, 11), (inGameTime, inRealTime, _count));
    }

    [Fact]
    public void A_long_frame_is_not_caught_up_in_full()
    {
        _owner.Run(CountEvery(() => Wait.PhysicsStep));
        Step(secondsEach: 30);
        // One count at the start and five for physics steps: a frame of 30 seconds is cut down to
        // five steps.
        Assert.Equal(1 + 5, _count);
    }

    [Fact]
    public void Tweens_ease_out_follow_each_other_and_end_with_their_target()
    {
        var target = _owner.Object;
        var first = target.TweenPosition(new Vector2(4, 0), 1);
        target.TweenPosition(new Vector2(4, 8), 1).WithEase(Ease.Linear).After(first).OnComplete(() => _count++);

        StepSeconds(0.5f);
        // The default ease is fast at first: at half time it has covered three quarters of the
        // way, 3 of 4 units.
        AssertNear(new Vector2(3, 0), target.Position);
        StepSeconds(1);
        // The second tween starts when the first ends at 1 second, so at 1.5 seconds its linear
        // rise is half done, at y 4 of 8.
        AssertNear(new Vector2(4, 4), target.Position, 0.2f);

        target.Destroy();
        StepSeconds(1);
        Assert.Equal((0, 0), (_count, Tween.ActiveCount));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    [InlineData(0f)]
    public void A_punch_swings_back_past_its_rest_only_as_far_as_its_elasticity_allows(float elasticity)
    {
        var target = _owner.Object;
        target.PunchPosition(new Vector2(10, 0), 1, swings: 20, elasticity);
        var (deepest, farthest) = (0f, 0f);
        for (var frame = 0; frame < 70; frame++)
        {
            Step();
            (deepest, farthest) = (Math.Min(deepest, target.Position.X), Math.Max(farthest, target.Position.X));
        }

        // A push of 10 may swing back by at most 10 times the elasticity. The lower bound of 7
        // leaves room for fading and for peaks that fall between frames. At elasticity 0 the range
        // closes to exactly 0, so no backward swing is allowed.
        Assert.InRange(deepest, -10 * elasticity, -7 * elasticity);
        Assert.InRange(farthest, 7, 10);
        AssertNear(Vector2.Zero, target.Position);
    }

    /// <summary>
    /// The callbacks add 1, 10 and 100, so the sum tells which ones ran. Complete jumps to the
    /// path's end and calls back, while Kill does neither and also keeps the follower from
    /// starting.
    /// </summary>
    [Fact]
    public void Completing_a_tween_calls_back_and_killing_it_ends_its_sequence_silently()
    {
        var completed = _owner.Object.TweenPath([new Vector2(1, 5), new Vector2(2, 0)], 1).OnComplete(() => _count++);
        var killed = Tween.Delay(null, 0.1f, () => _count += 10);
        Tween.Delay(null, 0.1f, () => _count += 100).After(killed);

        completed.Complete();
        killed.Kill();
        StepSeconds(2);

        Assert.Equal((1, new Vector2(2, 0)), (_count, _owner.Position));
    }

    [Fact]
    public void Draws_for_looks_leave_the_game_s_draws_alone()
    {
        // The restart brings the game's sequence back to its beginning, so the same first value
        // must come up even after a draw from Looks.
        var first = Chance.Game.Value();
        Restart();
        Chance.Looks.Value();
        Assert.Equal(first, Chance.Game.Value());
        // The upper bound is exclusive, so Range(2, 5) gives 2, 3 and 4.
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 100).Select(_ => Chance.Game.Range(2, 5)).Distinct().Order());
    }

    /// <summary>
    /// Counts before it waits, so _count is one more than the number of finished waits. It has no
    /// end of its own and relies on its owner to stop it.
    /// </summary>
    private IEnumerable<Wait> CountEvery(Func<Wait> wait)
    {
        while (true)
        {
            _count++;
            yield return wait();
        }
    }
}
