using Item = Save.Data.AreaCurrentData.StrengthenItemData;

namespace Skrin.Entity.UI;

/// <summary>
/// The test scene's panel over the level: gives or takes any upgrade of the hero step by step, and sets the rank and
/// the launches of the rounds to come.
/// </summary>
public sealed class TestMainBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    /// <summary>A right click does this many steps, enough to take any upgrade from nothing to evolved or back.</summary>
    private const int ManySteps = 11;

    private const int MaxOwnedOfAType = 5;
    private const int MaxRank = LevelAssetsEntity.TowerRanks;
    private const int MaxLaunches = 9;

    private readonly List<StrengthenConfig> _currentAllAttrList = [];
    private readonly List<StrengthenConfig> _currentAllSkillList = [];

    private static LevelTestManager? Harness => LevelTestManager.Existing;
    private static StrengthenManager Manager => StrengthenManager.Instance;

    public override void Start()
    {
        base.Start();
        Step("rank", "add", harness => harness.rank = harness.rank < MaxRank ? harness.rank + 1 : harness.rank);
        Step("rank", "sub", harness => harness.rank = harness.rank > 1 ? harness.rank - 1 : harness.rank);
        Step("number", "add", harness => harness.launchNumber = harness.launchNumber < MaxLaunches ? harness.launchNumber + 1 : harness.launchNumber);
        Step("number", "sub", harness => harness.launchNumber = harness.launchNumber > 1 ? harness.launchNumber - 1 : harness.launchNumber);
    }

    public override void Update()
    {
        UpdateCurrentList();
        UpdateAllList();
        UpdateRank();
    }

    public void UpdateRank()
    {
        if (Harness is not { } harness)
            return;
        var rank = component.Get<Panel>("rank");
        SkrinUtils.SetRank(rank.Get<Panel>("rank"), harness.rank);
        component.Get<Panel>("number").Get<Label>("number").Text = $"{harness.launchNumber}";
    }

    /// <summary>A click on an owned upgrade takes one step back, a right click all of them.</summary>
    public void UpdateCurrentList()
    {
        foreach (var (type, listName) in new[] { (StrengthenType.Attr, "attrList"), (StrengthenType.Skill, "skillList") })
        {
            var list = component.Get<ListView>(listName);
            list.DestroyChildren();
            foreach (var (entry, config) in StrengthenItems.Owned(type))
            {
                var button = StrengthenItems.AddButton(list, config, entry);
                button.Clicked = () => SubStrengthen(entry, 1);
                button.RightClicked = () => SubStrengthen(entry, ManySteps);
            }
        }
    }

    /// <summary>Every upgrade that the hero could have: a click gives one step, a right click as many as it takes.</summary>
    public void UpdateAllList()
    {
        _currentAllAttrList.Clear();
        _currentAllSkillList.Clear();
        foreach (var config in LevelCommonStatic.GetStrengthenConfigList(-1, -1))
        {
            if (config.definedBirdId is not 0 && config.definedBirdId != AreaStatic.CurrentBirdId)
                continue;
            (config.type == StrengthenType.Skill ? _currentAllSkillList : _currentAllAttrList).Add(config);
        }
        Fill("allAttrList", _currentAllAttrList);
        Fill("allSkillList", _currentAllSkillList);

        void Fill(string listName, List<StrengthenConfig> configs)
        {
            var list = component.Get<ListView>(listName);
            list.DestroyChildren();
            foreach (var config in configs)
            {
                var button = StrengthenItems.AddButton(list, config);
                button.Clicked = () => AddStrengthen(config, 1);
                button.RightClicked = () => AddStrengthen(config, ManySteps);
            }
        }
    }

    /// <summary>Up to <paramref name="number"/> steps, and none past the evolution.</summary>
    public void AddStrengthen(StrengthenConfig definition, int number)
    {
        var owned = Manager.GetStrengthenData(definition);
        var mayTake = owned is null
            ? Manager.GetHasStrengthenCount(definition.type) <= MaxOwnedOfAType
            : !owned.isPlus;
        if (!mayTake)
            return;
        for (var step = 0; step < number && Manager.GetStrengthenData(definition) is not { isPlus: true }; step++)
            Manager.ExecStrengthen(definition);
        Refresh();
    }

    /// <summary>Steps back; once the upgrade is gone, the remaining steps do nothing.</summary>
    public void SubStrengthen(Item entry, int number)
    {
        var definition = Manager.GetStrengthenConfig(entry);
        for (var step = 0; step < number; step++)
            Manager.RevokeStrengthen(definition);
        Refresh();
    }

    private void Refresh()
    {
        Update();
        SkrinConstant.GameMainBox?.UpdateStrengthen();
    }

    private void Step(string group, string button, Action<LevelTestManager> change) =>
        component.Get<Panel>(group)[button].Clicked = () =>
        {
            if (Harness is not { } harness)
                return;
            change(harness);
            UpdateRank();
        };
}
