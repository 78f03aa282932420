using Engine.UI;
using SkiaSharp;

namespace Desktop.Text;

/// <summary>Text in one of the system's Chinese fonts, each glyph rasterised once for its size on screen.</summary>
public sealed class SystemTypeface : Typeface
{
    public const string MissingMessage =
        "No Chinese font was found. Install Noto Sans CJK SC (on Debian and Ubuntu: the package fonts-noto-cjk).";

    private const float MeasuringSize = 256;
    private const float MaxPixelSize = 256;
    private const float MinZoom = 0.5f;

    /// <summary>By name, because matching by character alone gives the Japanese face.</summary>
    private static readonly string[] Families = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"];

    private readonly SKFont _regular;
    private readonly SKFont _bold;
    private readonly Dictionary<(int CodePoint, bool IsBold), float> _advances = [];
    private readonly GlyphAtlas _atlas = new();

    private SystemTypeface(SKFontStyleSet styles) =>
        (_regular, _bold) = (FontOf(styles, SKFontStyle.Normal), FontOf(styles, SKFontStyle.Bold));

    /// <summary>Makes it the engine's typeface. False when the system has none of the fonts.</summary>
    public static bool TryInstall()
    {
        var found = Families.Select(SKFontManager.Default.GetFontStyles).FirstOrDefault(styles => styles is { Count: > 0 });
        if (found is null)
            return false;
        Current = new SystemTypeface(found);
        return true;
    }

    public override float Advance(int codePoint, bool isBold)
    {
        if (_advances.TryGetValue((codePoint, isBold), out var advance))
            return advance;
        var width = Font(isBold, MeasuringSize).MeasureText(char.ConvertFromUtf32(codePoint));
        return _advances[(codePoint, isBold)] = width / MeasuringSize;
    }

    public override void Draw(Canvas canvas, Glyph glyph, Vector2 origin, Color color)
    {
        if (glyph.CodePoint == ' ' || !(glyph.Size > 0))
            return;
        var density = Math.Min(DensityOn(canvas), MaxPixelSize / glyph.Size);
        var inPixels = glyph with { Size = ToQuarters(glyph.Size * density), Outline = ToQuarters(glyph.Outline * density) };
        if (!_atlas.TryGet(inPixels, out var cell))
            cell = _atlas.Add(inPixels, Font(glyph.IsBold, inPixels.Size));

        origin = SnapToPixel(canvas.Transform, origin, density);
        canvas.Draw(cell.Sheet, new Bounds(origin + cell.Area.Min / density, origin + cell.Area.Max / density), cell.Part, color);
    }

    private static SKFont FontOf(SKFontStyleSet styles, SKFontStyle style) => new(styles.CreateTypeface(style))
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        LinearMetrics = true,
        Subpixel = true,
    };

    private static float ToQuarters(float pixels) => MathF.Round(pixels * 4) / 4;

    /// <summary>
    /// Pixels per local unit: exact for text at rest, and in half octaves from there, so that animation adds few glyphs.
    /// </summary>
    private static float DensityOn(Canvas canvas)
    {
        var zoom = Math.Max(canvas.PixelScale.Y / UiRoot.Scale, MinZoom);
        return UiRoot.Scale * MathF.Pow(2, MathF.Round(2 * MathF.Log2(zoom)) / 2);
    }

    /// <summary>
    /// Text that is upright and at its rasterised size is sharpest on whole pixels; any other would only tremble.
    /// </summary>
    private static Vector2 SnapToPixel(in Matrix3x2 toPixels, Vector2 origin, float density)
    {
        const float Tolerance = 0.002f;
        if (Math.Abs(toPixels.M11 - density) + Math.Abs(toPixels.M22 - density) + Math.Abs(toPixels.M12) > Tolerance)
            return origin;
        var pixel = Vector2.Transform(origin, toPixels);
        return origin + (Vector2.Round(pixel) - pixel) / density;
    }

    private SKFont Font(bool isBold, float size)
    {
        var font = isBold ? _bold : _regular;
        font.Size = size;
        return font;
    }
}
