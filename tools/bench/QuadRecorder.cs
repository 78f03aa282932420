namespace Tools.Bench;

/// <summary>A canvas that draws nothing and notes each quad: its picture, and where and how large it is on the screen.</summary>
internal sealed class QuadRecorder : Canvas
{
    private readonly Dictionary<object, int> _pictures = new(ReferenceEqualityComparer.Instance);
    private readonly object _plain = new();

    public readonly record struct Quad(int Picture, Vector2 Centre, Vector2 Size, float Degrees);

    public List<Quad> Quads { get; } = [];

    public int PictureCount => _pictures.Count;

    public double Area => Quads.Sum(quad => (double)quad.Size.X * quad.Size.Y);

    /// <summary>How often a quad's picture differs from the one before it, which costs a draw call.</summary>
    public int PictureChanges => Quads.Skip(1).Where((quad, i) => quad.Picture != Quads[i].Picture).Count();

    public void Record()
    {
        Quads.Clear();
        Display.Draw(this);
    }

    protected override void SetTarget(RenderTexture? target, Color background)
    {
    }

    protected override void SetClip(Bounds pixels)
    {
    }

    protected override void Submit(Texture? picture, Vector2 picturePixels, ReadOnlySpan<Vertex> quad)
    {
        var key = picture ?? _plain;
        if (!_pictures.TryGetValue(key, out var index))
            _pictures[key] = index = _pictures.Count;
        var (across, down) = (quad[1].Position - quad[0].Position, quad[3].Position - quad[0].Position);
        var degrees = float.RadiansToDegrees(MathF.Atan2(across.Y, across.X));
        Quads.Add(new Quad(index, (quad[0].Position + quad[2].Position) / 2, new Vector2(across.Length(), down.Length()), degrees));
    }
}
