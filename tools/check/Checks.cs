using System.Reflection;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Tools.Check;

/// <summary>Loads every template, asset, record, sprite and sound, and finds the files that nothing could load.</summary>
public sealed class FileCheck : IContentCheck
{
    /// <summary>JSON in formats of their own, which other passes read.</summary>
    private static readonly string[] OtherFormats = [LayoutCheck.Folder + "/", TablaUtils.Folder + "/", "Configs/Layers.json"];

    public string Subject => "content";

    public void Run()
    {
        var types = typeof(Asset).Assembly.ExportedTypes
            .SelectMany(ExtensionsOf, (type, extension) => (extension, type))
            .Append((".json", typeof(object)))
            .ToDictionary();

        foreach (var file in Resources.Folder.Files.Where(file => !OtherFormats.Any(file.StartsWith)))
        {
            if (types.TryGetValue(Path.GetExtension(file), out var type))
                Resources.Find(type, Path.ChangeExtension(file, null));
            else
                Resources.Report(new ContentFault(file, "", "this is no kind of file that the game reads"));
        }
    }

    private static string[] ExtensionsOf(Type type) => type.GetCustomAttribute<AssetFileAttribute>(false)?.Extensions ?? [];
}

/// <summary>Reads each drawing to its end, which the engine leaves to the window.</summary>
public sealed class DrawingCheck : IContentCheck
{
    public string Subject => "Sprites";

    public void Run()
    {
        foreach (var file in Resources.PathsIn(Subject, ".svg").Select(path => path + ".svg"))
        {
            try
            {
                XDocument.Load(Resources.Folder.FullPath(file));
            }
            catch (XmlException broken)
            {
                Resources.Report(new ContentFault(file, $"line {broken.LineNumber}", "this is not valid SVG"));
            }
        }
    }
}

/// <summary>Builds every layout of the screens.</summary>
public sealed class LayoutCheck : IContentCheck
{
    public const string Folder = "Skrin/Game";

    public string Subject => Folder;

    public void Run() => UiPackage.Load(Folder).Check();
}

/// <summary>Loads the configuration tables, which stops at the first that is wrong.</summary>
public sealed class TableCheck : IContentCheck
{
    private string _file = "";

    public string Subject => TablaUtils.Folder;

    public void Run()
    {
        try
        {
            _ = new cfg.Tables(Read);
        }
        catch (Exception error) when (error is cfg.SerializationException or JsonException or IOException or ArgumentException)
        {
            Resources.Report(error switch
            {
                cfg.SerializationException misfit => new ContentFault(_file, misfit.Place, misfit.Problem),
                JsonException broken => new ContentFault(_file, $"line {broken.LineNumber + 1}", "this is not valid JSON"),
                _ => new ContentFault(_file, "", error.Message),
            });
        }
    }

    private JsonElement Read(string name)
    {
        _file = $"{Subject}/{name}.json";
        return JsonElement.Parse(File.ReadAllText(Resources.Folder.FullPath(_file)));
    }
}

/// <summary>Fills the template registry, which needs the right component and an id of its own in each template.</summary>
public sealed class RegistryCheck : IContentCheck
{
    public string Subject => "Prefabs";

    public void Run() => LevelCommonStatic.InitData();
}

/// <summary>Runs the start-up, in which every screen looks for the parts of its layout.</summary>
public sealed class StartUpCheck : IContentCheck
{
    private const int Frames = 3;

    public string Subject => $"Scenes/{SceneNames.Title}.json";

    public void Run()
    {
        Scenes.Load(SceneNames.Title);
        for (var i = 0; i < Frames; i++)
            Runtime.Step(HeadlessGame.FrameSeconds);
    }
}
