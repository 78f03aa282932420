using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Loads content by path: relative to the content folder, without extension. The type asked for is
/// <see cref="SceneObject"/> for a template, a component on a template's root, or an <see cref="Asset"/>.
/// Each is loaded once and then shared. What is wrong in a file is logged and kept in <see cref="Faults"/>.
/// </summary>
public static partial class Resources
{
    private static readonly string[] JsonExtension = [".json"];
    private static readonly Dictionary<string, object?> Loaded = [];
    private static readonly Dictionary<Type, string[]> Extensions = [];

    public static ContentFolder Folder { get; private set; } = null!;

    /// <exception cref="FileNotFoundException">There is no such resource.</exception>
    public static T Load<T>(string path) where T : class =>
        Find<T>(path) ?? throw new FileNotFoundException($"There is no {typeof(T).Name} \"{path}\".");

    /// <summary>Null when there is no such resource.</summary>
    public static T? Find<T>(string path) where T : class => (T?)Find(typeof(T), path);

    /// <summary>Whether there is a file for it, without loading it.</summary>
    public static bool Exists<T>(string path) where T : class => FileOf(typeof(T), path) is not null;

    /// <summary>Everything of that type in a folder and below it, in the order of the paths.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class =>
        [.. PathsIn(folder, ExtensionsOf(typeof(T))).Select(Find<T>).OfType<T>()];

    /// <summary>The resource paths of the files with one of these extensions in a folder and below it.</summary>
    public static IEnumerable<string> PathsIn(string folder, params string[] extensions)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return Folder.Files
            .Where(file => file.StartsWith(prefix, StringComparison.Ordinal) && extensions.Contains(Path.GetExtension(file)))
            .Select(file => Path.ChangeExtension(file, null));
    }

    /// <summary>Builds a template from JSON that is in no file.</summary>
    public static SceneObject ParseTemplate(string json, string name = "Inline")
    {
        var reader = new TemplateReader(new ContentNode(name, JsonDocument.Parse(json, ContentFolder.JsonOptions).RootElement), name);
        reader.ReadFields();
        return reader.Root;
    }

    public static object? Find(Type type, string path)
    {
        if (FileOf(type, path) is not { } file)
            return null;
        if (!Loaded.TryGetValue(file, out var loaded))
            loaded = file.EndsWith(JsonExtension[0]) ? ReadJsonFile(file, path) : ReadAssetFile(file, path, type);
        if (loaded is SceneObject template && type != typeof(SceneObject))
            return template.Components.FirstOrDefault(type.IsInstanceOfType);
        return type.IsInstanceOfType(loaded) ? loaded : null;
    }

    internal static void Open(ContentFolder folder, Assembly gameAssembly)
    {
        Folder = folder;
        Loaded.Clear();
        ForgetFiles();
        KnowTypesOf(gameAssembly);
    }

    private static string[] ExtensionsOf(Type type) => Extensions.TryGetValue(type, out var extensions)
        ? extensions
        : Extensions[type] = type.GetCustomAttribute<AssetFileAttribute>()?.Extensions ?? JsonExtension;

    private static string? FileOf(Type type, string path) => ExtensionsOf(type).Select(extension => path + extension).FirstOrDefault(Folder.Contains);

    /// <summary>A file that names a "$type" holds an asset or a record; any other holds a template.</summary>
    private static object? ReadJsonFile(string file, string path)
    {
        if (FindJson(path) is not { } node || FieldReader.TypeOf(node, typeof(object)) is not { } type)
            return Loaded[file] = null;

        // Both are listed before their fields are read, because those may lead back here.
        if (type == typeof(object))
        {
            var reader = new TemplateReader(node, Path.GetFileName(path));
            Loaded[file] = reader.Root;
            reader.ReadFields();
            return reader.Root;
        }
        if (type.IsAbstract || type.IsAssignableTo(typeof(Component)))
        {
            node.Fault($"a file cannot hold a {type.Name} alone");
            return Loaded[file] = null;
        }
        var value = Loaded[file] = Activator.CreateInstance(type)!;
        (value as Asset)?.Path = path;
        new FieldReader().Fill(node, value);
        FieldReader.Check(node, value);
        return value;
    }

    private static Asset? ReadAssetFile(string file, string path, Type type)
    {
        var asset = (Asset?)Activator.CreateInstance(type, nonPublic: true);
        try
        {
            asset!.Path = path;
            asset.Read(Folder.FullPath(file));
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Report(new ContentFault(file, "", exception.Message));
            asset = null;
        }
        Loaded[file] = asset;
        return asset;
    }
}
