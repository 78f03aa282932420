namespace Tools.Shots;

internal sealed partial class Studio
{
    private const float PullDegrees = 28;
    private const float LineupMargin = 3;
    private const float LineupGround = 0.6f;

    /// <summary>Every bird in the queue, as they wait side by side.</summary>
    public Studio WithAllBirds() => Then(() =>
    {
        foreach (var id in LevelCommonStatic.birdPrefabDic.Keys)
            Hub.AddBird(id, 1, isUpdateGoods: false);
        SkrinStatic.CloseAll();
        var camera = Camera.Main!;
        var (last, sling) = (Hub.birdList[^1].Position.X, Hub.slingshotEntity.Position.X);
        CameraManager.Instance.virtualCamera.Enabled = false;
        camera.OrthographicSize = (Math.Abs(sling - last) + LineupMargin) / 2 / camera.Aspect;
        camera.Position = new Vector2((last + sling) / 2, camera.OrthographicSize - LineupGround);
    }, 0.5f);

    /// <summary>The hero flies at the first layout, and the player taps over it a moment later.</summary>
    public Studio UsingSkill(int hero, float afterLaunch, float afterTap, Vector2 tap)
    {
        Launching(hero, PullDegrees).Settle(afterLaunch);
        Click(CameraManager.Instance.mainCamera.WorldToScreen(tap));
        return Settle(afterTap);
    }

    /// <summary>The hero flies at the first layout, launched at that many degrees above the level.</summary>
    public Studio InFlight(int hero, float degrees, float afterLaunch) => Launching(hero, degrees).Settle(afterLaunch);

    private Studio Launching(int hero, float degrees)
    {
        InLevel();
        AreaStatic.CurrentBirdId = hero;
        AreaStatic.NewLevel();
        TryStepUntil(() => LevelAssetManager.Existing is { turnEntity.currentStage: GameStageEnum.Preparation }
            && !LevelCommonManager.Instance.disableOperation, LevelOpeningSeconds * 2);
        Settle(1);
        var camera = CameraManager.Instance.mainCamera;
        var centre = Hub.slingshotEntity.centerTransform.Position;
        Press(camera.WorldToScreen(centre));
        MovePointer(camera.WorldToScreen(centre - Vectors.FromAngle(degrees) * Hub.birdSlingshotMaxDistance));
        Step();
        Release();
        return this;
    }
}
