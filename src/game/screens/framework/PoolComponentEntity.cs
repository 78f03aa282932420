namespace Skrin.Entity;

/// <summary>A box of short-lived copies of one layout. An item taken while the box is closed stays invisible.</summary>
public abstract class PooledBox<TItem>(Panel component) : SkrinComponentEntity(component) where TItem : class
{
    public string itemComponentName = "Null";

    public Pool<TItem> pool => field ??= new Pool<TItem>(OnCreateItem, OnGetItem, OnReleaseItem, OnDestroyItem);

    public override void Reset() => pool.Clear();

    public abstract TItem OnCreateItem();

    public abstract void OnGetItem(TItem item);

    public abstract void OnReleaseItem(TItem item);

    public abstract void OnDestroyItem(TItem item);
}

/// <summary>Items that stand in the world, under the scene's object "PoolUI", and move and scale with the camera.</summary>
public class PoolComponentEntity(Panel component) : PooledBox<SceneObject>(component)
{
    protected const float DesignUnitsPerWorldUnit = 40;

    private const int ItemSortingOrder = 10;

    public SceneObject? poolUI;

    private readonly Dictionary<Panel, SceneObject> _holders = [];

    public override void Reset()
    {
        poolUI = Scenes.Find("PoolUI");
        base.Reset();
        _holders.Clear();
    }

    /// <summary>An item, centred on a point of the world.</summary>
    public Panel Get(Vector2 position)
    {
        var item = pool.Get();
        item.Position = position;
        var content = item.Require<WorldPanel>().Content!;
        content.Position = -content.ActualSize / 2;
        _holders[content] = item;
        return content;
    }

    public void Release(Panel content)
    {
        if (_holders.TryGetValue(content, out var item))
            pool.Release(item);
    }

    public override SceneObject OnCreateItem()
    {
        var item = new SceneObject(itemComponentName, poolUI.IfAlive());
        item.SetActive(false);
        item.Add(new WorldPanel
        {
            Content = SkrinStatic.Package.Create(itemComponentName),
            Zoom = DesignUnitsPerWorldUnit,
            SortingLayer = SortingLayer.Effect,
            SortingOrder = ItemSortingOrder,
        });
        return item;
    }

    public override void OnGetItem(SceneObject item) => item.SetActive(isOpen);

    public override void OnReleaseItem(SceneObject item) => item.SetActive(false);

    public override void OnDestroyItem(SceneObject item) => item.IfAlive()?.Destroy();
}

/// <summary>Items on the screen, each placed where a point of the world appeared when the item was taken.</summary>
public class FollowCameraPoolComponentEntity(Panel component) : PooledBox<Panel>(component)
{
    /// <summary>An item that hangs, centred, below a point of the world.</summary>
    public Panel Get(Vector2 position)
    {
        var item = pool.Get();
        if (Camera.Main is { } camera)
            item.Position = UiRoot.FromScreen(camera.WorldToScreen(position)) - new Vector2(item.Width / 2, 0);
        return item;
    }

    public void Release(Panel item) => pool.Release(item);

    public override Panel OnCreateItem()
    {
        var item = component.Add(SkrinStatic.Package.Create(itemComponentName));
        item.Visible = false;
        return item;
    }

    public override void OnGetItem(Panel item) => item.Visible = isOpen;

    public override void OnReleaseItem(Panel item) => item.Visible = false;

    public override void OnDestroyItem(Panel item) => item.IfAlive()?.Destroy();
}
