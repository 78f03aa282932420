/*
 * Lists the pigs of type NoSkill and shows one of three texts about the chosen one. A list button
 * passes its pig to UpdateItem, while a tab stores its index in _currentType and calls UpdateItem
 * for _currentPig, so pig and tab change independently. UpdateItem may itself click a tab and so
 * be entered a second time.
 */
namespace Skrin.Entity.UI.Handbook;

/// <summary>
/// The plain pigs, with their numbers, their description or what they do as a boss. It opens on the description, and
/// offers the boss's tab only for a pig that has a boss description.
/// </summary>
public sealed class PigHandbookBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    /// <summary>
    /// These two are positions in the tab names passed to HandbookTabs.Bind: "desc1" is 1 and
    /// "desc2" is 2. Index 0, "field", falls to the default case.
    /// </summary>
    private const int DescriptionTab = 1;
    private const int BossTab = 2;

    private readonly List<PigEntity> _pigList = [];
    private PigEntity? _currentPig;
    private int _currentType;

    private Panel Item => component.Get<Panel>("item");

    public PigEntity? CurrentPig => _currentPig;

    public override void Start()
    {
        base.Start();
        SkrinConstant.HandbookBox?.PigHandbookBox = this;
        if (LevelCommonStatic.pigPrefabDic.TryGetValue(PigType.NoSkill, out var templates))
            _pigList.AddRange(templates.Values.Select(template => template.Require<PigEntity>()).Where(pig => pig.id > 0));

        var list = component.Get<ListView>("pigList");
        list.DestroyChildren();
        foreach (var pig in _pigList)
        {
            var button = list.AddItem<Button>("HandbookPigButton");
            button.SetIconAndTitle(pig, pig.asTitle != "" ? pig.asTitle : pig.title);
            button.Clicked = () => UpdateItem(pig);
        }
        list.SelectedIndex = 0;
        if (_pigList.Count > 0)
            UpdateItem(_pigList[0]);
        HandbookTabs.Bind(Item, ["field", "desc1", "desc2"], tab =>
        {
            _currentType = tab;
            if (_currentPig is { } pig)
                UpdateItem(pig);
        });
        // Has to come after Bind, which sets the click handlers and selects "field". The click
        // moves the page from tab 0 to tab 1.
        Item.Get<Button>("desc1").Click();
    }

    public void UpdateItem(PigEntity pig)
    {
        // Set before anything else, because the tab click below reads it to know which pig to
        // show.
        _currentPig = pig;
        var isBoss = pig.bossDesc != "";
        Item["desc2"].Visible = isBoss;
        // Going from a boss on tab 2 to a pig without boss text would leave a hidden tab active.
        // The click sets _currentType to 1 and runs UpdateItem again for this pig; that inner call
        // fills the page, so this one returns. It cannot loop, as the tab is no longer 2.
        if (_currentType == BossTab && !isBoss)
        {
            Item.Get<Button>("desc1").Click();
            return;
        }
        Item.SetIconAndTitle(pig, pig.title);
        Item.Get<Panel>("content").Get<Label>("text").Text = _currentType switch
        {
            BossTab => pig.bossDesc,
            DescriptionTab => pig.desc,
            _ => string.Join('\n', AttributeLines(pig)),
        };
        Item.Get<Panel>("content").Get<Label>("gloss").Text =
            _currentType is BossTab or DescriptionTab ? "" : string.Join('\n', AttributeGlosses(pig));
    }

    private static IEnumerable<string> AttributeLines(PigEntity pig)
    {
        yield return $"血量：{pig.attr.maxHealth}";
        yield return $"攻击力：{pig.attr.attack}";
        // NoSpecialAttack marks a pig without such an attack, whose line is left out.
        // AttributeGlosses makes the same test; if only one changed, the glosses would no longer
        // match the lines.
        if (pig.attr.specialAttackCoolDown != BaseAttr.NoSpecialAttack)
            yield return $"特殊攻击冷却：{pig.attr.specialAttackCoolDown}";
    }

    /// <summary>The English names of <see cref="AttributeLines"/>, line for line.</summary>
    private static IEnumerable<string> AttributeGlosses(PigEntity pig)
    {
        yield return "Health";
        yield return "Attack";
        if (pig.attr.specialAttackCoolDown != BaseAttr.NoSpecialAttack)
            yield return "Turns between special attacks";
    }
}
