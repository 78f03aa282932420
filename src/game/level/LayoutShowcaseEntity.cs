namespace TestShow.Entity;

/// <summary>Shows every layout of the areas in turn, each for as long as it asks, with its author line.</summary>
public sealed class LayoutShowcaseEntity : Component
{
    private const float DefaultShowSeconds = 6;

    /// <summary>Between one author line leaving and the next layout fading in.</summary>
    private const float PauseSeconds = 0.6f;

    protected override void Started() => Run(Show());

    private IEnumerable<Wait> Show()
    {
        // The hub reads no pointer here, so the turn never gets past its start: the first layout is in once the
        // opening has let go of the controls.
        var hub = LevelAssetManager.Instance;
        while (hub.turnEntity.currentLevelAssetsEntity is null || LevelCommonManager.Instance.disableOperation)
            yield return Wait.Frame;

        List<LevelAssetsEntity> layouts =
        [
            .. from folder in LevelCommonStatic.areaPrefabDic.Values
               from template in folder
               select template.GetInChildren<LevelAssetsEntity>() into layout
               where layout is not null
               select layout,
        ];
        for (var next = 0; layouts.Count > 0; next = (next + 1) % layouts.Count)
        {
            var layout = layouts[next];
            hub.turnEntity.currentLevelAssetsEntity = layout;
            hub.RefreshCurrentLevel();
            yield return Wait.Seconds(2 * LayoutFade.Seconds);

            SkrinConstant.TestShowMainBox?.ShowAuthor(layout);
            yield return Wait.Seconds(layout.showInfoEntity is { showTime: > 0 } show ? show.showTime : DefaultShowSeconds);
            SkrinConstant.TestShowMainBox?.CloseAuthor();
            yield return Wait.Seconds(PauseSeconds);
        }
    }
}
