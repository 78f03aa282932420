/*
 * Follows the pose of a bird's skin, which is separate from the bird's own body, through flight,
 * pause, landing and a disturbance by hand.
 */
namespace Game.Tests;

public sealed class PostureTests : IDisposable
{
    private readonly GameFixture _game = GameFixture.InEmptyField();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_skin_leans_into_the_flight_stays_still_in_a_pause_and_rights_itself_when_turned_after_it_settled()
    {
        var bird = _game.Launch(40);
        var skin = bird.Object.GetInChildren<BirdPosture>()!.Object;
        _game.StepSeconds(0.3f);
        var flying = skin.LocalPose;
        // The 40 degree launch leaves room of 25 degrees either way, as the path bends during 0.3
        // s.
        Assert.InRange(flying.Rotation, 15, 65);
        Assert.True(flying.Scale.X > 1 && flying.Scale.Y < 1, $"{flying}");

        _game.WhilePaused(() =>
        {
            var paused = skin.LocalPose;
            _game.StepSeconds(0.5f);
            Assert.Equal(paused, skin.LocalPose);
        });

        // Two seconds after the hit let the posture settle, so the later turn tests a posture at
        // rest.
        _game.StepUntil(() => bird.isCollision);
        _game.StepSeconds(2);
        AssertUpright(skin.LocalPose);

        // Turned, mirrored and squashed by hand after the posture settled.
        skin.LocalPose = skin.LocalPose with { Rotation = 30, Scale = new Vector2(-1, 1.4f) };
        _game.StepSeconds(1);
        AssertUpright(skin.LocalPose);
    }

    /// <summary>
    /// The scale check also catches mirroring: an X of -1 is 2 units away from one.
    /// </summary>
    private static void AssertUpright(Pose pose) =>
        Assert.True(Math.Abs(pose.Rotation) < 0.01f && pose.Scale.DistanceTo(Vector2.One) < 0.001f, $"{pose}");
}
