namespace Engine.UI;

/// <summary>The top of the user interface. It outlives scenes, runs in real time and covers the whole window.</summary>
public static class UiRoot
{
    private static readonly List<(Widget Widget, Action? Dismissed)> Popups = [];

    internal static int PopupCount => Popups.Count;

    /// <summary>The area that always fits the window. A window of another shape has more room in one direction.</summary>
    public static Vector2 DesignSize { get; set; }

    /// <summary>The parent of all screens.</summary>
    public static Panel Panel { get; private set; } = new();

    /// <summary>Window pixels per design unit.</summary>
    public static float Scale => DesignSize == Vector2.Zero || App.ScreenSize is not { X: > 0, Y: > 0 }
        ? 1
        : Math.Min(App.ScreenSize.X / DesignSize.X, App.ScreenSize.Y / DesignSize.Y);

    /// <summary>The window in design units.</summary>
    public static Vector2 Size => App.ScreenSize / Scale;

    /// <summary>
    /// Whether the pointer is on a solid widget, or still held after a press on one. Up to date before any hook of the frame.
    /// </summary>
    public static bool IsPointerOver => Pointer.IsOverUi;

    internal static PointerRouter Pointer { get; private set; } = new();

    /// <summary>Turns window pixels, counted from the top left, into design units.</summary>
    public static Vector2 FromScreen(Vector2 pixel) => pixel / Scale;

    /// <summary>The topmost widget that stops the pointer at that window pixel.</summary>
    public static Widget? WidgetAt(Vector2 pixel) => Panel.HitTest(FromScreen(pixel));

    /// <summary>Shows the widget in front of everything until it is hidden or the player presses outside it.</summary>
    /// <param name="dismissed">What a press outside does in place of hiding the widget, such as playing a closing transition.</param>
    public static void ShowPopup(Widget popup, Action? dismissed = null)
    {
        Popups.RemoveAll(entry => entry.Widget == popup);
        Popups.Add((popup, dismissed));
        Panel.Add(popup).Visible = true;
    }

    public static void HidePopup(Widget popup)
    {
        Popups.RemoveAll(entry => entry.Widget == popup);
        popup.Visible = false;
    }

    internal static void Reset()
    {
        Panel = new Panel { Name = "Root" };
        Pointer = new PointerRouter();
        DesignSize = Vector2.Zero;
        Popups.Clear();
        Transition.StopAll();
        UiPackage.ForgetAll();
        Display.Overlay += canvas => Panel.Draw(canvas, Matrix3x2.CreateScale(Scale), Color.White);
    }

    /// <summary>The interface's turn, at the end of the frame.</summary>
    internal static void Advance()
    {
        Pointer.Deliver();
        Transition.AdvanceAll(Clock.RealDelta);
        Panel.Advance(Clock.RealDelta);
    }

    /// <summary>Dismisses, from the top down, the popups that a press on this widget has missed.</summary>
    internal static void DismissPopupsAbove(Widget? pressed)
    {
        while (Popups is [.., var (popup, dismissed)] && pressed?.IsWithin(popup) != true)
        {
            Popups.RemoveAt(Popups.Count - 1);
            if (dismissed is null)
                popup.Visible = false;
            else if (popup.IsShown)
                Log.Guard(dismissed);
        }
    }
}
