namespace Engine;

public enum TaskResult { Success, Failure, Running }

/// <summary>
/// A step of a <see cref="BehaviorTree"/>. It starts when the tree first reaches it, is ticked every frame until it
/// stops running, and ends then. A tree holds its own copies of its tasks, so a task may keep state in its fields.
/// </summary>
public abstract class BehaviorTask
{
    private bool _isRunning;

    /// <summary>Once, when the tree is created.</summary>
    public virtual void OnAwake() { }

    public virtual void OnStart() { }

    public abstract TaskResult OnUpdate();

    public virtual void OnEnd() { }

    /// <summary>When the tree is paused or goes on.</summary>
    public virtual void OnPause(bool isPaused) { }

    internal virtual void Awake() => OnAwake();

    internal virtual void Pause(bool isPaused) => OnPause(isPaused);

    internal TaskResult Tick()
    {
        if (!_isRunning)
        {
            _isRunning = true;
            OnStart();
        }
        var status = OnUpdate();
        if (status != TaskResult.Running)
        {
            _isRunning = false;
            OnEnd();
        }
        return status;
    }
}

/// <summary>A task that answers a question at once.</summary>
public abstract class Conditional : BehaviorTask;

/// <summary>A task that does something, possibly over many frames.</summary>
public abstract class ActionTask : BehaviorTask;
