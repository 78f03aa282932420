namespace Save.Data;

/// <summary>The run in progress. It has a file of its own, which only the level writes.</summary>
public sealed class AreaCurrentData : SaveData
{
    public const string File = "Area/CurrentData.json";

    private const int RankCount = 6;
    private const int MaxRound = 1_000_000;

    /// <summary>The area's id; 0 when there is no run.</summary>
    public int id;

    public int round;
    public int playerHealth;

    /// <summary>The companion has remarked on low health in this run.</summary>
    public bool lowHealthSay;

    public int difficulty;
    public int score;
    public int shopScore;

    /// <summary>The area's last round was passed.</summary>
    public bool isVictory;

    public int winStreak;
    public int loseStreak;
    public BirdEntity bird = new();

    /// <summary>The owned upgrades, in the order they were taken.</summary>
    public List<StrengthenItemData> strengthenList = [];

    /// <summary>The layout being played, below "Prefabs/Area/"; empty between rounds.</summary>
    public string currentLevelPath = "";

    /// <summary>By rank, the layouts not yet drawn in this run.</summary>
    public Dictionary<int, List<string>> levelDic =
        Enumerable.Range(1, RankCount).ToDictionary(rank => rank, _ => new List<string>());

    public AreaCurrentData() => (savePath, isAutoSave) = (File, false);

    public void Save() => SaveDataStatic.Save(this);

    /// <summary>Puts the stored run in the registry, in place of whichever is there.</summary>
    public void Load() => SaveDataStatic.Load(nameof(AreaCurrentData));

    /// <summary>
    /// Naming a layout, area or hero that the game lacks is no damage: continuing copes, and the file is kept. A path that
    /// climbs out of the layouts is, and so is a negative id, which names nothing that ever was.
    /// </summary>
    public override IEnumerable<string> FindFaults()
    {
        var counts = Negative((nameof(playerHealth), playerHealth), (nameof(score), score), (nameof(shopScore), shopScore),
            (nameof(winStreak), winStreak), (nameof(loseStreak), loseStreak), ("the hero's level", bird.level),
            (nameof(id), id), ("the hero's id", bird.id));
        var roundAndDifficulty = Outside(0, MaxRound, (nameof(round), round))
            .Concat(Outside(0, ConstantData.MaxDifficulty, (nameof(difficulty), difficulty)));
        var upgrades = strengthenList.SelectMany(item => Outside(1, StrengthenConfig.MaxLevel, ($"the level of upgrade {item.id}", item.level)));
        var missingRanks = Enumerable.Range(1, RankCount).Except(levelDic.Keys).Select(rank => $"there is no list of layouts for rank {rank}");
        var layouts = levelDic.Values.SelectMany(paths => paths).Prepend(currentLevelPath);
        var strayLayouts = layouts.Where(LeavesTheLayouts).Select(path => $"the layout \"{path}\" is not among the layouts");
        return [.. counts, .. roundAndDifficulty, .. upgrades, .. missingRanks, .. strayLayouts];
    }

    /// <summary>The game writes only paths below the layout folder, so one that climbs out of it was not written by it.</summary>
    private static bool LeavesTheLayouts(string path) =>
        Path.IsPathRooted(path) || path.Split('/', '\\').Contains("..");

    /// <summary>The hero. The attributes are shared with the bird it is made from, not copied.</summary>
    public sealed class BirdEntity()
    {
        public int id;
        public BaseAttr? attr;
        public int level;

        public BirdEntity(Bird.Entity.BirdEntity bird) : this() => (id, attr, level) = (bird.id, bird.attr, bird.level);

        public BirdEntity(BirdEntity saved) : this() => (id, attr, level) = (saved.id, saved.attr, saved.level);
    }

    /// <summary>An owned upgrade.</summary>
    public sealed class StrengthenItemData
    {
        public StrengthenType type;
        public int definedBirdId;
        public int id;
        public int level;

        /// <summary>It has evolved.</summary>
        public bool isPlus;

        public static StrengthenItemData Create(StrengthenConfig config) =>
            new() { type = config.type, definedBirdId = config.definedBirdId, id = config.id, level = 1 };
    }
}
