namespace MyBuff.Entity;

/// <summary>The base of the game's buffs: a material and particles that the body wears while the buff lasts.</summary>
public class BuffDefault : QuietBuff
{
    private const float UsualTickSeconds = 0.1f;

    /// <summary>The material goes on every part of the body, not only on its main picture.</summary>
    public bool isAllMaterial;

    public Material? buffMaterial;
    public bool isEnterMaterialTransition;
    public bool isExitMaterialTransition;

    /// <summary>The material's parameter that the transitions animate.</summary>
    public string materialTransitionName = "_Value";

    public float materialTransitionDuration = 1;
    public float materialTransitionStartValue;
    public float materialTransitionEndValue = 1;
    public SceneObject? particlePrefab;

    private SceneObject? _particleObj;

    public Rigidbody? Rigidbody { get; private set; }
    public BaseBody? BaseBody { get; private set; }
    public SpriteRenderer? SpriteRenderer { get; private set; }

    /// <summary>A buff that ends in the frame in which it was added never starts, and has nothing to undo.</summary>
    protected bool HasStarted { get; private set; }

    public override void OnBuffAwake()
    {
        base.OnBuffAwake();
        (Rigidbody, BaseBody, SpriteRenderer) = (Target.Get<Rigidbody>(), Target.Get<BaseBody>(), Target.Get<SpriteRenderer>());
    }

    public override void OnBuffStart()
    {
        HasStarted = true;
        StartBuffTickEffect(UsualTickSeconds);
        Target.EnterBuffMaterial(this);
        _particleObj?.Destroy();
        _particleObj = particlePrefab?.Copy(Target.Object);
    }

    public override void OnBuffDestroy()
    {
        base.OnBuffDestroy();
        Target.ExitBuffMaterial(this);
        _particleObj?.Destroy();
    }
}
