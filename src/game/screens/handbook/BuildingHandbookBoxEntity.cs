namespace Skrin.Entity.UI.Handbook;

/// <summary>The buildings of one material at a time, with their numbers or their description.</summary>
public sealed class BuildingHandbookBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private const int DescriptionTab = 1;

    private static readonly (string Name, BuildingType Material)[] Materials =
    [
        ("木头", BuildingType.Wooden), ("石头", BuildingType.Stone), ("玻璃", BuildingType.Glass), ("金属", BuildingType.Metal),
        ("浮空", BuildingType.Flight), ("静态", BuildingType.Static), ("特殊", BuildingType.Special),
    ];

    private readonly List<BuildingEntity> _currentBuildingList = [];
    private BuildingEntity? _currentBuilding;
    private int _currentBuildingType;
    private int _currentType;

    private Panel Item => component.Get<Panel>("item");

    public override void Start()
    {
        base.Start();
        SkrinConstant.HandbookBox?.BuildingHandbookBox = this;
        component["change"].Clicked = () =>
        {
            _currentBuildingType = (_currentBuildingType + 1) % Materials.Length;
            UpdateCurrentList();
        };
        UpdateCurrentList();
        HandbookTabs.Bind(Item, ["field", "desc"], tab =>
        {
            _currentType = tab;
            if (_currentBuilding is { } building)
                UpdateItem(building);
        });
    }

    public void UpdateCurrentList()
    {
        var (name, material) = Materials[_currentBuildingType];
        component.Get<Label>("type").Text = name;
        _currentBuildingList.Clear();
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
        Item.Get<Panel>("content").Get<Label>("text").Text = _currentType == DescriptionTab
            ? (building.desc == "" ? "无" : building.desc)
            : AttributeLines(building);
    }

    private static string AttributeLines(BuildingEntity building)
    {
        var body = building.Get<Rigidbody>();
        var lines = body is null or { Type: RigidbodyType.Static }
            ? ["血量：未知", "质量：未知"]
            : new[] { $"血量：{building.attr.maxHealth}", $"质量：{body.Mass * building.GetBuildingMassRate()}" };
        return string.Join('\n', [.. lines, $"阻力：{body?.Drag ?? 0}"]);
    }
}
