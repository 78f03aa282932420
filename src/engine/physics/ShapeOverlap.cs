using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine;

/// <summary>
/// Whether two shapes overlap, as the library's own test tells it, without its garbage: that test builds both shapes'
/// outlines for the distance anew, some 90 bytes a test, and a crowd of triggers makes hundreds of tests a frame. Here
/// the outlines of circles and polygons are written into arrays kept for the purpose, with the same points in the same
/// order, so the distance is computed from the same figures; other shapes are left to the library.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>The library's own margin for a touch.</summary>
    private const float Touching = 10 * Settings.Epsilon;

    /// <summary>For each side, an array for each count of points that an outline may have.</summary>
    private static readonly NativeVector[][] OutlinesA = Outlines(), OutlinesB = Outlines();

    public static bool Test(Shape a, Shape b, ref Transform transformA, ref Transform transformB)
    {
        var input = new DistanceInput
        {
            ProxyA = Proxy(a, OutlinesA),
            ProxyB = Proxy(b, OutlinesB),
            TransformA = transformA,
            TransformB = transformB,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < Touching;
    }

    /// <summary>The outline that the library would build for the shape's first child, in an array of <paramref name="outlines"/>.</summary>
    internal static DistanceProxy Proxy(Shape shape, NativeVector[][] outlines)
    {
        DistanceProxy proxy = default;
        switch (shape)
        {
            case CircleShape circle:
                var centre = outlines[1];
                centre[0] = circle.Position;
                (Points(ref proxy), Radius(ref proxy)) = (centre, circle.Radius);
                return proxy;
            case PolygonShape { Vertices.Count: > 0 and var count } polygon when count < outlines.Length:
                var points = outlines[count];
                polygon.Vertices.CopyTo(points);
                (Points(ref proxy), Radius(ref proxy)) = (points, polygon.Radius);
                return proxy;
            default:
                return new DistanceProxy(shape, 0);
        }
    }

    /// <summary>Arrays for 0 to the most points that a polygon may have.</summary>
    internal static NativeVector[][] Outlines()
    {
        var outlines = new NativeVector[Settings.MaxPolygonVertices + 1][];
        for (var count = 0; count < outlines.Length; count++)
            outlines[count] = new NativeVector[count];
        return outlines;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    internal static extern ref NativeVector[] Points(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    internal static extern ref float Radius(ref DistanceProxy proxy);
}
