namespace Engine.Tests;

/// <summary>Keeps the quads that a host would be given.</summary>
internal sealed class RecordingCanvas : Canvas
{
    private RenderTexture? _target;

    public List<Quad> Quads { get; } = [];

    public static List<Quad> DrawFrame()
    {
        var canvas = new RecordingCanvas();
        Display.Draw(canvas);
        return canvas.Quads;
    }

    protected override void SetTarget(RenderTexture? target, Color background) => _target = target;

    protected override void SetClip(Bounds pixels) { }

    protected override void Submit(Texture? picture, Vector2 picturePixels, ReadOnlySpan<Vertex> quad) =>
        Quads.Add(new Quad(picture, picturePixels, quad.ToArray(), Material, _target));

    public sealed record Quad(
        Texture? Picture, Vector2 PicturePixels, Vertex[] Corners, Material? Material, RenderTexture? Target)
    {
        /// <summary>In square pixels.</summary>
        public float Area => Math.Abs(Corners.Zip([.. Corners[1..], Corners[0]],
            (a, b) => a.Position.X * b.Position.Y - a.Position.Y * b.Position.X).Sum()) / 2;
    }
}
