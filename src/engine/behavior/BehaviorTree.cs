namespace Engine;

/// <summary>Ticks its tree of tasks every frame, and begins it again whenever it has come to an end.</summary>
public sealed class BehaviorTree : Component
{
    public BehaviorTask? root;

    /// <summary>A paused tree is not ticked.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (field != value)
                root?.Pause(field = value);
        }
    }

    protected internal override void Created() => root?.Awake();

    protected internal override void Frame()
    {
        if (!IsPaused)
            root?.Tick();
    }
}
