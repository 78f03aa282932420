using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>An X server of its own, a save folder, and the real program run on them.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    /// <summary>Only ever waited out by a test that fails.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private const int DragSteps = 8;

    private readonly List<Process> _processes = [];
    private readonly string _display;

    public VirtualDesktop()
    {
        var screen = $"{Window.DefaultWidth}x{Window.DefaultHeight}x24";
        var server = Start("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", screen]);
        _display = ":" + server.StandardOutput.ReadLine();
    }

    public DirectoryInfo Saves { get; } = Directory.CreateTempSubdirectory("slingfeather-");

    /// <summary>Does something again and again until the condition holds.</summary>
    public static void Repeat(Action action, Func<bool> until, string waitingFor)
    {
        for (var clock = Stopwatch.StartNew(); !until(); Thread.Sleep(200))
        {
            Assert.True(clock.Elapsed < Patience, $"Gave up waiting for {waitingFor}.");
            action();
        }
    }

    public static (int ExitCode, string Errors) EndOf(Process process)
    {
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience), "The program did not end.");
        return (process.ExitCode, errors.Result);
    }

    /// <summary>The window fills the screen, so its pixels are the screen's.</summary>
    public Process Play(string[] options, params (string Name, string Value)[] environment) =>
        Start("dotnet", [typeof(Window).Assembly.Location, "--saves", Saves.FullName, .. options],
            [("DISPLAY", _display), .. environment]);

    /// <summary>Presses and releases at once, within one of the game's frames.</summary>
    public void Click(Vector2 pixel)
    {
        var tool = Start("xdotool", ["mousemove", $"{pixel.X:F0}", $"{pixel.Y:F0}", "click", "1"], ("DISPLAY", _display));
        Assert.Equal((0, ""), EndOf(tool));
    }

    /// <summary>Presses a key by its X name, such as "1".</summary>
    public void Key(string name)
    {
        var tool = Start("xdotool", ["key", name], ("DISPLAY", _display));
        Assert.Equal((0, ""), EndOf(tool));
    }

    /// <summary>Presses, moves in a few steps and lets go, each in a frame of its own.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        List<string> steps = ["mousemove", $"{from.X:F0}", $"{from.Y:F0}", "mousedown", "1", "sleep", "0.2"];
        for (var step = 1; step <= DragSteps; step++)
        {
            var at = Vector2.Lerp(from, to, step / (float)DragSteps);
            steps.AddRange(["mousemove", $"{at.X:F0}", $"{at.Y:F0}", "sleep", "0.05"]);
        }
        steps.AddRange(["sleep", "0.3", "mouseup", "1"]);
        var tool = Start("xdotool", [.. steps], ("DISPLAY", _display));
        Assert.Equal((0, ""), EndOf(tool));
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(_processes))
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        Saves.Delete(recursive: true);
    }

    private Process Start(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        _processes.Add(Process.Start(start)!);
        return _processes[^1];
    }
}
