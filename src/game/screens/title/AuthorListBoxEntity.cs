namespace Skrin.Entity.UI;

/// <summary>Credits everyone who has made a layout, in an order that favours nobody.</summary>
public sealed class AuthorListBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private const string PictureFolder = "Sprites/Author";
    private const int FeaturedCount = 3;

    /// <summary>The companion's own picture, and the blank face.</summary>
    private static readonly string[] NotAuthors = ["秋豆o", "NoHead"];

    private Dictionary<string, int> _authorDic = [];
    private List<string> _keyList = [];

    /// <summary>Up to three authors at random, each with the path of their picture.</summary>
    public static OrderedDictionary<string, string> GetAuthor3()
    {
        var pictures = Resources.LoadAll<Sprite>(PictureFolder).FindAll(picture => !NotAuthors.Contains(picture.Name));
        GameUtils.ShuffleList(pictures);
        return new(pictures.Take(FeaturedCount).Select(picture => KeyValuePair.Create(picture.Name, picture.Path)));
    }

    public override void Start()
    {
        base.Start();
        _authorDic = LevelCommonStatic.LayoutAuthors().CountBy(author => author).ToDictionary();
        _keyList = [.. _authorDic.Keys];
        GameUtils.ShuffleList(_keyList);

        var list = component.Get<ListView>("list");
        (list.Item, list.Virtual, list.Renderer) = ("AuthorItem", true, LevelItemRender);
        list.ItemCount = _keyList.Count;
        component.Get<Label>("title").Set("count", _keyList.Count);
    }

    public void LevelItemRender(int index, Panel item)
    {
        var author = _keyList[index];
        item.Get<Image>("authorIcon").Path = SkrinUtils.GetAuthorIcon(author);
        item.Get<Label>("authorText").Set("text", AuthorNames.Shown(author));
        item.Get<Label>("number").Set("value", _authorDic[author]);
    }
}
