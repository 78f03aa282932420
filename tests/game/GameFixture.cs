using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>
/// The real game for one test: seeded, with saves of its own, standing on the title screen with the statement already seen.
/// Disposing it fails the test on any logged error that was not taken.
/// </summary>
public sealed partial class GameFixture : HeadlessGame
{
    /// <param name="start">False leaves the start to <see cref="Restart"/>, on an empty save folder.</param>
    public GameFixture(int seed = 1, bool start = true)
    {
        var saves = Directory.CreateTempSubdirectory("slingfeather-");
        Options = new LaunchOptions(Content, saves.FullName) { Seed = seed, Scene = SceneNames.Title };
        if (!start)
            return;
        File.WriteAllText(SaveFile(), $$"""{ "{{TitleEntity.StatementKey}}": true, "{{nameof(TeachData)}}": {{EveryPageSeen}} }""");
        Restart();
    }

    public static ContentFolder Content { get; } = ContentFolder.Locate()
        ?? throw new DirectoryNotFoundException("There is no content folder.");

    /// <summary>A player who has been through the tutorial, so that no page stops the game.</summary>
    private static readonly string EveryPageSeen = new JsonObject
    {
        ["itemDic"] = new JsonObject(JsonNode.Parse(File.ReadAllText(Path.Combine(Content.Root, TablaUtils.Folder, "bird_teach.json")))!
            .AsArray().Select(page => KeyValuePair.Create($"{page!["id"]}", (JsonNode?)true))),
    }.ToJsonString();

    public LaunchOptions Options { get; }

    public string SaveFile(string file = SaveStore.DefaultFile) => Path.Combine(Options.SaveFolder, file);

    /// <summary>
    /// Starts as a new process would, on the same saves. Call <c>Quit</c> first for an orderly end of the old one.
    /// </summary>
    public void Restart(string scene = SceneNames.Title, Func<AppOptions, AppOptions>? adjust = null)
    {
        Start(Options with { Scene = scene, Adjust = adjust });
        StepUntil(() => Scenes.ActiveName == scene);
        Step();
    }

    /// <summary>Changes to a scene that has no screens and holds the common managers and these objects, given as JSON.</summary>
    public void EnterSandbox(params string[] objects)
    {
        SkrinStatic.CloseAll();
        var children = string.Join(',', objects.Prepend("""{ "base": "Prefabs/Base/Managers" }"""));
        Scenes.Load(Resources.ParseTemplate($$"""{ "children": [{{children}}] }""", "Sandbox"));
        Step();
    }

    /// <summary>Copies a template into the scene: the one at a resource path, or one written out as JSON.</summary>
    public SceneObject Spawn(string template, Vector2? position = null)
    {
        var original = Template(template);
        return original.CopyAt(position ?? original.Position);
    }

    /// <summary>The template at a resource path, or one written out as JSON.</summary>
    public static SceneObject Template(string template) =>
        template.TrimStart().StartsWith('{') ? Resources.ParseTemplate(template) : Resources.Load<SceneObject>(template);

    public void StepUntil(Func<bool> condition, float limitSeconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryStepUntil(condition, limitSeconds))
            Assert.Fail($"After {limitSeconds} s it is still not so that {what}.\n{string.Join('\n', TakeErrors().Distinct())}");
    }

    /// <summary>Clicks with the pointer, and fails if a player could not.</summary>
    public void Click(Widget widget) => Assert.True(TryClick(widget), $"{widget} cannot be clicked.");

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        List<string> taken = [.. Errors];
        Errors.Clear();
        return taken;
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(Options.SaveFolder, recursive: true);
        if (Errors.Count > 0)
            Assert.Fail($"Errors were logged:\n{string.Join('\n', Errors.Distinct().Take(10))}");
    }
}
