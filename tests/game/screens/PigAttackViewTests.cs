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
        _game.StepSeconds(0.1f);
        Assert.True(views.IsInTransition);
        views.Close();
        Assert.True(_game.TryStepUntil(() => !views.isOpen, 0.4f), "The close was ignored.");

        Assert.Same(views.c1Render, cameras.pigAttackCamera1!.Target);
        Assert.Same(views.c2Render, cameras.pigAttackCamera2!.Target);
        Assert.Equal(((int)UiRoot.Size.X, 603), (views.c1Render!.Width, views.c1Render.Height));
    }
}
