namespace Save.Data;

/// <summary>The best results in each area.</summary>
public sealed class AreaData : SaveData
{
    private const int TestAreaId = 0;
    private const int DifficultyCount = ConstantData.MaxDifficulty;

    /// <summary>By area id. An area that has left the game keeps its entry.</summary>
    public Dictionary<int, AreaItemData> itemDic = [];

    /// <summary>The settings of every area but the test area, by id.</summary>
    public static List<AreaConfig> LoadPlayableAreas() =>
        [.. Resources.LoadAll<AreaConfig>("Configs/Area").Where(area => area.id != TestAreaId).OrderBy(area => area.id)];

    public override void InitUpdate()
    {
        foreach (var area in LoadPlayableAreas())
        {
            itemDic.TryAdd(area.id, new AreaItemData(area));
            (itemDic[area.id].title, itemDic[area.id].roundCount) = (area.title, area.roundCount);
        }
    }

    public override IEnumerable<string> FindFaults() =>
        itemDic.SelectMany(entry => FaultsOf(entry.Key, entry.Value), (entry, fault) => $"area {entry.Key}: {fault}");

    private static IEnumerable<string> FaultsOf(int id, AreaItemData item) =>
    [
        .. Outside(id, id, (nameof(item.id), item.id)),
        .. Negative((nameof(item.maxRound), item.maxRound), (nameof(item.maxScore), item.maxScore)),
        .. Negative((nameof(item.currentValue), item.currentValue)),
        .. Outside(0, ConstantData.MaxDifficulty, (nameof(item.successDifficulty), item.successDifficulty)),
        .. Outside(DifficultyCount, DifficultyCount, ("the number of difficulties", item.difficultyRoundList.Count)),
    ];

    public sealed class AreaItemData()
    {
        public int id;
        public string title = "";
        public int roundCount;

        /// <summary>The most rounds passed in one run.</summary>
        public int maxRound;

        public int maxScore;

        /// <summary>The value points paid out so far; a run pays only what it adds to them.</summary>
        public int currentValue;

        /// <summary>The highest difficulty won; 0 for none.</summary>
        public int successDifficulty;

        /// <summary>The heroes that have won here.</summary>
        public List<int> successBirdIdList = [];

        /// <summary>The most rounds passed at each difficulty from 1 up.</summary>
        public List<int> difficultyRoundList = [];

        public AreaItemData(AreaConfig area) : this() =>
            (id, title, roundCount, difficultyRoundList) = (area.id, area.title, area.roundCount, [.. new int[DifficultyCount]]);
    }
}
