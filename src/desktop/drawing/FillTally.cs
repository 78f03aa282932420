namespace Desktop;

/// <summary>
/// What a drawing would hand to the rasteriser: the pixels of its quads as they are cut, each within its target and its
/// clip, by picture. A quad drawn to a smaller target counts at that target's pixels.
/// </summary>
public sealed class FillTally
{
    private const string Plain = "(plain)";

    private readonly Dictionary<string, (double Pixels, int Quads)> _pictures = [];

    public double Pixels { get; private set; }

    /// <summary>Quads as they go to the graphics card, a cut picture's pieces each.</summary>
    public int Quads { get; private set; }

    /// <summary>Those that cover most first.</summary>
    public IEnumerable<(string Picture, double Pixels, int Quads)> Pictures =>
        _pictures.OrderByDescending(pair => pair.Value.Pixels).Select(pair => (pair.Key, pair.Value.Pixels, pair.Value.Quads));

    internal static string NameOf(Texture? picture) => picture switch
    {
        null => Plain,
        { Path: "" } => picture.GetType().Name,
        _ => picture.Path,
    };

    internal void Add(Texture? picture, ReadOnlySpan<Vector2> quad, Bounds clip)
    {
        var pixels = Polygons.AreaWithin(quad, clip);
        var name = NameOf(picture);
        var (sum, quads) = _pictures.GetValueOrDefault(name);
        _pictures[name] = (sum + pixels, quads + 1);
        Pixels += pixels;
        Quads++;
    }
}
