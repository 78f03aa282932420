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

    /// <summary>The lines that tell what an act did: those of the answers' table, in the group of the act's id plus its outcome.</summary>
    public const SayType ToldLines = SayType.Option;

    /// <summary>Stands in a told line for the score that the act moved, as the score rate made it.</summary>
    public const string PointsPlaceholder = "{points}";

    /// <summary>How an act came off, each told by lines of its own: wholly, not at all, or in its first or its second step only.</summary>
    public const int Done = 0, Undone = 1, FirstOnly = 2, SecondOnly = 3;

    /// <summary>What the companion asks for what it sells, and pays for what it buys.</summary>
    public const int Price = 50;

    private int _scoreMoved;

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

    /// <summary>
    /// Has the companion say what the act did once it is over, by the told lines of that outcome; an act that has none
    /// says nothing. An act that the companion is carrying out is told next, ahead of what its idle life planned while
    /// the act ran; one that works while the companion is busy with something else is told in its turn.
    /// </summary>
    protected void Tell(int outcome)
    {
        if (QiudouBehaviorManager.Existing is not { } behavior
            || Companion.GetQiudouSay(qiudouHandleEntity.id + outcome, ToldLines, false) is not { } line)
            return;
        var told = line.With(PointsPlaceholder, Math.Abs(_scoreMoved).ToString());
        var isCurrent = behavior.currentBehavior?.handleFunction == this;
        behavior.PushBehavior(behavior.CreateTalk(told), isCurrent ? NextTrigger.Immediate : NextTrigger.Queue);
    }

    /// <summary>Moves the score, and keeps count of how far, for the told line.</summary>
    /// <returns>Done when the score moved: the score rate, or a score of 0 for a loss, may leave it where it was.</returns>
    protected int ChangeScore(int value)
    {
        var before = Hub.score;
        Hub.ChangeScore(value);
        _scoreMoved += Hub.score - before;
        return Hub.score == before ? Undone : Done;
    }

    /// <returns>Whether the score was enough for the price; only then is it paid.</returns>
    protected bool Pay()
    {
        if (Hub.score < Price)
            return false;
        ChangeScore(-Price);
        return true;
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

    /// <summary>
    /// A hop to a random spot of the companion's area, clear of the slingshot, since what it drops there falls; null if
    /// the companion is dead or finds no spot.
    /// </summary>
    protected static Tween? Hop(float seconds) =>
        QiudouUtils.FindProperDistance(QiudouUtils.MoveDistance, QiudouUtils.DropClearance) is { } point
            ? Companion.Move(point, seconds, false)
            : null;

    /// <summary>A flight to the body.</summary>
    protected static void FlyTo(BaseBody body, float seconds) => Companion.Move(body.Position, seconds, false);
}
