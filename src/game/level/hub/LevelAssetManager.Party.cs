namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    private const float QueueMoveSeconds = 0.5f;

    /// <summary>How far the queue may run from its start and still stand clear of the field's edge.</summary>
    private const float QueueRoom = 9.5f;

    /// <summary>One bird of each kind in the party, those out of stock too. The first is the hero.</summary>
    public readonly List<BirdEntity> birdList = [];

    /// <summary>Where the queue of waiting birds and props starts.</summary>
    [Transient] public SceneObject initTransform = null!;

    /// <summary>The queue runs to the right of its start, and the targets stand on the left.</summary>
    [Transient] public bool isInitRight;

    private Vector2 QueueDirection => isInitRight ? Vectors.Right : Vectors.Left;

    /// <summary>Changes a bird's stock. An id of 0 or less picks a bird of the party that is not rare.</summary>
    /// <param name="isUpdateGoods">Shows the change in the pickup list.</param>
    public void AddBird(int birdId, int number, bool isUpdateGoods)
    {
        var bird = birdId > 0
            ? number > 0 ? CreateBird(birdId) : FindBird(birdId)
            : LevelUtils.GetRandomBird(containZero: number >= 0, containRare: false);
        if (bird is null)
            return;
        bird.number = Math.Max(0, bird.number + number);
        bird.Object.SetActive(bird.number > 0);
        if (isUpdateGoods)
            SkrinConstant.GoodsListBox?.AddNumberGoodsItem(bird, number);
    }

    /// <summary>The party's bird of that kind. A new one joins the end of the queue, hidden and without stock.</summary>
    public BirdEntity CreateBird(int birdId)
    {
        if (FindBird(birdId) is { } known)
            return known;
        var template = LevelCommonStatic.birdPrefabDic[birdId];
        var bird = template.CopyAt(initTransform.Position, parent: birdTransform).Require<BirdEntity>();
        bird.number = 0;
        birdList.Add(bird);
        bird.InitAttr();
        var (offsets, isSqueezed) = QueueOffsets();
        bird.Position = BirdPlace(birdList.Count - 1, offsets);
        bird.Object.SetActive(false);
        // The birds that were waiting already close up too.
        if (isSqueezed)
            MoveIdleAssets();
        return bird;
    }

    public void RemoveBird(int birdId)
    {
        if (FindBird(birdId) is not { } bird)
            return;
        birdList.Remove(bird);
        bird.Object.Destroy();
    }

    /// <summary>Makes a bird that is in stock the current one.</summary>
    public void PushBird(int id)
    {
        if (!Common.disableOperation && FindBird(id) is { number: > 0 } bird)
            currentAssets.currentBird = bird;
    }

    public void PopBird(BirdEntity bird)
    {
        if (!Common.disableOperation && currentAssets.currentBird == bird)
            currentAssets.currentBird = null;
    }

    /// <summary>Sends the waiting birds and the party's props back to their places in the queue.</summary>
    public void MoveIdleAssets()
    {
        var (offsets, _) = QueueOffsets();
        foreach (var (index, bird) in birdList.Index().Where(entry => entry.Item.stateType == BirdState.Idle))
        {
            bird.Object.TweenRotation(0, QueueMoveSeconds);
            bird.Object.TweenPosition(BirdPlace(index, offsets), QueueMoveSeconds);
        }
        foreach (var (index, prop) in GetAllPropList().Index())
            prop.Object.TweenPosition(PropPlace(index), QueueMoveSeconds);
    }

    private BirdEntity? FindBird(int id) => birdList.Find(bird => bird.id == id);

    private Vector2 BirdPlace(int index, List<float> offsets) => initTransform.Position + QueueDirection * offsets[index];

    /// <summary>
    /// How far each bird of the list stands from the start of the queue. A bird keeps its own spacing from the one waiting
    /// before it, or more where their pictures would touch; one on the slingshot or in the air leaves no gap. A party too
    /// long for the room is drawn closer together.
    /// </summary>
    private (List<float> Offsets, bool IsSqueezed) QueueOffsets()
    {
        List<float> offsets = [];
        BirdEntity? before = null;
        foreach (var bird in birdList)
        {
            if (bird.stateType != BirdState.Idle)
            {
                offsets.Add(offsets is [.., var last] ? last : 0);
                continue;
            }
            var spacing = LevelUtils.SpacingOf(bird);
            offsets.Add(before is null ? spacing : offsets[^1] + Math.Max(spacing, LevelUtils.QueueGap(before, bird)));
            before = bird;
        }
        if (offsets is not [.., > QueueRoom])
            return (offsets, false);
        var squeeze = QueueRoom / offsets[^1];
        return (offsets.ConvertAll(offset => offset * squeeze), true);
    }
}
