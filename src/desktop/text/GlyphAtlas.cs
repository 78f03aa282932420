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

    private readonly Dictionary<Glyph, GlyphCell> _cells = [];
    private readonly List<Bitmap> _sheets = [new(SheetSize, SheetSize)];
    private int _left;
    private int _shelfTop;
    private int _shelfHeight;

    public bool TryGet(Glyph glyph, out GlyphCell cell) => _cells.TryGetValue(glyph, out cell);

    /// <param name="font">At the glyph's size and weight.</param>
    public GlyphCell Add(Glyph glyph, SKFont font)
    {
        var text = char.ConvertFromUtf32(glyph.CodePoint);
        font.MeasureText(text, out var ink);
        ink.Inflate(glyph.Outline + Margin, glyph.Outline + Margin);
        var box = SKRectI.Ceiling(ink, outwards: true);

        using var pixels = new SKBitmap(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Clear();
        canvas.DrawText(text, -box.Left, -box.Top, SKTextAlign.Left, font, paint);
        if (glyph.Outline > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * glyph.Outline);
            canvas.DrawText(text, -box.Left, -box.Top, SKTextAlign.Left, font, paint);
        }

        var part = Paste(pixels);
        var area = new Bounds(new Vector2(box.Left, box.Top), new Vector2(box.Right, box.Bottom));
        return _cells[glyph] = new GlyphCell(_sheets[^1], area, part);
    }

    private Bounds Paste(SKBitmap pixels)
    {
        if (_left + pixels.Width > SheetSize)
            (_left, _shelfTop, _shelfHeight) = (0, _shelfTop + _shelfHeight, 0);
        if (_shelfTop + pixels.Height > SheetSize)
            StartSheet();

        var sheet = _sheets[^1];
        for (var row = 0; row < pixels.Height; row++)
        {
            pixels.GetPixelSpan().Slice(row * pixels.RowBytes, pixels.Width * Bitmap.BytesPerPixel)
                .CopyTo(sheet.Pixels.AsSpan(((_shelfTop + row) * SheetSize + _left) * Bitmap.BytesPerPixel));
        }
        sheet.MarkChanged(_shelfTop, pixels.Height);

        var corner = new Vector2(_left, _shelfTop);
        (_left, _shelfHeight) = (_left + pixels.Width, Math.Max(_shelfHeight, pixels.Height));
        return new Bounds(corner / SheetSize, (corner + new Vector2(pixels.Width, pixels.Height)) / SheetSize);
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
