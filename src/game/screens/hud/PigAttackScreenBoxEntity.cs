namespace Skrin.Entity.UI;

/// <summary>
/// An overlay with two framed live pictures, "c1" and "c2", each fed by one of the level's pig-attack cameras: the fort and
/// the slingshot. The pictures are made once, as wide as the interface was at the start; the cameras keep drawing into
/// them after it closes. Opening it turns the cameras on the live pigs and on the slingshot with the party's rack, so
/// that each picture shows its bodies whole.
/// </summary>
public sealed class PigAttackScreenBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private const int RenderHeight = 603;
    private const string MaterialPath = "Materials/Image";

    /// <summary>Room round the bodies in a picture, in world units.</summary>
    private const float Margin = 1;

    public RenderTexture? c1Render, c2Render;

    /// <summary>The cameras' sizes in the scene: they never come closer.</summary>
    private readonly Dictionary<Camera, float> _leastSizes = [];

    public override void Start()
    {
        base.Start();
        var width = (int)UiRoot.Size.X;
        component.Width = width;
        var material = Resources.Load<Material>(MaterialPath);
        c1Render = BuildScreen("c1", width, material);
        c2Render = BuildScreen("c2", width, material);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (CameraManager.Existing is not { } cameras)
            return;
        cameras.pigAttackCamera1?.Target = c1Render;
        cameras.pigAttackCamera2?.Target = c2Render;
        if (LevelAssetManager.Existing is not { } hub)
            return;
        var pigs = hub.pigList.Where(pig => pig.IsAlive() && !pig.isDeath).Select(LevelUtils.BoundsOf);
        Frame(cameras.pigAttackCamera1, "c1", pigs);
        Frame(cameras.pigAttackCamera2, "c2", ((SceneObject?[])[hub.slingshotEntity.IfAlive()?.Object, hub.propRack?.Object])
            .OfType<SceneObject>().Where(party => party.IsActive)
            .SelectMany(party => party.GetAllInChildren<SpriteRenderer>()).Select(picture => picture.Bounds));
    }

    /// <summary>Unlike other boxes, it turns back at once even in the middle of opening.</summary>
    public override void Close(Action? callback = null)
    {
        if (isOpen)
            BeginClosing(callback);
    }

    /// <summary>
    /// The picture is wider than its frame and fills it by height, so what the frame shows is as wide as the frame's
    /// shape allows: the bodies are fitted into that.
    /// </summary>
    private void Frame(Camera? camera, string picture, IEnumerable<Bounds> bodies)
    {
        if (camera is null || bodies.ToList() is not [var first, .. var rest])
            return;
        var least = _leastSizes.TryGetValue(camera, out var size) ? size : _leastSizes[camera] = camera.OrthographicSize;
        var all = rest.Aggregate(first, (union, next) => union.Including(next)).Expanded(Margin);
        var frame = component.Get<Panel>(picture).ActualSize;
        var shown = Math.Min(frame.X / frame.Y, camera.Aspect);
        camera.Position = all.Center;
        camera.OrthographicSize = Math.Max(least, Math.Max(all.Extents.Y, all.Extents.X / shown));
    }

    private RenderTexture BuildScreen(string graph, int width, Material material)
    {
        var picture = new RenderTexture(width, RenderHeight);
        component.Get<Panel>(graph).Add(new Image { Texture = picture, Material = material.Copy(), Fit = ImageFit.Cover });
        return picture;
    }
}
