namespace Engine.UI;

/// <summary>
/// Shows a widget in the world, sorted like a sprite, with the origin of its parent's space on the object. It takes no clicks.
/// </summary>
public sealed class WorldPanel : Renderer
{
    /// <summary>Destroyed with this component.</summary>
    public Panel? Content { get; set; }

    /// <summary>Design units for one world unit.</summary>
    [Stored] public float Zoom { get; set; } = 40;

    public override Bounds Bounds =>
        Content?.BoundsUnder(Content.ToParent * ToWorld(Object.Pose)) ?? Bounds.Around(Position, Vector2.Zero);

    protected internal override void Draw(Canvas canvas) =>
        Content?.Draw(canvas, ToWorld(Object.DrawPose) * canvas.Transform, Color);

    internal override void Animate() => Content?.Advance(Clock.RealDelta);

    protected internal override void Destroyed() => Content?.Destroy();

    private Matrix3x2 ToWorld(Pose pose) => Matrix3x2.CreateScale(1 / Zoom) * pose.ToPictureMatrix();
}
