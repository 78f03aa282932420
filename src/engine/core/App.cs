using System.Reflection;

namespace Engine;

public enum Platform { Windows, Linux, MacOS, Android }

/// <summary>The archive that the application runs from on a phone.</summary>
/// <param name="ReadText">Gives the file at an address inside it, or null.</param>
public sealed record AppPackage(string Path, Func<string, string?> ReadText);

/// <summary>What a host tells the engine when it starts a game.</summary>
/// <param name="GameAssembly">Besides the engine, the only place where content may name a type.</param>
public sealed record AppOptions(ContentFolder Content, string SaveFolder, Assembly GameAssembly)
{
    public int Seed { get; init; }

    /// <summary>Switches on what only developers see.</summary>
    public bool IsDev { get; init; }

    public Platform Platform { get; init; } =
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    public AppPackage? Package { get; init; }

    public string Version { get; init; } =
        GameAssembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
}

/// <summary>The running application: facts from the host, and wishes that the host reads back after each frame.</summary>
public static class App
{
    private static AppOptions? s_options;

    public static AppOptions Options => s_options ?? throw new InvalidOperationException("The engine is not running.");
    public static string Version => Options.Version;
    public static bool IsDev => Options.IsDev;
    public static Platform Platform => Options.Platform;

    /// <summary>The window's size in pixels, kept up to date by the host.</summary>
    public static Vector2 ScreenSize { get; set; }

    public static int TargetFrameRate { get; set; }
    public static bool KeepsScreenAwake { get; set; }

    /// <summary>The text last copied. The window mirrors it to and from the system's clipboard.</summary>
    public static string Clipboard { get; set; } = "";

    public static bool IsQuitRequested { get; private set; }

    /// <summary>
    /// The game's first page stands and waits for the player, so the host may now do what it put off to show it sooner.
    /// </summary>
    public static bool IsStartOver { get; set; }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    internal static void Start(AppOptions options)
    {
        s_options = options;
        ScreenSize = new Vector2(1280, 720);
        TargetFrameRate = 60;
        KeepsScreenAwake = false;
        Clipboard = "";
        IsQuitRequested = false;
        IsStartOver = false;
    }
}
