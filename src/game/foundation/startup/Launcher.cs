namespace Game;

/// <summary>What a host chooses when it starts the game.</summary>
public sealed record LaunchOptions(ContentFolder Content, string SaveFolder)
{
    public int Seed { get; init; }
    public bool IsDev { get; init; }

    /// <summary>
    /// Skips the loading bar and goes on to this scene after the one-time start-up. "Level" begins a fresh run.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>Changes what the engine is told, to pose as another platform or version.</summary>
    public Func<AppOptions, AppOptions>? Adjust { get; init; }
}

/// <summary>
/// The one way to start the game, with a window or without. The host then steps and ends the <see cref="Runtime"/>.
/// </summary>
public static class Launcher
{
    /// <exception cref="ArgumentException">There is no such scene. The message is fit to show.</exception>
    public static void Start(LaunchOptions launch)
    {
        var scene = launch.Scene ?? SceneNames.LoadTitle;
        StartEngine(launch);
        if (Array.Find([scene, SceneNames.Title], name => !Scenes.Exists(name)) is { } missing)
        {
            var known = string.Join(", ", Resources.PathsIn("Scenes", ".json").Select(Path.GetFileName));
            Runtime.Stop();
            throw new ArgumentException($"There is no scene \"{missing}\". The scenes are {known}.");
        }

        Scenes.Load(scene == SceneNames.LoadTitle ? scene : SceneNames.Title);
        if (scene is not (SceneNames.LoadTitle or SceneNames.Title))
            Tween.Delay(null, 0, () => LeaveTitleFor(scene)).InRealTime().OutlivingScene();
    }

    /// <summary>Opens the content without any scene, for tools that only read it.</summary>
    public static void StartEngine(LaunchOptions launch)
    {
        var options = new AppOptions(launch.Content, launch.SaveFolder, typeof(Launcher).Assembly)
        {
            Seed = launch.Seed,
            IsDev = launch.IsDev,
        };
        Runtime.Start(launch.Adjust?.Invoke(options) ?? options);
    }

    /// <summary>
    /// Every scene beyond the title is a level of some kind. A test scene's harness sets up a run of its own; the level
    /// itself gets a fresh run of the first area. The start is over then, as it is where the title box opens.
    /// </summary>
    private static void LeaveTitleFor(string scene)
    {
        // The title box does not open on the way, so the start ends here.
        App.IsStartOver = true;
        if (scene != SceneNames.Level)
        {
            GameUtils.LoadScene(scene);
            return;
        }
        AreaStatic.CurrentAreaConfig = AreaData.LoadPlayableAreas()[0];
        AreaStatic.CurrentBirdId = LevelCommonStatic.birdPrefabDic.Keys.First();
        AreaStatic.NewLevel();
    }
}
