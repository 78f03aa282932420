/*
 * Tops up the companion's plan by at most one behaviour per update, and only when both queues are
 * empty, nothing holds the companion and it can behave. The assigned mode leads either to a roll,
 * which goes on to Pick when it hits, or straight to the wait and move turns. The growing chance
 * is kept on the behaviour manager, the turn in this task.
 */
namespace Qiudou.BehaviorTree.Action;

/// <summary>
/// The companion's idle life: with nothing planned it waits and wanders by turns and, more likely the longer it has
/// not, says or does something.
/// </summary>
public sealed class Assign : Engine.Conditional
{
    private const float SlingshotDistance = 6;

    /// <summary>
    /// 0 when a wait comes next, 1 when a move does; a line or an act in between leaves it
    /// unchanged.
    /// </summary>
    private int _currentBehavior;

    private static QiudouBehaviorManager Behavior => QiudouBehaviorManager.Instance;

    public override TaskResult OnUpdate()
    {
        var behavior = Behavior;
        if (behavior.immediateQueue.Count > 0 || behavior.behaviorQueue.Count > 0 || behavior.isHeldByResult
            || !QiudouManager.Instance.CanBehave)
            return TaskResult.Success;
        switch (behavior.assignBehaviorMode)
        {
            case AssignBehaviorMode.WaitAndMoveAndTalkAndHandle:
                RollOr(Alternate);
                break;
            case AssignBehaviorMode.WaitAndTalkAndHandle:
                RollOr(() => behavior.PushBehavior(behavior.CreateWait(-1), NextTrigger.Queue));
                break;
            case AssignBehaviorMode.WaitAndMove:
                Alternate();
                break;
        }
        return TaskResult.Success;
    }

    /// <summary>A line or an act if the roll hits, and otherwise the other thing, with a better chance next time.</summary>
    private static void RollOr(System.Action otherwise)
    {
        var behavior = Behavior;
        // At a probability of 0.2 a roll of 0.25 misses; with 0.1 added, the same roll would hit
        // next time.
        if (behavior.talkAndHandleProbability >= Chance.Game.Value())
        {
            Pick();
            return;
        }
        behavior.talkAndHandleProbability += behavior.addTalkAndHandleProbability;
        otherwise();
    }

    private static void Pick()
    {
        var behavior = Behavior;
        var companion = QiudouManager.Instance;
        // A predicted behaviour goes before the weighted draw. With weights 3 and 1, a draw below
        // 3 gives a line, any other an act.
        if (behavior.predictionQueue.TryDequeue(out var predicted))
            behavior.PushBehavior(predicted, NextTrigger.Queue);
        else if (Chance.Game.Range(0, behavior.talkWeight + behavior.handleWeight) < behavior.talkWeight)
            behavior.PushBehavior(behavior.CreateTalk(companion.GetRandomQiudouSay(GradeType.All)), NextTrigger.Queue);
        else
            behavior.PushBehavior(behavior.CreateHandle(companion.GetRandomQiudouHandle(GradeType.All)), NextTrigger.Queue);
        behavior.talkAndHandleProbability = behavior.defaultTalkAndHandleProbability;
    }

    private void Alternate()
    {
        var behavior = Behavior;
        if (_currentBehavior == 0)
        {
            _currentBehavior = 1;
            behavior.PushBehavior(behavior.CreateWait(-1), NextTrigger.Queue);
            return;
        }
        // Turned back before a point is sought: if none is found, nothing is pushed and a wait
        // comes next.
        _currentBehavior = 0;
        if (QiudouUtils.GetProperDistance(QiudouUtils.MoveDistance, SlingshotDistance) is { } point)
            behavior.PushBehavior(behavior.CreateMove(point, -1, false), NextTrigger.Queue);
    }
}
