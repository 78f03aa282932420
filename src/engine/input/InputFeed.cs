namespace Engine;

/// <summary>
/// Where input comes from: the window reports its devices here, and tests and the automatic player their scripts.
/// Events take effect in order from the next frame on, and a button changes at most once a frame, so even a
/// click between two frames is seen as a press and then a release. Positions are pixels from the top left.
/// </summary>
public sealed class InputFeed
{
    internal Queue<InputEvent> Events { get; } = [];

    public void MovePointer(Vector2 position) => Events.Enqueue(new(InputEventKind.Move, Position: position));

    public void SetButton(MouseButton button, bool isDown) => Events.Enqueue(new(InputEventKind.Button, (int)button, isDown));

    public void SetKey(Key key, bool isDown) => Events.Enqueue(new(InputEventKind.Key, (int)key, isDown));

    /// <param name="notches">Positive away from the player.</param>
    public void TurnWheel(float notches) => Events.Enqueue(new(InputEventKind.Wheel, Position: new Vector2(0, notches)));

    public void Type(string text) => Events.Enqueue(new(InputEventKind.Text, Text: text));

    /// <summary>Puts a finger down, moves it or lifts it. The first finger also acts as the pointer and its left button.</summary>
    public void SetTouch(int id, Vector2 position, bool isDown) => Events.Enqueue(new(InputEventKind.Touch, id, isDown, position));
}

internal enum InputEventKind { Move, Button, Key, Wheel, Text, Touch }

internal readonly record struct InputEvent(InputEventKind Kind, int Id = 0, bool IsDown = false, Vector2 Position = default, string Text = "");
