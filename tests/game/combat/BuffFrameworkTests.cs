/*
 * Exercises the life of a buff on a body: adding, stacking, ticking, removal, interruption and the
 * look it gives. Most tests add a Probe through Add, and the Probe writes each hook call into the
 * shared _calls list, so a test can compare the exact order of events. Hooks run as the game
 * steps, not inside AddBuff, so a test must step before it expects a start. The remaining tests
 * use buffs loaded by id, plain looks, the bench panel or a bare IntAttribute.
 */
namespace Game.Tests.Combat;

public sealed class BuffFrameworkTests : ArenaTest
{
    private const int ProbeId = 99;
    private const int BleedId = 2;
    private const int PoisonId = 3;

    private readonly List<string> _calls = [];
    private readonly BaseBody _body;

    public BuffFrameworkTests()
    {
        // The step lets the body settle in before any buff is added, so later steps count for the
        // buff alone.
        _body = AddBuilding("Flight/1");
        Game.Step();
    }

    private BuffHandler Handler => _body.BuffHandler!;

    [Fact]
    public void ABuffStartsLaterRunsOutAndIsDestroyedAFrameAfterItsRemoval()
    {
        Handler.RegisterOnRemoveBuff(() => _calls.Add("told"));
        Add();
        Game.Step();
        Assert.Empty(_calls);

        Game.StepUntil(() => !Handler.HasBuff(ProbeId), 1.1f);
        // With a duration of 1 and a tick each 0.4, ticks fall at 0.4 and 0.8, and the next at 1.2
        // comes too late. The buff's own hook runs before the registered listener.
        Assert.Equal(["start", "+1", "tick", "tick", "remove", "told"], _calls);

        Game.Step();
        Assert.Equal("destroy", _calls[^1]);
    }

    /// <summary>
    /// The second add comes halfway through a duration of 1, so 1 left means the time was reset and
    /// 0.5 means it ran on. Only multipleCount keeps a second buff; under the other rules the first
    /// object takes the change and the second never starts.
    /// </summary>
    [Theory]
    [InlineData(BuffMutilAddType.resetTime, 1, 1, 1)]
    [InlineData(BuffMutilAddType.multipleLayer, 1, 2, 0.5f)]
    [InlineData(BuffMutilAddType.multipleLayerAndResetTime, 1, 2, 1)]
    [InlineData(BuffMutilAddType.multipleCount, 2, 1, 0.5f)]
    public void TheStackingRuleDecidesWhatASecondAddDoes(BuffMutilAddType rule, int count, int layers, float secondsLeft)
    {
        var first = Add(rule);
        Game.StepSeconds(0.5f);

        Add(rule);
        Game.Step(2);

        Assert.Equal((count, count, layers), (Handler.GetBuffs.Count, _calls.Count(call => call == "start"), first.Layer));
        Assert.Equal(secondsLeft, first.RemainingTime, 0.05f);
    }

    [Fact]
    public void InterruptingTakesThatVeryBuffAndSkipsItsRemovalHook()
    {
        var (first, second) = (Add(BuffMutilAddType.multipleCount), Add(BuffMutilAddType.multipleCount));
        Game.Step(2);
        // Drops the start entries, so that only what the interruption causes is compared.
        _calls.Clear();

        Handler.InterruptBuff(second);
        Game.Step();

        // Both buffs share one id, so the match has to be by object.
        Assert.Same(first, Assert.Single(Handler.GetBuffs));
        Assert.Equal(["destroy"], _calls);
    }

    [Fact]
    public void ABuffThatEndsBeforeItsStartNeverStarts()
    {
        Add();
        // The reset comes before any step, while the buff is still waiting for its start.
        _body.Reset();
        Game.Step(3);

        Assert.Contains("destroy", _calls);
        Assert.DoesNotContain("start", _calls);
    }

    [Fact]
    public void ATickMayResetTheBodyInTheMiddleOfThePass()
    {
        Add(BuffMutilAddType.multipleCount);
        Add(BuffMutilAddType.multipleCount).OnTick = _body.Reset;

        Game.StepSeconds(0.6f);

        // There is one tick, not two: the buff added second ticks first, and its Reset ends both
        // before the other gets its turn.
        Assert.Equal(["tick", "destroy", "destroy"], _calls.SkipWhile(call => call != "tick"));
    }

    [Fact]
    public void TheNewestLookShowsAndTheBodyGetsItsOwnBack()
    {
        var renderer = _body.SpriteRenderer!;
        BuffDefault Look(int id, string name) => new()
        {
            id = id,
            buffName = name,
            isPermanent = true,
            buffMaterial = Resources.Load<Material>("Materials/Buff/" + name),
            isExitMaterialTransition = true,
            materialTransitionDuration = 0.2f,
        };
        string WornAfter(Action change)
        {
            change();
            // The wait outlasts the 0.2 material transition, so the name read is the final one.
            Game.StepSeconds(0.4f);
            return renderer.Material.Name;
        }
        var (ice, poison, charm) = (Look(1, "Freeze"), Look(2, "Poison"), Look(3, "Enchant"));

        Assert.Equal("Enchant", WornAfter(() => Array.ForEach([ice, poison, charm], look => Handler.AddBuff(look, null))));
        // Ice is not the look on show, so taking it away changes nothing; removing the charm then
        // uncovers poison, the newest one left.
        Assert.Equal("Enchant", WornAfter(() => Handler.RemoveBuff(ice)));
        Assert.Equal("Poison", WornAfter(() => Handler.RemoveBuff(charm)));
        Assert.Equal("Default", WornAfter(Handler.InterruptAllBuff));
    }

    [Fact]
    public void TagsDisplaceAndBlockAndExtraTimeIsAdded()
    {
        Handler.AddBuff(BleedId, null);
        Handler.AddBuff(PoisonId, null, extraDuration: 2);
        Game.Step();
        Handler.AddBuff(BleedId, null);

        var poison = Assert.Single(Handler.GetBuffs);
        // Poison pushed out the bleeding and then kept it from coming back. Its 7 is 5 of its own
        // plus the extra 2, still whole after one step.
        Assert.Equal((PoisonId, 7), (poison.ID, poison.RemainingTime));
    }

    [Fact]
    public void MisuseIsRefusedAndLeavesTheBuffsAlone()
    {
        // An id with no known buff throws, while id 0 only logs an error and adds nothing.
        Assert.Throws<ArgumentException>(() => Handler.AddBuff(ProbeId, null));
        Handler.AddBuff(0, null);
        Assert.Equal(["尝试加入空Buff"], Game.TakeErrors());
        Assert.Empty(Handler.GetBuffs);

        Assert.Throws<InvalidOperationException>(() => Add().ModifyLayer(2));
    }

    [Fact]
    public void OnTheBenchLayersOfBleedingWearOffOneByOne()
    {
        var bench = Game.Spawn("Prefabs/Test/BuffBench");
        var (panel, target) = (bench.Require<ScreenPanel>().Content, bench.GetInChildren<Entity1>()!);
        Game.Click(panel["add"]);
        Game.Click(panel["add"]);
        Game.StepUntil(() => target.health < target.maxHealth, 1);
        // Two clicks made two layers, and the first harm costs 4 in all.
        Assert.Equal(target.maxHealth - 4, target.health);

        var row = Assert.Single(panel.Get<ListView>("buffs").Children.OfType<Panel>());
        // The same row has to live on as the count falls to 1, and goes only when the last layer
        // ends.
        Game.StepUntil(() => row.Get<Label>("text").Text.EndsWith("层数：1"), 3);
        Game.StepUntil(() => panel.Get<ListView>("buffs").Children.Count == 0, 3.2f);
    }

    [Fact]
    public void AnAttributeAppliesItsLayersInOrder()
    {
        var attribute = new IntAttribute(10);
        attribute.ModifyAddition0(5);
        attribute.ModifyPctAddition0(10);
        attribute.ModifyAddition1(3);
        attribute.ModifyPctAddition1(50);

        // 10 + 5 = 15, plus 10% is 16.5, plus 3 is 19.5, plus 50% is 29.25, which is given as 29.
        Assert.Equal(29, attribute.Value);
    }

    /// <summary>
    /// Returns the object passed in, even when the stacking rule folds it into an earlier one.
    /// </summary>
    private Probe Add(BuffMutilAddType rule = BuffMutilAddType.resetTime)
    {
        var buff = new Probe(_calls) { id = ProbeId, buffName = "Probe", duration = 1, mutilAddType = rule };
        Handler.AddBuff(buff, null);
        return buff;
    }

    private sealed class Probe(List<string> calls) : QuietBuff
    {
        public Action? OnTick { get; set; }

        public override void OnBuffStart()
        {
            calls.Add("start");
            StartBuffTickEffect(0.4f);
        }

        /// <summary>
        /// The format writes the sign out, so a gain of one layer reads "+1".
        /// </summary>
        public override void OnBuffModifyLayer(int change) => calls.Add($"{change:+0;-0}");

        public override void OnBuffRemove() => calls.Add("remove");

        public override void OnBuffDestroy() => calls.Add("destroy");

        protected override void OnBuffTickEffect()
        {
            calls.Add("tick");
            OnTick?.Invoke();
        }
    }
}
