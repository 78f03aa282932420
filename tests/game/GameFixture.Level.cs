namespace Game.Tests;

public sealed partial class GameFixture
{
    private const float PullReach = LevelAssetsEntity.DefaultMaxPull;

    public LevelAssetManager Hub => LevelAssetManager.Instance;
    public TurnEntity Turn => Hub.turnEntity;
    public BirdEntity Hero => LevelUtils.GetBird();
    public AreaCurrentData RunRecord => SaveDataConstant.AreaCurrentData;

    /// <summary>A game with the hero on the slingshot, and nothing else on the ground.</summary>
    public static GameFixture InEmptyField(int hero = Birds.Oriole, int seed = 1)
    {
        var game = new GameFixture(seed);
        game.StartLevel(hero);
        game.ClearField();
        return game;
    }

    /// <summary>Starts a new run past the selection screens, and waits until round 1 can be played.</summary>
    /// <param name="adjust">Changes the area's settings for this game.</param>
    public void StartLevel(int hero = Birds.Oriole, int area = 1, int difficulty = 2, Action<AreaConfig>? adjust = null)
    {
        AreaStatic.CurrentAreaConfig = Resources.Load<AreaConfig>(AreaConfig.PathOf(area));
        adjust?.Invoke(AreaStatic.CurrentAreaConfig);
        AreaStatic.CurrentBirdId = hero;
        SaveDataConstant.ConstantData.difficulty = difficulty;
        AreaStatic.NewLevel();
        Step(2);
        WaitForSlingshot();
    }

    /// <summary>Waits until the hero sits on the slingshot and the camera has come to rest there.</summary>
    public void WaitForSlingshot()
    {
        StepUntil(() => Turn.currentStage == GameStageEnum.Preparation && !LevelCommonManager.Instance.disableOperation);
        StepSeconds(0.6f);
    }

    /// <summary>
    /// Takes away all pigs and buildings, the terrain's too, without a death, and switches damage on. The companion goes
    /// too, unless it is kept, so that shots fly as they would without it.
    /// </summary>
    public void ClearField(bool keepCompanion = false)
    {
        if (!keepCompanion)
            QiudouManager.Existing?.Object.Destroy();
        var fixedPieces = Hub.terrainEntity.Object.GetAllInChildren<BuildingEntity>();
        foreach (var body in Hub.buildingList.Concat<BaseBody>(Hub.pigList).Concat(fixedPieces))
            body.IfAlive()?.Object.Destroy();
        Hub.buildingList.Clear();
        Hub.pigList.Clear();
        LevelCommonManager.Instance.disableDamage = false;
        Step();
    }

    /// <summary>Kills every pig, with its score, and those that their deaths bring.</summary>
    public void KillPigs()
    {
        while (Hub.pigList.Find(pig => pig.IsAlive() && !pig.isDeath) is { } pig)
            pig.Death();
    }

    /// <summary>Adds a pig as a layout would. The template is a resource path, or is written out as JSON.</summary>
    public PigEntity PlacePig(Vector2 position, string template = "Prefabs/Pig/NoSkill/4") =>
        Hub.AddPig(Template(template), position);

    /// <inheritdoc cref="PlacePig"/>
    public BuildingEntity PlaceBuilding(Vector2 position, string template = "Prefabs/Building/Wooden/4") =>
        Hub.AddBuilding(Template(template), position);

    public Vector2 PixelAt(Vector2 worldPoint) => CameraManager.Instance.mainCamera.WorldToScreen(worldPoint);

    /// <summary>Grabs the bird with the pointer and pulls it back, without letting go.</summary>
    /// <param name="degrees">The direction of the flight, above the horizontal.</param>
    /// <param name="power">The share of a full pull.</param>
    public void DrawBow(float degrees = 20, float power = 1)
    {
        var center = Hub.slingshotEntity.centerTransform.Position;
        Press(PixelAt(center));
        Assert.Equal(GameStageEnum.DrawBow, Turn.currentStage);
        MovePointer(PixelAt(center - Vectors.FromAngle(degrees) * PullReach * power));
    }

    /// <summary>Launches the bird with the pointer.</summary>
    /// <inheritdoc cref="DrawBow"/>
    public BirdEntity Launch(float degrees = 20, float power = 1)
    {
        DrawBow(degrees, power);
        Release();
        Assert.Equal(GameStageEnum.Launch, Turn.currentStage);
        return Hero;
    }

    /// <summary>Taps the field at a point in the world; by default in the middle of the window.</summary>
    public void Tap(Vector2? worldPoint = null) => Click(worldPoint is { } point ? PixelAt(point) : App.ScreenSize / 2);

    /// <summary>Ends the flight as the "next" button does. The next turn begins, and with no pig left the next round.</summary>
    public void EndFlight()
    {
        Hub.DeathCurrentBird();
        Step();
    }

    /// <summary>Ends the flight and waits for the next launch, taking no upgrade if a new round begins.</summary>
    public void NextLaunch()
    {
        var round = Turn.currentRound;
        EndFlight();
        if (Turn.currentRound > round)
            PassOffer();
        WaitForSlingshot();
    }

    /// <summary>Waits for the new layout, and leaves its upgrade choice or shop with nothing taken.</summary>
    public void PassOffer()
    {
        StepUntil(() => !LevelCommonManager.Instance.disableOperation);
        StepUntil(() => !SkrinConstant.SelectStrengthenBox!.IsInTransition && !SkrinConstant.GameShopBox!.IsInTransition);
        if (StrengthenManager.Instance.gameShopEntity is not null)
            StrengthenManager.Instance.ConfirmShop();
        else if (StrengthenManager.Instance.currentStrengthenList is not null)
            StrengthenManager.Instance.ConfirmStrengthen(null);
    }

    /// <summary>Opens the settings from the level's display, as a player pauses, does that, and closes them again.</summary>
    public void WhilePaused(Action act)
    {
        var settings = SkrinConstant.GameMenuBox!;
        Click(SkrinConstant.GameMainBox!.component["option"]);
        StepUntil(() => !settings.IsInTransition);
        Assert.True(GameManager.Instance.IsPaused());
        act();
        settings.Close();
        StepUntil(() => !GameManager.Instance.IsPaused() && !settings.IsInTransition);
    }
}
