/*
 * Offers immutable rectangle arithmetic in which edges count as inside; nothing sorts the corners,
 * so callers must keep Min at or below Max on both axes.
 */
namespace Engine;

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;
    public Vector2 Extents => Size / 2;

    /// <summary>
    /// Extents are half sizes: centre 5 and extent 2 span 3 to 7.
    /// </summary>
    public static Bounds Around(Vector2 center, Vector2 extents) => new(center - extents, center + extents);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Bounds other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public Bounds Including(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// A negative margin shrinks, and beyond half the size it makes Min pass Max.
    /// </summary>
    public Bounds Expanded(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));
}
