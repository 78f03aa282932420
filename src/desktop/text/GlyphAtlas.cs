using Engine.UI;
using SkiaSharp;

namespace Desktop.Text;

/// <param name="Area">In pixels around the glyph's origin.</param>
/// <param name="Part">Where it lies on the sheet, from 0 to 1.</param>
internal readonly record struct GlyphCell(Bitmap Sheet, Bounds Area, Bounds Part);

/// <summary>
/// White glyphs, packed in shelves on a few sheets. When all are full, the oldest sheet is wiped and used again.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int SheetSize = 1024;
    private const int MaxSheets = 8;

    /// <summary>Clear pixels round each glyph, so that filtering picks up no neighbour.</summary>
    private const int Margin = 2;

    /// <summary>
    /// Room for the glyphs of the usual screens, made at once, so that the table seldom grows, leaving its old arrays
    /// behind, in a frame that shows a line with new letters.
    /// </summary>
    private const int ExpectedGlyphs = 2048;

    private readonly Dictionary<Glyph, GlyphCell> _cells = new(ExpectedGlyphs);
    private readonly List<Bitmap> _sheets = [new(SheetSize, SheetSize)];
    private int _left;
    private int _shelfTop;
    private int _shelfHeight;

    private readonly SKPaint _paint = new() { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private SKBitmap? _scratch;
    private SKCanvas? _scratchCanvas;

    public bool TryGet(Glyph glyph, out GlyphCell cell) => _cells.TryGetValue(glyph, out cell);

    /// <param name="font">At the glyph's size and weight.</param>
    public GlyphCell Add(Glyph glyph, SKFont font)
    {
        var text = char.ConvertFromUtf32(glyph.CodePoint);
        font.MeasureText(text, out var ink);
        ink.Inflate(glyph.Outline + Margin, glyph.Outline + Margin);
        var box = SKRectI.Ceiling(ink, outwards: true);

        var canvas = ScratchFor(box.Width, box.Height);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(box.Width, box.Height));
        canvas.Clear();
        (_paint.Style, _paint.StrokeWidth) = (SKPaintStyle.Fill, 0);
        canvas.DrawText(text, -box.Left, -box.Top, SKTextAlign.Left, font, _paint);
        if (glyph.Outline > 0)
        {
            (_paint.Style, _paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * glyph.Outline);
            canvas.DrawText(text, -box.Left, -box.Top, SKTextAlign.Left, font, _paint);
        }
        canvas.Restore();

        var part = Paste(_scratch!, box.Width, box.Height);
        var area = new Bounds(new Vector2(box.Left, box.Top), new Vector2(box.Right, box.Bottom));
        return _cells[glyph] = new GlyphCell(_sheets[^1], area, part);
    }

    /// <summary>One bitmap to draw glyphs in, kept from glyph to glyph and grown to the largest yet.</summary>
    private SKCanvas ScratchFor(int width, int height)
    {
        if (_scratch is { } scratch && _scratchCanvas is { } canvas && scratch.Width >= width && scratch.Height >= height)
            return canvas;
        (width, height) = (Math.Max(width, _scratch?.Width ?? 0), Math.Max(height, _scratch?.Height ?? 0));
        _scratchCanvas?.Dispose();
        _scratch?.Dispose();
        _scratch = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return _scratchCanvas = new SKCanvas(_scratch);
    }

    /// <summary>Copies the top left corner of the pixels, of that size, to the next place on the sheets.</summary>
    private Bounds Paste(SKBitmap pixels, int width, int height)
    {
        if (_left + width > SheetSize)
            (_left, _shelfTop, _shelfHeight) = (0, _shelfTop + _shelfHeight, 0);
        if (_shelfTop + height > SheetSize)
            StartSheet();

        var sheet = _sheets[^1];
        var source = pixels.GetPixelSpan();
        for (var row = 0; row < height; row++)
        {
            source.Slice(row * pixels.RowBytes, width * Bitmap.BytesPerPixel)
                .CopyTo(sheet.Pixels.AsSpan(((_shelfTop + row) * SheetSize + _left) * Bitmap.BytesPerPixel));
        }
        sheet.MarkChanged(_shelfTop, height);

        var corner = new Vector2(_left, _shelfTop);
        (_left, _shelfHeight) = (_left + width, Math.Max(_shelfHeight, height));
        return new Bounds(corner / SheetSize, (corner + new Vector2(width, height)) / SheetSize);
    }

    private void StartSheet()
    {
        (_left, _shelfTop, _shelfHeight) = (0, 0, 0);
        if (_sheets.Count < MaxSheets)
        {
            _sheets.Add(new Bitmap(SheetSize, SheetSize));
            return;
        }
        var oldest = _sheets[0];
        _sheets.RemoveAt(0);
        _sheets.Add(oldest);
        Array.Clear(oldest.Pixels);
        oldest.MarkChanged(0, SheetSize);
        foreach (var (glyph, cell) in _cells)
        {
            if (cell.Sheet == oldest)
                _cells.Remove(glyph);
        }
    }
}
