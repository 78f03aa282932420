namespace Engine.UI;

/// <summary>A folder of layouts. Each is known by its file's name, whichever sub-folder it lies in.</summary>
public sealed class UiPackage
{
    /// <summary>The one file that is no layout: it holds the named colours and motions.</summary>
    private const string ThemeName = "Theme";

    private static readonly Dictionary<string, UiPackage> Loaded = [];

    private readonly OrderedDictionary<string, string> _paths = [];
    private readonly ContentNode? _theme;

    private UiPackage(string folder)
    {
        Folder = folder;
        foreach (var path in Resources.PathsIn(folder, ".json"))
        {
            var name = Path.GetFileName(path);
            if (!_paths.TryAdd(name, path))
                Resources.FindJson(path)?.Fault($"there is already a layout \"{name}\": {_paths[name]}");
        }
        _theme = _paths.Remove(ThemeName, out var theme) ? Resources.FindJson(theme) : null;
    }

    public string Folder { get; }
    public IEnumerable<string> Names => _paths.Keys;

    /// <summary>The package in that content folder, read once.</summary>
    public static UiPackage Load(string folder) =>
        Loaded.TryGetValue(folder, out var package) ? package : Loaded[folder] = new UiPackage(folder);

    public bool Contains(string name) => _paths.ContainsKey(name);

    /// <summary>
    /// Builds a layout anew, named after it and without a parent. Null when there is none, or it is of another class.
    /// </summary>
    public T? TryCreate<T>(string name) where T : Widget =>
        FileOf(name) is { } file ? new LayoutReader(this).Read(file, name) as T : null;

    /// <exception cref="KeyNotFoundException">There is no such layout, or it is of another class.</exception>
    public T Create<T>(string name) where T : Widget =>
        TryCreate<T>(name) ?? throw new KeyNotFoundException($"{Folder} has no {typeof(T).Name} \"{name}\".");

    /// <inheritdoc cref="Create{T}"/>
    public Panel Create(string name) => Create<Panel>(name);

    /// <summary>Builds every layout once, which puts whatever is wrong with them into <see cref="Resources.Faults"/>.</summary>
    public void Check()
    {
        foreach (var name in Names)
            TryCreate<Widget>(name)?.Destroy();
    }

    internal static void ForgetAll() => Loaded.Clear();

    internal ContentNode? FileOf(string name) => _paths.TryGetValue(name, out var path) ? Resources.FindJson(path) : null;

    internal ContentNode? ColorNamed(string name) => _theme?["colors"]?[name];

    internal ContentNode? MotionNamed(string name) => _theme?["motions"]?[name];
}
