namespace Qiudou.Manager;

/// <summary>
/// Decides what the companion does next. It does one thing at a time: behaviours that cut in go first, then those
/// that wait their turn; suggestions wait until the companion's idle life takes them.
/// </summary>
public sealed class QiudouBehaviorManager : Singleton<QiudouBehaviorManager>
{
    /// <summary>The behaviour tree works only while this is set.</summary>
    public bool enabled = true;

    public Engine.BehaviorTree? behaviorTree;

    public AssignBehaviorMode assignBehaviorMode = AssignBehaviorMode.WaitAndMoveAndTalkAndHandle;

    [Transient] public BehaviorType currentBehaviorType;
    [Transient] public QiudouBehaviorEntity? currentBehavior;

    /// <summary>The line that was started last. It stays set after its end.</summary>
    [Transient] public QiudouSayEntity? currentSayEntity;

    /// <summary>What runs that line; destroyed when the line ends.</summary>
    [Transient] public QiudouSayFunction? currentSayFunction;

    public float minWaitTime = 2, maxWaitTime = 6, minMoveTime = 2, maxMoveTime = 6;

    /// <summary>Opposite corners of the area in which random moves end.</summary>
    public Vector2 movePositionLeftUp, movePositionRightDown;

    public float defaultTalkAndHandleProbability = 0.1f;
    public float talkAndHandleProbability = 0.1f;
    public float addTalkAndHandleProbability = 0.1f;
    public int normalWeight = 5, effectWeight = 3, selectWeight = 5;
    public int talkWeight = 5, handleWeight = 5;

    /// <summary>The run's result stands: the companion takes on nothing, so that nothing it asks can still change the run.</summary>
    [Transient] public bool isHeldByResult;

    [Transient] public Queue<QiudouBehaviorEntity> behaviorQueue = [];
    [Transient] public Queue<QiudouBehaviorEntity> immediateQueue = [];
    [Transient] public Queue<QiudouBehaviorEntity> predictionQueue = [];

    /// <summary>Each time a line begins.</summary>
    public Action? OnTalkAction;

    /// <summary>The developers' log group of the companion's lines and answers.</summary>
    public const string LogGroup = "秋豆";

    public QiudouBehaviorEntity CreateWait(float duration) =>
        new() { type = BehaviorType.Wait, duration = duration == -1 ? Chance.Game.Range(minWaitTime, maxWaitTime) : duration };

    public QiudouBehaviorEntity CreateMove(Vector2 position, float duration, bool snapping) => new()
    {
        type = BehaviorType.Move,
        targetPosition = position,
        snapping = snapping,
        duration = duration == -1 ? Chance.Game.Range(minMoveTime, maxMoveTime) : duration,
    };

    /// <summary>A move to a random point of the area; null without a body.</summary>
    public QiudouBehaviorEntity? CreateMove() =>
        QiudouUtils.GetProperDistance(QiudouUtils.MoveDistance, 0) is { } point ? CreateMove(point, -1, false) : null;

    public QiudouBehaviorEntity? CreateTalk(QiudouSayEntity? say) => say is null ? null : new()
    {
        type = BehaviorType.Talk,
        sayEntity = say,
        sayFunction = QiudouManager.Instance.GetQiudouSayFunction(say),
    };

    /// <summary>The act begins to work on the next frame, however long it then waits in the queue.</summary>
    public QiudouBehaviorEntity? CreateHandle(QiudouHandleEntity? handle) => handle is null ? null : new()
    {
        type = BehaviorType.Handle,
        handleEntity = handle,
        handleFunction = QiudouManager.Instance.GetQiudouHandleFunction(handle),
    };

    /// <summary>Without a body that can take it on, the behaviour is dropped, so that nothing of it waits for a revival.</summary>
    public void PushBehavior(QiudouBehaviorEntity? behavior, NextTrigger trigger)
    {
        if (behavior is null)
            return;
        if (isHeldByResult || QiudouManager.Existing is { CanBehave: false })
        {
            behavior.Drop();
            return;
        }
        switch (trigger)
        {
            case NextTrigger.Prediction:
                predictionQueue.Enqueue(behavior);
                break;
            case NextTrigger.Queue:
                behaviorQueue.Enqueue(behavior);
                break;
            default:
                immediateQueue.Enqueue(behavior);
                if (currentBehavior is not null)
                    ForceEndCurrentBehavior();
                break;
        }
        if (currentBehaviorType == BehaviorType.None)
            ExecuteNextBehavior();
    }

    /// <summary>A companion that died without a fall, as a layout may have it, drops its plans here rather than carry them out.</summary>
    public void ExecuteNextBehavior()
    {
        if (QiudouManager.Existing is { CanBehave: false })
        {
            ClearQueues();
            return;
        }
        if (immediateQueue.TryDequeue(out var behavior) || behaviorQueue.TryDequeue(out behavior))
            ExecuteBehavior(behavior);
    }

    public void ExecuteBehavior(QiudouBehaviorEntity behavior)
    {
        switch (behavior.type)
        {
            case BehaviorType.Handle:
                behavior.handleFunction.IfAlive()?.Activation();
                break;
            case BehaviorType.Talk:
                (currentSayEntity, currentSayFunction) = (behavior.sayEntity, behavior.sayFunction);
                Debug.Log($"{behavior.sayEntity?.type} {behavior.sayEntity?.id}", LogGroup);
                behavior.sayFunction.IfAlive()?.Activation();
                OnTalkAction?.Invoke();
                break;
        }
        (currentBehavior, currentBehaviorType) = (behavior, behavior.type);
    }

    /// <summary>Ends the current behaviour, as its task found it finished, and starts the next.</summary>
    public void BehaviorEnd()
    {
        currentBehavior?.OnEnd();
        (currentBehavior, currentBehaviorType) = (null, BehaviorType.None);
        ExecuteNextBehavior();
    }

    public void ForceEndCurrentBehavior() => currentBehavior?.ForceEndCurrentBehavior();

    /// <summary>
    /// Holds the voice while the game is paused, if the companion is talking. The resume lets go of a held voice even
    /// when the line ended inside the pause, or every later line would wait for a voice that is never resumed.
    /// </summary>
    public void BehaviorPause(bool isPause)
    {
        if (QiudouManager.Existing is not { } companion)
            return;
        if (isPause && currentBehaviorType == BehaviorType.Talk)
        {
            companion.isAudioPause = true;
            companion.audioSource?.Pause();
            companion.emptyAudioSource?.Pause();
        }
        else if (!isPause && (companion.isAudioPause || currentBehaviorType == BehaviorType.Talk))
        {
            companion.audioSource?.Resume();
            companion.emptyAudioSource?.Resume();
            companion.isAudioPause = false;
        }
    }

    /// <summary>
    /// The run is won or lost: a line still shown is taken back, a question unanswered, an act under way stops where it
    /// is, every plan is dropped, and nothing new is taken on until play goes on after a win. An answer or an act would
    /// reach a run whose results are recorded, with an outcome that the player may never have chosen, an act would go on
    /// moving the field under the result, and a line's caption would lie over the result's buttons.
    /// </summary>
    public void HoldForResult()
    {
        isHeldByResult = true;
        ClearQueues();
        currentSayFunction.IfAlive()?.Withdraw();
        if (currentBehavior is { type: BehaviorType.Handle } act)
        {
            act.Stop();
            // The companion halts where the act had it: a hop or a flight would glide on under the result.
            if (QiudouManager.Existing?.Rigidbody2D is { } body)
                Tween.KillAll(body);
        }
    }

    /// <summary>Drops every plan, each of which ends at once; the current behaviour runs to its end.</summary>
    public void ClearQueues()
    {
        List<QiudouBehaviorEntity> dropped = [.. immediateQueue, .. behaviorQueue, .. predictionQueue];
        (behaviorQueue, immediateQueue, predictionQueue) = ([], [], []);
        foreach (var behavior in dropped)
            behavior.Drop();
    }
}
