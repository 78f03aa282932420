/*
 * Turns progress into a position along a polyline. The constructor flattens the waypoints into
 * points, sampling a spline if asked, and stores the running length up to each; At searches those
 * lengths, so equal progress covers equal distance.
 */
namespace Engine;

/// <summary>A way through points that is travelled at an even speed.</summary>
internal sealed class Route
{
    private const int SamplesPerCurve = 12;

    private readonly List<Vector2> _points;
    private readonly List<float> _distances = [0];

    public Route(List<Vector2> waypoints, bool isCurved)
    {
        // Each curve yields its start but not its end, so the last waypoint has to be appended.
        _points = isCurved ? [.. Spline(waypoints), waypoints[^1]] : waypoints;
        for (var i = 1; i < _points.Count; i++)
            _distances.Add(_distances[^1] + _points[i].DistanceTo(_points[i - 1]));
    }

    public Vector2 At(float progress)
    {
        // With lengths 0, 3 and 10, progress 0.5 gives 5, which is 2 beyond the second point.
        // Eased progress below 0 stays at the first point, above 1 at the last.
        var distance = progress * _distances[^1];
        for (var i = 1; i < _points.Count; i++)
        {
            if (distance < _distances[i])
                return _points[i - 1].MoveTowards(_points[i], Math.Max(distance - _distances[i - 1], 0));
        }
        return _points[^1];
    }

    /// <summary>Catmull-Rom, with the end points doubled.</summary>
    private static IEnumerable<Vector2> Spline(List<Vector2> points)
    {
        for (var i = 0; i < points.Count - 1; i++)
        {
            var (a, b, c, d) = (points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, points.Count - 1)]);
            for (var sample = 0; sample < SamplesPerCurve; sample++)
            {
                var t = (float)sample / SamplesPerCurve;
                yield return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
    }
}
