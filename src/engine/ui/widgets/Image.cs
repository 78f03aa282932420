namespace Engine.UI;

/// <summary>
/// How a picture takes to a rectangle of another shape: whole, covering it, or distorted (by its nine slices, if any).
/// </summary>
public enum ImageFit { Contain, Cover, Stretch }

/// <summary>Which way a picture appears as its fill rises. Clockwise starts at the top.</summary>
public enum FillDirection { Clockwise, Right, Up }

/// <summary>Shows a sprite, or what a camera sees.</summary>
public sealed class Image : Widget
{
    private const int Eighths = 8;

    [Stored] public Sprite? Sprite { get; set; }
    [Stored] public ImageFit Fit { get; set; }
    [Stored] public Material? Material { get; set; }

    /// <summary>The share of it that is shown, from 0 to 1.</summary>
    [Stored] public float Fill { get; set; } = 1;

    [Stored] public FillDirection FillDirection { get; set; }

    /// <summary>Shown in place of the sprite.</summary>
    public RenderTexture? Texture { get; set; }

    /// <summary>
    /// The sprite's resource path; empty for none. A path that leads nowhere is logged as an error and shows nothing.
    /// </summary>
    public string Path
    {
        get => Sprite?.Path ?? "";
        set
        {
            Sprite = value == "" ? null : Resources.Find<Sprite>(value);
            if (Sprite is null && value != "")
                Log.Error($"{this}: there is no sprite \"{value}\".");
        }
    }

    private protected override void Paint(Canvas canvas, Color tint)
    {
        if (((Texture?)Texture ?? Sprite) is not { } picture || !(Fill > 0))
            return;
        var (box, natural) = (ActualSize, Texture?.Size ?? Sprite!.PixelSize);
        var ratio = box / natural;
        var size = Fit == ImageFit.Contain ? natural * Math.Min(ratio.X, ratio.Y) : box;
        var area = Bounds.Around(box / 2, size / 2);
        var share = Fit == ImageFit.Cover ? ratio / Math.Max(ratio.X, ratio.Y) : Vector2.One;
        var part = Bounds.Around(Vector2.One / 2, share / 2);

        var outer = canvas.Material;
        canvas.Material = Material ?? outer;
        if (Fill < 1)
            PaintFilled(canvas, picture, area, part, Color * tint);
        else if (Fit == ImageFit.Stretch && picture is Sprite sprite)
            canvas.DrawSliced(sprite, area, Color * tint);
        else
            canvas.Draw(picture, area, part, Color * tint);
        canvas.Material = outer;
    }

    /// <summary>Where a clock's hand meets the edge of the unit square.</summary>
    private static Vector2 RimAt(float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        return new Vector2(0.5f) + new Vector2(sin, -cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
    }

    private void PaintFilled(Canvas canvas, Texture picture, Bounds area, Bounds part, Color color)
    {
        switch (FillDirection)
        {
            case FillDirection.Right: Quad(new(0, 0), new(0, 1), new(Fill, 1), new(Fill, 0)); break;
            case FillDirection.Up: Quad(new(0, 1 - Fill), new(0, 1), new(1, 1), new(1, 1 - Fill)); break;
            default:
                for (var from = 0f; from < Fill; from += 1f / Eighths)
                    Quad(new(0.5f), RimAt(Math.Min(from + 1f / Eighths, Fill)), RimAt(from), RimAt(from));
                break;
        }

        Vertex Corner(Vector2 place) => new(area.Min + area.Size * place, part.Min + part.Size * place, color);

        void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
            canvas.DrawQuad(picture, area.Size / part.Size, Corner(a), Corner(b), Corner(c), Corner(d));
    }
}
