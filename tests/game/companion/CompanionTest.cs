namespace Game.Tests.Companion;

/// <summary>
/// A level whose field is empty, with the companion in it, its idle life stilled so that it does only what a test
/// asks, and the tutorial already seen.
/// </summary>
public abstract class CompanionTest : IDisposable
{
    protected CompanionTest(int seed = 1)
    {
        Game = new GameFixture(seed);
        foreach (var page in TablaUtils.Tables.Teach.DataList)
            SaveDataConstant.TeachData.itemDic[page.Id] = true;
        Game.StartLevel();
        Game.ClearField(keepCompanion: true);
        foreach (var prop in Hub.GetAllPropList())
            Hub.RemoveProp(prop);
        Behavior.assignBehaviorMode = AssignBehaviorMode.None;
        Settle();
    }

    protected GameFixture Game { get; }

    protected static QiudouManager Companion => QiudouManager.Instance;
    protected static QiudouBehaviorManager Behavior => QiudouBehaviorManager.Instance;
    protected static LevelAssetManager Hub => LevelAssetManager.Instance;
    protected static QiudouBaseBody Body => (Companion.qiudouObj ?? Companion.deathQiudouObj)!.Require<QiudouBaseBody>();

    public virtual void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Lets whatever the companion was doing end, with nothing planned after it.</summary>
    protected void Settle()
    {
        foreach (var planned in Behavior.immediateQueue.Concat(Behavior.behaviorQueue).Concat(Behavior.predictionQueue))
            planned.OnEnd();
        Behavior.ClearQueues();
        Behavior.ForceEndCurrentBehavior();
        Game.StepUntil(() => Behavior.currentBehaviorType == BehaviorType.None);
    }

    /// <summary>Has the companion do the act of that id at once.</summary>
    protected static QiudouHandleFunction Act(int id)
    {
        var behavior = Behavior.CreateHandle(Companion.GetQiudouHandle(id, false))!;
        Behavior.PushBehavior(behavior, NextTrigger.Immediate);
        return behavior.handleFunction!;
    }

    /// <summary>Does the act and waits until the companion has moved on from it.</summary>
    protected void ActToEnd(int id, float limitSeconds = 10)
    {
        var function = Act(id);
        Game.StepUntil(() => function.IsDestroyed, limitSeconds);
    }

    /// <summary>Has the companion say the line at once, and gives what runs it.</summary>
    protected static QiudouSayFunction Say(QiudouSayEntity? say)
    {
        var behavior = Behavior.CreateTalk(say)!;
        Behavior.PushBehavior(behavior, NextTrigger.Immediate);
        return behavior.sayFunction!;
    }

    protected static QiudouSayEntity Line(int groupId, SayType type) =>
        Companion.GetQiudouSay(groupId, type, false) ?? throw new InvalidOperationException($"There is no line {groupId}.");

    /// <summary>A new kind of prop of that rank, with that stock.</summary>
    protected static PropEntity GrantProp(int id, int rank, int number, bool isActive = true)
    {
        var template = Resources.ParseTemplate("{}");
        template.Add(isActive ? new StubActive { id = id, rank = rank } : (PropEntity)new StubPassive { id = id, rank = rank });
        (isActive ? LevelCommonStatic.activePropPrefabDic : LevelCommonStatic.passivePropPrefabDic)[rank][id] = template;
        if (isActive)
            Hub.AddActiveProp(rank, id, number, isUpdateGoods: false);
        else
            Hub.AddPassiveProp(rank, id, number, isUpdateGoods: false);
        return isActive ? Hub.CreateActiveProp(rank, id) : Hub.CreatePassiveProp(rank, id);
    }

    /// <summary>A body template with that health, as a layout would write it.</summary>
    protected static string WithHealth(string basePath, string entity, float maxHealth) =>
        $$"""{ "base": "{{basePath}}", "{{entity}}": { "attr": { "maxHealth": {{maxHealth}} } } }""";

    private sealed class StubActive : ActivePropEntity;

    private sealed class StubPassive : PassivePropEntity;
}
