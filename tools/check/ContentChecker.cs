namespace Tools.Check;

/// <summary>
/// One pass over the content. Every such class in this program is run, each on a freshly started engine without a scene.
/// It finds faults by loading things, and reports its own through <see cref="Resources.Report"/>.
/// </summary>
public interface IContentCheck
{
    /// <summary>The file or folder to blame for an error that names none.</summary>
    string Subject { get; }

    void Run();
}

public static class ContentChecker
{
    /// <summary>Prints every fault as "file: place: what is wrong".</summary>
    /// <returns>The exit code.</returns>
    public static int Run(ContentFolder content, TextWriter output)
    {
        var checks = typeof(IContentCheck).Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IContentCheck)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (IContentCheck)Activator.CreateInstance(type)!);
        var faults = checks.SelectMany(check => FaultsFoundBy(check, content)).Distinct().ToList();

        faults.ForEach(output.WriteLine);
        output.WriteLine($"{content.Files.Count} files, {faults.Count} {(faults.Count == 1 ? "fault" : "faults")}.");
        return faults.Count == 0 ? 0 : 1;
    }

    private static List<ContentFault> FaultsFoundBy(IContentCheck check, ContentFolder content)
    {
        var saves = Directory.CreateTempSubdirectory("slingfeather-");
        using var game = new HeadlessGame();
        Launcher.StartEngine(new LaunchOptions(content, saves.FullName));
        Log.Guard(check.Run);
        Runtime.Stop();
        saves.Delete(recursive: true);

        var otherErrors = game.Errors.Except(Resources.Faults.Select(fault => fault.ToString()));
        return [.. Resources.Faults, .. otherErrors.Select(error => new ContentFault(check.Subject, "", Shorten(error)))];
    }

    /// <summary>Of an exception, its message and the innermost of our own source lines.</summary>
    private static string Shorten(string error)
    {
        var lines = error.Split('\n', StringSplitOptions.TrimEntries);
        var source = lines.Skip(1).FirstOrDefault(line => line.Contains(".cs:line"));
        return source is null ? lines[0] : $"{lines[0]} ({Path.GetFileName(source)})";
    }
}
