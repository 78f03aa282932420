namespace Game.Manager;

/// <summary>Holds the scene's cameras, lets the player drag and zoom the view, and switches post-processing by quality.</summary>
public sealed class CameraManager : Singleton<CameraManager>
{
    private const float DesktopDragSpeed = 0.4f;
    private const float AndroidDragSpeed = 0.15f;
    private const float ZoomPerWheelSecond = 100;
    private const float ZoomPerPinchPixel = 0.0002f;
    private const float ReturnLockSeconds = 0.2f;

    /// <summary>How far inside the confining shape a drag keeps the view's centre.</summary>
    private static readonly Vector2 DragMargin = new(7, 5);

    public Camera mainCamera = null!;
    public SceneObject? pigAttackObj;
    public Camera? pigAttackCamera1, pigAttackCamera2;
    public VirtualCamera virtualCamera = null!;
    public CameraConfiner virtualCameraConfine = null!;
    public float virtualCameraMinZoom = 3;
    public float virtualCameraMaxZoom = 10;
    public bool disabledDrag;

    /// <summary>Locks the zoom, and lets the size stay outside its limits.</summary>
    public bool disabledFOV;

    public StageCamera stageCamera = null!, topStageCamera = null!;
    public SceneObject? volumeObj;
    public RendererData? renderer2DData;

    /// <summary>The two touches at the start of the current pinch.</summary>
    [Transient] public Touch oldTouch1, oldTouch2;

    /// <summary>The scene's own lead of the view over what it follows, kept for everything but the slingshot.</summary>
    private Vector2 _leadOffset;

    private static float Sensitivity => SaveDataConstant.GameMenuData.flexible ? 2 : 1;

    /// <summary>Lets go of the target and moves the view against a drag, so that the scene follows the finger.</summary>
    public void CameraMove(float mouseX, float mouseY)
    {
        virtualCamera.Follow = null;
        var speed = (GameConstant.IsAndroid ? AndroidDragSpeed : DesktopDragSpeed) * Sensitivity;
        var view = virtualCamera.Object;
        var position = view.Position - (view.Right * mouseX + view.Up * mouseY) * speed;
        if (virtualCameraConfine.Shape?.Bounds is { } bounds)
        {
            var (min, max) = (bounds.Min + DragMargin, bounds.Max - DragMargin);
            position = new Vector2(Confine(position.X, min.X, max.X), Confine(position.Y, min.Y, max.Y));
        }
        view.Position = position;
    }

    /// <summary>Points the view at the slingshot. The press that caused this must not drag it away again.</summary>
    public void UpdateVirtualCamera()
    {
        if (LevelAssetManager.Existing is not { } hub)
            return;
        var wasLocked = disabledDrag;
        disabledDrag = true;
        virtualCamera.Follow = hub.slingshotEntity?.centerTransform;
        Tween.Delay(this, ReturnLockSeconds, () => disabledDrag = wasLocked);
    }

    public void EnabledDrag() => disabledDrag = false;

    /// <summary>Post-processing runs only in a level, at full quality.</summary>
    public void UpdateGameMenu()
    {
        if (Scenes.ActiveName is SceneNames.Title or SceneNames.LoadTitle)
        {
            SwitchFeatures(false);
        }
        else if (volumeObj is not null)
        {
            var isFullQuality = SaveDataConstant.GameMenuData is { lowMode1: false, lowMode2: false };
            volumeObj.SetActive(isFullQuality);
            SwitchFeatures(isFullQuality);
        }
    }

    protected override void Started()
    {
        _leadOffset = virtualCamera.followOffset;
        SkrinConstant.GameMenuBox?.UpdateGameDataAction += UpdateGameMenu;
        UpdateGameMenu();
    }

    protected override void Destroyed() => SkrinConstant.GameMenuBox?.UpdateGameDataAction -= UpdateGameMenu;

    protected override void Frame()
    {
        var hub = LevelAssetManager.Existing;
        var slingshot = hub?.slingshotEntity.IfAlive()?.centerTransform;
        virtualCamera.followOffset = slingshot is not null && virtualCamera.Follow == slingshot ? hub!.SlingshotViewOffset : _leadOffset;
        if (GameManager.Instance.isPaused)
            return;
        Drag();
        Zoom();
    }

    /// <summary>Unlike a clamp it copes with a shape that is smaller than its margins.</summary>
    private static float Confine(float value, float min, float max) => value > max ? max : Math.Max(value, min);

    private void Drag()
    {
        var isAiming = LevelAssetManager.Existing is { holdSlingshot: true } hub && hub.currentAssets.currentBird.IsAlive();
        if (!disabledDrag && !isAiming && Input.IsHeld(MouseButton.Left) && !UiRoot.IsPointerOver)
            CameraMove(Input.PointerAxes.X, Input.PointerAxes.Y);
    }

    private void Zoom()
    {
        if (disabledFOV)
            return;
        var amount = (GameConstant.IsAndroid ? Pinch() : Input.Wheel * Clock.Delta * ZoomPerWheelSecond) * Sensitivity;
        if (GameManager.Instance.timeScale is var timeScale and > 0)
            amount /= timeScale;
        var size = virtualCamera.OrthographicSize - amount;
        virtualCamera.OrthographicSize = Math.Clamp(size, virtualCameraMinZoom, virtualCameraMaxZoom);
    }

    /// <summary>Measured from the start of the pinch, so fingers held apart keep zooming.</summary>
    private float Pinch()
    {
        if (Input.Touches is not [var first, var second, ..])
            return 0;
        if (second.Phase == TouchPhase.Began)
            (oldTouch1, oldTouch2) = (first, second);
        var distance = first.Position.DistanceTo(second.Position);
        return (distance - oldTouch1.Position.DistanceTo(oldTouch2.Position)) * ZoomPerPinchPixel;
    }

    private void SwitchFeatures(bool isActive) => renderer2DData?.features.ForEach(feature => feature.IsActive = isActive);
}
