/*
 * Launches a bird with no skill charge and no prop loaded, presses one key in mid-flight, and
 * checks that no skill fires and that the same bird is still in its launch state.
 */
namespace Game.Tests;

/// <summary>The level's keys in flight, with nothing for them to act on.</summary>
public sealed class NothingToActOnTests : IDisposable
{
    private readonly GameFixture _game = GameFixture.InEmptyField();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Q)]
    [InlineData(Key.Digit1)]
    [InlineData(Key.Digit2)]
    public void A_key_without_a_prop_a_charge_or_a_line_leaves_the_flight_as_it_was(Key key)
    {
        var bird = _game.Launch(degrees: 60);
        bird.SkillAttr.count = 0;
        var uses = 0;
        bird.OnUseSkillAction += () => uses++;
        _game.StepSeconds(0.3f);
        _game.PressKey(key);
        // The further 0.3 seconds let a delayed effect of the key show before the state is read.
        _game.StepSeconds(0.3f);

        Assert.Equal((0, GameStageEnum.Launch), (uses, _game.Turn.currentStage));
        Assert.Same(bird, _game.Hub.currentAssets.currentBird);
        Assert.Equal(BirdState.Launch, bird.stateType);
    }
}
