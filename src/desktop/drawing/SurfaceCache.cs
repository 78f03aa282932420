using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The graphics card's side of bitmaps and render textures. Each is freed once the game has let go of it.
/// A bitmap's texture is written only where the frame has not drawn from it yet: a software driver would otherwise hold
/// the frame until the rasteriser had filled everything drawn before. Rows that change later in the frame, as those of
/// a sheet of glyphs do when a line shows new letters, go meanwhile to a band of their own, which shows the quads that
/// lie within it, and reach the texture at the bitmap's first use in the next frame. The quads drawn before still show
/// the rows as they were, as they would had each been drawn at once.
/// </summary>
internal sealed unsafe class SurfaceCache
{
    private readonly ConditionalWeakTable<Texture, Surface> _byTexture = [];
    private readonly List<Surface> _surfaces = [];

    /// <summary>The bands of this frame, which its drawing reads until its end.</summary>
    private readonly List<uint> _bands = [];

    private long _frame;

    /// <param name="rows">The part of the bitmap's height that the quad reads, from 0 at the top to 1.</param>
    public Placed TextureOf(Bitmap bitmap, (float Top, float Bottom) rows)
    {
        var (firstRow, rowCount) = bitmap.TakeChangedRows();
        if (!_byTexture.TryGetValue(bitmap, out var surface))
        {
            fixed (byte* pixels = bitmap.Pixels)
                surface = Keep(bitmap, Gpu.Upload(pixels, bitmap.Width, bitmap.Height), framebuffer: 0);
            rowCount = 0;
        }
        if (rowCount > 0)
            surface.Stale = surface.Stale.With(firstRow, rowCount);
        if (surface.DrawnFrame != _frame)
            Refresh(surface, bitmap);
        else if (rowCount > 0)
            surface.Bands.Add(Band(bitmap, firstRow, rowCount));
        surface.DrawnFrame = _frame;

        var (top, bottom) = (rows.Top * bitmap.Height, rows.Bottom * bitmap.Height);
        if (surface.Stale.Count == 0 || bottom <= surface.Stale.First || top >= surface.Stale.End)
            return Placed.Whole(surface.TextureId);
        // The newest band that holds the quad, unless a newer one holds some of the rows that it reads.
        for (var i = surface.Bands.Count - 1; i >= 0; i--)
        {
            var band = surface.Bands[i];
            if (top >= band.First && bottom <= band.End)
                return new Placed(band.Id, new Vector2(0, -band.First / (float)band.Count), new Vector2(1, (float)bitmap.Height / band.Count),
                    float.PositiveInfinity);
            if (bottom > band.First && top < band.End)
                break;
        }
        // A quad that reaches past the bands, which no sheet of glyphs draws, gets a band of the whole bitmap.
        var whole = Band(bitmap, 0, bitmap.Height);
        surface.Bands.Add(whole);
        return Placed.Whole(whole.Id);
    }

    /// <summary>Null for one that was never drawn to.</summary>
    public uint? TextureOf(RenderTexture target) => _byTexture.TryGetValue(target, out var surface) ? surface.TextureId : null;

    public uint FramebufferOf(RenderTexture target)
    {
        if (_byTexture.TryGetValue(target, out var surface))
            return surface.Framebuffer;
        surface = Keep(target, Gpu.Upload(null, target.Width, target.Height), Rlgl.LoadFramebuffer());
        Rlgl.FramebufferAttach(surface.Framebuffer, surface.TextureId, FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D, 0);
        return surface.Framebuffer;
    }

    /// <summary>Call once the frame's drawing has all been handed to the driver.</summary>
    public void EndFrame()
    {
        _surfaces.RemoveAll(FreeIfAbandoned);
        foreach (var surface in _surfaces)
            surface.Bands.Clear();
        foreach (var band in _bands)
            Rlgl.UnloadTexture(band);
        _bands.Clear();
        _frame++;
    }

    /// <summary>Writes the rows that changed into the bitmap's texture.</summary>
    private static void Refresh(Surface surface, Bitmap bitmap)
    {
        if (surface.Stale.Count == 0)
            return;
        fixed (byte* pixels = bitmap.Pixels)
        {
            var rows = pixels + surface.Stale.First * bitmap.Width * Bitmap.BytesPerPixel;
            Rlgl.UpdateTexture(surface.TextureId, 0, surface.Stale.First, bitmap.Width, surface.Stale.Count, Gpu.Format, rows);
        }
        surface.Stale = default;
        surface.Bands.Clear();
    }

    /// <summary>
    /// A band a power of two high, as a sheet is: a software driver builds its programs afresh for a texture that measures
    /// otherwise, and that costs more than the rows.
    /// </summary>
    private RowBand Band(Bitmap bitmap, int firstRow, int rowCount)
    {
        rowCount = Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)rowCount), bitmap.Height);
        firstRow = Math.Min(firstRow, bitmap.Height - rowCount);
        fixed (byte* pixels = bitmap.Pixels)
        {
            var id = Gpu.Upload(pixels + firstRow * bitmap.Width * Bitmap.BytesPerPixel, bitmap.Width, rowCount);
            _bands.Add(id);
            return new RowBand(id, firstRow, rowCount);
        }
    }

    private static bool FreeIfAbandoned(Surface surface)
    {
        if (surface.Owner.IsAlive)
            return false;
        if (surface.Framebuffer != 0)
            Rlgl.UnloadFramebuffer(surface.Framebuffer);
        Rlgl.UnloadTexture(surface.TextureId);
        return true;
    }

    private Surface Keep(Texture texture, uint id, uint framebuffer)
    {
        var surface = new Surface(new WeakReference(texture), id, framebuffer);
        _byTexture.Add(texture, surface);
        _surfaces.Add(surface);
        return surface;
    }

    private sealed class Surface(WeakReference owner, uint textureId, uint framebuffer)
    {
        public WeakReference Owner => owner;
        public uint TextureId { get; set; } = textureId;
        public uint Framebuffer => framebuffer;

        /// <summary>The last frame that drew from it; -1 before any.</summary>
        public long DrawnFrame { get; set; } = -1;

        /// <summary>The rows that have changed since the texture was last written.</summary>
        public RowBand Stale { get; set; }

        /// <summary>This frame's, the newest last.</summary>
        public List<RowBand> Bands { get; } = [];
    }

    /// <summary>Rows of a bitmap, and the texture that holds them alone where there is one.</summary>
    private readonly record struct RowBand(uint Id, int First, int Count)
    {
        public int End => First + Count;

        public RowBand With(int first, int count) =>
            Count == 0 ? new RowBand(0, first, count) : new RowBand(0, Math.Min(First, first), Math.Max(End, first + count) - Math.Min(First, first));
    }
}
