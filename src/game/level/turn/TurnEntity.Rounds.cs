namespace Level.Entity;

public sealed partial class TurnEntity
{
    private const int ClearedBonus = 5;
    private const int LowHealth = 9;
    private const float FewPigsLeft = 0.3f;

    /// <summary>From 1; 0 before the first turn.</summary>
    public int currentRound;

    /// <summary>The launches that a round gives.</summary>
    public int launchNumber = 1;

    /// <summary>The launches left in this round, the current one included.</summary>
    public int currentLaunchNumber;

    /// <summary>The launches the player still has in this round: the current one counts only until its bird has flown.</summary>
    public int LaunchesLeft => Math.Max(0, currentStage >= GameStageEnum.Launch ? currentLaunchNumber - 1 : currentLaunchNumber);

    public int currentRank;

    /// <summary>The template of the round's background, not the one on screen.</summary>
    public BackgroundEntity? currentBackgroundEntity;

    /// <summary>The template of the round's layout.</summary>
    public LevelAssetsEntity currentLevelAssetsEntity = null!;

    /// <summary>The round has a fixed layout, and falling short of its requirement is far worse.</summary>
    public bool isBoss;

    /// <summary>The groups of the companion's fixed lines about a round's outcome.</summary>
    private enum RoundComment { Cleared = 100, Passed = 200, NearMiss = 300, Failed = 400, LowHealth = 500 }

    private static AreaConfig Area => AreaStatic.CurrentAreaConfig;

    /// <summary>Begins the next round.</summary>
    public void PerTurn()
    {
        var key = Area.KeyOf(++currentRound);
        // Only a test scene has a harness.
        LevelTestManager.Existing?.PerTurn();
        ApplyChangePoint(key);
        ChooseLayout(key, savedLayout: null);

        StrengthenManager.Instance.RefreshRoundDamage();
        OnPerTurnAction?.Invoke();
        if (!Hub.isLevelEnd)
            Hub.RefreshCurrentLevel();
    }

    /// <summary>Restarts the saved round with all its launches, on the saved layout if the game still has it.</summary>
    public void ContinueLevel()
    {
        var key = Area.KeyOf(currentRound);
        for (var passed = 1; passed <= key; passed++)
            ApplyChangePoint(passed);
        ChooseLayout(key, LevelAssetManager.FindLayout(RunRecord.currentLevelPath));

        OpenTurnRecord();
        AnnounceTurn();
        OnPerTurnAction?.Invoke();
        Hub.RefreshCurrentLevel();
    }

    /// <summary>Pays for the round. A streak of losses pays as well as one of wins, so that a player can catch up.</summary>
    public void ShopScoreResult(RoundRequireEntity require)
    {
        var run = RunRecord;
        // A round that costs no health is won: it adds to the streak of wins and ends one of losses, and the other way round.
        if (require.damageValue == 0)
        {
            run.winStreak++;
            run.loseStreak = 0;
        }
        else
        {
            run.winStreak = 0;
            run.loseStreak++;
        }
        var pay = (run.winStreak + run.loseStreak) switch { <= 1 => 10, <= 3 => 13, <= 5 => 15, _ => 20 };
        Hub.ChangeShopScore(require.remainRatio == 0 ? pay + ClearedBonus : pay);
    }

    /// <summary>Has the companion comment on the round.</summary>
    public void PerTurnSay(RoundRequireEntity require)
    {
        if (QiudouManager.Existing?.qiudouObj is null || RunRecord.playerHealth <= 0)
            return;
        var comment = require switch
        {
            _ when RunRecord is { playerHealth: <= LowHealth, lowHealthSay: false } => RoundComment.LowHealth,
            { remainRatio: 0 } => RoundComment.Cleared,
            { damageValue: 0 } => RoundComment.Passed,
            { remainRatio: < FewPigsLeft } => RoundComment.NearMiss,
            _ => RoundComment.Failed,
        };
        RunRecord.lowHealthSay |= comment == RoundComment.LowHealth;
        QiudouBehaviorUtils.TalkImmediate((int)comment, SayType.Fixed, false);
        OnSayAction?.Invoke();
    }

    private void ApplyChangePoint(int key)
    {
        launchNumber = Area.launchNumberDic.GetValueOrDefault(key, launchNumber);
        currentRank = Area.rankDic.GetValueOrDefault(key, currentRank);
        if (Area.backgroundDic.TryGetValue(key, out var id))
            currentBackgroundEntity = LevelCommonStatic.backgroundPrefabDic[id].GetInChildren<BackgroundEntity>();
    }

    private void ChooseLayout(int key, LevelAssetsEntity? savedLayout)
    {
        var fixedLayout = Area.layerLevelDic.GetValueOrDefault(key)?.GetInChildren<LevelAssetsEntity>();
        isBoss = fixedLayout is not null;
        if (isBoss)
            RunRecord.currentLevelPath = "";
        currentLevelAssetsEntity = fixedLayout ?? savedLayout ?? Hub.GetRankLevel(currentRank);
        currentLaunchNumber = launchNumber;
    }
}
