namespace Skrin.Entity.UI;

/// <summary>
/// An overlay with two live pictures, "c1" and "c2", each fed by one of the level's pig-attack cameras. The pictures
/// are made once, as wide as the interface was at the start; the cameras keep drawing into them after it closes.
/// </summary>
public sealed class PigAttackScreenBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private const int RenderHeight = 603;
    private const string MaterialPath = "Materials/Image";

    public RenderTexture? c1Render, c2Render;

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
    }

    /// <summary>Unlike other boxes, it turns back at once even in the middle of opening.</summary>
    public override void Close(Action? callback = null)
    {
        if (isOpen)
            BeginClosing(callback);
    }

    private RenderTexture BuildScreen(string graph, int width, Material material)
    {
        var picture = new RenderTexture(width, RenderHeight);
        var area = component.Get<Panel>(graph);
        area.Width = width;
        area.Add(new Image { Texture = picture, Material = material.Copy(), Fit = ImageFit.Cover });
        return picture;
    }
}
