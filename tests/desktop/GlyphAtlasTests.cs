/*
 * Checks that a glyph gets the same pixels in a crowded GlyphAtlas as in a fresh one, and that
 * earlier glyphs can still be found. PixelsOf cuts a glyph's cell out of its sheet, so that cells
 * at different places can be compared.
 */
using Desktop.Text;
using Engine.UI;
using SkiaSharp;

namespace Desktop.Tests;

public sealed class GlyphAtlasTests
{
    /// <summary>
    /// Must equal the side of a sheet in pixels, since PixelsOf scales fractions of a sheet by it.
    /// </summary>
    private const int SheetSize = 1024;

    /// <summary>A glyph looks the same whatever came before it: larger, outlined glyphs and more than the first room.</summary>
    [Fact]
    public void A_glyph_drawn_after_many_and_larger_ones_is_drawn_as_in_a_fresh_atlas()
    {
        using var font = new SKFont(SKTypeface.Default, 14);
        using var large = new SKFont(SKTypeface.Default, 120);
        using var tiny = new SKFont(SKTypeface.Default, 3);
        var glyph = new Glyph('g', 14, IsBold: false, Outline: 1);
        var alone = PixelsOf(new GlyphAtlas().Add(glyph, font));

        var crowded = new GlyphAtlas();
        var many = Enumerable.Range(0x4E00, 2100).Select(codePoint => new Glyph(codePoint, 3, IsBold: false)).ToList();
        many.ForEach(each => crowded.Add(each, tiny));
        crowded.Add(new Glyph('W', 120, IsBold: true, Outline: 6), large);
        var after = crowded.Add(glyph, font);

        Assert.Equal(alone, PixelsOf(after));
        // Without this, two blank cells would pass as equal.
        Assert.Contains(alone, value => value != 0);
        Assert.All(many, each => Assert.True(crowded.TryGet(each, out _)));
        Assert.True(crowded.TryGet(glyph, out var found) && found == after);
    }

    private static byte[] PixelsOf(GlyphCell cell)
    {
        // Rounded, because a fraction times 1024 may fall just short of a whole pixel.
        var (left, top) = ((int)MathF.Round(cell.Part.Min.X * SheetSize), (int)MathF.Round(cell.Part.Min.Y * SheetSize));
        var (width, height) = ((int)MathF.Round(cell.Part.Size.X * SheetSize), (int)MathF.Round(cell.Part.Size.Y * SheetSize));
        var pixels = new byte[width * height * Bitmap.BytesPerPixel];
        for (var row = 0; row < height; row++)
        {
            // Copied row by row, as a sheet's rows are longer than the cell's.
            cell.Sheet.Pixels.AsSpan(((top + row) * SheetSize + left) * Bitmap.BytesPerPixel, width * Bitmap.BytesPerPixel)
                .CopyTo(pixels.AsSpan(row * width * Bitmap.BytesPerPixel));
        }
        return pixels;
    }
}
