/*
 * Tests the order in which a behavior tree calls its tasks, through scripted tasks that write
 * every call they record into one shared list. The tests step the tree frame by frame and compare
 * the whole list, so a missing, extra or misplaced call fails them.
 */
namespace Engine.Tests.Behavior;

public sealed class BehaviorTreeTests : EngineTest
{
    [Fact]
    public void A_sequence_goes_on_while_its_tasks_succeed_and_a_selector_while_they_fail()
    {
        List<string> heard = [];
        var gate = new Scripted("gate", heard, TaskResult.Success, TaskResult.Failure);
        var slow = new Scripted("slow", heard, TaskResult.Running, TaskResult.Success);
        var refuses = new Scripted("refuses", heard, TaskResult.Failure);
        // The selector is the sequence's second child, so it is reached only when gate succeeds,
        // and slow only when refuses fails.
        Spawn("{}").Add(new BehaviorTree { root = new Sequence { children = [gate, new Selector { children = [refuses, slow] }] } });

        // Frame 1 ends with slow running and frame 2 with its success. Frame 3 starts the tree
        // over, where gate now fails and ends the sequence. In frame 4 gate succeeds again and the
        // tree gets as far as in frame 1.
        Step(4);

        Assert.Equal(
            ["gate start", "gate Success", "gate end", "refuses start", "refuses Failure", "refuses end",
                "slow start", "slow Running", "slow Success", "slow end",
                "gate start", "gate Failure", "gate end",
                "gate start", "gate Success", "gate end", "refuses start", "refuses Failure", "refuses end", "slow start", "slow Running"],
            heard);
    }

    [Fact]
    public void A_paused_tree_tells_its_tasks_and_stands_still()
    {
        List<string> heard = [];
        var task = new Scripted("task", heard, TaskResult.Running);
        var tree = Spawn("{}").Add(new BehaviorTree { root = new Sequence { children = [task] } });
        Step();
        tree.IsPaused = true;
        Step(3);
        tree.IsPaused = false;
        Step();
        // The three paused frames add no update, and after the pause the task goes on without a
        // second start.
        Assert.Equal(["awake", "task start", "task Running", "paused True", "paused False", "task Running"], heard);
    }

    /// <summary>Answers its results in turn, round and round, and writes down what it is told.</summary>
    private sealed class Scripted(string name, List<string> heard, params TaskResult[] results) : ActionTask
    {
        /// <summary>
        /// Counts on through restarts of the task, so a later run goes on with the next result
        /// instead of the first.
        /// </summary>
        private int _next;

        public override void OnAwake()
        {
            // Only the task of the pause test records this, which keeps the other test's list to
            // starts, results and ends.
            if (name == "task")
                heard.Add("awake");
        }

        public override void OnStart() => heard.Add($"{name} start");

        public override TaskResult OnUpdate()
        {
            // With two results the indexes run 0, 1, 0, 1. At least one result is needed, since
            // the remainder by zero throws.
            var result = results[_next++ % results.Length];
            heard.Add($"{name} {result}");
            return result;
        }

        public override void OnEnd() => heard.Add($"{name} end");

        public override void OnPause(bool isPaused) => heard.Add($"paused {isPaused}");
    }
}
