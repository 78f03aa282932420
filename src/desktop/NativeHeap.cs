using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Gives the system back the native memory that is free again: the software rasteriser's draws, the textures that are let
/// go and the pictures painted for them come and go by megabytes, and the C library keeps what they leave for itself.
/// Only glibc is asked; elsewhere both calls do nothing.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>glibc's option for the size from which a block has a mapping of its own.</summary>
    private const int MmapThresholdOption = -3;

    /// <summary>
    /// Blocks this large, a bitmap's or a texture's, get mappings of their own that go back to the system when freed. Left to
    /// itself, glibc raises the size as large blocks are freed, and then keeps them in its heaps, between smaller ones.
    /// </summary>
    private const int OwnMappingBytes = 128 << 10;

    private static bool s_isGlibc = OperatingSystem.IsLinux();

    public static void Install() => s_isGlibc = Try(() => Mallopt(MmapThresholdOption, OwnMappingBytes)) is true;

    /// <summary>Costs about a millisecond, so it is for a moment a frame or two can spare, every second or so.</summary>
    public static void Trim() => Try(() => MallocTrim(0));

    private static bool? Try(Func<int> call)
    {
        if (!s_isGlibc)
            return null;
        try
        {
            return call() != 0;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            s_isGlibc = false;
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
