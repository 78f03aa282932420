/*
 * Takes the pictures that ShotList names and writes each as a PNG under the chosen folder. Run
 * checks the arguments and the typeface before it opens the one window that all shots share;
 * TryTake then gives each shot its own game and save folder, so no progress passes from one
 * picture to the next.
 */
using Desktop;
using Desktop.Text;

namespace Tools.Shots;

/// <summary>Photographs every screen and every layout through the real renderer, each in a game of its own.</summary>
public static class ShotsCommand
{
    public const string Usage = "DIR [--size WxH] [--only NAME]";

    private const int Seed = 1;

    /// <returns>The exit code: 1 if a set-up failed or an error was logged.</returns>
    public static int Run(CommandLine line, ContentFolder content)
    {
        var (width, height) = ReadSize(line);
        var only = line["--only"] ?? "";
        var folder = line["DIR"]!;

        // Without --only the filter is empty, and every name contains the empty string.
        var shots = ShotList.All(content).Where(shot => shot.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        if (shots.Count == 0)
            throw new UsageException($"No picture has \"{only}\" in its name.");
        if (!SystemTypeface.TryInstall())
            throw new UsageException(SystemTypeface.MissingMessage);

        using var window = new Window(width, height);
        // Count visits every shot, so one failure does not stop those after it.
        var failures = shots.Count(shot => !TryTake(shot, Path.Combine(folder, shot.Name + ".png"), window, content));
        Console.WriteLine($"{shots.Count - failures} of {shots.Count} pictures were taken without errors.");
        return failures == 0 ? 0 : 1;
    }

    private static (int Width, int Height) ReadSize(CommandLine line) => line["--size"]?.Split('x') switch
    {
        null => (Window.DefaultWidth, Window.DefaultHeight),
        [var x, var y] when int.TryParse(x, out var width) && int.TryParse(y, out var height) && width > 0 && height > 0 =>
            (width, height),
        _ => throw new UsageException("--size needs a width and a height, such as 1920x1080."),
    };

    private static bool TryTake(Shot shot, string file, Window window, ContentFolder content)
    {
        // A fresh folder and the same seed let a shot start alike whether it is taken alone or
        // after others.
        var saves = Directory.CreateTempSubdirectory("slingfeather-");
        using var game = new Studio(new LaunchOptions(content, saves.FullName) { Seed = Seed }, window.Size);
        Log.Guard(() =>
        {
            shot.SetUp(game);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            window.Capture(file);
            Console.WriteLine(file);
            // Only names that are themselves boxes are found here; extras such as
            // GameInfoBox-empty go unchecked. The logged error makes the shot count as failed.
            if (SkrinStatic.uiDic.GetValueOrDefault(shot.Name) is { isOpen: false })
                Log.Error("The box is not open in its picture.");
        });
        game.Kill();
        // Deleted only after the game that saves into it has been stopped.
        saves.Delete(recursive: true);

        foreach (var error in game.Errors.Distinct())
            Console.Error.WriteLine($"{shot.Name}: {error}");
        return game.Errors.Count == 0;
    }
}
