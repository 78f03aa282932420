/*
 * Checks where ShelfPacker puts rectangles on square pages, and when it opens a page or returns
 * null. A spot is the rectangle's own corner, with its margin lying outside it, so the first one
 * on a page sits at (2, 2).
 */
namespace Desktop.Tests;

public sealed class ShelfPackerTests
{
    private const int Side = 64;
    private const int Margin = 2;

    [Fact]
    public void RectanglesKeepTheirMarginsApartWithinThePagesUntilAllAreFull()
    {
        var packer = new ShelfPacker(Side, maxPages: 2, Margin);
        // Widths run from 4 to 22 and heights from 4 to 16, so each rectangle would fit an empty
        // page.
        var sizes = Enumerable.Range(0, 60).Select(i => (Width: 4 + i * 7 % 19, Height: 4 + i * 5 % 13)).ToList();
        var placed = new List<(int Page, int X, int Y, int Width, int Height)>();
        foreach (var (width, height) in sizes)
        {
            if (packer.Place(width, height) is { } spot)
                placed.Add((spot.Page, spot.X, spot.Y, width, height));
        }

        // The upper bound demands at least one refusal, without which the pages would not have
        // been shown to fill up.
        Assert.InRange(placed.Count, 20, sizes.Count - 1);
        Assert.Equal(2, packer.PageCount);
        foreach (var (page, x, y, width, height) in placed)
        {
            Assert.True(x >= Margin && y >= Margin && x + width + Margin <= Side && y + height + Margin <= Side);
            // Both rectangles are widened by their margins, which may touch but not overlap: one
            // ending at 42 and one starting at 46 meet at 44 and pass.
            Assert.DoesNotContain(placed, other => other != (page, x, y, width, height) && other.Page == page
                && other.X - Margin < x + width + Margin && x - Margin < other.X + other.Width + Margin
                && other.Y - Margin < y + height + Margin && y - Margin < other.Y + other.Height + Margin);
        }
    }

    [Fact]
    public void APageWhoseRowsAreAllOpenedTakesARectangleAtTheEndOfATallerRowBeforeAnotherPageBegins()
    {
        var packer = new ShelfPacker(Side, maxPages: 2, Margin);
        Assert.Equal((0, Margin, Margin), packer.Place(40, 40));
        // Too low for the first row, so it opens a row of its own, which leaves no height for another.
        Assert.Equal((0, Margin, 44 + Margin), packer.Place(10, 10));
        // The rows take 44 and 14 of the 64, leaving 6, while this one needs 22 with its margins.
        // It therefore goes beside the 40 wide one, at x 46.
        Assert.Equal((0, 44 + Margin, Margin), packer.Place(10, 18));
        Assert.Equal(1, packer.PageCount);
        // Where no row has the room, the next page begins.
        Assert.Equal((1, Margin, Margin), packer.Place(30, 30));
    }

    /// <summary>
    /// The largest side that fits is 64 - 2 * 2 = 60, so 61 is refused, as are zero and negative
    /// sizes.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, -1)]
    [InlineData(Side - 2 * Margin + 1, 5)]
    [InlineData(5, Side - 2 * Margin + 1)]
    public void ARectangleThatCannotFitAPageIsRefused(int width, int height) =>
        Assert.Null(new ShelfPacker(Side, maxPages: 1, Margin).Place(width, height));

    [Fact]
    public void ARectangleThatFillsAPageExactlyIsTaken() =>
        Assert.Equal((0, Margin, Margin), new ShelfPacker(Side, maxPages: 1, Margin).Place(Side - 2 * Margin, Side - 2 * Margin));
}
