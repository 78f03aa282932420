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

    /// <summary>Those on the layers of the mask.</summary>
    /// <returns>A shared list, good until the next call.</returns>
    public static List<Collider> Of(Shape shape, Transform transform, int layerMask = Layers.All) =>
        Find(shape, transform, layerMask, seeker: null, seekerBody: null);

    /// <summary>
    /// Those that the seeker, a trigger, may meet: on its partners' layers, with it among theirs, and not of its own body.
    /// They are told apart before their shapes are compared, which is most of the cost where triggers fly in a crowd.
    /// </summary>
    /// <returns>A shared list, good until the next call.</returns>
    public static List<Collider> Of(Shape shape, Transform transform, Collider seeker, Body seekerBody) =>
        Find(shape, transform, seeker.PartnerMask, seeker, seekerBody);

    private static List<Collider> Find(Shape shape, Transform transform, int layerMask, Collider? seeker, Body? seekerBody)
    {
        (s_shape, s_transform, s_layerMask, s_seeker, s_seekerBody) = (shape, transform, layerMask, seeker, seekerBody);
        Found.Clear();
        shape.ComputeAABB(out var box, ref transform, 0);
        Physics.World.QueryAABB(Consider, ref box);
        (s_seeker, s_seekerBody) = (null, null);
        Found.Sort(static (a, b) => a.Serial - b.Serial);
        return Found;
    }

    private static bool Consider(Fixture fixture)
    {
        var collider = (Collider)fixture.Tag;
        if (!Layers.Contains(s_layerMask, collider.Object.Layer)
            || s_seeker is { } seeker && (fixture.Body == s_seekerBody || !Layers.Contains(collider.PartnerMask, seeker.Object.Layer)))
        {
            return true;
        }
        var transform = fixture.Body.GetTransform();
        if (!Found.Contains(collider) && Collision.TestOverlap(s_shape, 0, fixture.Shape, 0, ref s_transform, ref transform))
            Found.Add(collider);
        return true;
    }
}
