namespace Prop.Entity;

/// <summary>
/// An item that a run collects. In the party its <see cref="number"/> is the stock. The copy that is pushed onto the
/// slingshot counts its stack there, rides with one bird through one flight, and is the only one that acts.
/// </summary>
public abstract class PropEntity : Component
{
    public int id;
    public string title = "";

    /// <summary>{0}, {1}, ... stand for the entries of <see cref="valueList"/>.</summary>
    public string desc = "";

    public int rank;
    public int number;
    public int maxNumber = 9;
    public int baseNumber = 1;
    public bool isPlus;
    public float durationTime;
    public float cooldownTime;
    public List<ValueEntity> valueList = [];
    public List<BulletAttr> bulletList = [];
    public EffectEntity? triggerEffect;
    public EffectEntity? endEffect;
    [Transient] public Action? OnTriggerAction;
    [Transient] public Action? OnEndAction;

    private SpriteRenderer? _spriteRenderer;
    private float _durationTimer;
    private float _cooldownTimer;

    /// <summary>What is left of the current activation period.</summary>
    public float DurationTimer { get => _durationTimer; protected set => _durationTimer = value; }

    public float CooldownTimer { get => _cooldownTimer; protected set => _cooldownTimer = value; }

    /// <summary>The description with the values at this prop's number.</summary>
    public string Desc => DescAt(number);

    public string RankStr => rank switch
    {
        1 => "[color=#CCCCCC]低[/color]",
        2 => "[color=#996600]中[/color]",
        3 => "[color=#FF3300]高[/color]",
        4 => "[color=#FFFF00,#FF0000]超[/color]",
        5 => "[color=#FFFF00,#FF00FF]绝[/color]",
        _ => "",
    };

    /// <summary>The rank's word in English, which stands beside <see cref="RankStr"/>.</summary>
    public string RankGloss => rank switch
    {
        1 => "Low",
        2 => "Mid",
        3 => "High",
        4 => "Super",
        5 => "Ultra",
        _ => "",
    };

    /// <summary>The bird that carries this prop.</summary>
    public BirdEntity BirdEntity => LevelAssetManager.Instance.currentAssets.currentBird!;

    /// <summary>The description with the values at a stack of this many.</summary>
    public string DescAt(int stack) =>
        string.Format(desc, [.. valueList.Select(value => $"[color=#00FF00]{value.GetValueStr(stack, isPlus)}[/color]")]);

    public float GetValue(int index) => index < valueList.Count
        ? valueList[index].GetValue(number, isPlus)
        : throw new InvalidOperationException("index超出范围");

    /// <summary>How far the prop can be aimed; 0 for no limit.</summary>
    public virtual float Range() => valueList.Find(static value => value.field == "range")?.GetValue(number, isPlus) ?? 0;

    public void DisplaySprite(bool isShow) => _spriteRenderer?.Color = Color.White with { A = isShow ? 1 : 0 };

    /// <summary>Catches up with the stack, after every push and in the first frame.</summary>
    public virtual void Reset() { }

    public virtual void Trigger()
    {
        OnTrigger();
        OnTriggerAction?.Invoke();
    }

    public virtual void End()
    {
        OnEnd();
        OnEndAction?.Invoke();
    }

    public virtual void OnBirdDeath() { }

    public virtual void OnLaunchStart() { }

    public virtual void OnLaunchUpdate() { }

    /// <summary>A contact of the flying bird that is hard and late enough to count as a hit.</summary>
    public virtual void OnMyCollisionEnter(Contact collision) { }

    public virtual void OnPush() { }

    public virtual void OnPop() { }

    protected override void Created() => _spriteRenderer = Object.GetInChildren<SpriteRenderer>();

    protected override void Started() => Reset();

    protected virtual void OnTrigger() => Show(triggerEffect);

    protected virtual void OnEnd() => Show(endEffect);

    protected void Show(EffectEntity? effect) => GameUtils.CreateEffect(effect, Position);

    /// <summary>The way the bird faces: right while it moves right, else left.</summary>
    protected Vector2 Front => BirdEntity.GetFront();

    /// <summary>The pig of any kind nearest to the bird.</summary>
    protected PigEntity? NearestPig => LevelUtils.GetNearestPig(BirdEntity.Position, LevelUtils.Any);

    /// <summary>A hit from the bird, with its own rates unless others are given.</summary>
    protected DamageEntity HitFromBird(float damage, DamageRate? rates = null) =>
        new(damage, BirdEntity, rates ?? BirdEntity.attr.damageRate);

    protected BulletEntity CreateBullet(int index, Vector2 bulletPosition, Vector2 targetPosition) =>
        BulletManager.Instance.CreateBullet(BirdEntity, bulletList[index], bulletPosition, targetPosition);

    protected BulletEntity CreateBullet(Vector2 bulletPosition, Vector2 targetPosition) =>
        CreateBullet(0, bulletPosition, targetPosition);

    protected BulletEntity CreateBullet(Vector2 targetPosition) => CreateBullet(Position, targetPosition);

    protected BulletEntity CreateBullet() => CreateBullet(Position);
}
