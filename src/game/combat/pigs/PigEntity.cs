namespace Pig.Entity;

/// <summary>A target of the round. It shows its health by its face and its equipment, and now and then mocks or mourns.</summary>
public partial class PigEntity : TargetBody
{
    private const int PigScore = 30;
    private const int BossScore = 300;
    private const float FirstDanceSeconds = 3;
    private const float MinDanceSeconds = 8;
    private const float MaxDanceSeconds = 30;
    private const string LaughState = "Laugh";
    private const string CryState = "Cry";

    public string bossDesc = "";
    public PigType pigType;
    public List<AudioClip> oinkSoundList = [];
    public AudioClip? deathSound;

    /// <summary>Raised when the pig joins the level.</summary>
    public Action? OnAppearAction;

    private SpriteRenderer? _bodySpriteRenderer;
    private List<PigEquipmentEntity> _equipmentList = [];
    private float _danceTime = FirstDanceSeconds;
    private float _danceTimer;

    public override SpriteRenderer? SpriteRenderer { get => _bodySpriteRenderer; set => _bodySpriteRenderer = value; }

    protected override float UsualScale => 2;

    /// <summary>In the map editor a pig is only a picture until a level is played there.</summary>
    private static bool IsOnDisplay => GameConstant.GameMode == GameMode.EditorMap && LevelAssetManager.Existing is null;

    /// <summary>The level calls this right after it has listed the pig.</summary>
    public virtual void OnAppear()
    {
        if (pigType == PigType.Boss)
            SkrinConstant.GameMainBox?.AddBossHealth(this);
        OnAppearAction?.Invoke();
        Object.GetAll<PigSkillEntity>().ForEach(skill => skill.OnAppearing());
    }

    public override void OnDeath()
    {
        var level = LevelAssetManager.Instance;
        FlyingHero?.OnKillPigAction?.Invoke(this);
        AudioManager.Instance.PlayOneShot(deathSound, true);
        level.turnEntity.currentTurnInfo.killPigCount++;
        level.pigList.Remove(this);
        PayScore();
    }

    public override void PlayIdleAnimation()
    {
        if (IsOnDisplay)
            return;
        base.PlayIdleAnimation();
        foreach (var equipment in _equipmentList)
            equipment.Show(HealthThird);
    }

    public void RandomDanceTime() => (_danceTimer, _danceTime) = (0, Chance.Looks.Range(MinDanceSeconds, MaxDanceSeconds));

    public void UpdateAnimation()
    {
        _danceTimer += Clock.Delta;
        if (_danceTimer > _danceTime)
            StartDance();
    }

    /// <summary>Laughs at a launch that killed no pig, and cries over any other. No pig dances while a bird flies.</summary>
    public void StartDance()
    {
        RandomDanceTime();
        if (FlyingBird is not null)
            return;
        Perform(LevelAssetManager.Instance.turnEntity.preTurnInfo.killPigCount > 0 ? CryState : LaughState);
        Oink();
    }

    protected override void Created()
    {
        base.Created();
        _bodySpriteRenderer = Object.Find("Body/Base")?.Get<SpriteRenderer>();
        _equipmentList = Object.Find("Equipment")?.GetAllInChildren<PigEquipmentEntity>() ?? [];
        if (IsOnDisplay)
            Animator?.Enabled = false;
    }

    protected override void Started()
    {
        if (LevelCommonManager.IsTestStart)
            return;
        RandomDanceTime();
        PlayIdleAnimation();
    }

    protected override void Frame()
    {
        if (IsOnDisplay)
            return;
        base.Frame();
        UpdateDrop();
        UpdateAnimation();
    }

    protected override float GrowRate(AreaConfig area) => area.pigGrowRate;

    protected override void AdjustAttr()
    {
        score = pigType == PigType.Boss ? BossScore : PigScore;
        base.AdjustAttr();
    }

    protected override void ShowHealth() => PlayIdleAnimation();

    protected override void OnHealthChanged(float change)
    {
        if (change < 0)
            SkrinConstant.DamageBox?.CreateDamage(Position, (int)-change);
    }

    /// <summary>Plays a state once, then idles again.</summary>
    private void Perform(string state)
    {
        if (Animator is not { } animator)
            return;
        animator.Play(state);
        Tween.Delay(this, GameUtils.GetCurrentAnimationDuration(animator), PlayIdleAnimation).InRealTime();
    }

    private void Oink() => AudioManager.Instance.PlayOneShot(oinkSoundList, true);
}
