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

    /// <returns>A shared list, good until the next call.</returns>
    public static List<Collider> Of(Shape shape, Transform transform)
    {
        (s_shape, s_transform) = (shape, transform);
        Found.Clear();
        shape.ComputeAABB(out var box, ref transform, 0);
        Physics.World.QueryAABB(Consider, ref box);
        Found.Sort(static (a, b) => a.Serial - b.Serial);
        return Found;
    }

    private static bool Consider(Fixture fixture)
    {
        var (collider, transform) = ((Collider)fixture.Tag, fixture.Body.GetTransform());
        if (!Found.Contains(collider) && Collision.TestOverlap(s_shape, 0, fixture.Shape, 0, ref s_transform, ref transform))
            Found.Add(collider);
        return true;
    }
}
