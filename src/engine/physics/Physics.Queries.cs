using nkast.Aether.Physics2D.Collision.Shapes;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine;

public static partial class Physics
{
    private const float PointRadius = 0.001f;

    private static readonly CircleShape Probe = new(1, 0);

    /// <summary>The colliders, triggers included, that reach into a circle, in the order in which they first ran.</summary>
    public static List<Collider> OverlapCircle(Vector2 center, float radius, int layerMask = Layers.All)
    {
        List<Collider> found = [];
        OverlapCircle(center, radius, layerMask, found);
        return found;
    }

    /// <summary>The same into a list of the caller's, which is emptied first.</summary>
    public static void OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider> found)
    {
        found.Clear();
        if (!center.IsFinite() || !float.IsFinite(radius))
            return;
        Sync();
        Probe.Radius = Math.Max(radius, PointRadius);
        found.AddRange(Overlaps.Of(Probe, new Transform(center.ToNative(), 0f), layerMask));
    }

    public static List<Collider> OverlapPoint(Vector2 point, int layerMask = Layers.All) => OverlapCircle(point, 0, layerMask);

    /// <summary>The nearest collider along a ray. Colliders around the origin are not met.</summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = Layers.All) =>
        RaycastAll(origin, direction, distance, layerMask) is [var nearest, ..] ? nearest : null;

    /// <summary>Every collider along a ray, once each, nearest first.</summary>
    public static List<RayHit> RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask = Layers.All)
    {
        var end = origin + direction.Normalized() * distance;
        if (end == origin || !end.IsFinite())
            return [];
        Sync();
        List<RayHit> hits = [];
        World.RayCast(
            (fixture, point, normal, fraction) =>
            {
                if (fixture.Tag is Collider collider && Layers.Contains(layerMask, collider.Object.Layer))
                    hits.Add(new RayHit(collider, point.ToVector(), normal.ToVector(), fraction * distance));
                return 1;
            },
            origin.ToNative(),
            end.ToNative());
        return [.. hits.OrderBy(hit => hit.Distance).ThenBy(hit => hit.Collider.Serial).DistinctBy(hit => hit.Collider)];
    }
}
