/*
 * Carries the window's input to the engine, once for each call of Report. Pointer events come from
 * a queue that the X11 listener fills or, where listening did not start, from polling Raylib. Keys
 * combine Raylib's queue of presses with its current key state, and only changes to the held state
 * kept here are passed on. Clipboard and focus are likewise compared with the values last seen.
 */
using Raylib_cs;
using MouseButton = Engine.MouseButton;

namespace Desktop;

/// <summary>Passes the mouse, the keyboard, the clipboard and the window's focus on to the engine.</summary>
internal sealed class Devices
{
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    private static readonly (Key Key, KeyboardKey[] Sources)[] Keys =
        [.. Enum.GetValues<Key>().Select(key => (key, SourcesOf(key)))];

    private readonly Queue<(Vector2 Position, MouseButton? Button, bool IsDown)> _pointerEvents = [];
    /// <summary>
    /// Indexed by the key's numeric value, so the Key values must run from 0 without gaps to fit
    /// this length.
    /// </summary>
    private readonly bool[] _heldKeys = new bool[Keys.Length];
    private readonly bool _getsPointerEvents;
    private Vector2 _position;
    private string _clipboard = "";
    private bool _hadFocus = true;

    public Devices() => _getsPointerEvents =
        X11Pointer.TryListen((position, button, isDown) => _pointerEvents.Enqueue((position, button, isDown)));

    /// <summary>Before each step.</summary>
    public void Report()
    {
        ReportPointer();
        ReportKeys();
        for (int letter; (letter = Raylib.GetCharPressed()) != 0;)
            Input.Feed.Type(char.ConvertFromUtf32(letter));

        // A paste sets both sides to the same text, so it is not written back here.
        if (App.Clipboard != _clipboard)
            Raylib.SetClipboardText(_clipboard = App.Clipboard);
        if (Raylib.IsWindowFocused() != _hadFocus)
            Runtime.NotifyPaused(!(_hadFocus = !_hadFocus));
    }

    private static KeyboardKey[] SourcesOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => [KeyboardKey.Zero + (key - Key.Digit0), KeyboardKey.Kp0 + (key - Key.Digit0)],
        Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
        Key.Shift => [KeyboardKey.LeftShift, KeyboardKey.RightShift],
        Key.Control when OperatingSystem.IsMacOS() => [KeyboardKey.LeftSuper, KeyboardKey.RightSuper],
        Key.Control => [KeyboardKey.LeftControl, KeyboardKey.RightControl],
        _ => [Enum.Parse<KeyboardKey>(key.ToString())],
    };

    private void ReportPointer()
    {
        // Replayed in order, each position before its button, so a click that starts and ends
        // between two steps still arrives as a press and a release.
        while (_pointerEvents.TryDequeue(out var next))
        {
            if (next.Position != _position)
                Input.Feed.MovePointer(_position = next.Position);
            if (next.Button is { } button)
                Input.Feed.SetButton(button, next.IsDown);
        }
        if (!_getsPointerEvents)
        {
            if (Raylib.GetMousePosition() != _position)
                Input.Feed.MovePointer(_position = Raylib.GetMousePosition());
            foreach (var button in Buttons)
                Input.Feed.SetButton(button, Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button));
        }
        if (Raylib.GetMouseWheelMoveV().Y is var notches and not 0)
            Input.Feed.TurnWheel(notches);
    }

    private void ReportKeys()
    {
        // This queue also holds the keys that are already up again.
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            // Asked for only now, because the answer has to come from another program.
            if (pressed == KeyboardKey.V && _heldKeys[(int)Key.Control])
                App.Clipboard = _clipboard = Raylib.GetClipboardText_() ?? "";
            foreach (var (key, sources) in Keys)
            {
                if (Array.IndexOf(sources, pressed) >= 0)
                    Press(key);
            }
        }
        // Has to follow the queue: a key tapped and let go between steps was pressed above and is
        // released here. First and last source cover the whole list, since SourcesOf gives one or
        // two.
        foreach (var (key, sources) in Keys)
        {
            SetKey(key, Raylib.IsKeyDown(sources[0]) || Raylib.IsKeyDown(sources[^1]));
            if (key is Key.Backspace or Key.Delete && Raylib.IsKeyPressedRepeat(sources[0]))
                Press(key);
        }
    }

    /// <summary>
    /// Releasing first gives a key that already counts as held a new press, as a repeating
    /// Backspace needs; for one that is up, SetKey drops the release.
    /// </summary>
    private void Press(Key key)
    {
        SetKey(key, false);
        SetKey(key, true);
    }

    private void SetKey(Key key, bool isDown)
    {
        if (_heldKeys[(int)key] != isDown)
            Input.Feed.SetKey(key, _heldKeys[(int)key] = isDown);
    }
}
