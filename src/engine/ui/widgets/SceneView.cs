namespace Engine.UI;

/// <summary>Shows a scene object, such as a particle effect, among the widgets instead of in the world.</summary>
public sealed class SceneView : Widget
{
    /// <summary>Design units for one world unit.</summary>
    [Stored] public float Zoom { get; set; } = 40;

    /// <summary>The object on show, around the widget's middle. It ends with its scene like any other.</summary>
    public SceneObject? Content { get; private set; }

    /// <summary>Destroys what it showed, and shows a copy of the template, if one is given.</summary>
    public void Show(SceneObject? template)
    {
        Content.IfAlive()?.Destroy();
        Content = template?.CopyAt(Vector2.Zero);
        Content?.GetAllInChildren<Renderer>(includeInactive: true).ForEach(renderer => renderer.IsHiddenFromCameras = true);
    }

    public override void Destroy()
    {
        Show(null);
        base.Destroy();
    }

    private protected override void Paint(Canvas canvas, Color tint)
    {
        if (!Content.IsAlive())
            return;
        canvas.Transform = Matrix3x2.CreateScale(Zoom, -Zoom) * Matrix3x2.CreateTranslation(ActualSize / 2) * canvas.Transform;
        Display.DrawBranch(canvas, Content);
    }
}
