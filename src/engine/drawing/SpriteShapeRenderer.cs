namespace Engine;

/// <summary>A polygon filled with a repeating sprite, with another sprite running along its outline.</summary>
public sealed class SpriteShapeRenderer : Renderer, IChecked
{
    /// <summary>The outline in local units. Listed clockwise, the edge sprite's top faces outwards.</summary>
    public List<Vector2> points = [];

    /// <summary>None fills with the plain <see cref="fillColor"/>.</summary>
    public Sprite? fill;

    public Color fillColor = Color.White;

    /// <summary>Its pivot's height runs along the outline.</summary>
    public Sprite? edge;

    /// <summary>Off leaves the side from the last point back to the first without an edge.</summary>
    public bool isEdgeClosed = true;

    private int[]? _triangles;

    public override Bounds Bounds
    {
        get
        {
            var box = Polygon.BoundsOf(points);
            return Bounds.Around(box.Center, box.Extents + new Vector2(edge?.Size.Y ?? 0)).Transformed(Object.Pose.ToMatrix());
        }
    }

    public IEnumerable<string> FindFaults() => points.Count < 3 ? ["a shape needs three points or more"] : [];

    protected internal override void Draw(Canvas canvas)
    {
        canvas.Transform = Object.DrawPose.ToMatrix() * canvas.Transform;
        _triangles ??= Polygon.Triangulate(points);
        for (var i = 0; i < _triangles.Length; i += 3)
        {
            var last = FillCorner(_triangles[i + 2]);
            canvas.DrawQuad(fill, TileSize, FillCorner(_triangles[i]), FillCorner(_triangles[i + 1]), last, last);
        }
        if (edge is not null)
            DrawEdge(canvas, edge);
    }

    private Vector2 TileSize => fill?.Size ?? Vector2.One;

    private Vertex FillCorner(int index) => new(points[index], points[index] * new Vector2(1, -1) / TileSize, fillColor * Color);

    private void DrawEdge(Canvas canvas, Sprite sprite)
    {
        Span<StripPoint> strip = stackalloc StripPoint[points.Count + (isEdgeClosed ? 1 : 0)];
        var lift = (sprite.Pivot.Y - 0.5f) * sprite.Size.Y;
        var length = 0f;
        for (var i = 0; i < strip.Length; i++)
        {
            var (before, point, after) = (EdgePoint(i - 1), EdgePoint(i), EdgePoint(i + 1));
            length += i == 0 ? 0 : before.DistanceTo(point);
            var outwards = (before.DirectionTo(point) + point.DirectionTo(after)).Normalized().Rotated(90);
            strip[i] = new StripPoint(point + outwards * lift, sprite.Size.Y, Color, length / sprite.Size.X);
        }
        canvas.DrawStrip(sprite, sprite.Size, strip);
    }

    private Vector2 EdgePoint(int index) =>
        points[isEdgeClosed ? (index + points.Count) % points.Count : Math.Clamp(index, 0, points.Count - 1)];
}
