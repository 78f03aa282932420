namespace Level.Entity;

/// <summary>What one launch achieved.</summary>
public record struct TurnInfoStruct
{
    public int killPigCount;
    public int killBuildingCount;
    public int score;
}

/// <summary>Where a run stands. A turn is one launch, and a round is a set number of launches against one layout.</summary>
public sealed partial class TurnEntity
{
    /// <summary>The turns started in this level.</summary>
    public int count;

    public GameStageEnum currentStage;
    public TurnInfoStruct currentTurnInfo;
    public TurnInfoStruct preTurnInfo;
    public bool isQiudouSay;

    public Action? OnPerTurnAction;
    public Action? OnStartTurnAction;
    public Action? OnPreparationAction;
    public Action? OnDrawBowAction;
    public Action? OnLaunchAction;
    public Action? OnPigAttackAction;
    public Action? OnSayAction;
    public Action? OnEndTurnAction;

    private static LevelAssetManager Hub => LevelAssetManager.Instance;
    private static AreaCurrentData RunRecord => SaveDataConstant.AreaCurrentData;

    public void EnterStage(GameStageEnum stage)
    {
        currentStage = stage;
        switch (stage)
        {
            case GameStageEnum.StartTurn: StartTurn(); break;
            case GameStageEnum.Preparation: Preparation(); break;
            case GameStageEnum.DrawBow: DrawBow(); break;
            case GameStageEnum.Launch: Launch(); break;
            case GameStageEnum.PigAttack: PigAttack(); break;
            case GameStageEnum.EndTurn: EndTurn(); break;
        }
        // A launch spends one, and a round that ends early spends the rest.
        if (stage != GameStageEnum.StartTurn)
            SkrinConstant.GameMainBox?.UpdateRoundInfo();
    }

    /// <summary>Spends a launch, and begins the next round when none is left.</summary>
    public void StartTurn()
    {
        OpenTurnRecord();
        if (--currentLaunchNumber <= 0)
            PerTurn();
        AnnounceTurn();
    }

    public void Preparation() => OnPreparationAction?.Invoke();

    public void DrawBow()
    {
        AudioManager.Instance.PlayOneShot(LevelCommonManager.Instance.slingshotSound);
        LevelCommonManager.Instance.disableDamage = false;
        foreach (var prop in Hub.currentAssets.Props)
            prop.Object.SetParent(Hub.currentAssets.Bird?.Object);
        OnDrawBowAction?.Invoke();
    }

    public void Launch()
    {
        if (Hub.currentAssets.Bird is { } bird)
            Hub.currentAssets.currentScore.birdId = bird.id;
        OnLaunchAction?.Invoke();
    }

    public void PigAttack() => OnPigAttackAction?.Invoke();

    public void EndTurn() => OnEndTurnAction?.Invoke();

    private void OpenTurnRecord()
    {
        (preTurnInfo, currentTurnInfo) = (currentTurnInfo, default);
        isQiudouSay = false;
        count++;
    }

    private void AnnounceTurn()
    {
        SkrinConstant.GameMainBox?.UpdateRoundInfo();
        OnStartTurnAction?.Invoke();
    }
}
