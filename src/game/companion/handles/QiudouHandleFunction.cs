namespace Qiudou.Entity.Handle;

/// <summary>
/// Runs one scripted act of the companion. The act begins on the frame after the object is made, whenever the
/// companion gets round to it; carrying it out only puts on its skin, and the companion moves on once it has ended.
/// </summary>
public abstract class QiudouHandleFunction : Component
{
    public QiudouHandleEntity qiudouHandleEntity = null!;

    /// <summary>The companion has got round to the act.</summary>
    public bool available;

    /// <summary>The act is over.</summary>
    public bool end;

    public abstract bool OnCondition();

    public abstract void OnAwake();

    public abstract void OnStart();

    public abstract void OnActivation();

    public abstract void OnUpdate();

    public abstract void OnHandleEnd();

    public abstract void Activation();

    public void HandleEnd()
    {
        OnHandleEnd();
        end = true;
    }

    public void DestroySelf() => Object.Destroy();
}

/// <summary>An act that does nothing but put on its skin; every act is built on it.</summary>
public class QiudouHandleFunctionDefault : QiudouHandleFunction
{
    public const string EffectFolder = "Prefabs/Effect/Qiudou/Handle/";

    /// <summary>What an act that the player pays for costs in score.</summary>
    protected const int Price = 50;

    protected Rigidbody? _rigidbody;
    protected BoxCollider? _boxCollider;

    protected static QiudouManager Companion => QiudouManager.Instance;
    protected static LevelAssetManager Hub => LevelAssetManager.Instance;

    /// <summary>The living body, or null once the companion has died.</summary>
    protected static SceneObject? Body => QiudouManager.Existing?.qiudouObj;

    public override bool OnCondition() => true;

    public override void OnAwake() { }

    public override void OnStart() => HandleEnd();

    public override void OnActivation() { }

    public override void OnUpdate() { }

    public override void OnHandleEnd() { }

    public override void Activation()
    {
        if (qiudouHandleEntity.skinName is { } skin)
            Companion.ChangeSkin(skin);
        available = true;
        OnActivation();
    }

    /// <summary>Shows one of the companion's effects there, if it exists.</summary>
    public void CreateEffect(string key, Vector2 position)
    {
        if (Resources.Find<QiudouEffectEntity>(EffectFolder + key) is { } effect)
            GameUtils.CreateEffect(effect.effectEntity, position);
    }

    protected override void Created() => OnAwake();

    protected override void Started()
    {
        _rigidbody = Companion.Rigidbody2D;
        _boxCollider = Companion.Get<BoxCollider>();
        OnStart();
    }

    protected override void Frame()
    {
        if (available)
            OnUpdate();
    }

    /// <summary>A hop to a random spot of the companion's area; null if the companion is dead or finds no spot.</summary>
    protected static Tween? Hop(float seconds) =>
        QiudouUtils.FindProperDistance(QiudouUtils.MoveDistance) is { } point ? Companion.Move(point, seconds, false) : null;

    /// <summary>A flight to the body.</summary>
    protected static void FlyTo(BaseBody body, float seconds) => Companion.Move(body.Position, seconds, false);
}
