namespace Skrin.Entity.UI;

/// <summary>
/// An overlay with two framed live pictures, "c1" and "c2", each fed by one of the level's pig-attack cameras: the fort and
/// the slingshot. The pictures are made once, as wide as the interface was at the start; the cameras keep drawing into
/// them after it closes. Opening it turns the fort's camera on the live pigs, so that the picture shows them whole.
/// </summary>
public sealed class PigAttackScreenBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private const int RenderHeight = 603;
    private const string MaterialPath = "Materials/Image";

    /// <summary>Room round the pigs in the fort's picture, in world units.</summary>
    private const float FortMargin = 1;

    public RenderTexture? c1Render, c2Render;

    /// <summary>The fort camera's size in the scene: it never comes closer.</summary>
    private float _fortSize;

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
        if (cameras.pigAttackCamera1 is { } fort)
            FrameFort(fort);
    }

    /// <summary>Unlike other boxes, it turns back at once even in the middle of opening.</summary>
    public override void Close(Action? callback = null)
    {
        if (isOpen)
            BeginClosing(callback);
    }

    /// <summary>
    /// The picture is wider than its frame and fills it by height, so what the frame shows is as wide as the frame's
    /// shape allows: the pigs are fitted into that.
    /// </summary>
    private void FrameFort(Camera fort)
    {
        if (_fortSize <= 0)
            _fortSize = fort.OrthographicSize;
        if (LevelAssetManager.Existing?.pigList.Where(pig => pig.IsAlive() && !pig.isDeath).ToList() is not [var first, .. var rest])
            return;
        var pigs = rest.Aggregate(LevelUtils.BoundsOf(first), (all, pig) => all.Including(LevelUtils.BoundsOf(pig)))
            .Expanded(FortMargin);
        var frame = component.Get<Panel>("c1").ActualSize;
        var shown = Math.Min(frame.X / frame.Y, fort.Aspect);
        fort.Position = pigs.Center;
        fort.OrthographicSize = Math.Max(_fortSize, Math.Max(pigs.Extents.Y, pigs.Extents.X / shown));
    }

    private RenderTexture BuildScreen(string graph, int width, Material material)
    {
        var picture = new RenderTexture(width, RenderHeight);
        component.Get<Panel>(graph).Add(new Image { Texture = picture, Material = material.Copy(), Fit = ImageFit.Cover });
        return picture;
    }
}
