using System.Diagnostics;
using Desktop;

namespace Tools.Bench;

/// <summary>
/// The field of pieces with its HUD, drawn in the window, beside Raylib alone drawing what the game drew, quad for quad.
/// Each frame is drawn both ways, one after the other.
/// </summary>
internal static class DrawBench
{
    private const int WarmFrames = 30;

    public readonly record struct Result(int Quads, int Pictures, double Screens, double GameMs, double BareMs)
    {
        public double Ratio => GameMs / BareMs;
    }

    public static Result Measure(Swarm swarm, Window window, int frames)
    {
        ShowWhole(swarm.Field);
        var recorder = new QuadRecorder();
        using var bare = new BareDrawing();
        var (game, library) = (new List<double>(), new List<double>());
        for (var frame = -WarmFrames; frame < frames; frame++)
        {
            swarm.PutBack();
            App.ScreenSize = window.Size;
            Runtime.Step(Clock.StepSeconds);
            recorder.Record();

            var clock = Stopwatch.StartNew();
            window.Draw();
            var gameMs = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            bare.Draw(recorder.Quads, recorder.PictureCount);
            var bareMs = clock.Elapsed.TotalMilliseconds;
            if (frame < 0)
                continue;
            game.Add(gameMs);
            library.Add(bareMs);
        }
        var screens = recorder.Area / (window.Size.X * window.Size.Y);
        return new Result(recorder.Quads.Count, recorder.PictureCount, screens,
            SimulationBench.Median(game), SimulationBench.Median(library));
    }

    /// <summary>Takes the camera off the slingshot and shows all of the field.</summary>
    private static void ShowWhole(Bounds field)
    {
        var camera = Camera.Main!;
        CameraManager.Instance.virtualCamera.Enabled = false;
        camera.OrthographicSize = Math.Max(field.Extents.Y, field.Extents.X / camera.Aspect);
        camera.Position = field.Center;
    }
}
