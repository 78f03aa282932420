using SkiaSharp;

namespace Desktop;

/// <summary>
/// Keeps sprites on the graphics card at about the sizes they are shown in. A large one that changes size, as a
/// background does in a zoom, is painted again in the background while the old one stands in.
/// </summary>
internal sealed class SpriteCache(Rasterizer rasterizer)
{
    private const long BudgetBytes = 192 << 20;
    private const int MinSide = 16;
    private const int MaxSide = 8192;
    private const int MaxPixels = 8 << 20;
    private const int QuickPixels = 200 * 200;
    private const float SizesPerDoubling = 4;

    // Magnified it blurs, and shrunk to less than half it flickers.
    private const float MinOversize = 0.97f;
    private const float MaxOversize = 1.8f;

    private readonly Dictionary<(string File, Wrap Wrap), Entry> _entries = [];
    private long _frame;
    private long _bytes;

    /// <summary>On for pictures that must be final in their first frame.</summary>
    public bool NeverStandsIn { get; set; }

    public uint TextureOf(Sprite sprite, Vector2 pixels, Wrap wrap)
    {
        if (!_entries.TryGetValue((sprite.File, wrap), out var entry))
            _entries[(sprite.File, wrap)] = entry = new Entry();
        if (entry.Painting is { IsCompleted: true } painting)
        {
            entry.Painting = null;
            Keep(entry, painting.Result, wrap);
        }

        var wanted = Limited(sprite.IsVector ? pixels : Vector2.Min(pixels, sprite.PixelSize));
        var raster = Nearest(entry, wanted);
        if (raster is null || Misfit(raster, wanted) > 0)
        {
            var (width, height) = (RoundedUp(wanted.X), RoundedUp(wanted.Y));
            if (raster is null || width * height <= QuickPixels || NeverStandsIn)
                raster = Keep(entry, rasterizer.Paint(sprite.File, width, height), wrap);
            else
                entry.Painting ??= PaintLater(sprite.File, width, height);
        }
        raster.LastUsed = _frame;
        return raster.Id;
    }

    /// <summary>Once over budget, frees what has gone unused the longest. What this frame showed always stays.</summary>
    public void EndFrame()
    {
        if (_bytes > BudgetBytes)
            Evict();
        _frame++;
    }

    private static Vector2 Limited(Vector2 pixels)
    {
        var size = Vector2.Clamp(pixels.IsFinite() ? pixels : Vector2.Zero, new Vector2(MinSide), new Vector2(MaxSide));
        return size * Math.Min(1, MathF.Sqrt(MaxPixels / (size.X * size.Y)));
    }

    private static int RoundedUp(float side) =>
        (int)MathF.Round(float.Exp2(MathF.Ceiling(MathF.Log2(side) * SizesPerDoubling) / SizesPerDoubling));

    /// <summary>0 for a raster that is good enough.</summary>
    private static float Misfit(Raster raster, Vector2 wanted)
    {
        var ratio = raster.Size / wanted;
        return Vector2.Distance(ratio, Vector2.Clamp(ratio, new Vector2(MinOversize), new Vector2(MaxOversize)));
    }

    private static Raster? Nearest(Entry entry, Vector2 wanted)
    {
        Raster? best = null;
        foreach (var raster in entry.Rasters)
        {
            if (best is null || (Misfit(raster, wanted), raster.Bytes).CompareTo((Misfit(best, wanted), best.Bytes)) < 0)
                best = raster;
        }
        return best;
    }

    private Task<SKBitmap> PaintLater(string file, int width, int height) =>
        Task.Run(() => rasterizer.Paint(file, width, height));

    private unsafe Raster Keep(Entry entry, SKBitmap bitmap, Wrap wrap)
    {
        using (bitmap)
        {
            var id = Gpu.Upload((void*)bitmap.GetPixels(), bitmap.Width, bitmap.Height, wrap);
            var raster = new Raster(id, new Vector2(bitmap.Width, bitmap.Height), bitmap.ByteCount) { LastUsed = _frame };
            entry.Rasters.Add(raster);
            _bytes += raster.Bytes;
            return raster;
        }
    }

    private void Evict()
    {
        var unused = _entries.Values.SelectMany(entry => entry.Rasters, (entry, raster) => (entry, raster))
            .Where(pair => pair.raster.LastUsed < _frame).OrderBy(pair => pair.raster.LastUsed).ToList();
        foreach (var (entry, raster) in unused.TakeWhile(_ => _bytes > BudgetBytes * 3 / 4))
        {
            Raylib_cs.Rlgl.UnloadTexture(raster.Id);
            entry.Rasters.Remove(raster);
            _bytes -= raster.Bytes;
        }
    }

    private sealed class Entry
    {
        public List<Raster> Rasters { get; } = [];
        public Task<SKBitmap>? Painting { get; set; }
    }

    private sealed record Raster(uint Id, Vector2 Size, int Bytes)
    {
        public long LastUsed { get; set; }
    }
}
