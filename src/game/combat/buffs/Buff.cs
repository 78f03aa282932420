namespace Vandrel.BuffSystem;

/// <summary>A timed state of a body. The asset is a template, and every use gets a clone. Buffs with one id are equal.</summary>
public abstract class Buff : Asset, IBuff, IComparable<Buff>
{
    public Sprite? icon;

    /// <summary>Empty only for a placeholder.</summary>
    public string buffName = "";

    public BuffMutilAddType mutilAddType;

    /// <summary>When its time is up it drops a layer and starts again, in place of ending.</summary>
    public bool removeOneLayerOnTimeUp;

    public BuffTag buffTag;

    /// <summary>Its index in the collection.</summary>
    public int id;

    public bool isPermanent;
    public float duration;

    private int tmpLayer;
    private bool layerModified;
    private bool firstFrame;
    private float timer;
    private bool isEffective;
    private float tickTimer;
    private float tickInterval;
    private bool runTickTimer;

    public BuffHandler Target { get; private set; } = null!;
    public SceneObject? Caster { get; private set; }
    public int Layer { get; private set; }

    public bool RemoveOneLayerOnTimeUp => removeOneLayerOnTimeUp;
    public BuffMutilAddType MutilAddType => mutilAddType;
    public BuffTag BuffTag => buffTag;
    public string BuffName => buffName;
    public Sprite? Icon => icon;
    public int ID => id;
    public bool IsPermanent => isPermanent;
    public float Duration => duration;

    /// <summary>False marks it for removal.</summary>
    public bool IsEffective => isEffective;

    public float RemainingTime => timer;
    public bool RunTickTimer => runTickTimer;
    public float TickRemainingTime => tickTimer;

    private bool IsLayered => mutilAddType is BuffMutilAddType.multipleLayer or BuffMutilAddType.multipleLayerAndResetTime;

    /// <summary>A new buff of the class with that name.</summary>
    public static Buff CreateInstance(string buffName, int id)
    {
        var type =
            typeof(Buff).Assembly.ExportedTypes.FirstOrDefault(type => type.Name == buffName && type.IsSubclassOf(typeof(Buff)))
            ?? throw new ArgumentException($"There is no buff class called \"{buffName}\".");
        var buff = (Buff)Activator.CreateInstance(type)!;
        buff.id = id;
        return buff;
    }

    public Buff Clone() => Copier.Clone(this);

    public bool IsEmpty() => buffName == "";

    public void Initialize(BuffHandler target, SceneObject? caster) => (Target, Caster) = (target, caster);

    /// <summary>At once when it is added, even if it then merges into an equal buff or is kept out.</summary>
    public virtual void OnBuffAwake()
    {
        (isEffective, timer, Layer, firstFrame) = (true, duration, 0, true);
        ModifyLayer(1);
    }

    /// <summary>In the frame after it was added, unless it has ended by then.</summary>
    public abstract void OnBuffStart();

    /// <summary>When it runs out or is removed, but not when it is interrupted.</summary>
    public abstract void OnBuffRemove();

    /// <summary>After every kind of end, also of a buff that never started.</summary>
    public virtual void OnBuffDestroy()
    {
        if (IsLayered)
            ModifyLayer(-Layer);
        RealModifyLayer();
    }

    public abstract void OnBuffModifyLayer(int change);

    public abstract void Reset();

    public void OnBuffUpdate()
    {
        if (firstFrame)
        {
            firstFrame = false;
            return;
        }
        if (!isEffective)
            return;

        RunTimer();
        RealModifyLayer();
        OnBuffUpdateEffect();
        if (runTickTimer && (tickTimer -= Clock.Delta) <= 0)
        {
            tickTimer = tickInterval;
            OnBuffTickEffect();
        }
    }

    /// <summary>Takes effect at the next update.</summary>
    public void ModifyLayer(int i)
    {
        if (Layer + i is not (0 or 1) && !IsLayered)
            throw new InvalidOperationException("试图修改非层级Buff的层数");
        tmpLayer += i;
        layerModified = true;
    }

    public void StartBuffTickEffect(float interval) => (runTickTimer, tickTimer, tickInterval) = (true, interval, interval);

    public void StopBuffTickEffect() => runTickTimer = false;

    public void ResetTimer() => timer = duration;

    public void ChangeTimer(float value) => timer += value;

    public void SetEffective(bool ef) => isEffective = ef;

    public int CompareTo(Buff? other) => other is null ? 1 : id.CompareTo(other.id);

    public override bool Equals(object? obj) => obj is Buff other && other.id == id;

    /// <summary>Tells clones apart although they are equal, so buffs are no keys for a set or a map.</summary>
    public override int GetHashCode() => HashCode.Combine(id, base.GetHashCode());

    public override string ToString() => $"{id}. {buffName}:{timer}/{duration}\tEffective: {isEffective}";

    protected virtual void OnBuffUpdateEffect() { }

    protected abstract void OnBuffTickEffect();

    private void RunTimer()
    {
        if (isPermanent || (timer -= Clock.Delta) > 0)
            return;
        if (removeOneLayerOnTimeUp)
        {
            ResetTimer();
            ModifyLayer(-1);
        }
        else
        {
            isEffective = false;
        }
    }

    private void RealModifyLayer()
    {
        var (change, wasModified) = (tmpLayer, layerModified);
        (tmpLayer, layerModified) = (0, false);
        Layer += change;
        if (wasModified)
            OnBuffModifyLayer(change);
        if (Layer <= 0)
            isEffective = false;
    }
}

/// <summary>A buff whose hooks do nothing until a subclass needs them.</summary>
public abstract class QuietBuff : Buff
{
    public override void OnBuffStart() { }

    public override void OnBuffRemove() { }

    public override void OnBuffModifyLayer(int change) { }

    public override void Reset() { }

    protected override void OnBuffTickEffect() { }
}

/// <summary>Holds an id of the collection that no buff uses.</summary>
public sealed class PlaceholderBuff : QuietBuff;
