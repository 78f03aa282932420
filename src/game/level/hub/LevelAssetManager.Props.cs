namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    private const string PictureName = "Picture";

    /// <summary>Where the party's props wait. Without one they wait at the start of the queue.</summary>
    public PropRackEntity? propRack;

    /// <summary>The party's active props by rank, those out of stock too.</summary>
    public readonly OrderedDictionary<int, List<ActivePropEntity>> activePropDic = EmptyRanks<ActivePropEntity>();

    /// <summary>The party's passive props by rank, those out of stock too.</summary>
    public readonly OrderedDictionary<int, List<PassivePropEntity>> passivePropDic = EmptyRanks<PassivePropEntity>();

    public List<PropEntity> GetAllPropList() => LevelUtils.GetPropList(LevelUtils.Any, containZero: true);

    /// <summary>Changes the party's stock of the prop with the same kind, rank and id.</summary>
    /// <param name="isUpdateGoods">Shows the change in the pickup list.</param>
    public void AddProp(PropEntity? propEntity, int number, bool isUpdateGoods)
    {
        if (propEntity is not null)
            ChangeStock(KindOf(propEntity), propEntity.rank, propEntity.id, number, isUpdateGoods);
    }

    /// <summary>Rank 0 picks a rank, and an id of 0 or less one of the party's props of that rank.</summary>
    public void AddActiveProp(int rank, int propId, int number, bool isUpdateGoods) =>
        ChangeStock(LevelUtils.ActiveProps, rank, propId, number, isUpdateGoods);

    /// <inheritdoc cref="AddActiveProp"/>
    public void AddPassiveProp(int rank, int propId, int number, bool isUpdateGoods) =>
        ChangeStock(LevelUtils.PassiveProps, rank, propId, number, isUpdateGoods);

    /// <summary>The party's entry for the prop. A new one joins the end of the queue, hidden and without stock.</summary>
    public PropEntity CreateProp(PropEntity propEntity) => CreateProp(KindOf(propEntity), propEntity.rank, propEntity.id);

    /// <inheritdoc cref="CreateProp(PropEntity)"/>
    public ActivePropEntity CreateActiveProp(int rank, int propId) =>
        (ActivePropEntity)CreateProp(LevelUtils.ActiveProps, rank, propId);

    /// <inheritdoc cref="CreateProp(PropEntity)"/>
    public PassivePropEntity CreatePassiveProp(int rank, int propId) =>
        (PassivePropEntity)CreateProp(LevelUtils.PassiveProps, rank, propId);

    public void RemoveProp(PropEntity? propEntity)
    {
        if (propEntity is null)
            return;
        ShelfOf(KindOf(propEntity), propEntity.rank).Remove(propEntity);
        propEntity.Object.Destroy();
        ShelveProps();
    }

    public void RemoveActiveProp(int rank, int propId) => RemoveProp(FindProp(LevelUtils.ActiveProps, rank, propId));

    public void RemovePassiveProp(int rank, int propId) => RemoveProp(FindProp(LevelUtils.PassiveProps, rank, propId));

    /// <summary>Moves one unit of a party prop onto the slingshot. Another prop of its kind goes back into stock.</summary>
    public void PushProp(PropEntity? propEntity)
    {
        if (propEntity is not { number: > 0 })
            return;
        var held = HeldLike(propEntity);
        if (held is not null && (held.rank, held.id) != (propEntity.rank, propEntity.id))
        {
            while (held.number > 0)
                PopProp(held);
            RemoveCurrentProp(held);
            held = null;
        }
        if (held is not null && held.number >= held.maxNumber)
            return;

        AddProp(propEntity, -1, isUpdateGoods: false);
        held ??= CreateCurrentProp(propEntity);
        held.number++;
        held.Reset();
        held.OnPush();
    }

    /// <summary>Moves one unit of the held prop of that kind back into stock.</summary>
    public void PopProp(PropEntity propEntity)
    {
        if (HeldLike(propEntity) is not { number: > 0 } held)
            return;
        AddProp(held, 1, isUpdateGoods: false);
        held.number--;
        held.OnPop();
        if (held.number <= 0)
            RemoveCurrentProp(held);
    }

    /// <summary>Fills the slot of the prop's kind with a copy that holds no unit yet.</summary>
    public PropEntity CreateCurrentProp(PropEntity propEntity)
    {
        var template = LevelUtils.PropTemplates(KindOf(propEntity), propEntity.rank)[propEntity.id];
        var held = template.CopyAt(propEntity.Position).Require<PropEntity>();
        (held.number, held.isPlus) = (0, propEntity.isPlus);
        SetSlot(KindOf(held), held);
        return held;
    }

    public void RemoveCurrentProp(PropEntity propEntity)
    {
        HeldLike(propEntity)?.Object.Destroy();
        SetSlot(KindOf(propEntity), null);
    }

    public void MoveCurrentPropToQueue()
    {
        foreach (var held in currentAssets.Props)
        {
            if (FindProp(KindOf(held), held.rank, held.id) is { } waiting)
                held.Object.TweenPosition(waiting.Position, QueueMoveSeconds);
        }
    }

    /// <summary>Sends every party prop to its place on the rack, which keeps as many shelves as they need.</summary>
    private void ShelveProps()
    {
        var props = GetAllPropList();
        foreach (var (index, prop) in props.Index())
            prop.Object.TweenPosition(PropPlace(index, prop.Object), QueueMoveSeconds);
        propRack?.Fit(props.Count);
    }

    private static OrderedDictionary<int, List<T>> EmptyRanks<T>() =>
        new(Enumerable.Range(1, LevelUtils.PropRanks).Select(rank => KeyValuePair.Create(rank, new List<T>())));

    private static int KindOf(PropEntity prop) => prop is ActivePropEntity ? LevelUtils.ActiveProps : LevelUtils.PassiveProps;

    private PropEntity? HeldLike(PropEntity prop) =>
        prop is ActivePropEntity ? currentAssets.ActiveProp : currentAssets.PassiveProp;

    private void SetSlot(int kind, PropEntity? prop)
    {
        if (kind == LevelUtils.ActiveProps)
            currentAssets.currentActiveProp = (ActivePropEntity?)prop;
        else
            currentAssets.currentPassiveProp = (PassivePropEntity?)prop;
    }

    private System.Collections.IList ShelfOf(int kind, int rank) =>
        kind == LevelUtils.ActiveProps ? activePropDic[rank] : passivePropDic[rank];

    private static PropEntity? FindProp(int kind, int rank, int id) =>
        LevelUtils.GetProps(kind, rank, containZero: true).Find(prop => prop.id == id);

    /// <summary>
    /// The props wait on the rack behind the slingshot, out of the field, even where the layout has the birds wait in
    /// front of it: they stand on its shelves with their pictures, which ride off the middle of their objects.
    /// </summary>
    private Vector2 PropPlace(int index, SceneObject prop) =>
        (propRack?.SlotPosition(index) ?? PropQueueStart) - (prop.Find(PictureName)?.LocalPosition ?? Vector2.Zero) * PropScale;

    private float PropScale => propRack is null ? 1 : PropRackEntity.PropScale;

    private Vector2 PropQueueStart =>
        slingshotEntity.IfAlive()?.birdLeftTransform.Position ?? initTransform.Position;

    private PropEntity CreateProp(int kind, int rank, int id)
    {
        if (FindProp(kind, rank, id) is { } known)
            return known;
        var template = LevelUtils.PropTemplates(kind, rank)[id];
        var count = GetAllPropList().Count;
        var prop = template.CopyAt(PropPlace(count, template), parent: propTransform).Require<PropEntity>();
        prop.Object.LocalScale = new Vector2(PropScale);
        prop.number = 0;
        ShelfOf(kind, rank).Add(prop);
        prop.Object.SetActive(false);
        propRack?.Fit(count + 1);
        return prop;
    }

    private void ChangeStock(int kind, int rank, int id, int number, bool isUpdateGoods)
    {
        if (number == 0)
            return;
        if (rank == 0)
            rank = LevelUtils.RandomPropRank();
        var prop = id > 0
            ? number > 0 ? CreateProp(kind, rank, id) : FindProp(kind, rank, id)
            : LevelUtils.GetRandomProp(kind, rank, containZero: number > 0);
        if (prop is null)
            return;
        prop.number = Math.Max(0, prop.number + number);
        prop.Object.SetActive(prop.number > 0);
        if (isUpdateGoods)
            SkrinConstant.GoodsListBox?.AddNumberGoodsItem(prop, number);
    }
}
