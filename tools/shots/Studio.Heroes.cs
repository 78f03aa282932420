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
        InLevel();
        AreaStatic.CurrentBirdId = hero;
        AreaStatic.NewLevel();
        TryStepUntil(() => LevelAssetManager.Existing is { turnEntity.currentStage: GameStageEnum.Preparation }
            && !LevelCommonManager.Instance.disableOperation, LevelOpeningSeconds * 2);
        Settle(1);
        var camera = CameraManager.Instance.mainCamera;
        var centre = Hub.slingshotEntity.centerTransform.Position;
        Press(camera.WorldToScreen(centre));
        MovePointer(camera.WorldToScreen(centre - Vectors.FromAngle(PullDegrees) * Hub.birdSlingshotMaxDistance));
        Step();
        Release();
        Settle(afterLaunch);
        Click(camera.WorldToScreen(tap));
        return Settle(afterTap);
    }
}
