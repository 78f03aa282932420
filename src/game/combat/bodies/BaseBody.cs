namespace BirdCommon.Entity;

/// <summary>
/// Anything that can be hurt: a bird, a pig, a building, the companion. The level sets it up once with <see
/// cref="InitAttr"/>.
/// </summary>
public abstract partial class BaseBody : Component
{
    private const float HeavyFactor = 2;

    public int id;
    public int sort;
    public string title = "";

    /// <summary>Shown in place of the title, unless it is empty.</summary>
    public string asTitle = "";

    public string desc = "";
    public BaseAttr attr = new();

    /// <summary>What <see cref="Reset"/> restores. Upgrades change it in place.</summary>
    public BaseAttr defaultAttr = new();

    /// <summary>One of <see cref="SpecialTypes"/>.</summary>
    public int specialType;

    /// <summary>The pictures for equal shares of health, full health first.</summary>
    public List<Sprite> imgList = [];

    /// <summary>Shown at every loss of health.</summary>
    public EffectEntity? collisionEffect;

    /// <summary>The renderer's material at creation.</summary>
    [Transient] public Material? defaultMaterial;

    public int score;
    public bool isNotSelected;

    /// <summary>Raised at every contact while damage is on, however gentle.</summary>
    public Action<Contact>? OnCollisionAction;

    public Action? OnChangeHealthAction;
    public Action? OnDeathAction;

    [Transient] public bool isDeath;

    /// <summary>Only birds have one.</summary>
    [Transient] public BirdPowerEntity? _powerEntity;

    /// <summary>For each kind of body, whether it does anything in water.</summary>
    private static readonly Dictionary<Type, bool> WaterUpdaters = [];

    private SpriteRenderer? _spriteRenderer;
    private Rigidbody? _rigidbody;
    private BuffHandler? _buffHandler;
    private Animator? _animator;

    /// <summary>No kind of body does anything in water yet; the frame of one that does nothing looks at no attribute.</summary>
    private readonly bool _updatesWater;

    protected BaseBody() => _updatesWater = DoesUpdateWater(GetType());

    /// <summary>The main picture.</summary>
    public virtual SpriteRenderer? SpriteRenderer { get => _spriteRenderer; set => _spriteRenderer = value; }

    /// <summary>The pictures that a look for the whole body goes on.</summary>
    public virtual List<SpriteRenderer> SpriteRendererList => SpriteRenderer is { } main ? [main] : [];

    public Rigidbody Rigidbody => _rigidbody ?? Require<Rigidbody>();
    public BuffHandler? BuffHandler => _buffHandler;
    public Animator? Animator => _animator;

    /// <summary>Right while the body moves to the right, otherwise left.</summary>
    /// <summary>The kind of body does something in every frame in water.</summary>
    protected bool UpdatesWater => _updatesWater;

    public Vector2 GetFront() => Rigidbody.Velocity.X > 0 ? Vectors.Right : Vectors.Left;

    /// <summary>Takes the size, mass, drag and gravity with which the body was placed as its defaults.</summary>
    public virtual void InitAttr()
    {
        attr.scale = MathF.Abs(Object.LocalScale.X);
        attr.mass = Rigidbody.Mass;
        attr.drag = Rigidbody.Drag;
        PushGravity(DefaultGravityKey, 0, Rigidbody.GravityScale);
        ApplySpecialType();
        AdjustAttr();
        SetDefaultAttr();
        Reset();

        // Taken now, because by its first frame a body in a new layout wears the material that fades it in.
        _buffHandler?.DefaultMaterial = SpriteRenderer?.Material;
    }

    public virtual void SetDefaultAttr() => defaultAttr = new BaseAttr(attr);

    /// <summary>
    /// Back to the defaults: at rest, at full health and without buffs. It revives no dead body and stops no tween.
    /// </summary>
    public virtual void Reset()
    {
        attr = new BaseAttr(defaultAttr);
        attr.Reset();
        ResetScale();
        Rigidbody.Mass = attr.mass;
        Rigidbody.Drag = attr.drag;
        ResetGravity();
        RefreshGravity();
        Rigidbody.Velocity = Vector2.Zero;
        _buffHandler?.InterruptAllBuff();
        ChangeHealth(attr.maxHealth);
    }

    protected override void Created()
    {
        _spriteRenderer = Get<SpriteRenderer>();
        _rigidbody = Get<Rigidbody>();
        _buffHandler = Get<BuffHandler>();
        _animator = Get<Animator>();
        // A bird's object also carries its trail, whose material is not the body's.
        defaultMaterial = (_spriteRenderer ?? (Renderer?)Get<SpriteShapeRenderer>())?.Material;
    }

    protected override void Frame()
    {
        if (_updatesWater && attr.isInWater)
            UpdateWater();
    }

    /// <summary>A kind of body changes its attributes here, just before <see cref="InitAttr"/> makes them the defaults.</summary>
    protected virtual void AdjustAttr() { }

    private void ApplySpecialType()
    {
        switch (specialType)
        {
            case SpecialTypes.Heavy:
                attr.mass *= HeavyFactor;
                attr.maxHealth *= HeavyFactor;
                break;
            case SpecialTypes.Static: Rigidbody.Type = RigidbodyType.Static; break;
            case SpecialTypes.ReverseGravity: attr.isReverseGravity = true; break;
            case SpecialTypes.Weightless: PushGravity(DefaultGravityKey, 0, 0); break;
        }
    }

    private static bool DoesUpdateWater(Type kind)
    {
        if (!WaterUpdaters.TryGetValue(kind, out var updates))
            WaterUpdaters[kind] = updates = kind.GetMethod(nameof(UpdateWater))!.DeclaringType != typeof(BaseBody);
        return updates;
    }

    /// <summary>Birds face the field and pigs face the slingshot.</summary>
    private void ResetScale()
    {
        var level = LevelAssetManager.Existing;
        var slingshot = level?.slingshotEntity.IfAlive();
        if (attr.type == BodyType.Pig && slingshot is null)
            return;
        var isMirrored = attr.type switch
        {
            BodyType.Bird => level is { isInitRight: true },
            BodyType.Pig => Position.X < slingshot!.Position.X,
            _ => false,
        };
        Object.LocalScale = new Vector2(isMirrored ? -attr.scale : attr.scale, attr.scale);
    }
}
