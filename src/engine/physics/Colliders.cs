/*
 * Turns circles, boxes and polygons into the shapes that the physics library collides. Each
 * collider puts its local geometry, shifted by its offset, through a pose: the object's own for
 * its bounds, the given frame for its shapes. Boxes and polygons supply only their corners and the
 * count of them, and their shared base does the rest.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Engine;

/// <summary>A circle. Under an uneven scale it takes the larger factor.</summary>
public sealed class CircleCollider : Collider
{
    [Stored] public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    public override Bounds Bounds => Bounds.Around(Object.Pose.Apply(Offset), new Vector2(RadiusIn(Object.Pose)));

    private protected override IEnumerable<Shape> MakeShapes(Pose frame) =>
        [new CircleShape(Math.Max(RadiusIn(frame), MinSize), 1) { Position = frame.Apply(Offset).ToNative() }];

    /// <summary>
    /// Absolute values keep a mirrored axis from making the radius negative: 0.5 under a scale of
    /// (-3, 2) gives 1.5.
    /// </summary>
    private float RadiusIn(Pose pose) => Radius * Math.Max(Math.Abs(pose.Scale.X), Math.Abs(pose.Scale.Y));
}

/// <summary>A collider with straight sides.</summary>
public abstract class OutlineCollider : Collider
{
    private const int MaxCorners = 8;

    public override Bounds Bounds
    {
        get
        {
            var pose = Object.Pose;
            // Starts from a real corner, since an empty box would drag in the origin; there must
            // be at least one.
            var bounds = Bounds.Around(pose.Apply(Corner(0) + Offset), Vector2.Zero);
            for (var i = 1; i < CornerCount; i++)
                bounds = bounds.Including(pose.Apply(Corner(i) + Offset));
            return bounds;
        }
    }

    private protected abstract int CornerCount { get; }

    private protected abstract Vector2 Corner(int index);

    private protected override IEnumerable<Shape> MakeShapes(Pose frame)
    {
        var outline = new Vertices(Enumerable.Range(0, CornerCount).Select(i => frame.Apply(Corner(i) + Offset).ToNative()));
        // Clockwise points or one mirrored axis reverse the winding, and the convex partition
        // expects it counter-clockwise.
        outline.ForceCounterClockWise();
        var pieces = outline.Count <= MaxCorners && outline.IsConvex()
            ? [outline]
            : Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit);
        // Slivers are dropped, so a piece squashed to no area yields no shape.
        return pieces.Where(piece => piece.GetArea() > MinSize * MinSize).Select(piece => new PolygonShape(piece, 1));
    }
}

public sealed class BoxCollider : OutlineCollider
{
    [Stored] public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    private protected override int CornerCount => 4;

    /// <summary>
    /// Counter-clockwise from the lower left: a size of (2, 1) gives (-1, -0.5), (1, -0.5), (1,
    /// 0.5), (-1, 0.5).
    /// </summary>
    private protected override Vector2 Corner(int index) => Size / 2 * new Vector2(index is 1 or 2 ? 1 : -1, index >= 2 ? 1 : -1);
}

/// <summary>Any outline that does not cross itself.</summary>
public sealed class PolygonCollider : OutlineCollider, IChecked
{
    [Stored] public Vector2[] Points { get; set => Reshape(ref field, value); } = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f)];

    private protected override int CornerCount => Points.Length;

    public IEnumerable<string> FindFaults()
    {
        if (Points.Length < 3 || !new Vertices(Points.Select(Native.ToNative)).IsSimple())
            yield return "the points must make an outline that does not cross itself";
    }

    private protected override Vector2 Corner(int index) => Points[index];
}
