namespace Engine.Tests;

/// <summary>Runs the engine on an empty content folder. A test fails on any logged error that it does not take.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 0.02f;

    private readonly List<string> _errors = [];

    protected EngineTest()
    {
        Log.Written += Record;
        Restart();
    }

    protected DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("slingfeather-");

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Runtime.Stop();
        Log.Written -= Record;
        Folder.Delete(recursive: true);
        Assert.Empty(_errors);
    }

    protected static void Step(int frames = 1, float secondsEach = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(secondsEach);
    }

    protected static void StepSeconds(float realSeconds) => Step((int)MathF.Round(realSeconds / FrameSeconds));

    protected static SceneObject Spawn(string json) => Resources.ParseTemplate(json).Copy();

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.001f) =>
        Assert.True(expected.DistanceTo(actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>Adds content files, by their path with extension, and starts the engine anew.</summary>
    protected void Restart(params (string File, string Text)[] files)
    {
        var content = Folder.CreateSubdirectory("content").FullName;
        foreach (var (file, text) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, file))!);
            File.WriteAllText(Path.Combine(content, file), text);
        }
        Runtime.Stop();
        Runtime.Start(new AppOptions(new ContentFolder(content), Path.Combine(Folder.FullName, "saves"), typeof(EngineTest).Assembly));
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        List<string> taken = [.. _errors];
        _errors.Clear();
        return taken;
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            _errors.Add(message);
    }
}
