namespace Desktop;

/// <summary>
/// Where the game's window opens on a screen: at its usual size where that fits, else shrunk to fit, keeping its
/// aspect, and in the middle of the room that the system's title bar and task bar leave.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>Room on each side for the window's frame.</summary>
    public const int SideMargin = 16;

    /// <summary>Room above for the window's title bar.</summary>
    public const int TopMargin = 40;

    /// <summary>Room below for a task bar.</summary>
    public const int BottomMargin = 48;

    /// <summary>The screen a window of the usual size opens on whole, and fills but for the margins.</summary>
    public static (int Width, int Height) RoomyScreen { get; } =
        (Window.DefaultWidth + 2 * SideMargin, Window.DefaultHeight + TopMargin + BottomMargin);

    /// <param name="screenX">Where the screen begins in the desktop, for a second monitor.</param>
    /// <param name="screenY">Where the screen begins in the desktop, for a second monitor.</param>
    public static WindowPlacement On(int screenX, int screenY, int screenWidth, int screenHeight, int width, int height)
    {
        var (roomWidth, roomHeight) = (screenWidth - 2 * SideMargin, screenHeight - TopMargin - BottomMargin);
        var scale = Math.Clamp(Math.Min(roomWidth / (float)width, roomHeight / (float)height), 0, 1);
        var (fitWidth, fitHeight) = (Math.Max((int)(width * scale), Window.MinWidth), Math.Max((int)(height * scale), Window.MinHeight));
        // On a screen too small even for the least window, as much of it as can be stays in view.
        var x = Math.Clamp(SideMargin + (roomWidth - fitWidth) / 2, 0, Math.Max(0, screenWidth - fitWidth));
        var y = Math.Clamp(TopMargin + (roomHeight - fitHeight) / 2, 0, Math.Max(0, screenHeight - fitHeight));
        return new WindowPlacement(screenX + x, screenY + y, fitWidth, fitHeight);
    }
}
