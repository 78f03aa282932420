namespace Level.Manager;

/// <summary>Sets up a throw-away run on the test area, so that a test scene needs no area selection.</summary>
public sealed class LevelTestManager : Singleton<LevelTestManager>
{
    private const int TestAreaId = 0;
    private const int TestDifficulty = 4;
    private const int TestHealth = 999;

    public int birdId;
    public int rank = 1;
    public int launchNumber = 1;

    /// <summary>Runs before the area's own change points, which therefore win.</summary>
    public void PerTurn()
    {
        var turn = LevelAssetManager.Instance.turnEntity;
        (turn.launchNumber, turn.currentRank) = (launchNumber, rank);
    }

    protected override void Created()
    {
        base.Created();
        // The test run and whatever it earns live in copies that are dropped with the scene.
        SaveDataStatic.HoldBack();
        GameConstant.GameMode = GameMode.Area;
        AreaStatic.CurrentBirdId = birdId;
        AreaStatic.CurrentAreaId = TestAreaId;
        AreaStatic.CurrentAreaConfig = Resources.Load<AreaConfig>(AreaConfig.PathOf(TestAreaId));
        AreaStatic.CurrentArea = new AreaData.AreaItemData(AreaStatic.CurrentAreaConfig);
        SaveDataConstant.AreaCurrentData = new AreaCurrentData { difficulty = TestDifficulty, playerHealth = TestHealth };
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        SaveDataStatic.GiveBack();
    }
}
