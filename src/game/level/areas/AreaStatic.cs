namespace Level.Static;

/// <summary>The chosen area and hero, which outlive scenes, and the two ways into a run.</summary>
public static class AreaStatic
{
    private static readonly Dictionary<int, int> HealthByDifficulty = new() { [1] = 999, [2] = 100, [3] = 75, [4] = 50 };

    static AreaStatic() => Runtime.Stopped += () =>
        (CurrentArea, CurrentAreaConfig, CurrentAreaId, CurrentBirdId, IsContinueLevel) = (new(), null!, 0, 0, false);

    /// <summary>The progress record of the run's area.</summary>
    public static AreaData.AreaItemData CurrentArea { get; set; } = new();

    /// <summary>Null until an area has been chosen.</summary>
    public static AreaConfig CurrentAreaConfig { get; set; } = null!;

    public static int CurrentAreaId { get; set; }
    public static int CurrentBirdId { get; set; }

    /// <summary>The level resumes the saved run. Its first layout swap clears this.</summary>
    public static bool IsContinueLevel { get; set; }

    /// <summary>There is a saved run, and the game still has its area and its hero.</summary>
    public static bool CanContinue => SaveDataConstant.AreaCurrentData is { id: not 0, bird.attr: not null } run
        && IsDifficulty(run.difficulty)
        && SaveDataConstant.AreaData.itemDic.ContainsKey(run.id)
        && Resources.Exists<AreaConfig>(AreaConfig.PathOf(run.id))
        && LevelCommonStatic.birdPrefabDic.ContainsKey(run.bird.id);

    public static bool IsDifficulty(int difficulty) => HealthByDifficulty.ContainsKey(difficulty);

    /// <summary>Starts a run of <see cref="CurrentAreaConfig"/> with the hero <see cref="CurrentBirdId"/>.</summary>
    public static void NewLevel()
    {
        var difficulty = SaveDataConstant.ConstantData.difficulty;
        SaveDataConstant.AreaCurrentData = new AreaCurrentData
        {
            id = CurrentAreaConfig.id,
            difficulty = difficulty,
            playerHealth = HealthByDifficulty.GetValueOrDefault(difficulty),
        };
        Enter(isContinued: false);
    }

    /// <summary>Resumes the saved run, if it <see cref="CanContinue"/>.</summary>
    public static void ContinueLevel()
    {
        if (!CanContinue)
            return;
        var run = SaveDataConstant.AreaCurrentData;
        CurrentAreaConfig = Resources.Load<AreaConfig>(AreaConfig.PathOf(run.id));
        CurrentBirdId = run.bird.id;
        SaveDataConstant.ConstantData.difficulty = run.difficulty;
        Enter(isContinued: true);
    }

    public static void SetCurrentArea(AreaData.AreaItemData areaEntity) => CurrentArea = areaEntity;

    private static void Enter(bool isContinued)
    {
        GameConstant.GameMode = GameMode.Area;
        IsContinueLevel = isContinued;
        CurrentAreaId = CurrentAreaConfig.id;
        SetCurrentArea(SaveDataConstant.AreaData.itemDic[CurrentAreaId]);
        GameUtils.LoadScene("Level");
    }
}
