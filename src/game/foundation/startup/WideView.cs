namespace Game.Entity;

/// <summary>
/// Widens a still view in a window narrower than the scene was set for, so that the scenery at both sides stays whole at
/// 4:3 as at 16:9. The ground keeps its height on the window, and the sky above gives the room.
/// </summary>
public sealed class WideView : Component
{
    /// <summary>Half the width that stays in view, in world units.</summary>
    public float halfWidth = 8;

    /// <summary>The height of the ground line, which keeps its place on the window.</summary>
    public float groundY;

    private VirtualCamera _view = null!;
    private float _size;
    private Vector2 _center;

    protected override void Started()
    {
        _view = Require<VirtualCamera>();
        (_size, _center) = (_view.OrthographicSize, Position);
    }

    /// <summary>Every frame, since the window can be resized at any moment.</summary>
    protected override void LateFrame()
    {
        var aspect = Camera.Main?.Aspect ?? App.ScreenSize.X / App.ScreenSize.Y;
        var size = Math.Max(_size, halfWidth / aspect);
        _view.OrthographicSize = size;
        Position = _center with { Y = groundY + (_center.Y - groundY) * size / _size };
    }
}
