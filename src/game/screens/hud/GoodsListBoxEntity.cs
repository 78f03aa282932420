namespace Skrin.Entity.UI;

public enum GoodsItemType { Number, Plus, Use, Create, Remove }

/// <summary>One place of the list, and the notice that is or was in it.</summary>
public sealed class GoodsItemEntity
{
    public GoodsItemType type;
    public int index;
    public string title = "";
    public string icon = "";
    public int number;
    public bool isShow;
}

/// <summary>Short notices of what the party gained and lost. A notice that is still in view absorbs another like it.</summary>
public sealed class GoodsListBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private const int SlotCount = 10;

    /// <summary>Between the upgrade strip's foot and the first notice.</summary>
    private const float StripGap = 8;

    private const string WishTitle = "愿望实现！";
    private const string TaskDoneTitle = "任务成功！";
    private const string TaskFailedTitle = "任务失败！";

    private static readonly string[] Faces = ["add", "sub", "plus", "use", "create", "remove"];

    /// <summary>The English of the notices that have no item, shown under their titles.</summary>
    private static readonly Dictionary<string, string> Glosses = new()
    {
        [WishTitle] = "Wish granted!",
        [TaskDoneTitle] = "Task done!",
        [TaskFailedTitle] = "Task failed!",
    };

    private readonly ListView _list = component.Get<ListView>("list");
    private readonly List<GoodsItemEntity> _itemList = [];

    /// <summary>Where the layout puts the list, which is as high as it ever stands.</summary>
    private float _top;

    public override void Start()
    {
        base.Start();
        _top = _list.At.Y;
        for (var index = 0; index < SlotCount; index++)
        {
            _itemList.Add(new GoodsItemEntity { index = index });
            _list.AddItem().Visible = false;
        }
    }

    /// <param name="number">Positive for a gain, negative for a loss.</param>
    public void AddNumberGoodsItem(object? item, int number) => Announce(item, GoodsItemType.Number, number);

    public void AddPlusGoodsItem(object? item) => Announce(item, GoodsItemType.Plus);

    public void AddUseGoodsItem(object? item) => Announce(item, GoodsItemType.Use);

    public void AddCreateGoodsItem(object? item) => Announce(item, GoodsItemType.Create);

    public void AddRemoveGoodsItem(object? item) => Announce(item, GoodsItemType.Remove);

    public void AddWishSuccess() => AddGoodsItem(WishTitle, "", GoodsItemType.Use, 0);

    public void AddTaskSuccess(bool isSuccess) => AddGoodsItem(isSuccess ? TaskDoneTitle : TaskFailedTitle, "", GoodsItemType.Use, 0);

    /// <summary>A new notice is dropped when all places are taken.</summary>
    public void AddGoodsItem(string title, string icon, GoodsItemType type, int number)
    {
        if (_itemList.Find(slot => slot.isShow && slot.type == type && slot.title == title) is { } same)
        {
            same.number += number;
            UpdateGoodsItem(same);
        }
        else if (_itemList.Find(slot => !slot.isShow) is { } free)
        {
            (free.type, free.title, free.icon, free.number) = (type, title, icon, number);
            OpenGoodsItem(free);
        }
    }

    private static string FaceOf(GoodsItemEntity slot) => slot.type switch
    {
        GoodsItemType.Number => slot.number < 0 ? "sub" : "add",
        GoodsItemType.Plus => "plus",
        GoodsItemType.Use => "use",
        GoodsItemType.Create => "create",
        _ => "remove",
    };

    private void Announce(object? item, GoodsItemType type, int number = 0)
    {
        var title = (item as BirdEntity)?.title ?? (item as PropEntity)?.title ?? "";
        if (item is not null)
            AddGoodsItem(title, SkrinStatic.GetIcon(item), type, number);
    }

    private void OpenGoodsItem(GoodsItemEntity slot)
    {
        HangUnderStrip();
        var item = ItemOf(slot);
        UpdateGoodsItem(slot);
        item.Visible = slot.isShow = true;
        item.GetTransition("t0").Play(() => item.Visible = slot.isShow = false);
    }

    /// <summary>The notices hang under the HUD's upgrade strip, however many rows a long run has given it.</summary>
    private void HangUnderStrip()
    {
        var foot = SkrinConstant.GameMainBox?.StripFoot is { } pixels ? UiRoot.FromScreen(new Vector2(0, pixels)).Y + StripGap : 0;
        _list.At = _list.At with { Y = Math.Max(_top, foot) };
    }

    private void UpdateGoodsItem(GoodsItemEntity slot)
    {
        var (item, shown) = (ItemOf(slot), FaceOf(slot));
        foreach (var face in Faces)
            item[face].Visible = face == shown;
        item.Get<Image>($"{shown}/icon").Path = slot.icon;
        var title = Glosses.TryGetValue(slot.title, out var gloss) ? $"{slot.title}\n{gloss}" : slot.title;
        item.Get<Label>($"{shown}/text").Set("title", title).Set("value", Math.Abs(slot.number));
    }

    private Panel ItemOf(GoodsItemEntity slot) => (Panel)_list.Children[slot.index];
}
