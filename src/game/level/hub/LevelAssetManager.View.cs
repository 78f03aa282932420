namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    /// <summary>Room kept in view behind the slingshot's centre, for the waiting birds and the props' rack.</summary>
    private const float ViewRoomBehind = 4.3f;

    /// <summary>Room kept in view beyond the farthest pig shown, and above it.</summary>
    private const float ViewRoomBeyond = 0.5f;

    private const float FrameSeconds = 0.5f;

    /// <summary>The view's size at the level's start: a round never starts closer than that.</summary>
    private float _restingViewSize;

    /// <summary>The side of the slingshot on which the nearest pig stands: +1 right, -1 left.</summary>
    private int _viewToward = 1;

    /// <summary>The window's shape that the round's view was last fitted to; 0 before the first round is framed.</summary>
    private float _framedAspect;

    /// <summary>The size that the round's view was last fitted to, from which the player's own zoom is measured.</summary>
    private float _framedSize;

    private Tween? _frameTween;

    /// <summary>
    /// The player's zoom on the fit at the last resize, and the size that it gave. A size still as set holds that zoom,
    /// also where the camera's limits clamped it, so that a resize and back leaves the zoom as it was.
    /// </summary>
    private (float Zoom, float Size) _keptZoom;

    /// <summary>Whether a pig stands beyond the round's opening view, which the camera's zoom limits cannot widen further.</summary>
    public bool IsFieldCut { get; private set; }

    /// <summary>
    /// Where the view stands from the slingshot while it rests there. Its edge behind the slingshot keeps the party in view
    /// whatever the window's shape and the zoom, also after the window is resized.
    /// </summary>
    public Vector2 SlingshotViewOffset =>
        new(_viewToward * (Cameras.virtualCamera.OrthographicSize * Cameras.mainCamera.Aspect - ViewRoomBehind), 0);

    /// <summary>
    /// Points the view at the slingshot so that the party behind it and every pig are in view, in a window of any shape.
    /// Where the camera's widest view cannot hold them all, it opens as wide as it goes, which still holds the nearest pig,
    /// and the round's first turn teaches a new player to look further.
    /// </summary>
    public void FrameRound()
    {
        var view = Cameras.virtualCamera;
        if (_restingViewSize <= 0)
            _restingViewSize = view.OrthographicSize;
        var size = _framedSize = RoundViewSize();
        _framedAspect = Cameras.mainCamera.Aspect;
        _keptZoom = default;
        _frameTween?.Kill();
        _frameTween = Tween.To(view, () => view.OrthographicSize, value => view.OrthographicSize = value, size, FrameSeconds);
        Cameras.UpdateVirtualCamera();
    }

    /// <summary>
    /// Fits the view again when the window takes another shape while the view rests on the slingshot. A view that the
    /// player zoomed keeps that zoom on the new fit: drawn in or out by as much as before.
    /// </summary>
    private void KeepRoundFramed()
    {
        if (_framedAspect <= 0 || Cameras.mainCamera.Aspect == _framedAspect || Cameras.disabledFOV)
            return;
        if (slingshotEntity.IfAlive()?.centerTransform is not { } center || Cameras.virtualCamera.Follow != center)
            return;
        var view = Cameras.virtualCamera;
        var zoom = _frameTween is { IsActive: true } || _framedSize <= 0 ? 1
            : view.OrthographicSize == _keptZoom.Size ? _keptZoom.Zoom
            : view.OrthographicSize / _framedSize;
        _framedAspect = Cameras.mainCamera.Aspect;
        _frameTween?.Kill();
        _framedSize = RoundViewSize();
        view.OrthographicSize = Math.Clamp(_framedSize * zoom, Cameras.virtualCameraMinZoom, Cameras.virtualCameraMaxZoom);
        _keptZoom = (zoom, view.OrthographicSize);
    }

    /// <summary>The size that holds the party and every pig on the nearest pig's side, within the camera's zoom limits.</summary>
    private float RoundViewSize()
    {
        var sling = SlingshotCenter;
        var pigs = pigList.Where(pig => pig.IsAlive() && !pig.isDeath).ToList();
        var nearest = pigs.MinBy(pig => Math.Abs(pig.Position.X - sling.X));
        var toward = _viewToward = nearest is not null && LevelUtils.BoundsOf(nearest).Center.X < sling.X ? -1 : 1;
        var ahead = pigs.Where(pig => (pig.Position.X - sling.X) * toward >= 0).Select(LevelUtils.BoundsOf).ToList();
        var behind = sling.X - toward * ViewRoomBehind;
        var beyond = ahead.Count == 0 ? sling.X
            : (toward > 0 ? ahead.Max(box => box.Max.X) : ahead.Min(box => box.Min.X)) + toward * ViewRoomBeyond;
        var bottom = Cameras.virtualCameraConfine.Shape?.Bounds.Min.Y ?? sling.Y - _restingViewSize;
        var top = ahead.Aggregate(sling.Y, (highest, box) => Math.Max(highest, box.Max.Y)) + ViewRoomBeyond;

        var aspect = Cameras.mainCamera.Aspect;
        var wanted = Math.Max(_restingViewSize, Math.Max(Math.Abs(beyond - behind) / (2 * aspect), (top - bottom) / 2));
        var size = Math.Clamp(wanted, Cameras.virtualCameraMinZoom, Cameras.virtualCameraMaxZoom);
        var reach = behind + toward * 2 * size * aspect;
        IsFieldCut = ahead.Count < pigs.Count
            || ahead.Any(box => (toward > 0 ? box.Max.X > reach : box.Min.X < reach) || box.Max.Y > bottom + 2 * size);
        return size;
    }
}
