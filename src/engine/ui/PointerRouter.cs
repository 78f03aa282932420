/*
 * Tracks one pointer over the widget tree. Locate stores the widget under the pointer and must run
 * before Deliver, which works from that stored hit. Deliver finds the enabled responder and passes
 * it through hover, press, drag and release in that order, so a press and release seen in the same
 * pass still make a click. Held, the list and the capture flag live from press to release.
 */
namespace Engine.UI;

/// <summary>Turns the pointer's state into hovering, presses, drags and clicks on widgets.</summary>
internal sealed class PointerRouter
{
    private const float DoubleClickSeconds = 0.35f;

    /// <summary>In design units. A press that wanders further along a list scrolls it and clicks nothing.</summary>
    private const float DragThreshold = 8;

    private Widget? _hit;
    private Widget? _rightPressed;
    private Widget? _lastClicked;
    private float _lastClickTime;
    /// <summary>
    /// Set by a press on any widget, even one without an enabled responder, so IsOverUi stays true
    /// when the pointer leaves the UI before release.
    /// </summary>
    private bool _isCaptured;
    private ListView? _list;
    private bool _isScrolling;
    /// <summary>
    /// The press position at first, then moved up with each scroll, so that every drag passes on
    /// only the new movement.
    /// </summary>
    private Vector2 _dragFrom;

    public Widget? Hovered { get; private set; }
    public Widget? Held { get; private set; }

    /// <summary>The widget last pressed, which is where typing goes.</summary>
    public Widget? Focused { get; set; }

    public bool IsOverUi => _hit is not null || _isCaptured;

    /// <summary>Finds what is under the pointer, before the game's hooks ask.</summary>
    public void Locate() => _hit = UiRoot.WidgetAt(Input.PointerPosition);

    public void Deliver()
    {
        // Checks visibility again, since the widget may have been hidden after Locate.
        var target = _hit is { IsShown: true, Responder: { IsEnabledInTree: true } responder } ? responder : null;
        Hover(target);
        if (Input.WasPressed(MouseButton.Left))
            Press(target);
        // Comes before the release, so that a last movement past the threshold can still clear
        // Held and prevent the click.
        if (_isCaptured)
            Drag();
        if (Input.WasReleased(MouseButton.Left))
            Release(target);

        if (Input.WasPressed(MouseButton.Right))
            _rightPressed = target;
        if (Input.WasReleased(MouseButton.Right) && target == _rightPressed)
            Log.Guard(target?.RightClicked);
        if (Input.Wheel != 0)
            ScrollableAround(_hit)?.TurnWheel(Input.Wheel);
    }

    /// <summary>
    /// A list that cannot scroll is passed over in favour of one further out.
    /// </summary>
    private static ListView? ScrollableAround(Widget? widget) =>
        widget is null ? null : widget is ListView { CanScroll: true } list ? list : ScrollableAround(widget.Parent);

    private void Hover(Widget? target)
    {
        // A drag that began elsewhere, on the slingshot for one, passes over buttons without waking them.
        var isBusy = Input.IsHeld(MouseButton.Left) && !Input.WasPressed(MouseButton.Left) && target != Held;
        var hovered = isBusy ? null : target;
        if (hovered != Hovered)
            hovered?.PointerEntered();
        Hovered = hovered;
    }

    /// <summary>
    /// A slider keeps the drag to itself, so no list around it is remembered.
    /// </summary>
    private void Press(Widget? target)
    {
        UiRoot.DismissPopupsAbove(_hit);
        (Held, Focused, _isCaptured) = (target, target, _hit is not null);
        (_list, _dragFrom) = (target is Slider ? null : ScrollableAround(_hit), Input.PointerPosition);
        Log.Guard(target?.Pressed);
    }

    private void Drag()
    {
        var moved = UiRoot.FromScreen(Input.PointerPosition - _dragFrom);
        // The threshold counts only until scrolling starts: a first movement of 10 scrolls by all
        // 10, and a further 2 scrolls too.
        if (_list is not null && (_isScrolling || Math.Abs(_list.Along(moved)) > DragThreshold))
        {
            (_isScrolling, Held, _dragFrom) = (true, null, Input.PointerPosition);
            _list.Drag(_list.Along(moved));
        }
        if (Held is { IsShown: true })
            Held.PointerHeld(Held.FromScreen(Input.PointerPosition));
    }

    private void Release(Widget? target)
    {
        // A click needs the release on the widget that was pressed; scrolling has set Held to
        // null, which matches no target.
        var clicked = target == Held ? target : null;
        (Held, _list, _isCaptured, _isScrolling) = (null, null, false, false);
        if (clicked is null)
            return;

        // A double click forgets the widget, so of four fast clicks the second and the fourth are
        // double.
        var isDouble = clicked == _lastClicked && Clock.RealTime - _lastClickTime <= DoubleClickSeconds;
        (_lastClicked, _lastClickTime) = (isDouble ? null : clicked, Clock.RealTime);
        clicked.PointerClicked();
        if (isDouble)
            Log.Guard(clicked.DoubleClicked);
    }
}
