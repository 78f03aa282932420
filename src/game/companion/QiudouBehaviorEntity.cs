namespace Qiudou.Entity;

/// <summary>One thing that the companion does: a wait, a move, a line or an act.</summary>
public class QiudouBehaviorEntity
{
    public BehaviorType type;

    /// <summary>Seconds that a wait lasts and a move takes; -1 for lines and acts.</summary>
    public float duration = -1;

    /// <summary>Called once the behaviour has ended.</summary>
    public Action? callback;

    public Vector2 targetPosition;
    public bool snapping;
    public Tween? currentMoveTweenerCore;
    public bool moveEnd;
    public QiudouSayEntity? sayEntity;
    public QiudouSayFunction? sayFunction;
    public QiudouHandleEntity? handleEntity;
    public QiudouHandleFunction? handleFunction;

    /// <summary>Takes away what ran the behaviour, then tells the caller.</summary>
    public virtual void OnEnd()
    {
        sayFunction.IfAlive()?.DestroySelf();
        handleFunction.IfAlive()?.DestroySelf();
        callback?.Invoke();
    }

    /// <summary>
    /// Ends a behaviour that will never be carried out. What was made for it stops at once, since an act begins to work
    /// before its turn, and goes; no line of it is said and nothing follows it.
    /// </summary>
    public void Drop()
    {
        Stop();
        sayFunction.IfAlive()?.Object.SetActive(false);
        OnEnd();
    }

    /// <summary>Ends an act where it is: what it still meant to do is never done. Its task then ends it as finished.</summary>
    public void Stop()
    {
        if (handleFunction.IfAlive() is { end: false } act)
            act.HandleEnd();
        handleFunction.IfAlive()?.Object.SetActive(false);
    }

    /// <summary>Makes the behaviour end at its next tick; a question then takes its default answer.</summary>
    public void ForceEndCurrentBehavior()
    {
        duration = 0;
        switch (type)
        {
            case BehaviorType.Handle when handleFunction.IfAlive() is { end: false } act:
                act.HandleEnd();
                break;
            case BehaviorType.Talk:
                sayFunction.IfAlive()?.sayDuration = 0;
                break;
            case BehaviorType.Move when currentMoveTweenerCore is not null:
                currentMoveTweenerCore.Kill();
                moveEnd = true;
                currentMoveTweenerCore = null;
                break;
        }
    }
}
