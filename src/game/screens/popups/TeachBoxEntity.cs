using cfg;

namespace Skrin.Entity.UI;

/// <summary>
/// One page of the tutorial, shown once per player. Pages asked for while one is open wait their turn, and a page
/// that was shown meanwhile gives way to the next.
/// </summary>
public sealed class TeachBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private const string PicturePath = "Sprites/Teach/";

    private readonly Queue<int> _teachList = new();

    private static Dictionary<int, bool> Seen => SaveDataConstant.TeachData.itemDic;

    public override void Start()
    {
        isOpenPause = true;
        base.Start();
    }

    public void TryOpenTeach(int id)
    {
        if (Seen.ContainsKey(id))
            return;
        if (isOpen)
        {
            _teachList.Enqueue(id);
            return;
        }
        Seen[id] = true;
        if (TablaUtils.Tables.Teach.GetOrDefault(id) is { } row)
            OpenTeach(row);
    }

    public void OpenTeach(TeachEntity row)
    {
        component.Get<Image>("icon").Path = PicturePath + row.Id;
        component.Get<Label>("title").Set("title", row.Title);
        component.Get<Panel>("content").Get<Label>("text").Text = row.Content;
        Open();
    }

    /// <summary>The pages that waited belong to the scene that goes; they are still unseen and come again when asked for.</summary>
    public override void LeaveScene()
    {
        _teachList.Clear();
        base.LeaveScene();
    }

    public override void OnCloseEnd()
    {
        base.OnCloseEnd();
        while (!isOpen && _teachList.TryDequeue(out var id))
            TryOpenTeach(id);
    }
}
