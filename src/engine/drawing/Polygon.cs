namespace Engine;

/// <summary>Geometry of a list of points.</summary>
internal static class Polygon
{
    public static Bounds BoundsOf(List<Vector2> points)
    {
        var box = points.Count > 0 ? new Bounds(points[0], points[0]) : default;
        foreach (var point in points)
            box = box.Including(point);
        return box;
    }

    /// <summary>Three indices a triangle, for an outline of either winding that does not cross itself.</summary>
    public static int[] Triangulate(List<Vector2> points)
    {
        var left = Enumerable.Range(0, points.Count).ToList();
        if (left.Sum(i => Side(Vector2.Zero, points[i], points[(i + 1) % points.Count])) < 0)
            left.Reverse();

        List<int> triangles = [];
        for (var i = 0; left.Count >= 3 && i < left.Count; i++)
        {
            int a = left[(i + left.Count - 1) % left.Count], b = left[i], c = left[(i + 1) % left.Count];
            if (Side(points[a], points[b], points[c]) < 0 || left.Except([a, b, c]).Any(other => IsInside(other, a, b, c)))
                continue;
            triangles.AddRange(a, b, c);
            left.RemoveAt(i);
            i = -1;
        }
        return [.. triangles];

        bool IsInside(int point, int a, int b, int c) =>
            Side(points[a], points[b], points[point]) >= 0 && Side(points[b], points[c], points[point]) >= 0
            && Side(points[c], points[a], points[point]) >= 0;
    }

    /// <summary>Positive when the point lies to the left of the way from one place to the other.</summary>
    private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
