namespace Tools.Shots;

/// <summary>A game that is brought into position for a picture. Unlike the automatic player, this may write its state.</summary>
internal sealed partial class Studio(LaunchOptions options, Vector2 screenSize) : HeadlessGame
{
    /// <summary>Long enough for any screen's entrance.</summary>
    private const float SettleSeconds = 1.5f;

    private const float LevelOpeningSeconds = 6;

    public static LevelAssetManager Hub => LevelAssetManager.Instance;

    public Studio OnTitle() => Enter(SceneNames.Title).Settle();

    /// <summary>In the first round of a fresh run, with the bird ready.</summary>
    public Studio InLevel() => Enter(SceneNames.Level).Settle(LevelOpeningSeconds);

    public Studio Enter(string scene)
    {
        Start(options with { Scene = scene });
        App.ScreenSize = screenSize;
        SaveStore.Save(TitleEntity.StatementKey, true);
        if (!TryStepUntil(() => Scenes.ActiveName == scene))
            throw new InvalidOperationException($"{scene} did not load.");
        // The pictures show a player who knows the game; the tutorial has pictures of its own.
        foreach (var page in TablaUtils.Tables.Teach.DataList)
            SaveDataConstant.TeachData?.itemDic[page.Id] = true;
        return this;
    }

    public Studio Settle(float seconds = SettleSeconds)
    {
        StepSeconds(seconds);
        return this;
    }

    /// <summary>Does something to the game and waits for the screens to follow.</summary>
    public Studio Then(Action change, float seconds = SettleSeconds)
    {
        change();
        return Settle(seconds);
    }

    public Studio Open(string boxName) => SkrinStatic.uiDic.TryGetValue(boxName, out var box)
        ? Then(() => box.Open())
        : throw new InvalidOperationException($"{boxName} has no layout.");

    /// <summary>Chooses the first area, and gives the player a win there and a run to continue.</summary>
    public Studio WithPastRuns()
    {
        var area = AreaStatic.CurrentAreaConfig = AreaData.LoadPlayableAreas()[0];
        var (heroId, hero) = LevelCommonStatic.birdPrefabDic.First();
        var record = SaveDataConstant.AreaData.itemDic[area.id];
        (record.maxRound, record.maxScore, record.successDifficulty) = (area.roundCount, 12840, 2);
        record.difficultyRoundList = [area.roundCount, area.roundCount, 4, 0];
        record.successBirdIdList = [.. LevelCommonStatic.birdPrefabDic.Keys.Take(3)];
        SaveDataConstant.AreaCurrentData = new AreaCurrentData
        {
            id = area.id,
            round = 5,
            difficulty = 3,
            bird = { id = heroId, attr = new BaseAttr(hero.Require<BirdEntity>().attr) },
        };
        return this;
    }

    /// <summary>Swaps a layout in, takes the screens away and shows the whole field.</summary>
    public Studio ShowLayout(string path) => OpenLayout(path).Then(SkrinStatic.CloseAll).Then(FrameField, FrameSeconds);

    /// <summary>Swaps a layout in and shows it as a round on it opens.</summary>
    public Studio OpenLayout(string path)
    {
        Hub.turnEntity.currentLevelAssetsEntity = LevelAssetManager.FindLayout(path)
            ?? throw new InvalidOperationException("The template is not a layout.");
        return Then(Hub.RefreshCurrentLevel);
    }

    private static void FrameField()
    {
        var camera = Camera.Main!;
        var field = Hub.buildingList.Concat<BaseBody>(Hub.pigList)
            .Aggregate(Bounds.Around(Hub.slingshotEntity.Position, Vector2.Zero), (box, body) => box.Including(body.Position));
        var extents = field.Extents + new Vector2(3);
        var size = Math.Max(extents.Y, extents.X / camera.Aspect);

        // The swap has left them lying where the last slingshot stood.
        Hub.birdList.ForEach(bird => bird.Object.SetActive(false));
        CameraManager.Instance.virtualCamera.Enabled = false;
        camera.OrthographicSize = size;
        camera.Position = new Vector2(field.Center.X, field.Center.Y - extents.Y + size);
    }
}
