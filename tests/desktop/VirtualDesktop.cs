using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>An X server of its own, a save folder, and the real program run on them.</summary>
internal sealed partial class VirtualDesktop : IDisposable
{
    /// <summary>Only ever waited out by a test that fails.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private const int DragSteps = 8;

    private readonly List<Process> _processes = [];
    private readonly string _display;

    /// <summary>By default a screen on which the window opens at its usual size, whose pixels the game's are.</summary>
    public VirtualDesktop(int width = 0, int height = 0)
    {
        if (width <= 0 || height <= 0)
            (width, height) = WindowPlacement.RoomyScreen;
        var screen = $"{width}x{height}x24";
        var server = Start("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", screen]);
        _display = ":" + server.StandardOutput.ReadLine();
        var window = WindowPlacement.On(0, 0, width, height, Window.DefaultWidth, Window.DefaultHeight);
        _origin = new Vector2(window.X, window.Y);
    }

    /// <summary>The top left corner of the game's window on the screen.</summary>
    private readonly Vector2 _origin;

    public DirectoryInfo Saves { get; } = Directory.CreateTempSubdirectory("slingfeather-");

    /// <summary>The X display, as the DISPLAY variable names it.</summary>
    public string Name => _display;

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

    public Process Play(string[] options, params (string Name, string Value)[] environment) =>
        Start("dotnet", [typeof(Window).Assembly.Location, "--saves", Saves.FullName, .. options],
            [("DISPLAY", _display), .. environment]);

    /// <summary>Where the program's window is, and how large, once it has shown one.</summary>
    public WindowPlacement? WindowOf(Process program)
    {
        var search = Start("xdotool", ["search", "--onlyvisible", "--pid", $"{program.Id}"], ("DISPLAY", _display));
        var windows = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        EndOf(search);
        if (windows is not [.., var window])
            return null;
        var query = Start("xdotool", ["getwindowgeometry", window], ("DISPLAY", _display));
        var geometry = GeometryLine().Match(query.StandardOutput.ReadToEnd());
        EndOf(query);
        int At(int group) => int.Parse(geometry.Groups[group].Value);
        return geometry.Success ? new WindowPlacement(At(1), At(2), At(3), At(4)) : null;
    }

    /// <summary>The lines "Position: X,Y" and "Geometry: WxH" that the tool writes.</summary>
    [GeneratedRegex(@"Position: (-?\d+),(-?\d+).*\n\s*Geometry: (\d+)x(\d+)")]
    private static partial Regex GeometryLine();

    /// <summary>Presses and releases at once, within one of the game's frames, at a pixel of the game's window.</summary>
    public void Click(Vector2 pixel)
    {
        pixel += _origin;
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
        (from, to) = (from + _origin, to + _origin);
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

    /// <summary>Asks the program's windows to close, as their close button does.</summary>
    public void Close(Process program)
    {
        var search = Start("xdotool", ["search", "--sync", "--pid", $"{program.Id}"], ("DISPLAY", _display));
        var windows = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(ulong.Parse).ToList();
        Assert.NotEmpty(windows);
        var display = XOpenDisplay(_display);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            var (protocols, delete) = (XInternAtom(display, "WM_PROTOCOLS", false), XInternAtom(display, "WM_DELETE_WINDOW", false));
            foreach (var window in windows)
            {
                // An XClientMessageEvent, each field in a slot of its own as the 64-bit layout has them.
                long[] message = new long[XEventSlots];
                (message[0], message[2], message[3], message[4]) = (ClientMessage, 1, display, (long)window);
                (message[5], message[6], message[7]) = ((long)protocols, AtomFormat, (long)delete);
                Assert.NotEqual(0, XSendEvent(display, window, false, 0, message));
            }
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private const int XEventSlots = 24;
    private const int ClientMessage = 33;
    private const int AtomFormat = 32;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long eventMask, long[] xEvent);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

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
