/*
 * Scrolls the list along one axis with two numbers: a goal, which wheel turns move, and an offset,
 * which Advance eases towards it. Assigning ScrollOffset, as dragging and revealing do, sets both,
 * so the list jumps there without a glide. In a virtual list, ArrangeVirtual picks the places to
 * fill from this offset and sets the ContentSize that limits it.
 */
namespace Engine.UI;

public sealed partial class ListView
{
    /// <summary>Design units for a wheel movement of 1, which is ten notches.</summary>
    private const float WheelDistance = 700;

    private const float GlidePerSecond = 16;
    private const float BarThickness = 5;

    private float _offset;
    private float _goal;

    /// <summary>Clips its items and scrolls by wheel and drag: a row sideways, a column or grid up and down.</summary>
    [Stored] public bool Scrolls { get; set; }

    [Stored] public Color ScrollBarColor { get; set; } = Color.Grey;

    /// <summary>How far it is scrolled from its start.</summary>
    public float ScrollOffset
    {
        // Capped on reading too, since the content may have shrunk after the offset was stored.
        get => Math.Min(_offset, MaxOffset);
        set
        {
            // In a virtual list this recomputes ContentSize, so that the clamp below uses the
            // present limit.
            Arrange();
            _offset = _goal = Math.Clamp(value, 0, MaxOffset);
        }
    }

    internal bool CanScroll => MaxOffset > 0;

    private protected override bool Clips => Scrolls || base.Clips;
    private protected override bool IsSolid => Scrolls || base.IsSolid;
    private protected override Vector2 ScrollShift => Direction * ScrollOffset;

    private Vector2 Direction => Flow == Flow.Row ? Vector2.UnitX : Vector2.UnitY;
    private float MaxOffset => Scrolls ? Math.Max(Along(ContentSize - ActualSize), 0) : 0;

    internal float Along(Vector2 vector) => Vector2.Dot(vector, Direction);

    internal void Drag(float distance) => ScrollOffset -= distance;

    internal void TurnWheel(float wheel) => _goal = Math.Clamp(_goal - wheel * WheelDistance, 0, MaxOffset);

    internal void Reveal(Widget descendant)
    {
        var bounds = descendant.ScreenBounds;
        var before = Along(FromScreen(bounds.Min) - Padding);
        // In a view of 100 without padding, an item from 90 to 120 gives 20 here and scrolls on by
        // 20. One that starts at -15 scrolls back by 15, and the start wins if both ends stick
        // out.
        var beyond = Along(FromScreen(bounds.Max) + Padding - ActualSize);
        ScrollOffset += before < 0 ? before : beyond > 0 ? beyond : 0;
    }

    internal override void Advance(float seconds)
    {
        // The exponential makes the glide independent of frame rate: 0.1 seconds leave about a
        // fifth of the way, in one step or in two.
        _offset = float.Lerp(_goal, _offset, MathF.Exp(-GlidePerSecond * seconds));
        base.Advance(seconds);
    }

    private protected override void Paint(Canvas canvas, Color tint)
    {
        base.Paint(canvas, tint);
        if (!CanScroll)
            return;
        var (size, across) = (ActualSize, Vector2.One - Direction);
        // With 400 of content in a view of 100 the share is 0.25: the bar is 25 long and, at the
        // full offset of 300, starts at 75 and ends flush.
        var share = Along(size) / Along(ContentSize);
        var start = Direction * ScrollOffset * share + across * (size - new Vector2(BarThickness));
        var bar = new Bounds(start, start + Direction * size * share + across * BarThickness);
        new RoundedBox(canvas, bar, BarThickness).Fill(ScrollBarColor * tint);
    }
}
