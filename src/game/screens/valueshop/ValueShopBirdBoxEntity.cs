namespace Skrin.Entity.UI.ValueShop;

/// <summary>
/// The value shop's bird page: the points, the birds with the level bought for each, and how many to buy at a time.
/// Nothing is bought here yet.
/// </summary>
public sealed class ValueShopBirdBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private static readonly int[] Quantities = [1, 5, 10];

    private int _baseNumber = 1;

    /// <summary>Nothing fills it: the page has no item of its own for a bird.</summary>
    private readonly Dictionary<int, Panel> _birdItemDic = [];

    /// <summary>The quantity chosen for a purchase.</summary>
    public int BaseNumber => _baseNumber;

    public override void Start()
    {
        base.Start();
        SkrinConstant.ValueShopBox?.BirdShopBox = this;
        var quantities = component.Get<ListView>("baseNumberList");
        foreach (var (index, button) in quantities.Children.Index())
        {
            if (index < Quantities.Length)
                button.Clicked = () => _baseNumber = Quantities[index];
        }
        quantities.SelectedIndex = 0;
        FillBirds();
    }

    public override void Update()
    {
        component.Get<Label>("valueText").Set("value", SaveDataConstant.ValueShopData.value);
        foreach (var key in _birdItemDic.Keys)
            UpdateBird(key);
    }

    /// <summary>Would show one bird's item anew; the page has none.</summary>
    public void UpdateBird(int key) { }

    private void FillBirds()
    {
        var list = component.Get<ListView>("birdList");
        list.DestroyChildren();
        foreach (var (id, level) in SaveDataConstant.ValueShopData.birdLevelDic)
        {
            if (!LevelCommonStatic.birdPrefabDic.TryGetValue(id, out var template))
                continue;
            var item = list.AddItem("ValueShopBirdItem");
            item.SetIconAndTitle(template.Require<BirdEntity>(), template.Require<BirdEntity>().title);
            item.Get<Label>("level").Set("level", level);
        }
    }
}
