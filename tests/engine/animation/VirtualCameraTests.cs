/*
 * Tests a virtual camera that steers the real one: it follows a target, keeps the view inside a
 * confiner and shakes on an impulse. The constructor spawns one rig with both cameras, and the
 * tests move or drop the target and step on.
 */
namespace Engine.Tests;

public sealed class VirtualCameraTests : EngineTest
{
    private readonly Camera _camera;
    private readonly VirtualCamera _view;

    public VirtualCameraTests()
    {
        // The confiner spans x from -10 to 50 and y from -2 to 22. Its collider is disabled and
        // still gives the shape.
        var rig = Spawn("""
            { "children": [
              { "name": "Edge", "position": [20, 10], "BoxCollider": { "size": [60, 24], "enabled": false } },
              { "name": "Target", "position": [20, 9] },
              { "Camera": {} },
              { "VirtualCamera": { "follow": "/Target", "orthographicSize": 9 }, "CameraConfiner": { "shape": "/Edge" }, "ImpulseSource": {} } ] }
            """);
        (_camera, _view) = (rig.GetInChildren<Camera>()!, rig.GetInChildren<VirtualCamera>()!);
    }

    [Fact]
    public void The_view_glides_to_its_target_and_never_shows_what_lies_outside_the_confiner()
    {
        StepSeconds(0.2f);
        // Strictly short of the target at x = 20, which shows that the camera glides and does not
        // jump.
        Assert.InRange(_camera.Position.X, 6, 19);
        StepSeconds(3);
        AssertNear(new Vector2(20, 9), _camera.Position, 0.01f);

        _view.Follow!.Position = new Vector2(500, -500);
        StepSeconds(3);
        // With the target far off to the lower right, the view's right and lower edges stop at the
        // confiner's, 50 and -2.
        AssertNear(new Vector2(50, -2), new Vector2(_camera.View.Max.X, _camera.View.Min.Y), 0.01f);
    }

    [Fact]
    public void An_impulse_shakes_the_camera_and_leaves_it_where_it_was()
    {
        // Without a target nothing but the impulse can move the camera.
        _view.Follow = null;
        Step();
        var rest = _camera.Position;

        _view.Require<ImpulseSource>().Fire();
        Step();
        Assert.NotEqual(rest, _camera.Position);
        StepSeconds(1);
        Assert.Equal(rest, _camera.Position);
    }
}
