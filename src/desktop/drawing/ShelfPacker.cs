namespace Desktop;

/// <summary>
/// Finds room for rectangles on square pages, row by row, with a margin around each. A page whose rows have all been
/// opened still takes a rectangle at the end of a taller row with room for it, before another page is begun: each size
/// of picture has its own rows, and the last row of each is seldom full. Nothing is ever taken back: a full packer
/// refuses, and its caller keeps the picture elsewhere.
/// </summary>
/// <param name="margin">Kept free on every side of each rectangle, so that neighbours never bleed into each other.</param>
internal sealed class ShelfPacker(int pageSide, int maxPages, int margin)
{
    /// <summary>A shelf much taller than a rectangle would waste its height.</summary>
    private const float MaxShelfSlack = 1.3f;

    private readonly List<List<Shelf>> _pages = [];

    public int PageCount => _pages.Count;

    /// <returns>The page and the rectangle's top left, within its margin; null where no page has room.</returns>
    public (int Page, int X, int Y)? Place(int width, int height)
    {
        for (var page = 0; page <= _pages.Count && page < maxPages; page++)
        {
            if (PlaceOn(page, width, height) is { } spot)
                return (page, spot.X, spot.Y);
        }
        return null;
    }

    /// <summary>Finds room on this page alone, which is opened if it is the next.</summary>
    /// <returns>The rectangle's top left, within its margin; null where the page has no room, or would be one too many.</returns>
    public (int X, int Y)? PlaceOn(int page, int width, int height)
    {
        var (outerWidth, outerHeight) = (width + 2 * margin, height + 2 * margin);
        if (width <= 0 || height <= 0 || outerWidth > pageSide || outerHeight > pageSide || page > _pages.Count || page >= maxPages)
            return null;
        if (page == _pages.Count)
            _pages.Add([]);
        var shelves = _pages[page];
        foreach (var shelf in shelves)
        {
            if (shelf.Height >= outerHeight && shelf.Height <= outerHeight * MaxShelfSlack && shelf.Used + outerWidth <= pageSide)
                return (Take(shelf, outerWidth) + margin, shelf.Top + margin);
        }
        var top = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
        if (top + outerHeight <= pageSide)
        {
            var added = new Shelf(top, outerHeight);
            shelves.Add(added);
            return (Take(added, outerWidth) + margin, top + margin);
        }
        return LowestWithRoom(shelves, outerWidth, outerHeight) is { } taller
            ? (Take(taller, outerWidth) + margin, taller.Top + margin)
            : null;
    }

    /// <summary>The lowest row that has room for the rectangle, however much taller than it; null where none has.</summary>
    private Shelf? LowestWithRoom(List<Shelf> shelves, int outerWidth, int outerHeight)
    {
        Shelf? best = null;
        foreach (var shelf in shelves)
        {
            if (shelf.Height >= outerHeight && shelf.Used + outerWidth <= pageSide && shelf.Height < (best?.Height ?? int.MaxValue))
                best = shelf;
        }
        return best;
    }

    private static int Take(Shelf shelf, int width)
    {
        var left = shelf.Used;
        shelf.Used += width;
        return left;
    }

    private sealed class Shelf(int top, int height)
    {
        public int Top => top;
        public int Height => height;
        public int Used { get; set; }
    }
}
