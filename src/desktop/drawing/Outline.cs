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
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.Width < 1 || bitmap.Height < 1)
            return null;
        Span<float> reach = stackalloc float[Ways];
        reach.Fill(float.NegativeInfinity);
        var pixels = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var isShown = false;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * rowBytes, bitmap.Width * Bitmap.BytesPerPixel);
            int first = 0, last = bitmap.Width - 1;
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

        var size = new Vector2(bitmap.Width, bitmap.Height);
        var beyond = new Vector2(isClearBeyond ? Margin : 0);
        var (near, far) = (-beyond, size + beyond);
        List<Vector2> polygon = [near, new(far.X, near.Y), far, new(near.X, far.Y)];
        for (var way = 0; way < Ways; way++)
            polygon = Polygons.Cut(polygon, Normals[way], reach[way] + Margin);
        var share = Polygons.Area(polygon) / (size.X * size.Y);
        return share > MaxShare || polygon.Count < 3 ? null : new Outline([.. polygon.Select(corner => corner / size)], share);
    }
}

/// <summary>Convex polygons, as lists of corners in order round them.</summary>
internal static class Polygons
{
    /// <summary>The part of the polygon where <c>Dot(point, normal) &lt;= limit</c>.</summary>
    public static List<Vector2> Cut(List<Vector2> polygon, Vector2 normal, float limit)
    {
        List<Vector2> kept = new(polygon.Count + 1);
        for (var i = 0; i < polygon.Count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            var (fromOver, toOver) = (Vector2.Dot(from, normal) - limit, Vector2.Dot(to, normal) - limit);
            if (fromOver <= 0)
                kept.Add(from);
            if (fromOver <= 0 != toOver <= 0)
                kept.Add(Vector2.Lerp(from, to, fromOver / (fromOver - toOver)));
        }
        return kept;
    }

    public static float Area(List<Vector2> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            twice += from.X * to.Y - to.X * from.Y;
        }
        return Math.Abs(twice) / 2;
    }

    /// <summary>The area of the quad, or triangle, that lies within the box.</summary>
    public static double AreaWithin(ReadOnlySpan<Vector2> quad, Bounds box)
    {
        List<Vector2> polygon = [.. quad];
        polygon = Cut(polygon, Vector2.UnitX, box.Max.X);
        polygon = Cut(polygon, -Vector2.UnitX, -box.Min.X);
        polygon = Cut(polygon, Vector2.UnitY, box.Max.Y);
        polygon = Cut(polygon, -Vector2.UnitY, -box.Min.Y);
        return Area(polygon);
    }
}
