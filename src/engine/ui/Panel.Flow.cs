namespace Engine.UI;

/// <summary>How a panel places its visible children. A grid is a row that wraps.</summary>
public enum Flow { None, Row, Column, Grid }

public partial class Panel
{
    /// <summary>Keeps rounding from pushing the last item of a full grid row onto the next.</summary>
    private const float FitSlack = 0.01f;

    [Stored] public Flow Flow { get; set; }

    /// <summary>Between flowing children, across and down.</summary>
    [Stored] public Vector2 Gap { get; set; }

    /// <summary>Between the flowing children and each edge.</summary>
    [Stored] public Vector2 Padding { get; set; }

    /// <summary>Where the flowing children gather when there is room to spare.</summary>
    [Stored] public Anchor Align { get; set; }

    /// <summary>What the flowing children take up, with the padding, as last arranged.</summary>
    private protected Vector2 ContentSize { get; set; }

    /// <summary>How far the flowing children are moved up and left.</summary>
    private protected virtual Vector2 ScrollShift => Vector2.Zero;

    private protected Vector2 InnerSize => ActualSize - 2 * Padding;

    internal Vector2 RoomFor(Widget child) => Flow == Flow.None || child.Loose ? ActualSize : InnerSize;

    internal void ArrangeFromTop()
    {
        Parent?.ArrangeFromTop();
        Arrange();
    }

    /// <summary>
    /// Gives each flowing child its slot. It is cheap, so whoever needs the slots asks for it and nothing is ever stale.
    /// </summary>
    private protected virtual void Arrange()
    {
        if (Flow == Flow.None)
            return;
        var (room, align) = (InnerSize, Align.Fraction());
        var used = new Vector2(0, -Gap.Y);
        for (var start = 0; NextLine(start, room.X) is (var end, var line) && end > start; start = end)
        {
            var cursor = new Vector2(Math.Max(room.X - line.X, 0) * align.X, used.Y + Gap.Y);
            for (var i = start; i < end; i++)
            {
                if (!Flows(_children[i]))
                    continue;
                var size = _children[i].ActualSize;
                _children[i].Slot = cursor with { Y = cursor.Y + (line.Y - size.Y) * align.Y };
                cursor.X += size.X + Gap.X;
            }
            used = new Vector2(Math.Max(used.X, line.X), cursor.Y + line.Y);
        }

        ContentSize = Vector2.Max(used, Vector2.Zero) + 2 * Padding;
        var shift = Padding + new Vector2(0, Math.Max(room.Y - used.Y, 0) * align.Y) - ScrollShift;
        foreach (var child in _children)
            child.Slot = Flows(child) ? child.Slot + shift : null;
    }

    private static bool Flows(Widget child) => child is { Visible: true, Loose: false };

    /// <summary>
    /// The index after the last child that shares a line with the first flowing one from there on, and the line's size.
    /// </summary>
    private (int End, Vector2 Size) NextLine(int start, float width)
    {
        var (end, line) = (start, new Vector2(-Gap.X, 0));
        for (var i = start; i < _children.Count; i++)
        {
            if (!Flows(_children[i]))
                continue;
            var size = _children[i].ActualSize;
            var longer = new Vector2(line.X + Gap.X + size.X, Math.Max(line.Y, size.Y));
            if (end > start && (Flow == Flow.Column || Flow == Flow.Grid && longer.X > width + FitSlack))
                break;
            (end, line) = (i + 1, longer);
        }
        return (end, line);
    }
}
