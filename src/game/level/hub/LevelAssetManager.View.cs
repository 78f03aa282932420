namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    /// <summary>Room kept in view behind the slingshot's centre, for the waiting birds and the props' rack.</summary>
    private const float ViewRoomBehind = 4.3f;

    /// <summary>Room kept in view beyond the nearest pig, and above it.</summary>
    private const float ViewRoomBeyond = 0.5f;

    private const float FrameSeconds = 0.5f;

    /// <summary>The view's size at the level's start: a round never starts closer than that.</summary>
    private float _restingViewSize;

    /// <summary>The side of the slingshot on which the nearest pig stands: +1 right, -1 left.</summary>
    private int _viewToward = 1;

    /// <summary>
    /// Where the view stands from the slingshot while it rests there. Its edge behind the slingshot keeps the party in view
    /// whatever the window's shape and the zoom, also after the window is resized.
    /// </summary>
    public Vector2 SlingshotViewOffset =>
        new(_viewToward * (Cameras.virtualCamera.OrthographicSize * Cameras.mainCamera.Aspect - ViewRoomBehind), 0);

    /// <summary>
    /// Points the view at the slingshot so that the party behind it and the nearest pig are in view, in a window of any
    /// shape. The view widens for a far pig up to the camera's widest; a pig beyond that gives way to the slingshot.
    /// </summary>
    public void FrameRound()
    {
        var (view, sling) = (Cameras.virtualCamera, SlingshotCenter);
        if (_restingViewSize <= 0)
            _restingViewSize = view.OrthographicSize;
        var pig = NearestPigBounds(sling);
        var toward = _viewToward = pig is { } near && near.Center.X < sling.X ? -1 : 1;
        var behind = sling.X - toward * ViewRoomBehind;
        var beyond = pig is { } target ? (toward > 0 ? target.Max.X : target.Min.X) + toward * ViewRoomBeyond : sling.X;
        var bottom = Cameras.virtualCameraConfine.Shape?.Bounds.Min.Y ?? sling.Y - _restingViewSize;
        var top = Math.Max(sling.Y, pig?.Max.Y ?? sling.Y) + ViewRoomBeyond;

        var aspect = Cameras.mainCamera.Aspect;
        var wanted = Math.Max(_restingViewSize, Math.Max(Math.Abs(beyond - behind) / (2 * aspect), (top - bottom) / 2));
        var size = Math.Clamp(wanted, Cameras.virtualCameraMinZoom, Cameras.virtualCameraMaxZoom);
        Tween.To(view, () => view.OrthographicSize, value => view.OrthographicSize = value, size, FrameSeconds);
        Cameras.UpdateVirtualCamera();
    }

    private Bounds? NearestPigBounds(Vector2 sling) =>
        pigList.Where(pig => pig.IsAlive() && !pig.isDeath).MinBy(pig => Math.Abs(pig.Position.X - sling.X)) is { } nearest
            ? LevelUtils.BoundsOf(nearest)
            : null;
}
