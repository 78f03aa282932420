namespace Engine;

/// <summary>The state of pointer, keys and touches in this frame.</summary>
public static class Input
{
    private const float AxisPerScreenHeight = 20;
    private const float AxisPerNotch = 0.1f;

    private static readonly List<Touch> TouchList = [];
    private static Switches s_buttons;
    private static Switches s_keys;

    public static InputFeed Feed { get; private set; } = new();

    /// <summary>In pixels from the window's top left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer's movement in this frame, with y up, where the window's height counts 20.</summary>
    public static Vector2 PointerAxes { get; private set; }

    /// <summary>The wheel's movement in this frame, 0.1 a notch, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";
    public static IReadOnlyList<Touch> Touches => TouchList;

    public static bool IsHeld(MouseButton button) => s_buttons.IsHeld((int)button);
    public static bool WasPressed(MouseButton button) => s_buttons.ChangedTo((int)button, true);
    public static bool WasReleased(MouseButton button) => s_buttons.ChangedTo((int)button, false);

    public static bool IsHeld(Key key) => s_keys.IsHeld((int)key);
    public static bool WasPressed(Key key) => s_keys.ChangedTo((int)key, true);

    internal static void Reset()
    {
        Feed = new InputFeed();
        s_buttons = s_keys = default;
        PointerPosition = Vector2.Zero;
        TouchList.Clear();
    }

    internal static void BeginFrame()
    {
        var previousPosition = PointerPosition;
        (Wheel, TypedText, s_buttons.Changed, s_keys.Changed) = (0, "", 0, 0);
        TouchList.RemoveAll(touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < TouchList.Count; i++)
            TouchList[i] = TouchList[i] with { Phase = TouchPhase.Stationary };

        while (Feed.Events.TryPeek(out var next) && TryApply(next))
            Feed.Events.Dequeue();

        // The way to the place of a press is no drag.
        var moved = WasPressed(MouseButton.Left) ? Vector2.Zero : PointerPosition - previousPosition;
        PointerAxes = new Vector2(moved.X, -moved.Y) * AxisPerScreenHeight / App.ScreenSize.Y;
    }

    /// <returns>False when the event has to wait for the next frame.</returns>
    private static bool TryApply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.Button: return s_buttons.TrySet(next.Id, next.IsDown);
            case InputEventKind.Key: return s_keys.TrySet(next.Id, next.IsDown);
            case InputEventKind.Touch: return TryTouch(next);
            // A press or release is seen where it happened.
            case InputEventKind.Move when s_buttons.Changed != 0: return false;
            case InputEventKind.Move: PointerPosition = next.Position; break;
            case InputEventKind.Wheel: Wheel += next.Position.Y * AxisPerNotch; break;
            case InputEventKind.Text: TypedText += next.Text; break;
        }
        return true;
    }

    private static bool TryTouch(InputEvent next)
    {
        var index = TouchList.FindIndex(touch => touch.Id == next.Id);
        if (index >= 0 && TouchList[index].Phase is TouchPhase.Began or TouchPhase.Ended)
            return false;
        if (index >= 0)
            TouchList[index] = new Touch(next.Id, next.Position, next.IsDown ? TouchPhase.Moved : TouchPhase.Ended);
        else if (next.IsDown)
            TouchList.Add(new Touch(next.Id, next.Position, TouchPhase.Began));

        if (TouchList is [var first, ..] && first.Id == next.Id)
        {
            PointerPosition = next.Position;
            s_buttons.TrySet((int)MouseButton.Left, next.IsDown);
        }
        return true;
    }

    /// <summary>Up to 64 buttons, one bit each.</summary>
    private struct Switches
    {
        public ulong Changed;
        private ulong _held;

        public readonly bool IsHeld(int id) => (_held >> id & 1) != 0;

        public readonly bool ChangedTo(int id, bool isDown) => (Changed >> id & 1) != 0 && IsHeld(id) == isDown;

        public bool TrySet(int id, bool isDown)
        {
            if (IsHeld(id) == isDown)
                return true;
            if (ChangedTo(id, !isDown))
                return false;
            _held ^= 1ul << id;
            Changed |= 1ul << id;
            return true;
        }
    }
}
