using System.Reflection;
using System.Text.Json;

namespace Engine;

public static partial class Resources
{
    internal const string BaseKey = "base";

    private static readonly Dictionary<string, ContentNode?> JsonFiles = [];
    private static readonly List<ContentFault> FaultList = [];
    private static ILookup<string, Type> s_types = null!;
    private static Assembly? s_gameAssembly;

    public static IReadOnlyList<ContentFault> Faults => FaultList;

    /// <summary>Logs a fault, once however many templates inherit it.</summary>
    public static void Report(ContentFault fault)
    {
        if (FaultList.Contains(fault))
            return;
        FaultList.Add(fault);
        Log.Error(fault.ToString());
    }

    /// <summary>The raw content of a JSON file, for formats with a reader of their own. Null when it is missing or broken.</summary>
    public static ContentNode? FindJson(string path)
    {
        if (JsonFiles.TryGetValue(path, out var node))
            return node;
        var file = path + JsonExtension[0];
        try
        {
            node = Folder.Contains(file) ? new ContentNode(file, Folder.Parse(file)) : null;
        }
        catch (JsonException exception)
        {
            Report(new ContentFault(file, $"line {exception.LineNumber + 1}", "this is not valid JSON"));
        }
        return JsonFiles[path] = node;
    }

    /// <summary>The chain of files that a node names as its "base", the furthest first, and then the node itself.</summary>
    public static List<ContentNode> WithBases(ContentNode node)
    {
        List<ContentNode> layers = [node];
        while (layers[0][BaseKey] is { } name)
        {
            var layer = FindJson(name.Text ?? "");
            if (layer is null || layers.Contains(layer))
            {
                name.Fault(layer is null ? $"there is no file {name.Value.GetRawText()}" : "the file is its own base");
                break;
            }
            layers.Insert(0, layer);
        }
        return layers;
    }

    /// <summary>The public class of the engine or the game with that plain or full name. No other can be named in a file.</summary>
    internal static Type? FindType(ContentNode place, string name, Type kind)
    {
        Type? found = null;
        foreach (var type in s_types[name])
        {
            if (!type.IsAssignableTo(kind))
                continue;
            if (found is not null)
                place.Fault($"\"{name}\" could be {found.FullName} or {type.FullName}");
            found = type;
        }
        if (found is null)
            place.Fault($"there is no {(kind == typeof(object) ? "class" : kind.Name)} called \"{name}\"");
        return found;
    }

    private static void ForgetFiles()
    {
        JsonFiles.Clear();
        FaultList.Clear();
    }

    private static void KnowTypesOf(Assembly gameAssembly)
    {
        if (gameAssembly == s_gameAssembly)
            return;
        s_gameAssembly = gameAssembly;
        s_types = typeof(Resources).Assembly.ExportedTypes.Union(gameAssembly.ExportedTypes)
            .Where(type => type.IsClass && (type.IsAbstract || type.GetConstructor([]) is not null))
            .SelectMany(type => new[] { type.Name, type.FullName! }.Distinct(), (type, name) => (type, name))
            .ToLookup(entry => entry.name, entry => entry.type);
    }
}
