namespace Vandrel.BuffSystem;

/// <summary>
/// A buff's life as its handler drives it: awake, start, an update a frame, remove (unless interrupted), destroy.
/// </summary>
public interface IBuff
{
    void OnBuffAwake();
    void OnBuffStart();
    void OnBuffRemove();
    void OnBuffDestroy();
    void OnBuffUpdate();
    void OnBuffModifyLayer(int change);
    void StartBuffTickEffect(float interval);
    void StopBuffTickEffect();
    void Reset();
    void ResetTimer();
    void Initialize(BuffHandler target, SceneObject? caster);
    void ModifyLayer(int i);
    void SetEffective(bool ef);
    bool IsEmpty();
}

public interface IBuffHandler
{
    void AddBuff(int buffId, SceneObject? caster);
    void RemoveBuff(int buffId, bool removeAll);
    void InterruptBuff(int buffId, bool removeAll);
    void RegisterOnAddBuff(Action act);
    void RemoveOnAddBuff(Action act);
    void RegisterOnRemoveBuff(Action act);
    void RemoveOnRemoveBuff(Action act);
}

public interface IBuffManager
{
    Buff GetBuff(int id);
    void RegisterBuffTagManager(IBuffTagManager mgr);
}

public interface IBuffTagManager
{
    /// <summary>Whether a new buff with the tag ends a present one with the other.</summary>
    bool IsTagRemoveOther(BuffTag tag, BuffTag other);

    /// <summary>Despite its name: whether a present buff with the other tag keeps a new one with the tag out.</summary>
    bool IsTagCanAddWhenHaveOther(BuffTag tag, BuffTag other);
}
