namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The one place that messages go to. A host listens and decides where they are shown.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    internal static int WrittenCount => Written?.GetInvocationList().Length ?? 0;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    /// <summary>Something outside the program went wrong, such as a damaged save, and the game copes.</summary>
    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    /// <summary>A fault of the code or the content. Tests and the automatic player fail on it.</summary>
    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback so that an exception is logged and abandons that call alone.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }
}
