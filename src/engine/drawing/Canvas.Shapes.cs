namespace Engine;

/// <summary>A point on the middle line of a strip.</summary>
/// <param name="Along">The place in the picture's width; beyond 1 it repeats.</param>
public readonly record struct StripPoint(Vector2 Position, float Width, Color Color, float Along);

public abstract partial class Canvas
{
    /// <summary>How many times its width a strip may swell at a sharp bend.</summary>
    private const float MaxMitre = 2;

    private static readonly Bounds WholePicture = new(Vector2.Zero, Vector2.One);

    public void Fill(Bounds area, Color color) => Draw(null, area, color);

    /// <summary>Stretches the picture over the area. An area whose corners are swapped mirrors it.</summary>
    public void Draw(Texture? picture, Bounds area, Color color) => DrawPart(picture, area, WholePicture, color, area.Size);

    /// <summary>Stretches a part of the picture, measured from 0 to 1, over the area.</summary>
    public void Draw(Texture? picture, Bounds area, Bounds part, Color color) =>
        DrawPart(picture, area, part, color, area.Size / part.Size);

    /// <summary>Keeps the corners of a nine-sliced sprite in shape. They shrink where the area is too small for them.</summary>
    /// <param name="unitsPerPixel">The local length of one of the sprite's own units.</param>
    public void DrawSliced(Sprite sprite, Bounds area, Color color, float unitsPerPixel = 1)
    {
        if (sprite.Slice == default)
        {
            Draw(sprite, area, color);
            return;
        }
        Vector2 near = new(sprite.Slice.Left, sprite.Slice.Top), far = new(sprite.Slice.Right, sprite.Slice.Bottom);
        var room = area.Size / Vector2.Max(near + far, new Vector2(float.Epsilon));
        var scale = Math.Min(unitsPerPixel, Math.Min(room.X, room.Y));
        if (!(scale > 0))
            return;

        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + near * scale, area.Max - far * scale, area.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, near / sprite.PixelSize, Vector2.One - far / sprite.PixelSize, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (Cell(cuts, column, row) is { Size: { X: > 0, Y: > 0 } } cell)
                    DrawPart(sprite, cell, Cell(parts, column, row), color, sprite.PixelSize * unitsPerPixel);
            }
        }
    }

    /// <summary>Repeats the picture from the area's top left, and cuts the last tiles off.</summary>
    public void DrawTiled(Texture picture, Bounds area, Vector2 tileSize, Color color)
    {
        if (tileSize is not { X: > 0, Y: > 0 })
            return;
        var count = area.Size / tileSize;
        for (var row = 0; row < count.Y; row++)
        {
            for (var column = 0; column < count.X; column++)
            {
                var start = new Vector2(column, row);
                var end = Vector2.Min(start + Vector2.One, count);
                var tile = new Bounds(area.Min + start * tileSize, area.Min + end * tileSize);
                DrawPart(picture, tile, new Bounds(Vector2.Zero, end - start), color, tileSize);
            }
        }
    }

    /// <summary>A ribbon through the points. Where y is up, the picture's top lies to the left of its way.</summary>
    public void DrawStrip(Texture? picture, Vector2 pictureSize, ReadOnlySpan<StripPoint> points)
    {
        Vertex lastTop = default, lastBottom = default;
        for (var i = 0; i < points.Length; i++)
        {
            var point = points[i];
            var arriving = points[Math.Max(i - 1, 0)].Position.DirectionTo(point.Position);
            var leaving = point.Position.DirectionTo(points[Math.Min(i + 1, points.Length - 1)].Position);
            var heading = (arriving + leaving).Normalized();
            var narrowing = Math.Max(Vector2.Dot(heading, arriving), Vector2.Dot(heading, leaving));
            var side = new Vector2(-heading.Y, heading.X) * point.Width / 2 / Math.Max(narrowing, 1 / MaxMitre);

            var top = new Vertex(point.Position + side, new Vector2(point.Along, 0), point.Color);
            var bottom = new Vertex(point.Position - side, new Vector2(point.Along, 1), point.Color);
            if (i > 0)
                DrawQuad(picture, pictureSize, lastTop, lastBottom, bottom, top);
            if (i > 0 && picture is null)
            {
                DrawQuad(null, default, lastTop, top, Fringe(top, bottom), Fringe(lastTop, lastBottom));
                DrawQuad(null, default, lastBottom, bottom, Fringe(bottom, top), Fringe(lastBottom, lastTop));
            }
            (lastTop, lastBottom) = (top, bottom);
        }
    }

    /// <summary>A clear corner one pixel further out, which smooths an edge that has no picture to do it.</summary>
    private Vertex Fringe(Vertex edge, Vertex opposite) =>
        new(edge.Position + opposite.Position.DirectionTo(edge.Position) / PixelScale, edge.Uv, edge.Color.WithAlpha(0));

    private static Bounds Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    private void DrawPart(Texture? picture, Bounds area, Bounds part, Color color, Vector2 pictureSize) =>
        DrawQuad(picture, pictureSize,
            new Vertex(area.Min, part.Min, color),
            new Vertex(new Vector2(area.Min.X, area.Max.Y), new Vector2(part.Min.X, part.Max.Y), color),
            new Vertex(area.Max, part.Max, color),
            new Vertex(new Vector2(area.Max.X, area.Min.Y), new Vector2(part.Max.X, part.Min.Y), color));
}
