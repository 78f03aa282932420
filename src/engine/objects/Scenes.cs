namespace Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad(string name, SceneObject? template = null)
{
    /// <summary>Where <see cref="Progress"/> stops while activation is held.</summary>
    public const float ReadyProgress = 0.9f;

    public string Name => name;
    public bool AllowActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;

    internal SceneObject? Template => template;
}

/// <summary>The one current scene. Its content is the children of the template "Scenes/" + name.</summary>
public static class Scenes
{
    internal static readonly List<SceneObject> RootList = [];

    private static SceneLoad? s_pending;

    /// <summary>Raised with the scene's name after its objects' creation hooks and before their first frame.</summary>
    public static event Action<string>? Loaded;

    internal static int LoadedCount => Loaded?.GetInvocationList().Length ?? 0;

    public static string ActiveName { get; private set; } = "";
    public static IReadOnlyList<SceneObject> Roots => RootList;

    public static bool Exists(string name) => Resources.Exists<SceneObject>(PathOf(name));

    /// <summary>Replaces the scene at the start of the next frame, or of the first frame in which activation is allowed.</summary>
    public static SceneLoad Load(string name) =>
        s_pending = Exists(name) ? new SceneLoad(name) : throw new ArgumentException($"There is no scene \"{name}\".");

    /// <summary>The same for a scene that is in no file.</summary>
    public static SceneLoad Load(SceneObject template) => s_pending = new SceneLoad(template.Name, template);

    /// <summary>The first active object of that name, depth first.</summary>
    public static SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(member => member.Name == name);

    /// <summary>Every such component on an active object. It walks the whole scene, so it is not for every frame.</summary>
    public static List<T> FindAll<T>() where T : class => [.. ActiveObjects().SelectMany(member => member.Components).OfType<T>()];

    internal static void CompleteLoad()
    {
        if (s_pending is not { } load)
            return;
        if ((load.Template ?? Resources.Find<SceneObject>(PathOf(load.Name))) is not { } template)
        {
            s_pending = null;
            Resources.Report(new ContentFault(PathOf(load.Name) + ".json", "", "this is not a scene"));
            return;
        }
        load.Progress = load.AllowActivation ? 1 : SceneLoad.ReadyProgress;
        if (!load.IsDone)
            return;

        s_pending = null;
        DestroyRoots(root => !root.OutlivesScene);
        Tween.EndWithScene();
        ActiveName = load.Name;
        template.CopyAsScene();
        Log.Guard(() => Loaded?.Invoke(ActiveName));
    }

    internal static void Clear()
    {
        DestroyRoots(_ => true);
        (s_pending, Loaded, ActiveName) = (null, null, "");
    }

    private static string PathOf(string name) => "Scenes/" + name;

    private static IEnumerable<SceneObject> ActiveObjects() => RootList.Where(root => root.IsActive).SelectMany(root => root.Branch());

    /// <summary>Last first, so that the managers at the top of a scene outlast the objects that use them.</summary>
    private static void DestroyRoots(Predicate<SceneObject> shouldGo)
    {
        while (RootList.FindLast(shouldGo) is { } root)
        {
            root.Destroy();
            SceneObject.DestroyPending();
        }
    }
}
