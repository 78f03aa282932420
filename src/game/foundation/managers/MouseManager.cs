namespace Game.Manager;

/// <summary>Shows the game's own cursor, which grips while the button is held.</summary>
public sealed class MouseManager : Singleton<MouseManager>
{
    public Sprite? cursorDefault;
    public Sprite? cursorHold;

    protected override void Created()
    {
        base.Created();
        Cursor.Image = cursorDefault;
    }

    protected override void Frame() => Cursor.Image = Input.IsHeld(MouseButton.Left) ? cursorHold : cursorDefault;
}
