using System.Diagnostics;
using System.Runtime.InteropServices;
using Game;

namespace Desktop;

/// <summary>Plays the game in the window, in real time, until the player or the system ends it.</summary>
internal static class WindowedGame
{
    private const string IconPath = "Sprites/Bird/1";

    /// <returns>The fault in the content that ended the game, if one did.</returns>
    /// <exception cref="UsageException">There is no such scene.</exception>
    public static ContentFault? Play(LaunchOptions options)
    {
        Log.Written += (level, message) => Print(level, message, options.IsDev);
        try
        {
            Launcher.Start(options);
        }
        catch (ArgumentException exception)
        {
            throw new UsageException(exception.Message);
        }

        using var window = new Window();
        window.FitScreen();
        using var sound = new SoundOutput();
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var termination = QuitOn(PosixSignal.SIGTERM);
        if (Resources.Find<Sprite>(IconPath) is { } icon)
            window.SetIcon(icon);
        // A scene of a developer's paints other pictures than a start does, and may lead to the title much later.
        window.Warm(isStart: options.Scene is null);

        var clock = Stopwatch.StartNew();
        var lastFrame = TimeSpan.Zero;
        // A developer sees the faults in the log and may want to look at what they do.
        while (!App.IsQuitRequested && !window.IsClosing && (options.IsDev || Resources.Faults.Count == 0))
        {
            var now = clock.Elapsed;
            window.ReportInput();
            Runtime.Step((float)(now - lastFrame).TotalSeconds);
            sound.Update();
            window.Draw(App.TargetFrameRate);
            lastFrame = now;
        }

        var fault = Resources.Faults.FirstOrDefault();
        Runtime.Quit();
        return fault;
    }

    /// <summary>Lets the game save first, as closing the window does.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !App.IsQuitRequested;
        App.Quit();
    });

    private static void Print(LogLevel level, string message, bool isDev)
    {
        // Broken content is said once, at the end, without the errors that follow from it.
        if (!isDev && (level == LogLevel.Info || Resources.Faults.Count > 0))
            return;
        if (level == LogLevel.Info)
            Console.WriteLine(message);
        else
            Console.Error.WriteLine($"{level}: {message}");
    }
}
