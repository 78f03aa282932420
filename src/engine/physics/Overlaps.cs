using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine;

/// <summary>Finds the colliders that a shape overlaps, without allocating.</summary>
internal static class Overlaps
{
    private static readonly List<Collider> Found = [];
    private static Shape s_shape = null!;
    private static Transform s_transform;
    private static int s_layerMask;
    private static Collider? s_seeker;
    private static Body? s_seekerBody;

    /// <summary>For a search along a way: its points, and the first of them that meets each collider found.</summary>
    private static Transform[] s_points = new Transform[8];
    private static int s_pointCount;
    private static readonly Dictionary<Collider, int> FirstPoints = [];

    private static readonly BroadPhaseQueryCallback ProxyFound = proxyId => Consider(Physics.BroadPhase.GetProxy(proxyId).Fixture);
    private static readonly BroadPhaseQueryCallback ProxyAlong = proxyId => ConsiderAlong(Physics.BroadPhase.GetProxy(proxyId).Fixture);

    /// <summary>Those on the layers of the mask; the triggers' tree is searched only if one of them may be there.</summary>
    /// <returns>A shared list, good until the next call.</returns>
    public static List<Collider> Of(Shape shape, Transform transform, int layerMask = Layers.All) =>
        Find(shape, transform, layerMask, seeker: null, seekerBody: null);

    /// <summary>
    /// Those that the seeker, a trigger, meets at any of the points along its way: on its partners' layers, with it among
    /// theirs, and not of its own body. They come in the order that searching point after point would give, by the first
    /// point that meets each and then by age, but from one search of the broad phase for the whole way, and they are
    /// told apart before their shapes are compared: both are most of the cost where triggers fly in a crowd. The triggers
    /// are searched only where some of them lie on the seeker's partners' layers.
    /// </summary>
    /// <param name="points">Where the shape is tested, from the first to the last.</param>
    /// <returns>A shared list, good until the next call.</returns>
    public static List<Collider> Along(Shape shape, ReadOnlySpan<Transform> points, Collider seeker, Body seekerBody)
    {
        (s_shape, s_seeker, s_seekerBody, s_layerMask) = (shape, seeker, seekerBody, seeker.PartnerMask);
        s_points = points.Length <= s_points.Length ? s_points : new Transform[points.Length];
        points.CopyTo(s_points);
        s_pointCount = points.Length;
        Found.Clear();
        FirstPoints.Clear();
        shape.ComputeAABB(out var box, ref s_points[0], 0);
        for (var point = 1; point < points.Length; point++)
        {
            shape.ComputeAABB(out var next, ref s_points[point], 0);
            box.Combine(ref next);
        }
        Search(ProxyAlong, ref box);
        (s_seeker, s_seekerBody) = (null, null);
        Found.Sort(static (a, b) => FirstPoints[a] != FirstPoints[b] ? FirstPoints[a] - FirstPoints[b] : a.Serial - b.Serial);
        return Found;
    }

    private static List<Collider> Find(Shape shape, Transform transform, int layerMask, Collider? seeker, Body? seekerBody)
    {
        (s_shape, s_transform, s_layerMask, s_seeker, s_seekerBody) = (shape, transform, layerMask, seeker, seekerBody);
        Found.Clear();
        shape.ComputeAABB(out var box, ref transform, 0);
        Search(ProxyFound, ref box);
        (s_seeker, s_seekerBody) = (null, null);
        Found.Sort(static (a, b) => a.Serial - b.Serial);
        return Found;
    }

    /// <summary>The solid fixtures in the box, and the triggers' only if one of them may lie on the layers sought.</summary>
    private static void Search(BroadPhaseQueryCallback found, ref AABB box)
    {
        Physics.BroadPhase.QuerySolids(found, ref box);
        if ((s_layerMask & Physics.TriggerLayers) != 0)
            Physics.BroadPhase.QueryTriggers(found, ref box);
    }

    private static bool IsPassedOver(Fixture fixture, Collider collider) =>
        !Layers.Contains(s_layerMask, collider.Object.Layer)
        || s_seeker is { } seeker && (fixture.Body == s_seekerBody || !Layers.Contains(collider.PartnerMask, seeker.Object.Layer));

    private static bool ConsiderAlong(Fixture fixture)
    {
        var collider = (Collider)fixture.Tag;
        if (IsPassedOver(fixture, collider))
            return true;
        var transform = fixture.Body.GetTransform();
        var known = FirstPoints.TryGetValue(collider, out var first);
        for (var point = 0; point < (known ? first : s_pointCount); point++)
        {
            if (!ShapeOverlap.Test(s_shape, fixture.Shape, ref s_points[point], ref transform))
                continue;
            if (!known)
                Found.Add(collider);
            FirstPoints[collider] = point;
            break;
        }
        return true;
    }

    private static bool Consider(Fixture fixture)
    {
        var collider = (Collider)fixture.Tag;
        if (IsPassedOver(fixture, collider))
            return true;
        var transform = fixture.Body.GetTransform();
        if (!Found.Contains(collider) && ShapeOverlap.Test(s_shape, fixture.Shape, ref s_transform, ref transform))
            Found.Add(collider);
        return true;
    }
}
