using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Values kept under keys in JSON files below the save folder. A record is stored as its public fields, and read as the
/// type that the caller asks for. Trouble with the disk or with what is on it is logged as a warning and never thrown.
/// </summary>
public static class SaveStore
{
    public const string DefaultFile = "Save.json";

    private static readonly Dictionary<string, SaveFile> Files = [];
    private static readonly List<SaveTrouble> Untold = [];

    static SaveStore() => Runtime.Stopped += () =>
    {
        Files.Clear();
        Untold.Clear();
    };

    public static string Folder => Path.TrimEndingDirectorySeparator(Path.GetFullPath(App.Options.SaveFolder));

    public static bool Has(string key, string file = "") => Open(file).Has(key);

    /// <summary>
    /// False when the key is absent. A value that is no <typeparamref name="T"/>, or an <see cref="IChecked"/> with
    /// faults, gives way to the one saved before it, and counts as absent if that is no better.
    /// </summary>
    public static bool TryLoad<T>(string key, [MaybeNullWhen(false)] out T value, string file = "") where T : notnull =>
        Open(file).TryLoad(key, out value);

    public static void Save<T>(string key, T value, string file = "") where T : notnull =>
        Open(file).Save(key, SaveFormat.Write(value));

    public static void Delete(string key, string file = "") => Open(file).Delete(key);

    /// <summary>
    /// Says that every write of the file holds the key, which is never deleted: a file on disk that holds nothing at all,
    /// while its previous file has the key, is damaged. It is set aside, and the previous file's values are used.
    /// </summary>
    public static void Expect(string key, string file = "") => Open(file).Expect(key);

    /// <summary>The troubles met since the last call, in the order they came. Each is given once.</summary>
    public static List<SaveTrouble> TakeTroubles()
    {
        List<SaveTrouble> taken = [.. Untold];
        Untold.Clear();
        return taken;
    }

    internal static void Report(SaveTrouble trouble) => Untold.Add(trouble);

    /// <summary>A copy of a value as it would come back from the disk, sharing nothing with it.</summary>
    public static T Copy<T>(T value) where T : notnull => SaveFormat.Read<T>(SaveFormat.Write(value));

    /// <param name="file">Relative to the save folder; empty for the default file.</param>
    /// <exception cref="ArgumentException">The path leads out of the save folder.</exception>
    private static SaveFile Open(string file)
    {
        var path = Path.GetFullPath(file == "" ? DefaultFile : file, Folder);
        if (!path.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"\"{file}\" is not in the save folder.", nameof(file));
        return Files.TryGetValue(path, out var open) ? open : Files[path] = new SaveFile(path, Path.GetRelativePath(Folder, path));
    }
}
