namespace Vandrel.BuffSystem;

/// <summary>
/// The buffs on a body. They are updated in the late frame; their start and destroy hooks wait for the next frame, so
/// that the giver can still set a new buff's fields.
/// </summary>
public sealed partial class BuffHandler : Component, IBuffHandler
{
    private readonly List<Buff> buffs = [];
    private readonly List<Buff> _updating = [];
    private readonly Queue<Buff> forOnBuffDestroy = [];
    private readonly Queue<Buff> forOnBuffStart = [];
    private Action? onAddBuff;
    private Action? onRemoveBuff;

    /// <summary>The waiting hooks of this frame have been called.</summary>
    private bool updated;

    // Kept beside the flag above, so that the frames of a body without buffs look at no list: every body has a handler.
    private bool _hasBuffs;
    private bool _hasWaitingHooks;

    /// <summary>A copy, in the order of adding.</summary>
    public List<Buff> GetBuffs => [.. buffs];

    public bool HasBuff(int buffId) => GetBuff(buffId) is not null;

    public Buff? GetBuff(int buffId)
    {
        foreach (var buff in buffs)
        {
            if (buff.ID == buffId)
                return buff;
        }
        return null;
    }

    public void AddBuff(int buffId, SceneObject? caster) => AddBuff(Manager.GetBuff(buffId), caster);

    public void AddBuff(int buffId, SceneObject? caster, float extraDuration)
    {
        AddBuff(buffId, caster);
        ChangeBuffTimer(buffId, extraDuration);
    }

    public void AddBuff(Buff buff, SceneObject? caster)
    {
        CallWaitingHooks();
        if (buff.IsEmpty())
        {
            Log.Error("尝试加入空Buff");
            return;
        }
        buff.Initialize(this, caster);
        buff.OnBuffAwake();
        onAddBuff?.Invoke();

        if (GetBuff(buff.ID) is { } present ? MergesInto(present) : !PassesTagRules(buff))
            return;
        buffs.Add(buff);
        forOnBuffStart.Enqueue(buff);
        (_hasBuffs, _hasWaitingHooks, IsIdle) = (true, true, false);
    }

    public void ChangeBuffTimer(int buffId, float value) => GetBuff(buffId)?.ChangeTimer(value);

    /// <summary>Ends the buff in the coming late frame, with its removal hook.</summary>
    public void RemoveBuff(Buff buff) => buff.SetEffective(false);

    /// <param name="removeAll">Ends every buff with that id, not only the oldest.</param>
    public void RemoveBuff(int buffId, bool removeAll = true) => Choose(buffId, removeAll, "移除没有添加的Buff。 id:").ForEach(RemoveBuff);

    public void RemoveAllBuff() => buffs.ForEach(RemoveBuff);

    /// <summary>Ends the buff at once, without its removal hook and without telling listeners.</summary>
    public void InterruptBuff(Buff buff)
    {
        buff.SetEffective(false);
        TakeOut(buff);
    }

    /// <inheritdoc cref="RemoveBuff(int, bool)" path="/param"/>
    public void InterruptBuff(int buffId, bool removeAll = true) => Choose(buffId, removeAll, "打断没有添加的Buff。 id:").ForEach(InterruptBuff);

    public void InterruptAllBuff() => GetBuffs.ForEach(InterruptBuff);

    public void RegisterOnAddBuff(Action act) => onAddBuff += act;

    public void RemoveOnAddBuff(Action act) => onAddBuff -= act;

    /// <summary>Called once for each frame in which buffs have run out or were removed.</summary>
    public void RegisterOnRemoveBuff(Action act) => onRemoveBuff += act;

    public void RemoveOnRemoveBuff(Action act) => onRemoveBuff -= act;

    private static BuffManager Manager =>
        BuffManager.GetInstance() ?? throw new InvalidOperationException("There is no BuffManager.");

    protected override void Frame() => CallWaitingHooks();

    protected override void LateFrame()
    {
        updated = false;
        if (!_hasBuffs)
        {
            RestIfIdle();
            return;
        }

        // A tick can kill a bird, whose reset interrupts every buff in the middle of this pass.
        _updating.Clear();
        _updating.AddRange(buffs);
        var hasRemoved = false;
        for (var i = _updating.Count - 1; i >= 0; i--)
        {
            var buff = _updating[i];
            buff.OnBuffUpdate();
            if (buff.IsEffective || IndexOf(buff) < 0)
                continue;
            TakeOut(buff);
            buff.OnBuffRemove();
            hasRemoved = true;
        }
        if (hasRemoved)
            onRemoveBuff?.Invoke();
        RestIfIdle();
    }

    /// <summary>Applies the present buff's stacking rule, and says whether that has used the new one up.</summary>
    private static bool MergesInto(Buff present)
    {
        var rule = present.MutilAddType;
        if (rule is BuffMutilAddType.resetTime or BuffMutilAddType.multipleLayerAndResetTime)
            present.ResetTimer();
        if (rule is BuffMutilAddType.multipleLayer or BuffMutilAddType.multipleLayerAndResetTime)
            present.ModifyLayer(1);
        return rule != BuffMutilAddType.multipleCount;
    }

    /// <summary>Destroys a buff that a present one keeps out, or else removes those that it displaces.</summary>
    private bool PassesTagRules(Buff buff)
    {
        if (buff.BuffTag == BuffTag.none)
            return true;
        var rules = Manager.TagManager ?? throw new InvalidOperationException("A buff with a tag needs a BuffTagManager.");
        if (buffs.Exists(present => rules.IsTagCanAddWhenHaveOther(buff.BuffTag, present.BuffTag)))
        {
            buff.SetEffective(false);
            buff.OnBuffDestroy();
            return false;
        }
        buffs.FindAll(present => rules.IsTagRemoveOther(buff.BuffTag, present.BuffTag)).ForEach(RemoveBuff);
        return true;
    }

    /// <param name="missing">What is said, after the object's name and before the id, when no such buff is there.</param>
    private List<Buff> Choose(int buffId, bool all, string missing)
    {
        var matches = buffs.FindAll(buff => buff.ID == buffId);
        if (matches.Count == 0)
            Log.Info($"尝试从{Name}{missing}{buffId}");
        return all ? matches : [.. matches.Take(1)];
    }

    private void TakeOut(Buff buff)
    {
        if (IndexOf(buff) is not (>= 0 and var index))
            return;
        buffs.RemoveAt(index);
        forOnBuffDestroy.Enqueue(buff);
        (_hasBuffs, _hasWaitingHooks, IsIdle) = (buffs.Count > 0, true, false);
    }

    /// <summary>By identity, because two buffs with one id are equal.</summary>
    private int IndexOf(Buff buff)
    {
        var index = buffs.Count - 1;
        while (index >= 0 && !ReferenceEquals(buffs[index], buff))
            index--;
        return index;
    }

    private void CallWaitingHooks()
    {
        if (updated)
            return;
        updated = true;
        if (!_hasWaitingHooks)
            return;
        var startCount = forOnBuffStart.Count;
        while (forOnBuffDestroy.TryDequeue(out var ended))
            ended.OnBuffDestroy();
        while (startCount-- > 0)
        {
            // A buff that started after its own end would never be undone.
            if (forOnBuffStart.Dequeue() is var added && IndexOf(added) >= 0)
                added.OnBuffStart();
        }
        // Starts that these hooks added wait for the next frame.
        _hasWaitingHooks = forOnBuffStart.Count > 0 || forOnBuffDestroy.Count > 0;
        RestIfIdle();
    }

    /// <summary>
    /// Without buffs or waiting hooks the frames would only turn <see cref="updated"/> on and off, which nothing reads
    /// before a new buff turns it on in any case: the handler rests until then.
    /// </summary>
    private void RestIfIdle() => IsIdle = !_hasBuffs && !_hasWaitingHooks;
}
