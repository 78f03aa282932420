namespace Tools.Autoplay;

/// <summary>A way to draw the slingshot.</summary>
/// <param name="Angle">Of the flight, in degrees from the x axis.</param>
/// <param name="Pull">How far the bird is drawn back.</param>
internal readonly record struct Shot(float Angle, float Pull)
{
    /// <summary>From the slingshot's centre to where the bird is let go.</summary>
    public Vector2 Offset => -Vectors.FromAngle(Angle) * Pull;
}

/// <summary>Where a bird flies when nothing is in its way: what a practised player knows by eye.</summary>
internal static class Ballistics
{
    private const float GravityRampSeconds = 3;
    private const float SampleSeconds = 0.06f;
    private const float LongestFlightSeconds = 7;
    private const float LowestAngle = -30, HighestAngle = 86, AngleStep = 1.5f;

    private static readonly float[] PullShares = [1, 0.85f, 0.7f, 0.55f, 0.4f];

    /// <summary>A fan of shots, strongest first, towards one side.</summary>
    public static IEnumerable<Shot> Shots(float maxPull, bool toTheLeft)
    {
        foreach (var share in PullShares)
        {
            for (var angle = LowestAngle; angle <= HighestAngle; angle += AngleStep)
                yield return new Shot(toTheLeft ? 180 - angle : angle, share * maxPull);
        }
    }

    /// <summary>Points along the flight, until it is below the lowest height that matters.</summary>
    public static List<Vector2> Path(Vector2 slingshot, Shot shot, float speed, float floor)
    {
        List<Vector2> path = [];
        for (var time = 0f; time < LongestFlightSeconds; time += SampleSeconds)
        {
            path.Add(slingshot + shot.Offset * (1 - speed * time) + Physics.Gravity * Fall(time));
            if (path is [.., var before, var last] && last.Y < floor && last.Y < before.Y)
                break;
        }
        return path;
    }

    /// <summary>The index of the first stretch of the path that comes within reach of the target, or −1.</summary>
    public static int IndexOfPass(List<Vector2> path, Vector2 target, float reach)
    {
        for (var i = 1; i < path.Count; i++)
        {
            var stretch = path[i] - path[i - 1];
            var along = Math.Clamp(Vector2.Dot(target - path[i - 1], stretch) / stretch.LengthSquared(), 0, 1);
            if (target.DistanceTo(path[i - 1] + stretch * along) <= reach)
                return i;
        }
        return -1;
    }

    /// <summary>The solid colliders that a flight meets before it comes to the target, in order.</summary>
    public static IEnumerable<Collider> Obstacles(List<Vector2> path, int passIndex, Vector2 target) =>
        Enumerable.Range(1, passIndex)
            .SelectMany(i => RayBetween(path[i - 1], i == passIndex ? target : path[i]))
            .Select(hit => hit.Collider)
            .Where(collider => !collider.IsTrigger && collider.BodyObject.Get<BaseBody>() is null or BuildingEntity or PigEntity)
            .Distinct();

    /// <summary>Terrain, or a piece that no bird can break.</summary>
    public static bool IsImpassable(Collider obstacle) =>
        obstacle.BodyObject.Get<BaseBody>() is null or BuildingEntity { MaterialType: BuildingType.Static };

    private static List<RayHit> RayBetween(Vector2 from, Vector2 to) => Physics.RaycastAll(from, to - from, from.DistanceTo(to));

    /// <summary>The way fallen at an acceleration of 1, which takes <see cref="GravityRampSeconds"/> to build up.</summary>
    private static float Fall(float time)
    {
        var (ramp, after) = (Math.Min(time, GravityRampSeconds), Math.Max(time - GravityRampSeconds, 0));
        return ramp * ramp * ramp / (6 * GravityRampSeconds) + after * (GravityRampSeconds + after) / 2;
    }
}
