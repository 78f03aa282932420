using Raylib_cs;
using Color = Engine.Color;
using Material = Engine.Material;
using Shader = Engine.Shader;

namespace Desktop;

/// <summary>Draws the engine's quads through a batch of its own, with premultiplied alpha throughout.</summary>
internal sealed class GpuCanvas(SpriteCache sprites) : Canvas, IDisposable
{
    private const float Slack = 0.01f;

    /// <summary>Between the near and far planes of the projection.</summary>
    private const float Depth = -0.5f;

    /// <summary>A smaller quad is drawn whole, so that a cut adds corners to the drawing only where it saves thousands of pixels.</summary>
    private const float MinCutPixels = 64 * 64;

    /// <summary>How far a quad may be from a parallelogram, in pixels, and still be cut: beyond that its picture is not mapped evenly.</summary>
    private const float CutSlack = 0.01f;

    private readonly SurfaceCache _surfaces = new();
    private readonly Dictionary<string, ShaderProgram> _programs = [];
    private readonly QuadBatch _batch = new();
    private readonly Raylib_cs.Shader _plain = ShaderProgram.Plain;
    private readonly uint _white = Rlgl.GetTextureIdDefault();
    private Material? _appliedMaterial;
    private BlendMode? _blend;
    private bool _isOnWindow;
    private Bounds _clip;

    /// <summary>While set, quads are counted into it and nothing is drawn.</summary>
    private FillTally? _tally;

    /// <summary>
    /// A picture shown whole and large is drawn as the pieces of its outline, which leave out the clear pixels around
    /// what it shows. Off only to compare.
    /// </summary>
    internal bool CutsToOutlines { get; set; } = true;

    /// <summary>
    /// A quad without a picture reads its white from an atlas page, which then draws it in the same call as the pictures
    /// around it. Off only to compare.
    /// </summary>
    internal bool IsPlainOnPages { get; set; } = true;

    /// <summary>The target's real pixels for each of ours. Only macOS measures its windows in anything else.</summary>
    private float Density => _isOnWindow && OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI().X : 1;

    /// <summary>The draw calls made so far.</summary>
    public long DrawCalls => _batch.Calls;

    /// <summary>Draws once with every shader, because drivers put off compiling until then.</summary>
    public void WarmShaders()
    {
        Begin(null, Color.Black);
        foreach (var shader in ShaderProgram.AllShaders())
        {
            Material = new Material { shader = shader };
            Fill(new Bounds(Vector2.Zero, Vector2.One), Color.Black);
        }
        EndFrame();
    }

    public void EndFrame()
    {
        _batch.Flush();
        sprites.EndFrame();
        _surfaces.EndFrame();
    }

    /// <summary>Counts what the drawing would hand to the rasteriser, and draws nothing.</summary>
    public FillTally Survey(Action<Canvas> draw)
    {
        _batch.Flush();
        _tally = new FillTally();
        sprites.IsOnlyLooking = true;
        try
        {
            draw(this);
            return _tally;
        }
        finally
        {
            sprites.IsOnlyLooking = false;
            _tally = null;
            _appliedMaterial = null;
            _blend = null;
        }
    }

    public void Dispose() => _batch.Dispose();

    protected override void SetTarget(RenderTexture? target, Color background)
    {
        (_clip, _isOnWindow) = (new Bounds(Vector2.Zero, Size), target is null);
        if (_tally is not null)
            return;
        _batch.Flush();
        Rlgl.EnableFramebuffer(target is null ? 0 : _surfaces.FramebufferOf(target));
        Rlgl.Viewport(0, 0, (int)(Size.X * Density), (int)(Size.Y * Density));

        // OpenGL counts rows upwards. A render texture is drawn upside down, so that it then reads like any other picture.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Size.X, _isOnWindow ? Size.Y : 0, _isOnWindow ? 0 : Size.Y, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableScissorTest();
        Raylib.ClearBackground(Premultiplied(background));
        _blend = null;
        Apply(null);
    }

    protected override void SetClip(Bounds pixels)
    {
        _clip = pixels;
        if (_tally is not null)
            return;
        var (min, max) = (Vector2.Round(pixels.Min * Density), Vector2.Round(pixels.Max * Density));
        var firstRow = _isOnWindow ? Size.Y * Density - max.Y : min.Y;
        _batch.Flush();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)min.X, (int)firstRow, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    protected override void Submit(Texture? picture, Vector2 picturePixels, ReadOnlySpan<Vertex> quad)
    {
        var wrap = picture is Sprite ? WrapFor(quad) : Wrap.Clamp;
        Placed? placed = picture switch
        {
            Sprite sprite => sprites.TextureOf(sprite, picturePixels * Density, wrap),
            // A count needs no pixels, and leaves the bitmap's changes for the drawing.
            Bitmap when _tally is not null => Placed.Whole(0),
            Bitmap bitmap => _surfaces.TextureOf(bitmap, RowsOf(quad)),
            RenderTexture target => _surfaces.TextureOf(target) is { } id ? Placed.Whole(id) : null,
            // The plain program shows a quad's colour from white anywhere, so from the page that the quad before it read too.
            _ => IsPlainOnPages && Material?.shader is null && sprites.WhiteOn(_batch.LastTexture) is { } white ? white : Placed.Whole(_white),
        };
        if (placed is not { } place)
            return;
        if (Material != _appliedMaterial && _tally is null)
            Apply(Material);

        // A pixel of clear margin smooths the slanting edges of a picture that fills its frame.
        var growth = wrap == Wrap.Clear ? Math.Min(2 / Math.Max(Math.Min(picturePixels.X, picturePixels.Y), 1), place.MaxGrowth) : 0;
        Span<Vertex> corners = stackalloc Vertex[quad.Length];
        ReadOnlySpan<Vertex> grown = corners;
        if (growth == 0)
            grown = quad;
        else
        {
            var (middle, middleUv) = ((quad[0].Position + quad[2].Position) / 2, new Vector2(0.5f));
            for (var i = 0; i < corners.Length; i++)
                corners[i] = quad[i] with { Position = Vector2.Lerp(quad[i].Position, middle, -growth), Uv = Vector2.Lerp(quad[i].Uv, middleUv, -growth) };
        }

        var isWhole = quad[0].Uv == Vector2.Zero && quad[2].Uv == Vector2.One;
        if (place.Outline is { } outline && isWhole && CutsToOutlines && Material?.shader is null && IsEvenlyMapped(grown))
            AddCut(picture, place, outline, grown);
        else
            Add(picture, place, grown);
    }

    /// <summary>A parallelogram of one colour, whose picture therefore lies on it as it lies on the picture's own square.</summary>
    private static bool IsEvenlyMapped(ReadOnlySpan<Vertex> quad)
    {
        var (across, down) = (quad[1].Position - quad[0].Position, quad[3].Position - quad[0].Position);
        return Math.Abs(Cross(across, down)) >= MinCutPixels
            && Vector2.Distance(quad[0].Position + quad[2].Position, quad[1].Position + quad[3].Position) <= CutSlack
            && quad[1].Color == quad[0].Color && quad[2].Color == quad[0].Color && quad[3].Color == quad[0].Color;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private void Add(Texture? picture, Placed place, ReadOnlySpan<Vertex> quad)
    {
        if (_tally is not null)
        {
            _tally.Add(picture, [quad[0].Position, quad[1].Position, quad[2].Position, quad[3].Position], _clip);
            return;
        }
        var cell = new Vector4(place.UvOrigin, place.UvScale.X, place.UvScale.Y);
        var corners = _batch.Add(place.Id);
        for (var i = 0; i < corners.Length; i++)
            corners[i] = new CardVertex(new Vector3(quad[i].Position, Depth), place.Uv(quad[i].Uv), Premultiplied(quad[i].Color), cell);
    }

    /// <summary>Draws the part of the quad within the outline, as a fan of quads from its first corner.</summary>
    private void AddCut(Texture? picture, Placed place, Outline outline, ReadOnlySpan<Vertex> quad)
    {
        // Where a point of the picture lies: its place in the picture, measured along the quad's first two sides.
        var (across, down) = (quad[1].Uv - quad[0].Uv, quad[3].Uv - quad[0].Uv);
        var determinant = Cross(across, down);
        Span<Vector2> within = stackalloc Vector2[Polygons.MaxCorners];
        for (var i = 0; i < outline.Corners.Length; i++)
        {
            var offset = outline.Corners[i] - quad[0].Uv;
            within[i] = new Vector2(Cross(offset, down), Cross(across, offset)) / determinant;
        }
        // The outline may stand farther past the picture's edge than the quad grew, where a raster of few pixels is shown
        // large: the whole quad shows nothing there.
        var count = Polygons.CutTo(within, outline.Corners.Length, new Bounds(Vector2.Zero, Vector2.One));
        if (count < 3)
            return;
        Span<Vertex> corners = stackalloc Vertex[count];
        for (var i = 0; i < count; i++)
        {
            var (s, t) = (within[i].X, within[i].Y);
            var position = quad[0].Position + s * (quad[1].Position - quad[0].Position) + t * (quad[3].Position - quad[0].Position);
            corners[i] = new Vertex(position, quad[0].Uv + s * across + t * down, quad[0].Color);
        }
        for (var i = 1; i < corners.Length - 1; i += 2)
            Add(picture, place, [corners[0], corners[i], corners[i + 1], corners[Math.Min(i + 2, corners.Length - 1)]]);
    }

    /// <summary>The part of its picture's height that a quad reads.</summary>
    private static (float Top, float Bottom) RowsOf(ReadOnlySpan<Vertex> quad)
    {
        var (top, bottom) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var corner in quad)
            (top, bottom) = (Math.Min(top, corner.Uv.Y), Math.Max(bottom, corner.Uv.Y));
        return (top, bottom);
    }

    private static Wrap WrapFor(ReadOnlySpan<Vertex> quad)
    {
        foreach (var corner in quad)
        {
            if (corner.Uv is { X: < -Slack or > 1 + Slack } or { Y: < -Slack or > 1 + Slack })
                return Wrap.Repeat;
        }
        var side = Vector2.Abs(quad[1].Position - quad[0].Position);
        var isWhole = quad[0].Uv == Vector2.Zero && quad[2].Uv == Vector2.One;
        return isWhole && side is { X: > Slack, Y: > Slack } ? Wrap.Clear : Wrap.Clamp;
    }

    private static Raylib_cs.Color Premultiplied(Color color)
    {
        var clamped = Vector4.Clamp(new Vector4(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One);
        var bytes = Vector4.Round(clamped with { W = 1 } * clamped.W * byte.MaxValue);
        return new Raylib_cs.Color((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    /// <summary>Draws what the batch holds only where the blend, the program or its uniforms change.</summary>
    private void Apply(Material? material)
    {
        _appliedMaterial = material;
        var blend = material?.blend == Blend.Additive ? BlendMode.AddColors : BlendMode.AlphaPremultiply;
        if (blend != _blend)
        {
            _batch.Flush();
            Rlgl.SetBlendMode(blend);
            _blend = blend;
        }
        if (material?.shader is { } shader)
            ProgramOf(shader).Use(material, Size * Density, _isOnWindow, _batch);
        else
            _batch.Shader = _plain;
    }

    private ShaderProgram ProgramOf(Shader shader) =>
        _programs.TryGetValue(shader.Path, out var program) ? program : _programs[shader.Path] = new ShaderProgram(shader);
}
