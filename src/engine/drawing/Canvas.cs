namespace Engine;

/// <param name="Uv">The place in the picture: (0, 0) is its top left, (1, 1) its bottom right. Beyond that it repeats.</param>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>
/// What everything is drawn on. It turns shapes into quads, which a host puts on the screen in the order they come.
/// Positions are local, and <see cref="Transform"/> takes them to pixels from the target's top left. An area's
/// <see cref="Bounds.Min"/> gets the picture's top left. A missing picture is plain white.
/// </summary>
public abstract partial class Canvas
{
    private readonly Stack<Bounds> _outerClips = [];
    private Bounds _clip;

    /// <summary>The target's size in pixels.</summary>
    public Vector2 Size { get; private set; }

    public Matrix3x2 Transform
    {
        get;
        set => (field, PixelScale) = (value, new Vector2(float.Hypot(value.M11, value.M12), float.Hypot(value.M21, value.M22)));
    }

    /// <summary>How many pixels a local unit covers along each local axis.</summary>
    public Vector2 PixelScale { get; private set; }

    /// <summary>For all that is drawn from now on. None draws pictures as they are.</summary>
    public Material? Material { get; set; }

    /// <summary>Clears a render texture, or the window, and draws to it from now on.</summary>
    public void Begin(RenderTexture? target, Color background)
    {
        Size = target?.Size ?? App.ScreenSize;
        (Transform, Material, _clip) = (Matrix3x2.Identity, null, new Bounds(Vector2.Zero, Size));
        _outerClips.Clear();
        SetTarget(target, background);
    }

    /// <summary>Until the matching <see cref="PopClip"/>, nothing shows outside the upright box around this area.</summary>
    public void PushClip(Bounds area)
    {
        _outerClips.Push(_clip);
        var box = area.Transformed(Transform);
        var min = Vector2.Max(box.Min, _clip.Min);
        SetClip(_clip = new Bounds(min, Vector2.Max(min, Vector2.Min(box.Max, _clip.Max))));
    }

    public void PopClip() => SetClip(_clip = _outerClips.Pop());

    /// <summary>Four corners in order round the outline; a triangle repeats its last.</summary>
    /// <param name="pictureSize">The local size that the whole picture would have, so that the host can make it sharp.</param>
    public void DrawQuad(Texture? picture, Vector2 pictureSize, params ReadOnlySpan<Vertex> corners)
    {
        Span<Vertex> quad = stackalloc Vertex[4];
        var box = new Bounds(new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var isVisible = false;
        for (var i = 0; i < quad.Length; i++)
        {
            quad[i] = corners[i] with { Position = Vector2.Transform(corners[i].Position, Transform) };
            box = box.Including(quad[i].Position);
            isVisible |= quad[i].Color.A > 0;
        }
        if (isVisible && box.Overlaps(_clip))
            Submit(picture, Vector2.Abs(pictureSize) * PixelScale, quad);
    }

    /// <summary>Also lifts any clip.</summary>
    protected abstract void SetTarget(RenderTexture? target, Color background);

    protected abstract void SetClip(Bounds pixels);

    /// <summary>Draws a quad, given in pixels, with the current <see cref="Material"/>.</summary>
    /// <param name="picturePixels">The size that the whole picture would have on the target.</param>
    protected abstract void Submit(Texture? picture, Vector2 picturePixels, ReadOnlySpan<Vertex> quad);
}
