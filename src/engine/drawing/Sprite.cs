using System.Buffers.Binary;
using System.Globalization;
using System.Xml;

namespace Engine;

/// <summary>The widths of the four edges of a nine-sliced picture.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom);

/// <summary>An SVG or PNG picture. The engine reads only its measures; the host rasterises it for its size on screen.</summary>
[AssetFile(".svg", ".png")]
public sealed class Sprite : Texture
{
    private const float UsualPixelsPerUnit = 100;

    /// <summary>The full path of the file, for the host.</summary>
    public string File { get; private set; } = "";

    public bool IsVector => File.EndsWith(".svg", StringComparison.Ordinal);

    /// <summary>In the file's own units: those of the SVG's view box, or the PNG's pixels.</summary>
    public Vector2 PixelSize { get; private set; }

    public float PixelsPerUnit { get; private set; } = UsualPixelsPerUnit;

    /// <summary>In world units at scale 1.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>The point that lies on the object's position: (0, 0) is the top left, (1, 1) the bottom right.</summary>
    public Vector2 Pivot { get; private set; } = new(0.5f);

    /// <summary>In the file's own units; all zero for a picture that simply stretches.</summary>
    public Borders Slice { get; private set; }

    /// <summary>
    /// The longest side in pixels that the host paints it at, or 0 for no limit: a soft picture, such as a glow, looks
    /// the same stretched, and painted at its full size on screen it would only cost memory and time.
    /// </summary>
    public float MaxPaintedSide { get; private set; }

    /// <summary>Where the picture lies around its pivot when it is drawn at that size, with y down as on a canvas.</summary>
    public Bounds AreaAt(Vector2 size) => new(-Pivot * size, (Vector2.One - Pivot) * size);

    protected internal override void Read(string file)
    {
        File = file;
        using var stream = System.IO.File.OpenRead(file);
        if (IsVector)
            ReadSvgRoot(stream);
        else
            ReadPngHeader(stream);
        if (!(PixelSize is { X: > 0, Y: > 0 } && PixelsPerUnit > 0))
            throw new InvalidDataException("the picture has no size");
        if (Slice.Left + Slice.Right > PixelSize.X || Slice.Top + Slice.Bottom > PixelSize.Y)
            throw new InvalidDataException("the borders of data-slice overlap");
    }

    private static float[]? Numbers(XmlReader root, string attribute, int count)
    {
        var numbers = root.GetAttribute(attribute)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN).ToArray();
        return numbers is null || numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new InvalidDataException($"expected {count} number(s) in {attribute}");
    }

    private void ReadSvgRoot(Stream stream)
    {
        try
        {
            using var root = XmlReader.Create(stream);
            root.MoveToContent();
            var box = Numbers(root, "viewBox", 4) ?? throw new InvalidDataException("the root element has no viewBox");
            PixelSize = new Vector2(box[2], box[3]);
            if (Numbers(root, "data-units", 1) is [var units])
                PixelsPerUnit = units;
            if (Numbers(root, "data-pivot", 2) is [var x, var y])
                Pivot = new Vector2(x - box[0], y - box[1]) / PixelSize;
            if (Numbers(root, "data-slice", 4) is [var left, var top, var right, var bottom])
                Slice = new Borders(left, top, right, bottom);
            if (Numbers(root, "data-max-side", 1) is [var side])
                MaxPaintedSide = side > 0 ? side : throw new InvalidDataException("data-max-side must be above 0");

            // Read to the end, so that a broken file is a content fault now and no surprise in the window later.
            root.Skip();
        }
        catch (XmlException exception)
        {
            throw new InvalidDataException($"this is not valid SVG: {exception.Message}");
        }
    }

    private void ReadPngHeader(Stream stream)
    {
        Span<byte> header = stackalloc byte[24];
        var length = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (length < header.Length || !header[1..].StartsWith("PNG"u8))
            throw new InvalidDataException("this is not a PNG file");
        PixelSize = new Vector2(
            BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }
}
