/*
 * Plays a level in an empty field and checks the aiming that the space key starts for a prop with
 * a range: where a tap sets the target, when the slow motion stops and how a pause affects it. The
 * tests begin in StartAiming, which loads a stub prop, launches and presses the key. They then
 * read Clock.Scale, which is 0.1 while aiming and 1 afterwards, along with the prop's state and
 * the hub's range rings.
 */
namespace Game.Tests;

public sealed class AimingTests : IDisposable
{
    private readonly GameFixture _game = GameFixture.InEmptyField();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With a reach of 4, a tap 8 away is pulled in to 4, while one 3 away stays where it is. A
    /// reach of 0 means no limit, so the tap at 8 is kept.
    /// </summary>
    [Theory]
    [InlineData(4, 8, 4)]
    [InlineData(4, 3, 3)]
    [InlineData(0, 8, 8)]
    public void A_tap_gives_the_prop_a_target_within_its_reach(float reach, float tapDistance, float targetDistance)
    {
        var prop = StartAiming(reach);
        var from = _game.Hero.Position;
        _game.Tap(from + Vectors.Right * tapDistance);

        Assert.Equal(0, prop.mouseClickPosition.DistanceTo(from + Vectors.Right * targetDistance), tolerance: 0.3);
        Assert.Equal((1, false), (Clock.Scale, _game.Hub.activePropRangeObj.IsActive));
        // The tap that sets the target must not also spend the bird's own skill charge.
        Assert.Equal(1, _game.Hero.SkillAttr.count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Aiming_ends_by_itself_after_five_seconds_and_the_skill_ring_returns_only_if_wanted(bool displayRange)
    {
        SaveDataConstant.GameMenuData.displayRange = displayRange;
        var prop = StartAiming(reach: 4);
        _game.StepSeconds(4.5f);
        // The ring's scale is a diameter: a reach of 4 gives 8. This check falls at 4.5 seconds,
        // the next at 5.1, on either side of the limit.
        Assert.Equal((0.1f, new Vector2(8)), (Clock.Scale, _game.Hub.activePropRangeObj.LocalScale));

        _game.StepSeconds(0.6f);
        Assert.Equal((false, 1, displayRange), (prop.isSpeedDown, Clock.Scale, _game.Hub.skillRangeObj.IsActive));
    }

    [Fact]
    public void Slow_motion_is_drawn_in_every_frame_and_outlasts_a_pause()
    {
        var prop = StartAiming(reach: 4);
        List<Vector2> shown = [];
        for (var frame = 0; frame < 15; frame++)
        {
            _game.Step();
            shown.Add(_game.Hero.Object.DrawPose.Position);
        }
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        GameManager.Instance.Pause(this);
        // Six seconds exceed the five-second limit, so aiming that is still on afterwards shows
        // that its time stands still during a pause.
        _game.StepSeconds(6);
        Assert.Equal((0f, true), (Clock.Scale, prop.isSpeedDown));
        GameManager.Instance.UnPause(this);
        _game.Step();
        Assert.Equal((0.1f, true), (Clock.Scale, prop.isSpeedDown));
        _game.StepSeconds(5);
        Assert.Equal((1f, false), (Clock.Scale, prop.isSpeedDown));
    }

    /// <summary>
    /// Returns the prop on the slingshot, which is a different object from the party's stock that
    /// Grant returns. The prop has to be pushed before the launch for the key to find it.
    /// </summary>
    private ActivePropEntity StartAiming(float reach)
    {
        _game.Hub.PushProp(PropStubs.Grant(PropStubs.First, reach));
        _game.Launch();
        _game.StepSeconds(0.3f);
        _game.PressKey(Key.Space);
        return _game.Hub.currentAssets.ActiveProp!;
    }
}
