namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    private const float QueueMoveSeconds = 0.5f;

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
        var place = BirdPlace(birdList.Count, template.Require<BirdEntity>());
        var bird = template.CopyAt(place, parent: birdTransform).Require<BirdEntity>();
        bird.number = 0;
        birdList.Add(bird);
        bird.InitAttr();
        bird.Object.SetActive(false);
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
        foreach (var (index, bird) in birdList.Index().Where(entry => entry.Item.stateType == BirdState.Idle))
        {
            bird.Object.TweenRotation(0, QueueMoveSeconds);
            bird.Object.TweenPosition(BirdPlace(index, bird), QueueMoveSeconds);
        }
        ShelveProps();
    }

    private BirdEntity? FindBird(int id) => birdList.Find(bird => bird.id == id);

    private Vector2 BirdPlace(int index, BirdEntity bird) =>
        initTransform.Position + QueueDirection * (LevelUtils.GetBirdBetweenDistance(index) + LevelUtils.SpacingOf(bird));
}
