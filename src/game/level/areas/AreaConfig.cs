namespace Level.Config;

/// <summary>An area's settings. Its maps are change points by round key: a value holds until the next entry.</summary>
public sealed class AreaConfig : Asset, IChecked
{
    /// <summary>As the round count: every round is like the first, and the area is never won.</summary>
    private const int Unchanging = -1;

    /// <summary>Also the file's name. 0 is the test area.</summary>
    public int id;

    public string title = "";
    public string desc = "";

    /// <summary>The rounds that win the area. Later rounds repeat its schedule.</summary>
    public int roundCount;

    public int maxStrengthenSkillCount;
    public int maxStrengthenAttrCount;
    public int shopIntervalRound;
    public float pigGrowRate = 0.1f;
    public float buildingGrowRate = 0.1f;

    public Dictionary<int, int> launchNumberDic = [];
    public Dictionary<int, int> backgroundDic = [];
    public Dictionary<int, int> rankDic = [];

    /// <summary>The boss rounds: a fixed layout for exactly that key.</summary>
    public Dictionary<int, SceneObject> layerLevelDic = [];

    public static string PathOf(int id) => $"Configs/Area/{id}";

    /// <summary>The key under which the maps describe a round.</summary>
    public int KeyOf(int round) => roundCount switch { 0 => round, Unchanging => 1, _ => (round - 1) % roundCount + 1 };

    public bool IsShopRound(int round) => shopIntervalRound > 0 && round % shopIntervalRound == 0;

    public IEnumerable<string> FindFaults()
    {
        if (Path != PathOf(id))
            yield return $"the settings of area {id} must be in {PathOf(id)}";
        if (id != 0 && !(launchNumberDic.ContainsKey(1) && backgroundDic.ContainsKey(1) && rankDic.ContainsKey(1)))
            yield return "round 1 needs its launches, its background and its rank";
        if (rankDic.Values.Any(rank => rank is < 1 or > LevelAssetsEntity.TowerRanks))
            yield return $"ranks run from 1 to {LevelAssetsEntity.TowerRanks}";
    }
}
