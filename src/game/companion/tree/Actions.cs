/*
 * Runs the companion's current behaviour as behaviour tree tasks, one class for each kind. The
 * base class drives them: OnStart calls Begin, OnUpdate polls IsDone, and OnEnd calls Finish and
 * then tells the manager that the behaviour is over. The behaviour is held by
 * QiudouBehaviorManager and looked up again at each update, so a task notices when another kind
 * has taken its place.
 */
namespace Qiudou.BehaviorTree.Action;

/// <summary>
/// Carries out or watches the companion's current behaviour if it is of this task's kind, and ends it when it is
/// finished. Meeting another kind, it fails at once and leaves the behaviour alone.
/// </summary>
public abstract class BehaviorAction : Engine.ActionTask
{
    /// <summary>
    /// Set when no behaviour of this kind is current, at the start or during a run. OnEnd then
    /// leaves out Finish and BehaviorEnd, which would otherwise end a behaviour that belongs to
    /// another task.
    /// </summary>
    public bool failure;

    protected static QiudouBehaviorManager Behavior => QiudouBehaviorManager.Instance;
    protected static QiudouManager Companion => QiudouManager.Instance;

    protected abstract BehaviorType Kind { get; }

    protected QiudouBehaviorEntity? Current => Behavior.currentBehaviorType == Kind ? Behavior.currentBehavior : null;

    public override void OnStart()
    {
        failure = false;
        if (Current is { } current)
            Begin(current);
        else
            failure = true;
    }

    public override TaskResult OnUpdate()
    {
        if (Current is not { } current)
        {
            failure = true;
            return TaskResult.Failure;
        }
        return IsDone(current) ? TaskResult.Success : TaskResult.Running;
    }

    public override void OnEnd()
    {
        if (failure)
            return;
        Finish();
        Behavior.BehaviorEnd();
    }

    protected abstract void Begin(QiudouBehaviorEntity behavior);

    protected abstract bool IsDone(QiudouBehaviorEntity behavior);

    protected virtual void Finish() { }
}

public sealed class Wait : BehaviorAction
{
    public float _currentWaitTime;

    protected override BehaviorType Kind => BehaviorType.Wait;

    protected override void Begin(QiudouBehaviorEntity behavior)
    {
        // Time from an earlier wait would otherwise count towards this one. With a duration of 2
        // and frames of 0.5, IsDone holds at the fourth update.
        _currentWaitTime = 0;
        Companion.Animator?.Play("Idle");
    }

    protected override bool IsDone(QiudouBehaviorEntity behavior)
    {
        _currentWaitTime += Clock.Delta;
        return _currentWaitTime >= behavior.duration;
    }
}

public sealed class Move : BehaviorAction
{
    public Rigidbody? _rigidbody;
    public Vector2 _targetPosition;

    protected override BehaviorType Kind => BehaviorType.Move;

    protected override void Begin(QiudouBehaviorEntity behavior)
    {
        _rigidbody = Companion.qiudouObj?.Get<Rigidbody>();
        _targetPosition = behavior.targetPosition;
        Companion.Animator?.Play("Move");
        if (GameManager.Existing is { isTestBaseBodyLog: true })
            Debug.Log("开始移动", "行为树");
        if (_rigidbody is null)
        {
            // Without a body there is no tween to complete, so the move counts as finished and
            // ends at its next update.
            behavior.moveEnd = true;
            return;
        }
        _rigidbody.Velocity = Vector2.Zero;
        Companion.SetQiudouSkinFlipX(_rigidbody.Object.Position.X > _targetPosition.X);
        behavior.currentMoveTweenerCore = QiudouManager.MoveTween(_rigidbody, _targetPosition, behavior.duration, behavior.snapping)
            .OnComplete(() => behavior.moveEnd = true);
    }

    /// <summary>
    /// A tween that went inactive or a body that is missing or destroyed also ends the move, since
    /// moveEnd might then never be set and the task would keep running.
    /// </summary>
    protected override bool IsDone(QiudouBehaviorEntity behavior) =>
        behavior.moveEnd || behavior.currentMoveTweenerCore is { IsActive: false } || _rigidbody is not { IsDestroyed: false };
}

public sealed class Talk : BehaviorAction
{
    protected override BehaviorType Kind => BehaviorType.Talk;

    protected override void Begin(QiudouBehaviorEntity behavior)
    {
        Companion.Animator?.Play("Talk");
        QiudouSayManager.Existing?.Open();
    }

    /// <summary>
    /// A behaviour without a sayFunction is done at the first update, just like one whose
    /// sayFunction has ended or been destroyed.
    /// </summary>
    protected override bool IsDone(QiudouBehaviorEntity behavior) => behavior.sayFunction is not { IsDestroyed: false, end: false };

    protected override void Finish() => QiudouSayManager.Existing?.Close();
}

public sealed class Handle : BehaviorAction
{
    protected override BehaviorType Kind => BehaviorType.Handle;

    protected override void Begin(QiudouBehaviorEntity behavior) => Companion.Animator?.Play("Idle");

    protected override bool IsDone(QiudouBehaviorEntity behavior) =>
        behavior.handleFunction is not { IsDestroyed: false, end: false };
}
