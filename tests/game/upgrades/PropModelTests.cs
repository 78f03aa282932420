/*
 * Tests how ActivePropEntity counts uses, cooldown, running time and stack, without a bird or a
 * real effect. Fly hangs a Probe on a scene object and steps the game once before it is used. The
 * tests then alternate Use with stretches of game time, since the prop's timers advance only when
 * the game is stepped.
 */
namespace Game.Tests;

public sealed class PropModelTests : IDisposable
{
    private readonly GameFixture _game = new();

    public PropModelTests() => _game.EnterSandbox();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(2, 2, 0)]
    [InlineData(ActivePropEntity.Unlimited, 4, ActivePropEntity.Unlimited)]
    public void AClickPropIsLimitedByItsCooldownAndItsUses(int uses, int clicks, int left)
    {
        var prop = Fly(new Probe { count = uses, cooldownTime = 0.95f });

        // Presses come every 0.5 s against a cooldown of 0.95 s, so those at 0, 1, 2 and 3 s
        // count: four of eight. With two uses, only the first two do.
        for (var press = 0; press < 8; press++)
        {
            prop.Use();
            _game.StepSeconds(0.5f);
        }

        Assert.Equal((clicks, left), (prop.Clicks, prop.count));
    }

    [Theory]
    [InlineData(2, false, 0)]
    [InlineData(ActivePropEntity.Unlimited, true, ActivePropEntity.Unlimited)]
    public void AnActivationPropPaysByThePeriodAndKeepsItsTimeWhileOff(int uses, bool outlasts, int left)
    {
        var prop = Fly(new Probe { count = uses, useType = ActivePropUseType.Activation, durationTime = 1 });
        prop.Use();
        _game.StepSeconds(0.5f);
        // This second use switches the prop off half way through its one-second period, so nothing
        // has been paid yet.
        prop.Use();
        _game.StepSeconds(3);
        Assert.Equal((false, uses), (prop.isActivate, prop.count));

        prop.Use();
        // With the 0.5 s from before, this makes 1.9 s of running, inside the second period. The
        // next 0.2 s pass 2.0 s, where the second use is spent and a limited prop stops.
        _game.StepSeconds(1.4f);
        Assert.True(prop.isActivate);
        _game.StepSeconds(0.2f);
        Assert.Equal((outlasts, left), (prop.isActivate, prop.count));
    }

    [Fact]
    public void ValuesUsesAndDescriptionFollowTheStack()
    {
        var prop = Fly(new Probe
        {
            number = 3,
            isPlus = true,
            desc = "{1}",
            valueList = [new ValueEntity("count", "", 1, 1, false), new ValueEntity("range", "", 2, 2, false)],
        });

        // The placeholder {1} takes the value at index 1, so the description shows the 9 of the
        // range and not the 4 of the count.
        Assert.Equal((4, 9f, "[color=#00FF00]9[/color]"), (prop.count, prop.Range(), prop.Desc));
    }

    private Probe Fly(Probe prop)
    {
        new SceneObject("Prop").Add(prop);
        _game.Step();
        return prop;
    }

    /// <summary>Counts its clicks, and ticks as if a bird carried it.</summary>
    private sealed class Probe : ActivePropEntity
    {
        public int Clicks { get; private set; }

        protected override void OnClick() => Clicks++;

        protected override void Frame() => OnLaunchUpdate();
    }
}
