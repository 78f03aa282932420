/*
 * Exercises the box that shows what two extra cameras see, one on the pigs and one on the
 * slingshot with the prop rack. The box owns the render targets and CameraManager owns the
 * cameras, so the tests open the box, step the clock and compare the two sides.
 */
namespace Game.Tests;

public sealed class PigAttackViewTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_views_show_the_two_cameras_and_a_close_midway_through_opening_turns_back_at_once()
    {
        _game.StartLevel();
        var views = SkrinConstant.PigAttackScreenBox!;
        var cameras = CameraManager.Instance;

        views.Open();
        // A tenth of a second stops partway through the opening, as the next line confirms. The
        // close must then take effect within 0.4 seconds.
        _game.StepSeconds(0.1f);
        Assert.True(views.IsInTransition);
        views.Close();
        Assert.True(_game.TryStepUntil(() => !views.isOpen, 0.4f), "The close was ignored.");

        Assert.Same(views.c1Render, cameras.pigAttackCamera1!.Target);
        Assert.Same(views.c2Render, cameras.pigAttackCamera2!.Target);
        Assert.Equal(((int)UiRoot.Size.X, 603), (views.c1Render!.Width, views.c1Render.Height));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Each_view_is_a_framed_picture_that_shows_its_bodies_whole(int width, int height)
    {
        App.ScreenSize = new Vector2(width, height);
        _game.StartLevel();
        // Two more pigs, one low at x = 31 and one high at x = 24, widen the group that the first
        // camera has to hold.
        _game.PlacePig(new Vector2(31, 0.5f));
        _game.PlacePig(new Vector2(24, 6));
        var views = SkrinConstant.PigAttackScreenBox!;
        views.Open();
        _game.StepSeconds(0.5f);

        var cameras = CameraManager.Instance;
        var slingshot = _game.Hub.slingshotEntity;
        (string Picture, Camera Camera, Bounds[] Bodies)[] pictures =
        [
            ("c1", cameras.pigAttackCamera1!, [.. _game.Hub.pigList.Select(LevelUtils.BoundsOf)]),
            ("c2", cameras.pigAttackCamera2!, [LevelUtils.BoundsOf(slingshot.Object.Require<BaseBody>()).Including(slingshot.centerTransform.Position),
                _game.Hub.propRack!.frame.Bounds]),
        ];
        foreach (var (picture, camera, bodies) in pictures)
        {
            // A picture fills its frame by height, so its frame's shape tells how much of the camera's width shows.
            var frame = views.component.Get<Panel>(picture).ScreenBounds;
            Assert.True(frame.Size.X < 0.5f * width, $"{picture} is a strip of {frame.Size}");
            // The frame's ratio gives the visible width: a frame of 400 by 300 shows an area 4/3
            // as wide as it is high.
            var shown = Bounds.Around(camera.Position, new Vector2(frame.Size.X / frame.Size.Y, 1) * camera.OrthographicSize);
            // A frame wider in shape than the camera's image could not be filled by height alone
            // without losing some of that height.
            Assert.True(frame.Size.X / frame.Size.Y <= camera.Aspect, $"{picture} crops the camera's height");
            foreach (var body in bodies)
                Assert.True(shown.Contains(body.Min) && shown.Contains(body.Max), $"{picture} shows {shown}, cuts {body}");
        }
    }
}
