namespace Engine.UI;

public abstract partial class Widget
{
    /// <summary>When off, the pointer passes through it and all within it.</summary>
    [Stored] public bool Touchable { get; set; } = true;

    /// <summary>When off, it is greyed and neither it nor anything within it answers.</summary>
    [Stored] public bool Enabled { get; set; } = true;

    /// <summary>Pressed and released on it. Assign to replace the handlers, add with += to keep them.</summary>
    public Action? Clicked { get; set; }

    /// <summary>Follows <see cref="Clicked"/> on the second of two quick clicks.</summary>
    public Action? DoubleClicked { get; set; }

    public Action? RightClicked { get; set; }

    /// <summary>The pointer or a finger went down on it.</summary>
    public Action? Pressed { get; set; }

    /// <summary>A click in its middle would reach it now: it is shown, enabled, and neither covered nor scrolled away.</summary>
    public bool IsReachable => IsShown && IsEnabledInTree && UiRoot.WidgetAt(ScreenBounds.Center)?.Responder == this;

    /// <summary>Whether it does something with a press of its own accord or has a handler for one.</summary>
    public virtual bool IsInteractive => (Clicked ?? DoubleClicked ?? RightClicked ?? Pressed) is not null;

    internal bool IsEnabledInTree => Enabled && Parent?.IsEnabledInTree != false;

    /// <summary>The nearest interactive widget at or above this one.</summary>
    internal Widget? Responder => IsInteractive ? this : Parent?.Responder;

    /// <summary>Whether it keeps the pointer from what lies behind it.</summary>
    private protected virtual bool IsSolid => IsInteractive;

    /// <summary>Does what a click by the player does, without the sound.</summary>
    public virtual void Click() => Log.Guard(Clicked);

    /// <summary>The topmost solid widget of this branch at a point in the parent.</summary>
    internal Widget? HitTest(Vector2 point)
    {
        if (!Visible || !Touchable)
            return null;
        var local = Undo(ToParent, point);
        var isInside = new Bounds(Vector2.Zero, ActualSize).Contains(local);
        return HitChild(local, isInside) ?? (isInside && IsSolid ? this : null);
    }

    internal virtual void PointerEntered() { }

    /// <summary>Every frame from a press on it until the release, wherever the pointer goes.</summary>
    internal virtual void PointerHeld(Vector2 local) { }

    internal virtual void PointerClicked() => Click();

    private protected virtual Widget? HitChild(Vector2 local, bool isInside) => null;
}
