namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    private const float VictoryDelaySeconds = 1;

    /// <summary>The run is won or lost, and the hub reads no more input.</summary>
    [Transient] public bool isLevelEnd;

    /// <summary>The run's results are recorded and its score shown as final, until a won run is played on.</summary>
    [Transient] public bool isScoreFinal;

    public Action? OnWinAction;
    public Action? OnLoseAction;

    /// <summary>How many difficulties lie above the old one. Anything but a real difficulty counts as 0.</summary>
    public static int GetDifficultyValue(int currentDifficulty, int oldDifficulty)
    {
        static int Worth(int difficulty) => AreaStatic.IsDifficulty(difficulty) ? difficulty : 0;
        return Math.Max(0, Worth(currentDifficulty) - Worth(oldDifficulty));
    }

    public void PigAttack() => Run(StartPigAttack());

    /// <summary>Settles the round after its last launch or its last pig, and ends the turn.</summary>
    public IEnumerable<Wait> StartPigAttack()
    {
        var pigs = LevelUtils.GetPigList(LevelUtils.Any);
        if (pigs.Count == 0)
            turnEntity.currentLaunchNumber = 0;
        if (turnEntity.currentLaunchNumber <= 1)
            SettleRound(currentAssets.currentRoundRequire, pigs);
        turnEntity.EnterStage(GameStageEnum.EndTurn);
        yield break;
    }

    public void ChangePlayerHealth(int value)
    {
        RunRecord.playerHealth = Math.Max(0, RunRecord.playerHealth + value);
        if (RunRecord.playerHealth == 0)
            CheckWinAndLose();
        Hud?.UpdatePlayerHealth();
    }

    /// <summary>Starts the win or the loss when it is due. A won run that is played on never wins again.</summary>
    public WinAndLoseEnum CheckWinAndLose()
    {
        var isLost = RunRecord.playerHealth <= 0;
        var isWon = turnEntity.currentRound == AreaStatic.CurrentAreaConfig.roundCount + 1 && !RunRecord.isVictory;
        if (!isLost && !isWon)
            return WinAndLoseEnum.None;

        Common.disableOperation = isLevelEnd = true;
        QiudouBehaviorManager.Existing?.HoldForResult();
        Run(isLost ? Lose() : Win());
        return isLost ? WinAndLoseEnum.Lose : WinAndLoseEnum.Win;
    }

    public IEnumerable<Wait> Win()
    {
        if (currentAssets.Bird is { } bird)
        {
            bird.UpdateState(BirdState.Idle);
            MoveIdleAssets();
            MoveCurrentPropToQueue();
        }
        Cameras.disabledDrag = true;
        Cameras.UpdateVirtualCamera();
        AudioManager.Instance.PlayOneShot(Common.winSoundList);
        yield return Wait.Seconds(VictoryDelaySeconds);

        AudioManager.Instance.PlayOneShot(Common.victorySound);
        SkrinConstant.VictoryBox?.Open();
        LevelEnd(isWin: true);
    }

    public IEnumerable<Wait> Lose()
    {
        Cameras.disabledDrag = Common.disableOperation = true;
        AudioManager.Instance.PlayOneShot(Common.loseSoundList);
        SkrinConstant.FailBox?.Open();
        LevelEnd(isWin: false);
        yield break;
    }

    /// <summary>Plays on after a win, without end.</summary>
    public void WinContinue()
    {
        Common.disableOperation = isLevelEnd = isScoreFinal = false;
        QiudouBehaviorManager.Existing?.isHeldByResult = false;
    }

    /// <summary>Records the run's results. A lost run is discarded; a won one can still be continued.</summary>
    public void LevelEnd(bool isWin)
    {
        // A power victory comes here without the check, and in the middle of its flight.
        QuietHeap.End();
        QiudouBehaviorManager.Existing?.HoldForResult();
        (isWin ? OnWinAction : OnLoseAction)?.Invoke();
        RecordResults(isWin);
        isScoreFinal = true;

        // The results reach the disk first: once the run is gone, nothing could earn them again.
        SaveDataStatic.Save(SaveDataConstant.AreaData);
        SaveDataStatic.Save(SaveDataConstant.ValueShopData);
        if (isWin)
            RunRecord.isVictory = true;
        else
            SaveDataConstant.AreaCurrentData = new AreaCurrentData();
        SaveDataStatic.Save(RunRecord);
    }

    /// <summary>Saves the run, so that it can be continued from the first launch of this round.</summary>
    public void SaveCurrentData()
    {
        var hero = LevelUtils.GetBird();
        (RunRecord.bird.id, RunRecord.bird.level, RunRecord.bird.attr) = (hero.id, hero.level, new BaseAttr(hero.defaultAttr));
        (RunRecord.round, RunRecord.score, RunRecord.shopScore) = (turnEntity.currentRound, score, shopScore);
        SaveDataStatic.Save(RunRecord);
    }

    private void ResumeSavedRun()
    {
        var hero = LevelUtils.GetBird();
        hero.level = RunRecord.bird.level;
        var saved = new BaseAttr(RunRecord.bird.attr!);
        // A save that lacks values of the hero's skill, which reads them all, keeps the hero's own for the rest.
        var (values, own) = (saved.skillAttr.valueList, hero.defaultAttr.skillAttr.valueList);
        values.AddRange(own.Skip(values.Count).Select(value => (ValueEntity)value.Clone()));
        hero.defaultAttr = saved;
        hero.attr = new BaseAttr(hero.defaultAttr);
        hero.attr.currentHealth = hero.attr.maxHealth;
        turnEntity.currentRound = RunRecord.round;
        StrengthenManager.Instance.ContinueLevel();
        turnEntity.ContinueLevel();
    }

    private void EnterPigAttack()
    {
        QuietHeap.End();
        turnEntity.EnterStage(GameStageEnum.PigAttack);
        PigAttack();
    }

    private void SettleRound(RoundRequireEntity require, List<PigEntity> pigs)
    {
        var damage = require.GetDamageValue();
        if (damage > 0)
            ChangePlayerHealth(-damage);
        foreach (var pig in pigs)
            pig.Animator?.Play(damage > 0 ? "Laugh" : "Cry");
        turnEntity.ShopScoreResult(require);
        turnEntity.PerTurnSay(require);
        LevelTeach.Raise(LevelTeach.PigsStrikeBack);
    }

    private void RecordResults(bool isWin)
    {
        // The test area has no saved record.
        var area = SaveDataConstant.AreaData.itemDic.GetValueOrDefault(AreaStatic.CurrentArea.id, AreaStatic.CurrentArea);
        var difficulty = SaveDataConstant.ConstantData.difficulty;
        var rounds = turnEntity.currentRound - 1;

        area.maxRound = Math.Max(area.maxRound, rounds);
        // A run at a difficulty without a place in the record, which has no health and ends at once, keeps no best.
        if (AreaStatic.IsDifficulty(difficulty))
            area.difficultyRoundList[difficulty - 1] = Math.Max(area.difficultyRoundList[difficulty - 1], rounds);
        area.maxScore = Math.Max(area.maxScore, score);
        if (difficulty * rounds - area.currentValue is var unpaid and > 0)
        {
            area.currentValue += unpaid;
            ValueShopManager.Instance.ChangeValue(unpaid);
        }

        if (!isWin)
            return;
        area.successDifficulty = Math.Max(area.successDifficulty, difficulty);
        if (!area.successBirdIdList.Contains(AreaStatic.CurrentBirdId))
            area.successBirdIdList.Add(AreaStatic.CurrentBirdId);
    }
}
