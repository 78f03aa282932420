namespace Util;

/// <summary>The developers' log, in which each group of messages keeps a colour. It is silent for players.</summary>
public static class Debug
{
    private static readonly Color[] Palette =
    [
        new(0.92f, 0.38f, 0.27f), new(0.9f, 0.54f, 0.15f), new(0.87f, 0.69f, 0.13f), new(0.41f, 0.67f, 0.31f),
        new(0.22f, 0.43f, 0.85f), new(0.53f, 0.43f, 0.87f), new(0.5f, 0.25f, 0.25f), new(0.25f, 0.5f, 0.25f),
        new(0.7f, 0.7f, 0), new(0.7f, 0, 0.5f), new(0, 0.7f, 0.5f), new(0.7f, 0, 0.7f), new(0, 0.7f, 0.7f),
    ];

    private static readonly Dictionary<string, Color> GroupColors = [];

    static Debug() => Runtime.Stopped += GroupColors.Clear;

    public static void Log(object? message)
    {
        if (App.IsDev)
            Engine.Log.Info($"{message}");
    }

    public static void Log(object? message, Color color) => Log($"<color=#{color.ToHex()}>{message}</color>");

    public static void Log(object? message, string groupName)
    {
        if (!App.IsDev)
            return;
        GroupColors.TryAdd(groupName, Palette[GroupColors.Count % Palette.Length]);
        Log($"{{{groupName}}} {message}", GroupColors[groupName]);
    }

    /// <summary>For misuse that the game recovers from: an ordinary line, but written for players too.</summary>
    public static void LogError(string message) => Engine.Log.Info(message);
}
