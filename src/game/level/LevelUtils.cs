namespace Level.Util;

/// <summary>Questions about the pigs, buildings and party in play. Nothing here changes them, and every list is new.</summary>
public static partial class LevelUtils
{
    /// <summary>As a type, kind or rank: all of them.</summary>
    public const int Any = -1;

    private const string QidoPigName = "秋猪";

    private static LevelAssetManager Hub => LevelAssetManager.Instance;

    public static List<PigEntity> GetPigList(int pigType) => Hub.pigList.FindAll(pig => IsPig(pig, pigType));

    public static PigEntity? GetNearestPig(Vector2 currentPosition, int pigType) =>
        Nearest(Hub.pigList, currentPosition, pigType, IsPig);

    public static PigEntity? GetHealthMaxPig(int pigType) =>
        GetPigList(pigType).Where(pig => pig.attr.currentHealth > 0).MaxBy(pig => pig.attr.currentHealth);

    public static PigEntity? GetRandomPig(int pigType) => Draw(Hub.pigList, pig => IsPig(pig, pigType));

    public static bool HasQidoPig() => Hub.pigList.Exists(pig => pig.IsAlive() && pig.Name == QidoPigName);

    /// <summary>By the material that they have now. A building that only holds others is left out.</summary>
    public static List<BuildingEntity> GetBuildingList(int buildingType) =>
        Hub.buildingList.FindAll(building => IsBuilding(building, buildingType));

    public static BuildingEntity? GetNearestBuilding(Vector2 currentPosition, int buildingType, bool containStatic) =>
        Nearest(Hub.buildingList, currentPosition, buildingType, containStatic ? IsBuilding : IsBreakableBuilding);

    public static BuildingEntity? GetRandomBuilding(int buildingType, bool containStatic) =>
        Draw(Hub.buildingList, building => IsBuilding(building, buildingType) && (containStatic || !building.isStatic));

    /// <summary>The corner of the grid cell that the most pigs and buildings overlap; the origin in an empty field.</summary>
    /// <param name="halfRange">The grid starts this far left of the origin and below it.</param>
    public static Vector2 FindMostDense(float gridSize, float halfRange)
    {
        var counts = new Dictionary<Vector2, int>();
        var (best, bestCount) = (Vector2.Zero, 0);
        var offset = new Vector2(halfRange);
        foreach (var body in Hub.buildingList.Concat<BaseBody>(Hub.pigList))
        {
            if (body.IfAlive()?.Get<Collider>()?.Bounds is not { } bounds)
                continue;
            var (low, high) = ((bounds.Min + offset) / gridSize, (bounds.Max + offset) / gridSize);
            for (var x = MathF.Floor(low.X); x <= MathF.Ceiling(high.X); x++)
            {
                for (var y = MathF.Floor(low.Y); y <= MathF.Ceiling(high.Y); y++)
                {
                    var corner = new Vector2(x, y) * gridSize - offset;
                    var count = counts[corner] = counts.GetValueOrDefault(corner) + 1;
                    if (count > bestCount)
                        (best, bestCount) = (corner, count);
                }
            }
        }
        return best;
    }

    private static bool IsPig(PigEntity pig, int type) => pig.IsAlive() && (type == Any || (int)pig.pigType == type);

    private static bool IsBuilding(BuildingEntity building, int type) =>
        building.IsAlive() && !building.isParentBuilding && (type == Any || building.buildingTypeIndex == type);

    private static bool IsBreakableBuilding(BuildingEntity building, int type) =>
        IsBuilding(building, type) && !building.isStatic;

    /// <summary>The earlier of two that are equally near. Homing bullets ask every frame, so it allocates nothing.</summary>
    private static T? Nearest<T>(List<T> bodies, Vector2 position, int type, Func<T, int, bool> admits) where T : BaseBody
    {
        var (nearest, least) = (default(T), float.MaxValue);
        foreach (var body in bodies)
        {
            if (admits(body, type) && body.Position.DistanceTo(position) is var distance && distance < least)
                (nearest, least) = (body, distance);
        }
        return nearest;
    }

    /// <summary>A uniform draw among the items that are accepted; null if there is none.</summary>
    private static T? Draw<T>(IEnumerable<T> items, Func<T, bool>? accepts = null) where T : class =>
        items.Where(accepts ?? (_ => true)).ToList() is [_, ..] accepted ? Chance.Game.Pick(accepted) : null;
}
