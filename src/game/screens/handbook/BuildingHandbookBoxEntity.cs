/*
 * Shows the buildings of one material as a list, and the chosen one as numbers or text. The button
 * "change" steps to the next material, for which UpdateCurrentList rebuilds the list and shows its
 * first building. List buttons and tabs both end in UpdateItem, which reads the tab from
 * _currentType, so the tab survives a change of building or material.
 */
namespace Skrin.Entity.UI.Handbook;

/// <summary>The buildings of one material at a time, with their numbers or their description.</summary>
public sealed class BuildingHandbookBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    /// <summary>
    /// The index of "desc" in the tab names passed to HandbookTabs.Bind.
    /// </summary>
    private const int DescriptionTab = 1;

    /// <summary>
    /// Line for line the English of what AttributeLines returns, so the two must keep the same
    /// order.
    /// </summary>
    private const string NumbersGloss = "Health\nMass\nDrag";
    private const string NoDescriptionGloss = "None";

    /// <summary>
    /// The order here is the order in which "change" steps through the materials.
    /// </summary>
    private static readonly (string Name, string Gloss, BuildingType Material)[] Materials =
    [
        ("木头", "Wood", BuildingType.Wooden), ("石头", "Stone", BuildingType.Stone), ("玻璃", "Glass", BuildingType.Glass),
        ("金属", "Metal", BuildingType.Metal), ("浮空", "Floating", BuildingType.Flight), ("静态", "Fixed", BuildingType.Static),
        ("特殊", "Special", BuildingType.Special),
    ];

    private readonly List<BuildingEntity> _currentBuildingList = [];
    private BuildingEntity? _currentBuilding;
    /// <summary>
    /// An index into Materials, not a value of BuildingType.
    /// </summary>
    private int _currentBuildingType;
    private int _currentType;

    private Panel Item => component.Get<Panel>("item");

    public override void Start()
    {
        base.Start();
        SkrinConstant.HandbookBox?.BuildingHandbookBox = this;
        component["change"].Clicked = () =>
        {
            // Wraps around: with seven materials, index 6 is followed by (6 + 1) % 7 = 0.
            _currentBuildingType = (_currentBuildingType + 1) % Materials.Length;
            UpdateCurrentList();
        };
        UpdateCurrentList();
        // Bind selects the first tab without calling back, which agrees with _currentType still
        // being 0 and the numbers already shown.
        HandbookTabs.Bind(Item, ["field", "desc"], tab =>
        {
            _currentType = tab;
            if (_currentBuilding is { } building)
                UpdateItem(building);
        });
    }

    public void UpdateCurrentList()
    {
        var (name, gloss, material) = Materials[_currentBuildingType];
        component.Get<Label>("type").Text = name;
        component.Get<Label>("typeGloss").Text = gloss;
        _currentBuildingList.Clear();
        // A material without templates gives an empty list, and UpdateItem is then not called.
        if (LevelCommonStatic.buildingPrefabDic.TryGetValue(material, out var templates))
            _currentBuildingList.AddRange(templates.Values.Select(template => template.Require<BuildingEntity>()));

        var list = component.Get<ListView>("buildingList");
        list.ReleaseAll();
        foreach (var building in _currentBuildingList)
        {
            var button = list.AddItem<Button>("HandbookBuildingButton");
            button.SetIconAndTitle(building, building.title);
            button.Clicked = () => UpdateItem(building);
        }
        list.SelectedIndex = 0;
        if (_currentBuildingList.Count > 0)
            UpdateItem(_currentBuildingList[0]);
    }

    public void UpdateItem(BuildingEntity building)
    {
        _currentBuilding = building;
        Item.SetIconAndTitle(building, building.title);
        var isDescription = _currentType == DescriptionTab;
        Item.Get<Panel>("content").Get<Label>("text").Text = isDescription
            ? (building.desc == "" ? "无" : building.desc)
            : AttributeLines(building);
        // The gloss goes with the numbers, or with the placeholder for an empty description; a
        // real description has none.
        Item.Get<Panel>("content").Get<Label>("gloss").Text = !isDescription ? NumbersGloss : building.desc == "" ? NoDescriptionGloss : "";
    }

    /// <summary>
    /// Health and mass are given only for a building whose body is not static; otherwise both read
    /// as unknown. The mass shown is the body's times the building's rate, so 2 at a rate of 1.5
    /// shows 3. Drag is shown in either case, as 0 without a body.
    /// </summary>
    private static string AttributeLines(BuildingEntity building)
    {
        var body = building.Get<Rigidbody>();
        var lines = body is null or { Type: RigidbodyType.Static }
            ? ["血量：未知", "质量：未知"]
            : new[] { $"血量：{building.attr.maxHealth}", $"质量：{body.Mass * building.GetBuildingMassRate()}" };
        return string.Join('\n', [.. lines, $"阻力：{body?.Drag ?? 0}"]);
    }
}
