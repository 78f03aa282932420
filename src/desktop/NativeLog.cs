using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>Keeps Raylib's chatter off the console, and catches the one failure that it does not survive.</summary>
internal static unsafe class NativeLog
{
    /// <summary>Such as a shader compiler's message.</summary>
    public static string LastWarning { get; private set; } = "";

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);

        // Without a sound card ALSA prints a screenful of its own, which would bury what the game has to say.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            var setHandler = NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    private static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* format, sbyte* arguments)
    {
        var pattern = new string(format);
        if (pattern.Contains("Compile error"))
            LastWarning = Logging.GetLogMessage((nint)format, (nint)arguments).ReplaceLineEndings(" ");

        // Raylib would go on without a window and crash, and no exception can pass through it.
        if (pattern.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
        {
            Console.Error.WriteLine(pattern.EndsWith("Window", StringComparison.Ordinal)
                ? "Slingfeather cannot open its window: it needs OpenGL 3.3 (on Debian, libgl1 and libgl1-mesa-dri)."
                : "Slingfeather cannot open its window: there is no display. Start it from a desktop, or set DISPLAY.");
            Environment.Exit(1);
        }
    }
}
