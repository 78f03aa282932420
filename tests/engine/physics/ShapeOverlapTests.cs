using System.Reflection;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Tests;

public sealed class ShapeOverlapTests
{
    private static readonly MethodInfo OurTest = typeof(Physics).Assembly.GetType("Engine.ShapeOverlap", throwOnError: true)!
        .GetMethod("Test", BindingFlags.Static | BindingFlags.Public)!;

    public static TheoryData<string, string> Pairs => new()
    {
        { "circle", "circle" },
        { "circle", "box" },
        { "box", "circle" },
        { "box", "triangle" },
        { "octagon", "box" },
        { "offset circle", "octagon" },
        { "edge", "box" },
        { "triangle", "edge" },
        { "circle", "edge" },
        { "chain", "circle" },
        { "box", "chain" },
        { "small circle", "large box" },
    };

    /// <summary>
    /// Pairs placed all round each other, from deep inside to just apart, across the library's margin for a touch, with
    /// shapes of other sizes tested in between so that no outline is left over from the one before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Shapes_overlap_exactly_where_the_library_s_own_test_says_they_do(string a, string b)
    {
        var (shapeA, shapeB) = (Shape(a), Shape(b));
        var (overlapping, apart) = (0, 0);
        for (var turn = 0; turn < 12; turn++)
        {
            var direction = new NativeVector(MathF.Cos(turn * 0.53f), MathF.Sin(turn * 0.53f));
            for (var gap = -0.5f; gap < 2.5f; gap += 0.0625f)
            {
                foreach (var nudge in (ReadOnlySpan<float>)[0, 1e-6f, -1e-6f, 0.01f])
                {
                    var from = new Transform(new NativeVector(0.3f, -0.2f), turn * 0.4f);
                    var to = new Transform(from.p + direction * (gap + nudge), turn * -0.7f);
                    var expected = Collision.TestOverlap(shapeA, 0, shapeB, 0, ref from, ref to);
                    Assert.True(expected == Ours(shapeA, shapeB, from, to), $"{a} and {b}, turn {turn}, gap {gap + nudge}");
                    Ours(Shape("triangle"), Shape("octagon"), to, from);
                    (overlapping, apart) = expected ? (overlapping + 1, apart) : (overlapping, apart + 1);
                }
            }
        }
        Assert.True(overlapping > 100 && apart > 100, $"{overlapping} overlapping, {apart} apart");
    }

    private static bool Ours(Shape a, Shape b, Transform from, Transform to) => (bool)OurTest.Invoke(null, [a, b, from, to])!;

    private static Shape Shape(string name) => name switch
    {
        "circle" => new CircleShape(0.7f, 1),
        "offset circle" => new CircleShape(0.4f, 1) { Position = new NativeVector(0.3f, -0.5f) },
        "box" => new PolygonShape(PolygonTools.CreateRectangle(1, 0.5f), 1),
        "triangle" => new PolygonShape(new Vertices([new(0, 0), new(1.2f, 0.1f), new(0.2f, 0.9f)]), 1),
        "octagon" => new PolygonShape(Octagon(), 1),
        "edge" => new EdgeShape(new NativeVector(-1, 0.2f), new NativeVector(1, -0.3f)),
        "chain" => new ChainShape(new Vertices([new(-1, 0.2f), new(0.4f, -0.3f), new(1.5f, 0.6f)])),
        "small circle" => new CircleShape(0.1f, 1),
        "large box" => new PolygonShape(PolygonTools.CreateRectangle(2.5f, 1.5f, new NativeVector(0.4f, 0.2f), 0.3f), 1),
        _ => throw new ArgumentException(name),
    };

    private static Vertices Octagon()
    {
        var points = new Vertices();
        for (var corner = 0; corner < 8; corner++)
            points.Add(new NativeVector(MathF.Cos(corner * MathF.PI / 4), 0.8f * MathF.Sin(corner * MathF.PI / 4)));
        return points;
    }
}
