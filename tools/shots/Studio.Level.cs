namespace Tools.Shots;

internal sealed partial class Studio
{
    /// <summary>A run that is well under way: points, a streak, and three upgrades of each kind at various levels.</summary>
    public Studio InMidRun()
    {
        InLevel();
        SaveDataConstant.AreaCurrentData.winStreak = 3;
        Hub.ChangeScore(2140);
        Hub.ChangeShopScore(63);
        foreach (var type in Enum.GetValues<StrengthenType>())
        {
            var configs = LevelCommonStatic.GetStrengthenConfigList((int)type)
                .Where(config => config.definedBirdId is StrengthenConfig.AnyBird || config.definedBirdId == AreaStatic.CurrentBirdId);
            foreach (var (config, level) in configs.Skip(1).Zip([StrengthenConfig.MaxLevel, 4, 1]))
                Pose(config, level);
        }
        return Then(() => SkrinConstant.GameMainBox!.Update(), FrameSeconds);
    }

    /// <summary>Brings a boss onto the field and takes a third of its health.</summary>
    public Studio WithBoss()
    {
        var boss = Hub.AddPig(LevelCommonStatic.pigPrefabDic[PigType.Boss].Values.Last(), new Vector2(9, 1.1f));
        return Settle().Then(() => boss.ChangeHealth(-boss.attr.maxHealth / 3)).Then(SkrinConstant.GameMainBox!.OpenNext);
    }

    public Studio WithRoundDamage() => Then(() =>
    {
        foreach (var (index, upgrade) in StrengthenManager.Instance.hasStrengthenList.Index())
        {
            upgrade.AddRoundDamage(12_480 >> 3 * index, StrengthenEntity.ToBuilding);
            upgrade.AddRoundDamage(2560 >> 2 * index, StrengthenEntity.ToPig);
            SkrinConstant.RoundDamageBox!.AddStrengthenItem(upgrade);
        }
    });

    public Studio WithNotices() => Open("GoodsListBox").Then(() =>
    {
        var (box, hero) = (SkrinConstant.GoodsListBox!, LevelUtils.GetBird());
        box.AddNumberGoodsItem(hero, 2);
        box.AddPlusGoodsItem(hero);
        box.AddCreateGoodsItem(hero);
        box.AddRemoveGoodsItem(hero);
        box.AddTaskSuccess(true);
    });

    /// <summary>A party with two of every bird and one of every prop.</summary>
    public Studio WithAssetsSummary() => Then(() =>
    {
        var active = LevelCommonStatic.activePropPrefabDic.SelectMany(rank => rank.Value.Keys.Select(id => $"{rank.Key}_{id}"));
        var passive = LevelCommonStatic.passivePropPrefabDic.SelectMany(rank => rank.Value.Keys.Select(id => $"{rank.Key}_{id}"));
        SkrinUtils.SetAssets(UiRoot.Panel.Add(SkrinStatic.Package.Create("AssetsSummary")), new InitAssetsEntity(
            LevelCommonStatic.birdPrefabDic.Keys.ToDictionary(id => id, _ => 2),
            active.ToDictionary(key => key, _ => 1),
            passive.ToDictionary(key => key, _ => 1)));
    });

    /// <summary>Catches whatever pops up over each pig in mid-air.</summary>
    public Studio OverEachPig(Action<PigEntity> popUp) => Then(() => Hub.pigList.ToList().ForEach(popUp), 0.3f);

    /// <summary>Clicks the first item of a list in a box.</summary>
    public Studio PickFirst(string boxName, string list) =>
        Then(() => TryClick(SkrinStatic.uiDic[boxName].component.Get<ListView>(list).Children[0]));

    /// <summary>Enters an upgrade as owned without its effect, which could wreck the field before the picture is taken.</summary>
    private static void Pose(StrengthenConfig config, int level)
    {
        var item = AreaCurrentData.StrengthenItemData.Create(config);
        (item.level, item.isPlus) = (level, level == StrengthenConfig.MaxLevel);
        SaveDataConstant.AreaCurrentData.strengthenList.Add(item);

        var manager = StrengthenManager.Instance;
        var upgrade = new StrengthenDefaultEntity();
        (upgrade.type, upgrade.definedBirdId, upgrade.id) = config.Key;
        manager.hasStrengthenList.Add(upgrade);
        if (!manager.allStrengthenList.Contains(config))
            manager.allStrengthenList.Add(config);
    }
}
