namespace Engine;

/// <summary>The pointer's look.</summary>
public static class Cursor
{
    static Cursor() => Runtime.Stopped += () => Image = null;

    /// <summary>Drawn at its own pixel size with its pivot on the pointer. None leaves the system's arrow.</summary>
    public static Sprite? Image { get; set; }
}
