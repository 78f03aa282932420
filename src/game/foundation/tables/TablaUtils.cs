/*
 * Keeps one shared set of tables and builds it on the first read of Tables. That read calls
 * InitLoad, which fixes the folder, then LoadTable, which has cfg.Tables fetch each file through
 * ReadFile. When the runtime stops, the set is dropped, so the next run reads the files again.
 */
using System.Text.Json;

/// <summary>Loads the configuration tables, all at once when the first is needed.</summary>
public static class TablaUtils
{
    public const string Folder = "Tabla/output";

    /// <summary>
    /// Stands in for an empty file: a table accepts an array without elements and ends up with no
    /// records.
    /// </summary>
    private static readonly JsonElement NoRows = JsonElement.Parse("[]");

    private static cfg.Tables? s_tables;
    /// <summary>
    /// Stays true when Tables is set to null, which is how the getter tells a reload, worth a
    /// warning, from the first load.
    /// </summary>
    private static bool s_wasLoaded;

    static TablaUtils() => Runtime.Stopped += () => (s_tables, s_wasLoaded) = (null, false);

    /// <summary>Where the table files are; on Android, an address inside the application's package.</summary>
    public static string GAME_CONF_DIR { get; private set; } = "";

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static cfg.Tables Tables
    {
        get
        {
            if (s_tables is not null)
                return s_tables;
            if (s_wasLoaded)
                Log.Warning("Tabla配置未加载！现在加载……");
            InitLoad();
            return s_tables!;
        }
        set => s_tables = value;
    }

    private static bool IsPackaged => App.Platform == Platform.Android;

    public static void InitLoad()
    {
        GAME_CONF_DIR = $"{(IsPackaged ? $"jar:file://{App.Options.Package?.Path}!/assets" : Resources.Folder.Root)}/{Folder}";
        LoadTable();
    }

    /// <summary>
    /// Needs GAME_CONF_DIR to be set, so InitLoad comes first. If a file fails, the exception
    /// leaves before either assignment and the previous tables stay.
    /// </summary>
    public static void LoadTable()
    {
        s_tables = new cfg.Tables(ReadFile);
        s_wasLoaded = true;
    }

    private static JsonElement ReadFile(string name)
    {
        try
        {
            var path = $"{GAME_CONF_DIR}/{name}.json";
            // Without a package the text is null, which is treated like an empty file.
            var text = IsPackaged ? App.Options.Package?.ReadText(path) : File.ReadAllText(path);
            if (!string.IsNullOrEmpty(text))
                return JsonElement.Parse(text);
            Log.Error("Tabla加载到的配置文件为空！");
            return NoRows;
        }
        catch (Exception exception)
        {
            Log.Error("Tabla加载配置异常！");
            Log.Info($"{name}: {exception}");
            throw;
        }
    }
}
