/*
 * Tests that a particle effect counts as playing until its children are done too, and that
 * switching its object off and on starts it afresh.
 */
namespace Engine.Tests;

public sealed class ParticleTests : EngineTest
{
    public ParticleTests() => Restart(("Dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"/>"""));

    [Fact]
    public void An_effect_plays_until_its_last_child_is_done_and_again_where_it_is_reused()
    {
        var effect = Spawn("""
            { "ParticleSystem": { "sprites": ["Dot"], "burst": 5, "lifetime": 0.2 },
              "children": [{ "ParticleSystem": { "sprites": ["Dot"], "rate": 20, "duration": 0.5, "lifetime": 0.5 } }] }
            """).Require<ParticleSystem>();
        StepSeconds(0.8f);
        // The parent's burst is gone after 0.2 seconds, but its child emits for 0.5 seconds and
        // its last particles live 0.5 more. The effect thus plays at 0.8 seconds and no longer at
        // 1.1.
        Assert.Equal((0, true), (effect.Count, effect.IsPlaying));
        StepSeconds(0.3f);
        Assert.False(effect.IsPlaying);

        effect.Object.SetActive(false);
        effect.Object.SetActive(true);
        // Moved after the restart but before the next step, so the new burst must appear at the
        // new place.
        effect.Position = new Vector2(30, 0);
        Step();

        Assert.Equal(5, effect.Count);
        AssertNear(new Vector2(30, 0), effect.Bounds.Center);
    }
}
