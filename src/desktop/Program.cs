/*
 * Turns the arguments into launch options, plays the game and ends the process with 0 after a
 * normal end, 1 for missing or broken content or no typeface, and 2 for misuse.
 */
using Desktop.Text;
using Game;

namespace Desktop;

/// <summary>What <c>./play</c> runs.</summary>
internal static class Program
{
    /// <summary>
    /// Parsed by CommandLine as well as shown, so an option read in Play must stand here too.
    /// </summary>
    private const string Usage = "[--saves DIR] [--seed N] [--scene NAME] [--dev]";
    private const int UsageExitCode = 2;

    /// <summary>
    /// DoNotVerify yields the path even when the folder does not exist yet.
    /// </summary>
    private static string UsersSaveFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Slingfeather");

    private static int Main(string[] args)
    {
        StartupProfile.Start("play");
        try
        {
            // The catch spans the whole game, since an unknown scene raises UsageException only
            // inside WindowedGame.Play.
            return Play(new CommandLine(Usage, args));
        }
        catch (UsageException misuse)
        {
            return Fail($"{misuse.Message} Usage: ./play {Usage}", UsageExitCode);
        }
    }

    private static int Play(CommandLine line)
    {
        if (ContentFolder.Locate() is not { } content)
            return Fail("The game's folder \"content\" is missing.");
        var options = new LaunchOptions(content, line["--saves"] ?? UsersSaveFolder)
        {
            Seed = line.Int("--seed") ?? Random.Shared.Next(),
            Scene = line["--scene"],
            IsDev = line.Has("--dev"),
        };
        if (!SystemTypeface.TryInstall())
            return Fail(SystemTypeface.MissingMessage);
        return WindowedGame.Play(options) is { } fault ? Fail($"The game's content is broken: {fault}") : 0;
    }

    private static int Fail(string message, int exitCode = 1)
    {
        Console.Error.WriteLine(message);
        return exitCode;
    }
}
