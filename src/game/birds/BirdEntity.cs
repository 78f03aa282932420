namespace Bird.Entity;

/// <summary>A body that the player launches. It lives for the whole level: a death only ends one flight.</summary>
public abstract partial class BirdEntity : BaseBody
{
    public bool isRareBird;

    /// <summary>Its spacing in the queue, and how far behind it the slingshot's bands meet.</summary>
    public float betweenDistance;

    public List<AudioClip> idleSoundList = [];
    public List<AudioClip> selectSoundList = [];
    public List<AudioClip> flyingSoundList = [];
    public int level;

    /// <summary>How many of this bird the party holds.</summary>
    [Transient] public int number;

    [Transient] public BirdState stateType;
    [Transient] public float launchTime;

    /// <summary>It has hit something in this flight.</summary>
    [Transient] public bool isCollision;

    /// <summary>A skill or power mode is moving it, so being slow does not mean that it has stopped.</summary>
    [Transient] public bool isEffect;

    public Action<BuildingEntity>? OnKillBuildingAction;
    public Action<PigEntity>? OnKillPigAction;

    private IBirdState? _state;

    /// <summary>The present or coming flight. <see cref="Reset"/> ends it and begins the next.</summary>
    public Flight Flight { get; private set; } = new();

    /// <summary>Found on first use, because components beside this one ask for it before the skin's own creation.</summary>
    public BirdSkinEntity birdSkinEntity => field ??=
        Object.GetInChildren<BirdSkinEntity>()?.Sorted() ?? throw new InvalidOperationException($"{Object} has no skin.");

    public Collider Collider => field ??= Require<Collider>();

    /// <summary>The streak that skills switch on. A reset switches it off.</summary>
    public TrailRenderer Trail => field ??= Require<TrailRenderer>();

    public bool IsCurrent => LevelAssetManager.Existing?.currentAssets.currentBird == this;

    /// <summary>Null until the skin, which is created after the bird, has sorted its parts.</summary>
    public override SpriteRenderer? SpriteRenderer => birdSkinEntity?.bodySprites.FirstOrDefault();

    public override List<SpriteRenderer> SpriteRendererList => birdSkinEntity.GetSprites();

    /// <summary>Runs a routine that stops when the present flight ends.</summary>
    public Routine RunInFlight(IEnumerable<Wait> steps) => Run(Flight.Limit(steps));

    public void UpdateState(BirdState stateType)
    {
        _state?.OnExit();
        this.stateType = stateType;
        _state = LevelCommonStatic.birdStateDic[stateType];
        ((AbstractBirdState)_state).birdEntity = this;
        _state.OnEnter();
    }

    public override void Reset()
    {
        Flight.End();
        Flight = new Flight();
        // The launch's gravity ramp, or a skill's growth or glide, would go on into the next flight.
        Tween.KillAll(Object);
        foreach (var tween in (ReadOnlySpan<Tween?>)[massTweenerCore, dragTweenerCore, gravityTweenerCore])
            tween?.Kill();

        base.Reset();
        launchTime = 0;
        isEffect = isCollision = SkillAttr.isUse = false;
        Rigidbody.Type = RigidbodyType.Dynamic;
        Rigidbody.AngularVelocity = 0;
        Collider.Enabled = true;
        ResetLook();
    }

    /// <summary>A bird that the player is holding on the slingshot keeps its last point of health.</summary>
    public override float OnChangeHealthBeforeHandle(float value, DamageType damageType)
    {
        var isHeld = IsCurrent && stateType == BirdState.Preparation && LevelAssetManager.Instance.holdSlingshot;
        return isHeld && value < 0 && attr.currentHealth <= -value ? 1 - attr.currentHealth : value;
    }

    /// <summary>Ends the flight and resets the bird. The current bird also goes back to the slingshot.</summary>
    public override bool Death()
    {
        OnDeath();
        FlightHooks.OnBirdDeath();
        OnDeathAction?.Invoke();
        GameUtils.CreateEffect(LevelCommonManager.Instance.boomSmokeEffect, Position);
        Reset();
        if (IsCurrent)
            LeaveLaunch();
        return true;
    }

    /// <summary>At the release, before the state becomes <see cref="BirdState.Launch"/>.</summary>
    public virtual void OnLaunch() { }

    public override void OnDeath() { }

    protected override void ShowHealth() => PlayIdleAnimation();

    protected override void OnHealthChanged(float change)
    {
        if (IsCurrent)
            SkrinConstant.GameMainBox?.UpdateBirdInfo();
    }

    protected override void Created()
    {
        base.Created();
        _powerEntity = Get<BirdPowerEntity>();
    }

    // A bird may be put on the slingshot before its first frame, and has to stay there.
    protected override void Started()
    {
        if (_state is null)
            UpdateState(BirdState.Idle);
    }

    protected override void Frame()
    {
        base.Frame();
        _state?.OnUpdate();
        SkillAttr.Update();
        AdvanceDanceTimer();
    }

    private void LeaveLaunch()
    {
        var hub = LevelAssetManager.Instance;
        SkrinConstant.GameMainBox?.CloseBirdInfo();
        hub.currentAssets.currentActiveProp.IfAlive()?.Object.Destroy();
        hub.currentAssets.currentPassiveProp.IfAlive()?.Object.Destroy();
        CameraManager.Instance.virtualCamera.Follow = null;
        UpdateState(BirdState.End);
        SkrinConstant.PropSkillBox?.Close();
        Position = hub.slingshotEntity!.centerTransform.Position;
        hub.currentAssets.currentBird = null;
    }
}
