namespace Engine;

public enum DrawMode { Simple, Sliced, Tiled }

/// <summary>Shows a sprite with its pivot on the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Stored] public Sprite? Sprite { get; set; }
    [Stored] public bool FlipX { get; set; }
    [Stored] public bool FlipY { get; set; }

    /// <summary>How the sprite fills <see cref="Size"/>: stretched, nine-sliced or repeated.</summary>
    [Stored] public DrawMode DrawMode { get; set; }

    /// <summary>In local units. Zero stands for the sprite's own size.</summary>
    [Stored] public Vector2 Size { get; set; }

    public override Bounds Bounds => Area.Transformed(Flipped(Object.Pose));

    private Bounds Area => Sprite?.AreaAt(Size == Vector2.Zero ? Sprite.Size : Size) ?? default;

    protected internal override void Draw(Canvas canvas)
    {
        if (Sprite is not { } sprite)
            return;
        canvas.Transform = Flipped(Object.DrawPose) * canvas.Transform;
        switch (DrawMode)
        {
            case DrawMode.Simple: canvas.Draw(sprite, Area, Color); break;
            case DrawMode.Sliced: canvas.DrawSliced(sprite, Area, Color, 1 / sprite.PixelsPerUnit); break;
            case DrawMode.Tiled: canvas.DrawTiled(sprite, Area, sprite.Size, Color); break;
        }
    }

    private Matrix3x2 Flipped(Pose pose) =>
        (pose with { Scale = pose.Scale * new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1) }).ToPictureMatrix();
}
