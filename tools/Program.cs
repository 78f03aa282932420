/*
 * Picks the command named by the first argument, parses the rest against that command's usage
 * text, finds the content folder and returns the command's exit code. Misuse found on the way,
 * here or inside a command, travels as a UsageException to one handler in Main, which prints the
 * usage and returns a code of its own.
 */
using Desktop;
using Tools.Autoplay;
using Tools.Bench;
using Tools.Check;
using Tools.Shots;
using Tools.Sounds;

namespace Tools;

/// <summary>What <c>./dev</c> runs.</summary>
public static class Program
{
    /// <summary>
    /// Differs from the 1 that autoplay returns for an unsound run, so a script can tell misuse
    /// from a failed run.
    /// </summary>
    private const int UsageExitCode = 2;

    private static readonly Command[] Commands =
    [
        new("check", "[--content DIR]", "loads all content and prints every fault",
            (_, content) => ContentChecker.Run(content, Console.Out)),
        new("shots", ShotsCommand.Usage, "photographs every screen and every layout", ShotsCommand.Run),
        new("bench", BenchCommand.Usage, "measures the game's speed beside the bare libraries", BenchCommand.Run),
        new("autoplay", Autoplayer.Usage, "plays whole runs without a window", Autoplayer.Run),
        new("sounds", "", "synthesises the sound files anew",
            (_, content) => SoundGenerator.Run(Path.Combine(content.Root, "Audio"))),
    ];

    public static int Main(string[] args)
    {
        // Without arguments the name sought is null, which matches no command.
        var command = Array.Find(Commands, command => command.Name == args.FirstOrDefault());
        StartupProfile.Start(command?.Name ?? "usage");
        try
        {
            // Thrown inside the try, so that an unknown or missing name is answered by the same
            // handler as a wrong option.
            if (command is null)
                throw new UsageException(args is [var name, ..] ? $"There is no command \"{name}\"." : "Name a command.");
            var arguments = new CommandLine(command.Usage, args[1..]);
            return command.Run(arguments, FindContent(arguments["--content"]));
        }
        catch (UsageException misuse)
        {
            Console.Error.WriteLine($"{misuse.Message} Usage:");
            // Lists the whole table when no command was recognised, otherwise only the one that
            // was misused.
            foreach (var shown in command is null ? Commands : [command])
                Console.Error.WriteLine($"  ./dev {shown.Name} {shown.Usage}\n      {shown.Summary}");
            return UsageExitCode;
        }
    }

    /// <summary>
    /// A folder that was asked for but does not exist is an error; the search by Locate is used
    /// only when none was given.
    /// </summary>
    private static ContentFolder FindContent(string? folder) =>
        (folder is null ? ContentFolder.Locate() : Directory.Exists(folder) ? new ContentFolder(folder) : null)
        ?? throw new UsageException("The content folder is not there.");

    /// <param name="Usage">Both shown and enforced; see <see cref="CommandLine"/>.</param>
    /// <param name="Run">Returns the exit code.</param>
    private sealed record Command(string Name, string Usage, string Summary, Func<CommandLine, ContentFolder, int> Run);
}
