namespace Engine;

/// <summary>A task made of others, which it runs one after another, each to its end.</summary>
public abstract class Composite : BehaviorTask
{
    public List<BehaviorTask> children = [];

    private int _current;

    /// <summary>Whether a child that ends so lets the next one run.</summary>
    protected abstract TaskResult GoesOnAfter { get; }

    public override void OnStart() => _current = 0;

    public override TaskResult OnUpdate()
    {
        while (_current < children.Count)
        {
            var status = children[_current].Tick();
            if (status != GoesOnAfter)
                return status;
            _current++;
        }
        return GoesOnAfter;
    }

    internal override void Awake()
    {
        base.Awake();
        foreach (var child in children)
            child.Awake();
    }

    internal override void Pause(bool isPaused)
    {
        base.Pause(isPaused);
        foreach (var child in children)
            child.Pause(isPaused);
    }
}

/// <summary>Runs its children while they succeed; fails with the first that fails.</summary>
public sealed class Sequence : Composite
{
    protected override TaskResult GoesOnAfter => TaskResult.Success;
}

/// <summary>Runs its children while they fail; succeeds with the first that succeeds.</summary>
public sealed class Selector : Composite
{
    protected override TaskResult GoesOnAfter => TaskResult.Failure;
}
