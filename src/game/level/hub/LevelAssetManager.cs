namespace Level.Manager;

/// <summary>The hub of a run: it holds what is in play, and drives the turns from the player's input.</summary>
public sealed partial class LevelAssetManager : Singleton<LevelAssetManager>
{
    private const float IntroMoveSeconds = 0.5f;
    private const float IntroSeconds = 1;
    private const float IntroLookAhead = 4;

    /// <summary>Room kept before the slingshot beyond the longest pull.</summary>
    private const float SlingshotClearance = 1.5f;

    public CurrentAssetsEntity currentAssets = new();
    public TestModeEntity testMode = new();
    public Collider? virtualCameraBoundary;
    public PhysicsMaterial? staticBuildingMaterial;

    public SceneObject backgroundTransform = null!;
    public SceneObject terrainTransform = null!;
    public SceneObject slingshotTransform = null!;
    public SceneObject buildingTransform = null!;
    public SceneObject birdTransform = null!;
    public SceneObject propTransform = null!;
    public SceneObject pigTransform = null!;
    public SceneObject otherTransform = null!;
    public SceneObject strengthenSkillTransform = null!;

    public readonly TurnEntity turnEntity = new();

    [Transient] public SlingshotEntity slingshotEntity = null!;
    [Transient] public TerrainEntity terrainEntity = null!;
    [Transient] public float birdSlingshotMaxDistance = LevelAssetsEntity.DefaultMaxPull;

    /// <summary>The layout in play.</summary>
    public LevelAssetsEntity AssetsEntity { get; set; } = null!;

    public LevelSayAbstract? CurrentLevelQiudouSay { get; set; }

    private static LevelCommonManager Common => LevelCommonManager.Instance;
    private static CameraManager Cameras => CameraManager.Instance;
    private static GameMainBoxEntity? Hud => SkrinConstant.GameMainBox;
    private static AreaCurrentData RunRecord => SaveDataConstant.AreaCurrentData;
    private static Vector2 PointerInWorld => Cameras.mainCamera.PointerInWorld;

    /// <summary>
    /// The nearest place before the slingshot, towards the targets, that is clear of it: what stands there is out of
    /// the way of the bird being pulled, and a bird can be shot at it.
    /// </summary>
    public Vector2 BeforeSlingshot => SlingshotCenter - QueueDirection * (birdSlingshotMaxDistance + SlingshotClearance);

    private Vector2 SlingshotCenter => slingshotEntity.centerTransform.Position;

    public void StartLevel()
    {
        if (!AreaStatic.IsContinueLevel)
            RefreshRankLevel(AllRanks);
        CreateRangeRings();
        GameConstant.GameMode = GameMode.Area;
        LoadSceneLayout();
        Run(InitMoveCamera());

        (score, shopScore) = (RunRecord.score, RunRecord.shopScore);
        ChangeScore(0);
        SetQiudouOption(AssetsEntity.qiudouOption);
        Hud?.Update();
        SkrinConstant.PreparationStageBox?.Close();
        Hud?.CloseNext();
        AudioManager.Instance.PlayOneShot(Common.winSoundList);

        if (AreaStatic.IsContinueLevel)
        {
            ResumeSavedRun();
            return;
        }
        turnEntity.EnterStage(GameStageEnum.StartTurn);
        SaveCurrentData();
    }

    /// <summary>Dresses the companion as a layout asks, if the scene has one.</summary>
    public void SetQiudouOption(QiudouOptionEntity? option)
    {
        if (QiudouManager.Existing is not { qiudouObj: { } qiudou } companion)
            return;
        option ??= new QiudouOptionEntity();
        companion.ChangeSkin(option.skin);
        var body = qiudou.Require<QiudouBaseBody>();
        body.defaultAttr.maxHealth = body.attr.maxHealth = body.attr.currentHealth = option.health;
        body.workRank = option.work;
        if (option.health <= 0)
            body.Death();
    }

    /// <summary>The opening camera move. Damage stays off after it, until the bow is first drawn.</summary>
    public IEnumerable<Wait> InitMoveCamera()
    {
        Common.disableOperation = Common.disableDamage = Cameras.disabledDrag = true;
        Cameras.virtualCameraConfine.Shape = virtualCameraBoundary;
        Cameras.virtualCamera.Object.TweenPosition(SlingshotCenter - QueueDirection * IntroLookAhead, IntroMoveSeconds);
        yield return Wait.Seconds(IntroSeconds);

        Common.disableOperation = Cameras.disabledDrag = false;
    }

    /// <summary>Hands the screen to a bird's power mode.</summary>
    public void StartPower() => SetPowerMode(true);

    public void EndPower() => SetPowerMode(false);

    protected override void Created()
    {
        base.Created();
        LevelCommonManager.IsTestStart = Scenes.ActiveName == SceneNames.Test;
    }

    protected override void Started() => StartLevel();

    protected override void Destroyed()
    {
        base.Destroyed();
        QuietHeap.End();
    }

    protected override void Frame()
    {
        if (isLevelEnd)
            return;
        KeepRoundFramed();
        MouseCheck();
        CheckShortcutKey();
    }

    private static void SetPowerMode(bool isOn)
    {
        Cameras.stageCamera.Enabled = Cameras.topStageCamera.Enabled = !isOn;
        Common.DisableAll = isOn;
    }

    /// <summary>The scene's own layout brings the party and the field that round 1 dissolves.</summary>
    private void LoadSceneLayout()
    {
        AssetsEntity = Scenes.Roots.Select(root => root.GetInChildren<LevelAssetsEntity>(includeInactive: true))
            .FirstOrDefault(layout => layout is not null) ?? throw new InvalidOperationException("The scene has no layout.");
        AssetsEntity.Object.Parent?.SetActive(false);
        AssetsEntity.LoadToManager();
    }
}
