/*
 * Lets the reader browse upgrades outside any run's progress. A bird tab sets the current bird and
 * refills both lists, and a click in a list puts that upgrade on the card. The level and the
 * evolution switch belong to the page, not to an upgrade, so they carry over from one upgrade or
 * bird to the next. Each change ends in UpdateItem, which redraws the card from this shared state.
 */
namespace Skrin.Entity.UI.Handbook;

/// <summary>Every upgrade of the game, by bird, at a level that the reader picks. It stays as it was left.</summary>
public sealed class StrengthenHandbookBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private readonly StrengthenCardView _card = new(component.Get<Panel>("item/strengthen"));
    private readonly ListView _birdList = component.Get<ListView>("birdList");
    private int _currentBirdId = StrengthenConfig.AnyBird;
    private List<StrengthenConfig> _currentAttrList = [];
    private List<StrengthenConfig> _currentSkillList = [];
    private StrengthenConfig? _currentStrengthen;

    /// <summary>The level from which the card shows the step up.</summary>
    private int _currentLevel;

    /// <summary>
    /// While set, skill upgrades show their evolution; attribute upgrades still show the step from
    /// _currentLevel.
    /// </summary>
    private bool _currentPlus;

    public override void Start()
    {
        base.Start();
        SkrinConstant.HandbookBox?.StrengthenHandbookBox = this;
        component["item/plus"].Clicked = TogglePlus;
        component["item/add"].Clicked = () => StepLevel(+1);
        component["item/sub"].Clicked = () => StepLevel(-1);

        _birdList.ReleaseAll();
        AddTab(StrengthenConfig.AnyBird, "通用\nAny bird", "Sprites/Strengthen/Egg");
        foreach (var hero in HeroConfig.LoadPlayable())
            AddTab(hero.id, hero.Bird.title, SkrinStatic.GetIcon(hero.Bird));
        // Marks the tab that matches the initial _currentBirdId. The lists are filled by the call
        // below.
        _birdList.SelectedIndex = 0;
        UpdateCurrentList();
    }

    /// <summary>Lists the current bird's upgrades and shows the first, attribute upgrades before skill upgrades.</summary>
    public void UpdateCurrentList()
    {
        _currentAttrList = Fill("attrList", StrengthenType.Attr);
        _currentSkillList = Fill("skillList", StrengthenType.Skill);
        // A bird without upgrades of either kind gives null here, which blanks the card and shows
        // the hint.
        UpdateItem(_currentAttrList.FirstOrDefault() ?? _currentSkillList.FirstOrDefault());
    }

    public void UpdateItem(StrengthenConfig? strengthenConfig)
    {
        // Kept so that TogglePlus and StepLevel can redraw the same upgrade, or the blank card if
        // it is null.
        _currentStrengthen = strengthenConfig;
        component["hint"].Visible = strengthenConfig is null;
        if (strengthenConfig is null)
            _card.Clear();
        else if (_currentPlus && strengthenConfig.type == StrengthenType.Skill)
            _card.Show(strengthenConfig, StrengthenConfig.MaxLevel);
        else
            _card.Show(strengthenConfig, _currentLevel);
    }

    private void AddTab(int birdId, string title, string icon)
    {
        // Read before the item is added, the count is the new tab's own index: 0 for the first, 1
        // for the next.
        var index = _birdList.ItemCount;
        var tab = _birdList.AddItem<Button>("SelectHeroButton");
        tab.Title = title;
        tab.Get<Image>("icon").Path = icon;
        tab["lock"].Visible = false;
        tab.Clicked = () =>
        {
            (_currentBirdId, _birdList.SelectedIndex) = (birdId, index);
            UpdateCurrentList();
        };
    }

    /// <returns>The upgrades listed.</returns>
    private List<StrengthenConfig> Fill(string listName, StrengthenType type)
    {
        var list = component.Get<ListView>(listName);
        var configs = LevelCommonStatic.GetStrengthenConfigList((int)type, _currentBirdId);
        list.ReleaseAll();
        foreach (var config in configs)
            StrengthenItems.AddButton(list, config).Clicked = () => UpdateItem(config);
        return configs;
    }

    private void TogglePlus()
    {
        _currentPlus = !_currentPlus;
        component.Get<Button>("item/plus").Selected = _currentPlus;
        // The level is left untouched while stepping is disabled, so switching evolution off
        // returns to the step shown before.
        component["item/add"].Enabled = component["item/sub"].Enabled = !_currentPlus;
        UpdateItem(_currentStrengthen);
    }

    private void StepLevel(int step)
    {
        // The range is 0 to 9 because the card shows the step to the level above: 9 shows 9 to 10,
        // and a further add stays there. Level 10 would show the evolution, which is left to the
        // "plus" button.
        _currentLevel = Math.Clamp(_currentLevel + step, 0, StrengthenConfig.MaxLevel - 1);
        UpdateItem(_currentStrengthen);
    }
}
