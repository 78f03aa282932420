namespace Skrin.View;

/// <summary>An area with the player's best results in it, in a panel of the layout "AreaItem".</summary>
public static class AreaItemView
{
    public static void Show(Panel item, AreaConfig area)
    {
        var record = SaveDataConstant.AreaData.itemDic[area.id];
        item.Get<Label>("chapter").Set("count", area.id < 0 ? "?" : $"{area.id}");
        item.Get<Label>("title").Set("title", area.title);
        item.Get<Label>("layer").Set("totalCount", area.roundCount);
        item.Get<Label>("successLayer").Set("successCount", record.maxRound);
        item.Get<Label>("totalScore").Set("score", record.maxScore);
        for (var difficulty = 1; difficulty <= ConstantData.MaxDifficulty; difficulty++)
            item[$"difficultyIcon/d{difficulty}"].Visible = difficulty == record.successDifficulty;
        item.Get<Image>("birdIcon/icon").Path = WinnerIcons(record).FirstOrDefault("");
        item.Get<Image>("button/icon").Path = SkrinStatic.GetIcon(area);
    }

    /// <summary>The pictures of the heroes that have won there, less any that the game no longer has.</summary>
    public static IEnumerable<string> WinnerIcons(AreaData.AreaItemData record) =>
        record.successBirdIdList.Select(id => LevelCommonStatic.birdPrefabDic.GetValueOrDefault(id)).OfType<SceneObject>()
            .Select(template => SkrinStatic.GetIcon(template.Require<BirdEntity>()));
}
