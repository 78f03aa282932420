using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Reports the pointer's events as they come from the X server. Raylib only keeps each button's latest state, so it
/// loses a click that begins and ends between two frames, as a touchpad's tap does.
/// </summary>
internal static unsafe class X11Pointer
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int MotionNotify = 6;

    private static readonly nint[] Decoders = new nint[MotionNotify + 1];

    /// <summary>Call with the window's OpenGL context current.</summary>
    /// <returns>False where the window is not X11's.</returns>
    public static bool TryListen(Action<Vector2, MouseButton?, bool> listener)
    {
        if (!OperatingSystem.IsLinux() || glXGetCurrentDisplay() is not (var display and not 0))
            return false;
        Listener = listener;
        foreach (var type in (int[])[ButtonPress, ButtonRelease, MotionNotify])
            Decoders[type] = XESetWireToEvent(display, type, &Decode);
        return true;
    }

    private static Action<Vector2, MouseButton?, bool>? Listener { get; set; }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern nint XESetWireToEvent(nint display, int type, delegate* unmanaged<nint, nint, WireEvent*, int> decoder);

    [UnmanagedCallersOnly]
    private static int Decode(nint display, nint decoded, WireEvent* wire)
    {
        var type = wire->Type & 0x7f;
        MouseButton? button = type == MotionNotify ? null : wire->Detail switch
        {
            1 => MouseButton.Left,
            2 => MouseButton.Middle,
            3 => MouseButton.Right,
            _ => null,
        };
        Listener?.Invoke(new Vector2(wire->X, wire->Y), button, type == ButtonPress);
        return ((delegate* unmanaged<nint, nint, WireEvent*, int>)Decoders[type])(display, decoded, wire);
    }

    /// <summary>A pointer event of the X protocol.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private readonly struct WireEvent
    {
        [FieldOffset(0)] public readonly byte Type;
        [FieldOffset(1)] public readonly byte Detail;
        [FieldOffset(24)] public readonly short X;
        [FieldOffset(26)] public readonly short Y;
    }
}
