namespace Tools.Shots;

internal sealed partial class Studio
{
    private const float UseAfterSeconds = 0.4f;

    /// <summary>The tray of props opened over the slingshot, with an active and a passive prop loaded.</summary>
    public Studio WithPropTray() => Then(() =>
    {
        Hub.PushProp(Hub.CreateActiveProp(2, 5));
        Hub.PushProp(Hub.CreatePassiveProp(1, 1));
        Hub.MoveCurrentAssetsToSlingshot();
        Click(SkrinConstant.GameMainBox!.component["open"].ScreenBounds.Center);
    });

    /// <summary>A bird in flight with an active prop of the given rank and id, used once.</summary>
    public Studio FlyingWithProp(int rank, int id) => Then(() =>
    {
        Hub.PushProp(Hub.CreateActiveProp(rank, id));
        Hub.MoveCurrentAssetsToSlingshot();
        Settle(UseAfterSeconds);
        var centre = Hub.slingshotEntity.centerTransform.Position;
        var camera = CameraManager.Instance.mainCamera;
        Press(camera.WorldToScreen(centre));
        MovePointer(camera.WorldToScreen(centre - Vectors.FromAngle(25) * 2.4f));
        Release();
        Settle(UseAfterSeconds);
        Hub.UsePropSkill();
    }, UseAfterSeconds);
}
