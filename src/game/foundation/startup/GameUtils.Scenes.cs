namespace Game.Util;

public static partial class GameUtils
{
    private const string UiManagerName = "UIManager";

    /// <summary>Closes every screen and changes the scene at the start of the next frame.</summary>
    public static void LoadScene(string sceneName)
    {
        SkrinStatic.CloseAll();
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Loaded += OnSceneLoaded;
        Scenes.Load(sceneName);
    }

    /// <summary>Adds the component that opens the scene's screens, if there is a class for that scene.</summary>
    public static void InitSceneUI(string sceneName)
    {
        if (typeof(GameUtils).Assembly.GetType($"Skrin.Entity.Init.{sceneName}InitEntity") is not { } type)
            return;
        var manager = Scenes.Find(UiManagerName) ?? throw new InvalidOperationException($"The scene has no {UiManagerName}.");
        ((SkrinSceneInitEntity)manager.Add(type)).isInit = false;
    }

    public static bool IsTestScene() => Scenes.ActiveName is SceneNames.Test or SceneNames.TestShow;

    private static void OnSceneLoaded(string sceneName)
    {
        if (Scenes.Find(UiManagerName)?.Get<SkrinSceneInitEntity>() is null)
            InitSceneUI(sceneName);
    }
}
