namespace Strengthen.Manager;

/// <summary>Owns the run's upgrades, and takes, raises, evolves, revokes and rebuilds them.</summary>
public sealed partial class StrengthenManager : Singleton<StrengthenManager>
{
    /// <summary>The owned upgrades, in the order in which they were taken.</summary>
    [Transient] public List<StrengthenEntity> hasStrengthenList = [];

    /// <summary>What the hero may get in this run. Built on first use, so that the hub may start first.</summary>
    public List<StrengthenConfig> allStrengthenList => field ??= InitAllStrengthenList();

    /// <summary>The saved items, which are the truth about what is owned and at which level.</summary>
    private static List<AreaCurrentData.StrengthenItemData> Items => SaveDataConstant.AreaCurrentData.strengthenList;

    /// <summary>One step up: takes the upgrade, raises it or, at the top level, evolves it. The caller saves.</summary>
    public void ExecStrengthen(StrengthenConfig? config)
    {
        if (config is null)
            return;
        if (GetStrengthenData(config) is not { } item)
        {
            var entity = Own(config);
            Items.Add(AreaCurrentData.StrengthenItemData.Create(config));
            entity.OnFirstConfirm();
            entity.OnFirstAndContinue();

            // Taken between flights, so that its first effects and shots in a flight make no copies, and its first hit
            // does not lay out its row of the round's damage (which it did for every upgrade without one).
            PoolWarming.Warm([entity]);
            SkrinConstant.RoundDamageBox?.RefreshItem();
        }
        else if (item.level < StrengthenConfig.MaxLevel)
        {
            item.level++;
            GetStrengthenEntity(config)?.OnLevelUp();
        }
        else if (!item.isPlus)
        {
            item.isPlus = true;
            GetStrengthenEntity(config)?.OnPlus();
        }

        // A bird that already waits makes ahead what the upgrade adds to its skill.
        if (LevelAssetManager.Existing is { turnEntity.currentStage: GameStageEnum.Preparation, currentAssets.Bird: { } waiting })
            waiting.PrepareSkill();
    }

    /// <summary>One step back. The caller saves.</summary>
    public void RevokeStrengthen(StrengthenConfig? config)
    {
        if (config is null || GetStrengthenData(config) is not { } item || GetStrengthenEntity(config) is not { } entity)
            return;
        if (item.isPlus)
        {
            entity.OnRevokePlus();
            item.isPlus = false;
        }
        else if (item.level > 1)
        {
            entity.OnRevokeLevelUp();
            item.level--;
        }
        else
        {
            entity.OnRevokeFirstConfirm();
            entity.OnRevokeFirstAndContinue();
            hasStrengthenList.Remove(entity);
            Items.Remove(item);
            if (config.type == StrengthenType.Skill)
                entity.Object.Destroy();
        }
    }

    /// <summary>Rebuilds the upgrades of a saved run. Their bonuses came back with the hero's saved attributes.</summary>
    public void ContinueLevel()
    {
        foreach (var item in Items)
        {
            if (GetStrengthenConfig(item) is { } config)
                Own(config).OnFirstAndContinue();
            else
                Log.Warning($"The saved upgrade {StrengthenKey.Of(item)} has no definition and is skipped.");
        }
        SkrinConstant.GameMainBox?.UpdateStrengthen();
    }

    /// <summary>Ends the attacks that the last flights set going: they belong to the layout that they were aimed at.</summary>
    public void EndAttacks()
    {
        foreach (var skill in hasStrengthenList.OfType<StrengthenSkillEntity>())
            skill.StopRoutines();
    }

    /// <summary>Starts a new round's count of the damage that each upgrade deals.</summary>
    public void RefreshRoundDamage()
    {
        SkrinConstant.RoundDamageBox?.ClearItem();
        SkrinConstant.RoundDamageBox?.RefreshItem();
        foreach (var entity in hasStrengthenList)
            entity.ClearRoundDamage();
    }

    private static List<StrengthenConfig> InitAllStrengthenList() => LevelCommonStatic.GetStrengthenConfigList(-1, -1)
        .FindAll(config => config.definedBirdId == StrengthenConfig.AnyBird || config.definedBirdId == AreaStatic.CurrentBirdId)
        .FindAll(config => config.CanBeCreated);

    private StrengthenEntity Own(StrengthenConfig config)
    {
        var entity = StrengthenEntity.Create(config);
        hasStrengthenList.Add(entity);
        return entity;
    }
}
