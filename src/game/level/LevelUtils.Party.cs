namespace Level.Util;

public static partial class LevelUtils
{
    /// <summary>The two kinds of prop.</summary>
    public const int ActiveProps = 1, PassiveProps = 2;

    public const int PropRanks = 4;

    /// <summary>The hero of the run.</summary>
    public static BirdEntity GetBird() => Hub.birdList[0];

    /// <param name="containZero">Includes those that are out of stock.</param>
    public static List<BirdEntity> GetBirdList(bool containZero) => Hub.birdList.FindAll(bird => containZero || bird.number > 0);

    public static int GetBirdNumber() => Hub.birdList.Sum(bird => bird.number);

    public static BirdEntity? GetRandomBird(bool containZero, bool containRare) =>
        Draw(GetBirdList(containZero), bird => containRare || !bird.isRareBird);

    /// <summary>The template of any bird in the game.</summary>
    public static BirdEntity GetRandomAllBird(bool containRare) =>
        Draw(LevelCommonStatic.birdPrefabDic.Values.Select(template => template.Require<BirdEntity>()),
            bird => containRare || !bird.isRareBird)
        ?? throw new InvalidOperationException("没有找到可用的随机鸟");

    /// <summary>What a body's colliders cover; a point where it has none.</summary>
    public static Bounds BoundsOf(BaseBody body) =>
        body.Object.GetAllInChildren<Collider>().Select(collider => collider.Bounds)
            .Aggregate(Bounds.Around(body.Position, Vector2.Zero), (all, next) => all.Including(next));

    /// <summary>The room that a bird takes in the queue.</summary>
    public static float SpacingOf(BirdEntity bird) =>
        bird.IsAlive() && bird.betweenDistance > 0 ? bird.betweenDistance : LevelCommonStatic.birdBetweenDistance;

    /// <summary>The room that the first birds of the queue take together.</summary>
    public static float GetBirdBetweenDistance(int index) => Hub.birdList.Take(index).Sum(SpacingOf);

    public static List<ActivePropEntity> GetActivePropList(int rank, bool containZero) =>
        PropsIn(Hub.activePropDic, rank, containZero);

    public static List<PassivePropEntity> GetPassivePropList(int rank, bool containZero) =>
        PropsIn(Hub.passivePropDic, rank, containZero);

    /// <summary>The active props, then the passive ones.</summary>
    public static List<PropEntity> GetPropList(int rank, bool containZero) =>
        [.. GetActivePropList(rank, containZero), .. GetPassivePropList(rank, containZero)];

    /// <param name="type"><see cref="ActiveProps"/>, <see cref="PassiveProps"/> or <see cref="Any"/>.</param>
    public static List<PropEntity> GetProps(int type, int rank, bool containZero) => type switch
    {
        ActiveProps => [.. GetActivePropList(rank, containZero)],
        PassiveProps => [.. GetPassivePropList(rank, containZero)],
        Any => GetPropList(rank, containZero),
        _ => [],
    };

    public static int GetActivePropNumber() => GetActivePropList(Any, containZero: false).Sum(prop => prop.number);

    public static int GetPassivePropNumber() => GetPassivePropList(Any, containZero: false).Sum(prop => prop.number);

    public static int GetPropNumber() => GetActivePropNumber() + GetPassivePropNumber();

    public static PropEntity? GetRandomProp(int type, int rank, bool containZero) => Draw(GetProps(type, rank, containZero));

    /// <summary>The template of any prop in the game. An open kind or rank is drawn first.</summary>
    public static PropEntity? GetRandomAllProp(int type, int rank)
    {
        if (type == Any)
            type = Chance.Game.Range(ActiveProps, PassiveProps + 1);
        if (rank == Any)
            rank = RandomPropRank();
        return type is ActiveProps or PassiveProps ? Draw(PropTemplates(type, rank).Values)?.Require<PropEntity>() : null;
    }

    public static int RandomPropRank() => Chance.Game.Range(1, PropRanks + 1);

    public static IReadOnlyDictionary<int, SceneObject> PropTemplates(int type, int rank) =>
        (type == ActiveProps ? LevelCommonStatic.activePropPrefabDic : LevelCommonStatic.passivePropPrefabDic)[rank];

    private static List<T> PropsIn<T>(OrderedDictionary<int, List<T>> ranks, int rank, bool containZero) where T : PropEntity =>
    [
        .. ranks.Where(entry => rank == Any || entry.Key == rank)
            .SelectMany(entry => entry.Value)
            .Where(prop => containZero || prop.number > 0),
    ];
}
