using SkiaSharp;

namespace Desktop;

/// <summary>
/// A convex polygon around every pixel of a raster that shows anything, and around the reach of the filter beyond them,
/// so that a quad cut down to it shows the same pixels and leaves the rasteriser less to fill: a glow is a disc in its
/// square, a spark a sliver.
/// </summary>
/// <param name="Corners">In order round the outline, measured as a place in the picture is: 0 to 1 across the raster.</param>
/// <param name="Share">Its area over the raster's.</param>
internal sealed record Outline(Vector2[] Corners, float Share)
{
    /// <summary>Cut no picture that would lose less of its area than this.</summary>
    public const float MaxShare = 0.85f;

    /// <summary>The sides that the outline may have: one for each way, besides the raster's own edges.</summary>
    private const int Ways = 12;

    /// <summary>A linear filter reads half a pixel past a shown one; a whole one keeps clear of rounding.</summary>
    private const float Margin = 1;

    private const int AlphaOffset = 3;

    private static readonly Vector2[] Normals = [.. Enumerable.Range(0, Ways).Select(way => Vectors.FromAngle(360f * way / Ways))];

    /// <param name="isClearBeyond">
    /// Past the raster's edge the filter reads clear pixels, so the outline may stand a little beyond it, where a quad
    /// that is grown to smooth its edges reaches. Otherwise the edge's own pixels go on beyond it, and the outline stops there.
    /// </param>
    /// <returns>Null where cutting to it would not pay, and for a raster that shows nothing.</returns>
    public static Outline? Of(SKBitmap bitmap, bool isClearBeyond)
    {
        // Each of the bitmap's measures is a call into the library, so they are read once.
        var (width, height) = (bitmap.Width, bitmap.Height);
        if (bitmap.ColorType != SKColorType.Rgba8888 || width < 1 || height < 1)
            return null;
        Span<float> reach = stackalloc float[Ways];
        reach.Fill(float.NegativeInfinity);
        var pixels = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var isShown = false;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * rowBytes, width * Bitmap.BytesPerPixel);
            int first = 0, last = width - 1;
            while (first <= last && row[first * Bitmap.BytesPerPixel + AlphaOffset] == 0)
                first++;
            if (first > last)
                continue;
            while (row[last * Bitmap.BytesPerPixel + AlphaOffset] == 0)
                last--;
            isShown = true;
            for (var way = 0; way < Ways; way++)
            {
                var normal = Normals[way];
                foreach (var corner in (ReadOnlySpan<Vector2>)[new(first, y), new(first, y + 1), new(last + 1, y), new(last + 1, y + 1)])
                    reach[way] = Math.Max(reach[way], Vector2.Dot(corner, normal));
            }
        }
        if (!isShown)
            return null;

        var size = new Vector2(width, height);
        var beyond = new Vector2(isClearBeyond ? Margin : 0);
        var (near, far) = (-beyond, size + beyond);
        Span<Vector2> polygon = stackalloc Vector2[Polygons.MaxCorners];
        Span<Vector2> cut = stackalloc Vector2[Polygons.MaxCorners];
        (polygon[0], polygon[1], polygon[2], polygon[3]) = (near, new Vector2(far.X, near.Y), far, new Vector2(near.X, far.Y));
        var count = 4;
        for (var way = 0; way < Ways; way++)
        {
            count = Polygons.Cut(polygon[..count], Normals[way], reach[way] + Margin, cut);
            cut[..count].CopyTo(polygon);
        }
        var share = Polygons.Area(polygon[..count]) / (size.X * size.Y);
        if (share > MaxShare || count < 3)
            return null;
        var corners = new Vector2[count];
        for (var i = 0; i < count; i++)
            corners[i] = polygon[i] / size;
        return new Outline(corners, share);
    }
}

/// <summary>Convex polygons, as corners in order round them.</summary>
internal static class Polygons
{
    /// <summary>Enough for a quad cut by each way of an outline, and for an outline cut by a box.</summary>
    public const int MaxCorners = 32;

    /// <summary>Writes the part of the polygon where <c>Dot(point, normal) &lt;= limit</c>, which has at most one corner more.</summary>
    /// <returns>The number of its corners.</returns>
    public static int Cut(ReadOnlySpan<Vector2> polygon, Vector2 normal, float limit, Span<Vector2> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromOver, toOver) = (Vector2.Dot(from, normal) - limit, Vector2.Dot(to, normal) - limit);
            if (fromOver <= 0)
                kept[count++] = from;
            if (fromOver <= 0 != toOver <= 0)
                kept[count++] = Vector2.Lerp(from, to, fromOver / (fromOver - toOver));
        }
        return count;
    }

    public static float Area(ReadOnlySpan<Vector2> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            twice += from.X * to.Y - to.X * from.Y;
        }
        return Math.Abs(twice) / 2;
    }

    /// <summary>The area of the quad, or triangle, that lies within the box.</summary>
    public static float AreaWithin(ReadOnlySpan<Vector2> quad, Bounds box)
    {
        Span<Vector2> polygon = stackalloc Vector2[MaxCorners];
        quad.CopyTo(polygon);
        return Area(polygon[..CutTo(polygon, quad.Length, box)]);
    }

    /// <summary>Cuts the polygon of the first <paramref name="count"/> corners, in place, to the part within the box.</summary>
    /// <param name="polygon">Room for <see cref="MaxCorners"/>.</param>
    /// <returns>The number of its corners.</returns>
    public static int CutTo(Span<Vector2> polygon, int count, Bounds box)
    {
        Span<Vector2> cut = stackalloc Vector2[MaxCorners];
        ReadOnlySpan<(Vector2 Normal, float Limit)> sides =
            [(Vector2.UnitX, box.Max.X), (-Vector2.UnitX, -box.Min.X), (Vector2.UnitY, box.Max.Y), (-Vector2.UnitY, -box.Min.Y)];
        foreach (var (normal, limit) in sides)
        {
            count = Cut(polygon[..count], normal, limit, cut);
            cut[..count].CopyTo(polygon);
        }
        return count;
    }
}
