using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Desktop;

/// <summary>Where a picture lies on a texture: all of it, or a cell of an atlas page with a clear margin around it.</summary>
/// <param name="MaxGrowth">How far a quad may grow past the picture's edge, as a fraction of its half size, before it would show a neighbour.</param>
/// <param name="Outline">Where the picture shows anything, for one that is shown whole; null where that is about all of it.</param>
internal readonly record struct Placed(uint Id, Vector2 UvOrigin, Vector2 UvScale, float MaxGrowth, Outline? Outline = null)
{
    public static Placed Whole(uint id) => new(id, Vector2.Zero, Vector2.One, float.PositiveInfinity);

    public Vector2 Uv(Vector2 uv) => UvOrigin + uv * UvScale;
}

/// <summary>
/// Keeps sprites on the graphics card at about the sizes they are shown in. A large one is painted in the background:
/// when it changes size, as a background does in a zoom, the old one stands in, and when it is new, a small one. Small
/// pictures that do not tile share atlas pages, so that the parts of a bird, or the sparks and smoke of a blast, are
/// drawn in one call. A page that the frame has already drawn from is written only at the start of the next: a
/// software driver would otherwise hold the frame until the rasteriser had filled everything drawn before, and a card's
/// driver might too.
/// </summary>
internal sealed class SpriteCache(Rasterizer rasterizer)
{
    private const long BudgetBytes = 96 << 20;
    /// <summary>Large, so that the parts of a flock of birds, at the many sizes that they are seen at, share one page.</summary>
    private const int PageSide = 2048;
    private const int MaxPages = 2;

    /// <summary>
    /// The longer side of a picture that goes on a page. Long thin ones, such as a trail's at its sizes, would fill the
    /// first page before the title and bring on a second of 16 MB, for no frame time that could be measured.
    /// </summary>
    private const int MaxPackedSide = 256;

    /// <summary>Clear pixels around each cell: more than a quad's smoothing margin and the filter's reach.</summary>
    private const int CellMargin = 4;

    /// <summary>The white square on each page, within a white margin as wide as a cell's.</summary>
    private const int WhiteSide = 8;

    private const int MinSide = 16;
    private const int MaxSide = 8192;
    private const int MaxPixels = 8 << 20;
    private const int QuickPixels = 200 * 200;
    private const float SizesPerDoubling = 4;

    // Magnified it blurs, and shrunk to less than half it flickers.
    private const float MinOversize = 0.97f;
    private const float MaxOversize = 1.8f;

    /// <summary>How long a new scene runs before what only the last one showed is freed; what both show stays.</summary>
    private const int SceneSettleFrames = 60;

    private readonly Dictionary<(string File, Wrap Wrap), Entry> _entries = [];

    /// <summary>The entries of each sprite seen, by its wrap: clamped, clear, repeated.</summary>
    private readonly ConditionalWeakTable<Sprite, SpriteEntries> _bySprite = [];

    private readonly ShelfPacker _packer = new(PageSide, MaxPages, CellMargin);
    private readonly List<uint> _pages = [];

    /// <summary>On each page, a white square whose middle a plain quad may read, so that it is drawn along with the pictures.</summary>
    private readonly List<(int X, int Y)> _whites = [];

    /// <summary>Whether this frame has drawn from each page, which then takes no new cells until the next.</summary>
    private readonly List<bool> _isPageDrawn = [];

    /// <summary>Small pictures first seen after their page was drawn from, shown from textures of their own meanwhile.</summary>
    private readonly List<Pending> _pending = [];
    private long _frame;
    private long _bytes;

    /// <summary>Counts the changes to any entry's rasters, or to what they take, which the nearest raster depends on.</summary>
    private long _rasterChanges;

    private string _scene = "";
    private long _sceneStart;

    /// <summary>Whether this frame has asked for a picture yet: until then, it has drawn from no page.</summary>
    private bool _isFrameBegun;

    /// <summary>On for pictures that must be final in their first frame.</summary>
    public bool NeverStandsIn { get; set; }

    /// <summary>
    /// On while a drawing is only counted: what is already painted is used as it is, and nothing is painted, kept or
    /// marked as used, so that counting changes nothing that later frames show.
    /// </summary>
    public bool IsOnlyLooking { get; set; }

    /// <returns>Null only while <see cref="IsOnlyLooking"/>, for a picture that has not been painted.</returns>
    public Placed? TextureOf(Sprite sprite, Vector2 pixels, Wrap wrap)
    {
        if (IsOnlyLooking)
        {
            var painted = _entries.GetValueOrDefault((sprite.File, wrap));
            return painted is null ? null : Nearest(painted, Wanted(sprite, pixels))?.Place;
        }
        BeginFrame();
        var entry = EntryOf(sprite, wrap);
        if (entry.Painting is { IsCompleted: true } painting)
        {
            entry.Painting = null;
            var (bitmap, outline) = painting.Result;
            Keep(entry, bitmap, wrap, outline);
        }

        var wanted = Wanted(sprite, pixels);
        var raster = Nearest(entry, wanted);
        if (raster is null || Misfit(raster, wanted) > 0)
        {
            var (width, height) = (RoundedUp(wanted.X), RoundedUp(wanted.Y));
            if (width * height <= QuickPixels || NeverStandsIn)
                raster = Keep(entry, rasterizer.Paint(sprite.File, width, height), wrap);
            else
            {
                // A large picture seen for the first time, say a blast in flight, stands in small while it is painted.
                raster ??= Keep(entry, PaintStandIn(sprite.File, width, height), wrap);
                entry.Painting ??= PaintLater(sprite.File, width, height, wrap);
            }
        }
        raster.LastUsed = _frame;
        if (raster.Page >= 0)
            _isPageDrawn[raster.Page] = true;
        return raster.Place;
    }

    /// <summary>
    /// Once over budget, frees what has gone unused the longest, and a while into a new scene, what the new one has not
    /// shown. What this frame showed always stays.
    /// </summary>
    public void EndFrame()
    {
        if (Scenes.ActiveName != _scene)
            (_scene, _sceneStart) = (Scenes.ActiveName, _frame);
        if (_frame == _sceneStart + SceneSettleFrames)
            Free(Unused().TakeWhile(pair => pair.Raster.LastUsed < _sceneStart));
        if (_bytes > BudgetBytes)
            Free(Unused().TakeWhile(_ => _bytes > BudgetBytes * 3 / 4));
        for (var page = 0; page < _isPageDrawn.Count; page++)
            _isPageDrawn[page] = false;
        _isFrameBegun = false;
        _frame++;
    }

    /// <summary>
    /// The entry for the sprite's file, found by the sprite itself for most quads, without spelling out its path; a
    /// sprite loaded anew from the same file finds the same entry.
    /// </summary>
    private Entry EntryOf(Sprite sprite, Wrap wrap)
    {
        var known = _bySprite.GetValue(sprite, static sprite => new SpriteEntries(sprite.File));
        if (!ReferenceEquals(known.File, sprite.File))
            _bySprite.AddOrUpdate(sprite, known = new SpriteEntries(sprite.File));
        var slot = wrap switch { Wrap.Clamp => 0, Wrap.Clear => 1, _ => 2 };
        if (known.ByWrap[slot] is { } found)
            return found;
        if (!_entries.TryGetValue((sprite.File, wrap), out var entry))
            _entries[(sprite.File, wrap)] = entry = new Entry();
        return known.ByWrap[slot] = entry;
    }

    private static Vector2 Wanted(Sprite sprite, Vector2 pixels) =>
        Limited(sprite.IsVector ? pixels : Vector2.Min(pixels, sprite.PixelSize), sprite.MaxPaintedSide);

    private static Vector2 Limited(Vector2 pixels, float maxSide)
    {
        var size = Vector2.Clamp(pixels.IsFinite() ? pixels : Vector2.Zero, new Vector2(MinSide), new Vector2(MaxSide));
        size *= Math.Min(1, MathF.Sqrt(MaxPixels / (size.X * size.Y)));
        return maxSide > 0 ? Vector2.Max(size * Math.Min(1, maxSide / Math.Max(size.X, size.Y)), new Vector2(MinSide)) : size;
    }

    private static int RoundedUp(float side) =>
        (int)MathF.Round(float.Exp2(MathF.Ceiling(MathF.Log2(side) * SizesPerDoubling) / SizesPerDoubling));

    /// <summary>0 for a raster that is good enough.</summary>
    private static float Misfit(Raster raster, Vector2 wanted)
    {
        var ratio = raster.Size / wanted;
        return Vector2.Distance(ratio, Vector2.Clamp(ratio, new Vector2(MinOversize), new Vector2(MaxOversize)));
    }

    /// <summary>The raster that fits best, the smaller of two that fit alike.</summary>
    private Raster? Nearest(Entry entry, Vector2 wanted)
    {
        // Most quads ask for what the one before asked for: each piece of a trail, each particle of a burst.
        if (entry.Nearest is (var knownWanted, var knownChanges, var known) && knownWanted == wanted && knownChanges == _rasterChanges)
            return known;
        Raster? best = null;
        foreach (var raster in entry.Rasters)
        {
            if (best is null || (Misfit(raster, wanted), raster.Bytes).CompareTo((Misfit(best, wanted), best.Bytes)) < 0)
                best = raster;
        }
        entry.Nearest = (wanted, _rasterChanges, best);
        return best;
    }

    private SKBitmap PaintStandIn(string file, int width, int height)
    {
        var shrink = MathF.Sqrt(QuickPixels / ((float)width * height));
        return rasterizer.Paint(file, Math.Max((int)(width * shrink), 1), Math.Max((int)(height * shrink), 1));
    }

    /// <summary>Paints the picture on another thread, and finds its outline there too, which takes milliseconds when it is large.</summary>
    private Task<(SKBitmap Bitmap, Outline? Outline)> PaintLater(string file, int width, int height, Wrap wrap) =>
        Task.Run(() =>
        {
            var bitmap = rasterizer.Paint(file, width, height);
            return (bitmap, OutlineOf(bitmap, wrap));
        });

    private static Outline? OutlineOf(SKBitmap bitmap, Wrap wrap) =>
        wrap == Wrap.Repeat ? null : Outline.Of(bitmap, isClearBeyond: wrap == Wrap.Clear);

    private Raster Keep(Entry entry, SKBitmap bitmap, Wrap wrap) => Keep(entry, bitmap, wrap, OutlineOf(bitmap, wrap));

    /// <param name="outline">Its <see cref="OutlineOf"/>, found already.</param>
    private unsafe Raster Keep(Entry entry, SKBitmap bitmap, Wrap wrap, Outline? outline)
    {
        var size = new Vector2(bitmap.Width, bitmap.Height);
        var cell = Pack(bitmap, wrap);
        Raster raster;
        if (cell is { } free && !_isPageDrawn[free.Page])
            raster = new Raster(Fill(_pages[free.Page], PageSide, PageSide, free.X, free.Y, bitmap, wrap), size, bytes: 0, free.Page);
        else if (cell is not null)
            raster = WaitingRaster(bitmap, size, wrap);
        else
            raster = new Raster(Placed.Whole(Gpu.Upload((void*)bitmap.GetPixels(), bitmap.Width, bitmap.Height, wrap)), size,
                bitmap.ByteCount, page: -1);
        raster.Place = raster.Place with { Outline = outline };
        if (cell is { } later && raster.Page < 0)
            _pending.Add(new Pending(raster, bitmap, later, wrap));
        else
            bitmap.Dispose();
        raster.LastUsed = _frame;
        entry.Rasters.Add(raster);
        _rasterChanges++;
        _bytes += raster.Bytes;
        return raster;
    }

    /// <summary>
    /// A picture that waits for its cell shows meanwhile from a clear texture of its own, with the same margin and sides of
    /// a power of two, as a page has: it is then drawn just as it will be from the page, and a software driver, which
    /// builds its programs afresh for textures that measure or wrap otherwise, has nothing new to build.
    /// </summary>
    private static Raster WaitingRaster(SKBitmap bitmap, Vector2 size, Wrap wrap)
    {
        var (width, height) = ((int)BitOperations.RoundUpToPowerOf2((uint)(bitmap.Width + 2 * CellMargin)),
            (int)BitOperations.RoundUpToPowerOf2((uint)(bitmap.Height + 2 * CellMargin)));
        var texture = ClearTexture(width, height);
        return new Raster(Fill(texture, width, height, CellMargin, CellMargin, bitmap, wrap), size, width * height * Bitmap.BytesPerPixel, page: -1);
    }

    /// <summary>
    /// A small picture that does not tile goes on an atlas page while there is room. Its margin stands for what the
    /// texture would show beyond its edges: clear, or for one that is clamped, its edges drawn out.
    /// </summary>
    private unsafe Cell? Pack(SKBitmap bitmap, Wrap wrap)
    {
        if (wrap == Wrap.Repeat || Math.Max(bitmap.Width, bitmap.Height) > MaxPackedSide
            || bitmap.RowBytes != bitmap.Width * Bitmap.BytesPerPixel)
            return null;
        for (var page = _whites.Count; page < MaxPages; page++)
            _whites.Add(_packer.PlaceOn(page, WhiteSide, WhiteSide)!.Value);
        if (_packer.Place(bitmap.Width, bitmap.Height) is not { } spot)
            return null;
        while (_pages.Count <= spot.Page)
        {
            // Left unfilled: each cell is written with its margin, and nothing reads a page beyond its cells' margins.
            // Clearing a page took 40 ms under software GL.
            _bytes += (long)PageSide * PageSide * Bitmap.BytesPerPixel;
            _pages.Add(PageTexture(_whites[_pages.Count]));
            _isPageDrawn.Add(false);
        }
        return new Cell(spot.Page, spot.X, spot.Y);
    }

    /// <summary>
    /// Writes the picture with its top left corner here, on a texture of this size, with its margin: clear, or for a clamped
    /// one, its edges drawn out.
    /// </summary>
    private static unsafe Placed Fill(uint texture, int width, int height, int x, int y, SKBitmap bitmap, Wrap wrap)
    {
        WriteWithMargin(texture, x, y, bitmap, isExtended: wrap == Wrap.Clamp);
        var (size, textureSize) = (new Vector2(bitmap.Width, bitmap.Height), new Vector2(width, height));
        return new Placed(texture, new Vector2(x, y) / textureSize, size / textureSize, 2f * (CellMargin - 1) / Math.Max(size.X, size.Y));
    }

    /// <summary>
    /// Writes the pixels with a margin around them: clear, or repeating the nearest edge, as a clamped texture reads beyond it.
    /// </summary>
    private static unsafe void WriteWithMargin(uint texture, int x, int y, SKBitmap bitmap, bool isExtended)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var (outerWidth, outerHeight) = (width + 2 * CellMargin, height + 2 * CellMargin);
        var extended = (uint*)NativeMemory.AllocZeroed((nuint)(outerWidth * outerHeight), sizeof(uint));
        try
        {
            var source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            for (var row = 0; row < outerHeight; row++)
            {
                var inside = row - CellMargin;
                if (!isExtended && (inside < 0 || inside >= height))
                    continue;
                var from = source.Slice(Math.Clamp(inside, 0, height - 1) * width, width);
                var to = new Span<uint>(extended + row * outerWidth, outerWidth);
                from.CopyTo(to[CellMargin..]);
                if (!isExtended)
                    continue;
                to[..CellMargin].Fill(from[0]);
                to[(CellMargin + width)..].Fill(from[^1]);
            }
            Raylib_cs.Rlgl.UpdateTexture(texture, x - CellMargin, y - CellMargin, outerWidth, outerHeight, Gpu.Format, extended);
        }
        finally
        {
            NativeMemory.Free(extended);
        }
    }

    private void BeginFrame()
    {
        if (_pending.Count > 0 && !_isFrameBegun)
            MovePendingToPages();
        _isFrameBegun = true;
    }

    /// <summary>At the start of a frame, before anything is drawn from the pages, moves the pictures that waited onto them.</summary>
    private void MovePendingToPages()
    {
        foreach (var (raster, bitmap, cell, wrap) in _pending)
        {
            using (bitmap)
            {
                Raylib_cs.Rlgl.UnloadTexture(raster.Place.Id);
                raster.Place = Fill(_pages[cell.Page], PageSide, PageSide, cell.X, cell.Y, bitmap, wrap) with { Outline = raster.Place.Outline };
                raster.Page = cell.Page;
                _bytes -= raster.Bytes;
                raster.Bytes = 0;
            }
        }
        _pending.Clear();
        _rasterChanges++;
    }

    /// <summary>A page unfilled but for its white square, with the square's margin white too.</summary>
    private static unsafe uint PageTexture((int X, int Y) white)
    {
        var page = Gpu.Upload(null, PageSide, PageSide);
        const int Outer = WhiteSide + 2 * CellMargin;
        var pixels = stackalloc uint[Outer * Outer];
        new Span<uint>(pixels, Outer * Outer).Fill(uint.MaxValue);
        Raylib_cs.Rlgl.UpdateTexture(page, white.X - CellMargin, white.Y - CellMargin, Outer, Outer, Gpu.Format, pixels);
        return page;
    }

    /// <summary>
    /// White from the page of this texture, or from the first page where it is none; null before there is a page. Its
    /// place in the picture is the middle of the white square at every corner.
    /// </summary>
    public Placed? WhiteOn(uint texture)
    {
        var page = Math.Max(_pages.IndexOf(texture), 0);
        if (page >= _pages.Count)
            return null;
        if (!IsOnlyLooking)
        {
            BeginFrame();
            _isPageDrawn[page] = true;
        }
        var middle = (new Vector2(_whites[page].X, _whites[page].Y) + new Vector2(WhiteSide / 2f)) / PageSide;
        return new Placed(_pages[page], middle, Vector2.Zero, MaxGrowth: 0);
    }

    private static unsafe uint ClearTexture(int width, int height)
    {
        var clear = NativeMemory.AllocZeroed((nuint)width * (nuint)height * Bitmap.BytesPerPixel);
        try
        {
            return Gpu.Upload(clear, width, height);
        }
        finally
        {
            NativeMemory.Free(clear);
        }
    }

    /// <summary>The rasters with textures of their own that this frame has not shown, those unused the longest first.</summary>
    private List<(Entry Entry, Raster Raster)> Unused() =>
        [.. _entries.Values.SelectMany(entry => entry.Rasters, (entry, raster) => (entry, raster))
            .Where(pair => pair.raster.Bytes > 0 && pair.raster.LastUsed < _frame).OrderBy(pair => pair.raster.LastUsed)];

    private void Free(IEnumerable<(Entry Entry, Raster Raster)> rasters)
    {
        foreach (var (entry, raster) in rasters)
        {
            if (_pending.FindIndex(pending => pending.Raster == raster) is var waiting and >= 0)
            {
                _pending[waiting].Bitmap.Dispose();
                _pending.RemoveAt(waiting);
            }
            Raylib_cs.Rlgl.UnloadTexture(raster.Place.Id);
            entry.Rasters.Remove(raster);
            _rasterChanges++;
            _bytes -= raster.Bytes;
        }
    }

    private sealed class Entry
    {
        public List<Raster> Rasters { get; } = [];
        public Task<(SKBitmap Bitmap, Outline? Outline)>? Painting { get; set; }

        /// <summary>What <see cref="Nearest"/> found last, for a size wanted, while the rasters stood as they were.</summary>
        public (Vector2 Wanted, long Changes, Raster? Raster)? Nearest { get; set; }
    }

    /// <param name="bytes">Its own texture's; 0 for a cell of an atlas page, which stays.</param>
    /// <param name="page">The atlas page that it lies on; -1 for a texture of its own.</param>
    private sealed class Raster(Placed place, Vector2 size, int bytes, int page)
    {
        public Placed Place { get; set; } = place;
        public Vector2 Size => size;
        public int Bytes { get; set; } = bytes;
        public int Page { get; set; } = page;
        public long LastUsed { get; set; }
    }

    private readonly record struct Cell(int Page, int X, int Y);

    /// <summary>A sprite's entries, while it shows this file.</summary>
    private sealed class SpriteEntries(string file)
    {
        public string File => file;
        public Entry?[] ByWrap { get; } = new Entry?[3];
    }

    /// <summary>A picture to be written into its cell at the start of the next frame.</summary>
    private readonly record struct Pending(Raster Raster, SKBitmap Bitmap, Cell Cell, Wrap Wrap);
}
