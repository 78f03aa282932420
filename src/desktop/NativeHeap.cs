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

    /// <summary>glibc's option for how much free memory at the top of its main heap it gives back on a free.</summary>
    private const int TrimThresholdOption = -1;

    /// <summary>
    /// Once the size for own mappings is set, glibc gives back the top of its heap whenever more than 128 KB lie free
    /// there, at a free in the middle of a draw, and the next block taken there is faulted in afresh, page by page: some
    /// 700 pages a frame in a busy flight. Up to 16 MB stays there until the next trim (<see cref="Trim"/>). The heaps of the
    /// other threads (the rasteriser's workers, the painters) keep such a top past a trim too, which trims only the main
    /// heap's top: each keeps less than 16 MB for good, and gives back all of a larger one at the free.
    /// </summary>
    private const int KeptAtTopBytes = 16 << 20;

    /// <summary>
    /// Blocks this large, a bitmap's or a texture's, get mappings of their own that go back to the system when freed. Left to
    /// itself, glibc raises the size as large blocks are freed, and then keeps them in its heaps, between smaller ones.
    /// </summary>
    private const int OwnMappingBytes = 128 << 10;

    private static bool s_isGlibc = OperatingSystem.IsLinux();

    /// <summary>Whether the calls reach glibc.</summary>
    public static bool IsActive => s_isGlibc;

    public static void Install()
    {
        if (s_isGlibc)
            s_isGlibc = Call(() => Mallopt(MmapThresholdOption, OwnMappingBytes) & Mallopt(TrimThresholdOption, KeptAtTopBytes)) == 1;
    }

    /// <summary>Takes some 0.4 ms with the heaps of a flight, so a frame can spare it.</summary>
    public static void Trim()
    {
        if (s_isGlibc)
            Call(() => MallocTrim(0));
    }

    /// <summary>A C library without the call is no glibc.</summary>
    private static int Call(Func<int> call)
    {
        try
        {
            return call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            s_isGlibc = false;
            return 0;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
