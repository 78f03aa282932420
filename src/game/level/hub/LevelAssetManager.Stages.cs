namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    private const float LoadSeconds = 0.3f;
    private const float FollowDelaySeconds = 0.2f;
    private const float CallGapSeconds = 0.2f;
    private const int MaxOinks = 10;

    /// <summary>The player asked to skip the pigs' attack of this turn.</summary>
    [Transient] public bool pigAttackSkip;

    /// <summary>Raised whenever the slingshot is loaded.</summary>
    public Action? OnConfirmCurrentAssetsAction;

    /// <summary>Raised by the flying bird, every frame.</summary>
    public Action? OnLaunchUpdateAction;

    private Tween? _loadTween;

    private bool IsHeroOffSlingshot => birdList.Count > 0 && currentAssets.Bird is not { number: > 0 };

    public void StartTurn()
    {
        if (CheckWinAndLose() != WinAndLoseEnum.None)
            return;
        turnEntity.EnterStage(GameStageEnum.Preparation);
        if (birdList.Count == 0)
            return;

        Run(turnEntity.preTurnInfo.killPigCount < 1 ? PlayPigOinkSound() : PlayBirdIdleSound());
        ReturnCamera();
        DestroyNullBuilding();
        QiudouManager.Existing?.CloseQiudouCollider();
        Hud?.OpenBirdInfo();
        OpenPreparationStage();
        LevelTeach.Raise(LevelTeach.Launch, LevelTeach.Skill, LevelTeach.Next);
        // The page on bosses warns before the first boss round is played, since what it warns of ends the round.
        if (turnEntity.isBoss)
            LevelTeach.Raise(LevelTeach.BossStanding);
        if (IsFieldCut)
            LevelTeach.Raise(LevelTeach.LookAround);
    }

    public void OpenPreparationStage()
    {
        Cameras.UpdateVirtualCamera();
        currentAssets.Bird?.UpdateState(BirdState.Idle);
        PushBird(LevelUtils.GetBird().id);
        ConfirmCurrentAssets();
    }

    public void ConfirmCurrentAssets()
    {
        OnConfirmCurrentAssetsAction?.Invoke();
        ReturnCamera();
        if (currentAssets.Bird is not { } bird)
            return;
        MoveCurrentAssetsToSlingshot();
        bird.UpdateState(BirdState.Preparation);
        Hud?.OpenBirdInfo();
        WarmPools(bird);
    }

    /// <summary>
    /// While the bird waits at the slingshot, so that the first burst of its flight makes no copies; then the heap is
    /// left alone until the flight ends, so that no collection stutters it.
    /// </summary>
    private void WarmPools(BirdEntity bird)
    {
        PoolWarming.Warm([
            .. bird.Object.GetAllInChildren<Component>(), .. StrengthenManager.Instance.hasStrengthenList, LevelCommonManager.Existing,
            this, QiudouManager.Existing]);
        BuffManager.GetInstance()?.PrepareClones();
        FirstUses.Prepare();
        bird.PrepareSkill();
        QuietHeap.Begin();
    }

    public void MoveCurrentAssetsToSlingshot()
    {
        if (currentAssets.Bird is { } bird)
        {
            bird.Object.TweenRotation(0, LoadSeconds);
            _loadTween = bird.Object.TweenPosition(SlingshotCenter, LoadSeconds);
            bird.PlayAnimationByName("Select", false);
        }
        currentAssets.ActiveProp?.Object.TweenPosition(SlingshotCenter, LoadSeconds);
        currentAssets.PassiveProp?.Object.TweenPosition(SlingshotCenter, LoadSeconds);
    }

    public void BirdLaunch()
    {
        if (currentAssets.Bird is not { } bird)
            return;
        bird.OnLaunch();
        Hud?.OpenNext();
        OpenBirdPropSkillButton();
        QiudouManager.Existing?.OpenQiudouCollider();
        bird.UpdateState(BirdState.Launch);
        Run(CameraFollowBird());
        turnEntity.EnterStage(GameStageEnum.Launch);
    }

    public void OpenBirdPropSkillButton()
    {
        if (currentAssets.ActiveProp is not null)
            SkrinConstant.PropSkillBox?.Open();
    }

    /// <summary>Takes up the flight after a moment, unless it has ended by then and the next bird waits on the slingshot.</summary>
    public IEnumerable<Wait> CameraFollowBird()
    {
        var turn = turnEntity.count;
        yield return Wait.Seconds(FollowDelaySeconds);
        if (turnEntity.count == turn && currentAssets.Bird is { stateType: BirdState.Launch } bird)
            Cameras.virtualCamera.Follow = bird.Object;
    }

    /// <summary>Ends the flight, unless the bird refuses to die yet.</summary>
    public void DeathCurrentBird()
    {
        if (currentAssets.Bird?.Death() != false && turnEntity.currentStage == GameStageEnum.Launch)
            EnterPigAttack();
    }

    public void EndTurn()
    {
        Hud?.CloseNext();
        pigAttackSkip = false;
        turnEntity.EnterStage(GameStageEnum.StartTurn);
    }

    public IEnumerable<Wait> PlayBirdIdleSound() => CallInTurn(birdList, birdList.Count, bird => bird.idleSoundList);

    public IEnumerable<Wait> PlayPigOinkSound() => CallInTurn(pigList, MaxOinks, pig => pig.oinkSoundList);

    private static IEnumerable<Wait> CallInTurn<T>(List<T> callers, int limit, Func<T, List<AudioClip>> callsOf)
        where T : BaseBody
    {
        for (var i = 0; i < limit && i < callers.Count && callers[i].IsAlive(); i++)
        {
            AudioManager.Instance.PlayOneShot(callsOf(callers[i]));
            yield return Wait.Seconds(CallGapSeconds);
        }
    }

    private static void ReturnCamera()
    {
        Cameras.disabledDrag = false;
        Cameras.UpdateVirtualCamera();
    }

    /// <summary>Only a launch moves the turn on, so a hero that died or ran out before it comes back.</summary>
    private void ReloadHero()
    {
        holdSlingshot = false;
        if (LevelUtils.GetBird() is { number: <= 0 } hero)
            AddBird(hero.id, 1, isUpdateGoods: false);
        if (turnEntity.currentStage != GameStageEnum.Preparation)
            turnEntity.EnterStage(GameStageEnum.Preparation);
        OpenPreparationStage();
    }
}
