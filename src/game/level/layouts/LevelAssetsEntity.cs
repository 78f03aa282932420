namespace Level.Entity;

/// <summary>A playing field. It is never in play itself: loading copies its pieces into the hub.</summary>
public sealed partial class LevelAssetsEntity : Component, IChecked
{
    public const int TowerRanks = 6;
    public const float DefaultMaxPull = 2.6f;

    public string authorText = "";

    /// <summary>The stars that the showcase gives it.</summary>
    public int rank;

    public bool isQiudouModify;
    public bool isNoCollapse;
    public string modifyText = "";
    public ShowInfoEntity? showInfoEntity;
    public ShowOptionEntity? showOption;

    /// <summary>The difficulty, from 1 to <see cref="TowerRanks"/>, by which rounds draw it.</summary>
    public int towerRank;

    public MapData.MapItemData mapItemData = new();

    /// <summary>Birds granted when a level starts, by id. They stand before the hero in the party.</summary>
    public OrderedDictionary<int, int> initBirdDic = [];

    /// <summary>Active props granted when a level starts, by rank and id, as in "2_5".</summary>
    public OrderedDictionary<string, int> initActiveDic = [];

    /// <summary>Passive props granted when a level starts, by rank and id, as in "2_5".</summary>
    public OrderedDictionary<string, int> initPassiveDic = [];

    [Transient] public SceneObject initTransform = null!;

    /// <summary>The birds wait on the right of the slingshot.</summary>
    public bool isInitRight;

    public QiudouOptionEntity? qiudouOption;
    public float birdSlingshotMaxDistance = DefaultMaxPull;

    public SceneObject? backgroundRootObj;
    public SceneObject? terrainRootObj;
    public SceneObject? buildingRootObj;
    public SceneObject? pigRootObj;
    public SceneObject? slingshotRootObj;

    public IEnumerable<string> FindFaults()
    {
        if (towerRank is < 0 or > TowerRanks)
            yield return $"towerRank runs from 1 to {TowerRanks}, or is 0 for a layout that is no round's";
        if (towerRank > 0 && terrainRootObj?.GetInChildren<TerrainEntity>() is null)
            yield return "the layout has no terrain";
        if (slingshotRootObj?.GetInChildren<SlingshotEntity>() is null)
            yield return "the layout has no slingshot";
        foreach (var key in initActiveDic.Keys.Concat(initPassiveDic.Keys).Where(key => ParsePropKey(key) is null))
            yield return $"\"{key}\" is not a prop's rank and id, as in \"2_5\"";
    }

    private static (int Rank, int Id)? ParsePropKey(string key) =>
        key.Split('_') is [var first, var second] && int.TryParse(first, out var rank) && int.TryParse(second, out var id)
            ? (rank, id)
            : null;
}
