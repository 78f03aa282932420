namespace Bird.Entity;

/// <summary>
/// Power mode, which frames a medal hero's attack: it takes input and camera from the player, makes the bird
/// weightless and untouchable, and gives all of it back at the end, or when the flight is cut short.
/// </summary>
public sealed partial class BirdPowerEntity : Component
{
    private const string GravityKey = "PowerAttack";
    private const int GravityPriority = 50;
    private const float CameraReturnSeconds = 0.5f;

    /// <summary>Has the children "Volume", "OutlineVolume" and "FlowVolume".</summary>
    public SceneObject volumePrefab = null!;

    public AudioClip? newBackgroundMusic;

    [Transient] public bool isPower;

    /// <summary>The medal was an evolved one.</summary>
    [Transient] public bool isPlus;

    [Transient] public BirdEntity birdEntity = null!;
    [Transient] public SceneObject? volumeObj;
    [Transient] public Volume volume = null!;
    [Transient] public Volume outlineVolume = null!;
    [Transient] public Volume flowVolume = null!;
    [Transient] public Collider? cameraDefaultCollider;
    [Transient] public float cameraDefaultSize;

    private Collider _collider2D = null!;

    private static CameraManager Cameras => CameraManager.Instance;

    /// <summary>While power mode is running, this only changes <see cref="isPlus"/>.</summary>
    public void StartPower(bool isPlusValue)
    {
        isPlus = isPlusValue;
        if (isPower)
            return;
        isPower = birdEntity.isEffect = true;
        birdEntity.Flight.Ended += CutShort;
        CreateVolumes();
        LevelAssetManager.Instance.StartPower();

        birdEntity.attr.isInvincible = true;
        birdEntity.ChangeHealth(birdEntity.attr.maxHealth);
        birdEntity.PushGravity(GravityKey, GravityPriority, 0, 0);
        (Object.Rotation, birdEntity.Rigidbody.Velocity, birdEntity.Rigidbody.AngularVelocity) = (0, Vector2.Zero, 0);
        _collider2D.Enabled = false;
        (cameraDefaultCollider, cameraDefaultSize) = (Cameras.virtualCameraConfine.Shape, Cameras.virtualCamera.OrthographicSize);
        Run(PowerAttack());
    }

    /// <returns>Whether the hero has earned its finale, for which there is no rule so far.</returns>
    public bool EndPower()
    {
        if (!isPower)
            return false;
        isPower = birdEntity.isEffect = birdEntity.attr.isInvincible = false;
        birdEntity.Flight.Ended -= CutShort;
        StopRoutines();
        Tween.KillAll(this);

        foreach (var part in birdEntity.birdSkinEntity.GetSprites())
            part.material = LevelAssetManager.Instance.defaultBodyMaterial;
        birdEntity.PopGravity(GravityKey);
        _collider2D.Enabled = true;
        Cameras.virtualCameraConfine.Shape = cameraDefaultCollider.IfAlive();
        TweenCameraSize(cameraDefaultSize, CameraReturnSeconds);
        cameraLightningObj.IfAlive()?.Destroy();
        AudioManager.Instance.PlayMusic(null);
        ResetLooks();
        volumeObj?.Destroy();
        LevelAssetManager.Instance.EndPower();
        return false;
    }

    /// <summary>Zooms the view. The end of power mode takes over from such a zoom.</summary>
    public Tween TweenCameraSize(float size, float seconds)
    {
        var view = Cameras.virtualCamera;
        return Tween.To(this, () => view.OrthographicSize, value => view.OrthographicSize = value, size, seconds);
    }

    protected override void Created() => (birdEntity, _collider2D) = (Require<BirdEntity>(), Require<Collider>());

    // The material is shared with the next level.
    protected override void Destroyed()
    {
        if (isPower)
            HideFullScreenLightning();
    }

    private void CutShort() => EndPower();

    private void CreateVolumes()
    {
        var copy = volumeObj = volumePrefab.Copy(Cameras.volumeObj);
        (volume, outlineVolume, flowVolume) = (Find("Volume"), Find("OutlineVolume"), Find("FlowVolume"));

        Volume Find(string name) =>
            copy.Find(name)?.Get<Volume>() ?? throw new InvalidOperationException($"{copy} has no {name}.");
    }
}
