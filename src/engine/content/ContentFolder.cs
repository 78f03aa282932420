using System.Text.Json;

namespace Engine;

/// <summary>
/// The files of the content folder, listed once. Paths are only ever looked up in that list, so none can lead
/// outside it, and they are case-sensitive on every system.
/// </summary>
public sealed class ContentFolder
{
    internal static readonly JsonDocumentOptions JsonOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly HashSet<string> _files;
    private readonly Dictionary<string, JsonElement> _parsed = [];

    public ContentFolder(string root)
    {
        Root = Path.GetFullPath(root);
        Files =
        [
            .. Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories)
                .Select(file => file[Root.Length..].Replace('\\', '/').TrimStart('/'))
                .Order(StringComparer.Ordinal),
        ];
        _files = [.. Files];
    }

    public string Root { get; }

    /// <summary>Relative to the root, with extensions and forward slashes, in ordinal order.</summary>
    public IReadOnlyList<string> Files { get; }

    /// <summary>The "content" folder beside the program, or in the nearest folder above it that has one.</summary>
    public static ContentFolder? Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, "content") is var root && Directory.Exists(root))
                return new ContentFolder(root);
        }
        return null;
    }

    public bool Contains(string file) => _files.Contains(file);

    public string FullPath(string file) => Contains(file) ? Path.Combine(Root, file) : throw new FileNotFoundException($"There is no content file {file}.");

    /// <exception cref="JsonException">The file is not JSON.</exception>
    internal JsonElement Parse(string file)
    {
        if (!_parsed.TryGetValue(file, out var root))
            _parsed[file] = root = JsonDocument.Parse(File.ReadAllBytes(FullPath(file)), JsonOptions).RootElement;
        return root;
    }
}
