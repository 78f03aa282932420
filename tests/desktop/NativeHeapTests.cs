using System.Runtime.InteropServices;

namespace Desktop.Tests;

public sealed class NativeHeapTests
{
    private const int Blocks = 64;
    private const int BlockBytes = 64 << 10;
    private const int PageBytes = 4096;

    /// <summary>Were the library or a call not found, the memory would silently stay with the C library.</summary>
    [Fact]
    public void OnLinuxTheCallsReachTheCLibrary()
    {
        NativeHeap.Install();
        NativeHeap.Trim();

        Assert.Equal(OperatingSystem.IsLinux(), NativeHeap.IsActive);
    }

    /// <summary>
    /// A frame's draws free and take again megabytes in blocks below the size for mappings of their own. Were the heap's
    /// free top given back at each free, every page of the blocks taken again would be faulted in afresh.
    /// </summary>
    [Fact]
    public void BlocksFreedAndTakenAgainBetweenTrimsAreNotFaultedInAfresh()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.Install();
        TakeAndFree();

        var faults = ThreadFaults();
        TakeAndFree();
        var pages = Blocks * BlockBytes / PageBytes;
        Assert.InRange(ThreadFaults() - faults, 0, pages / 8);
    }

    private static void TakeAndFree()
    {
        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            for (var at = 0; at < BlockBytes; at += PageBytes)
                Marshal.WriteByte(blocks[i], at, 1);
        }
        for (var i = Blocks - 1; i >= 0; i--)
            Marshal.FreeHGlobal(blocks[i]);
    }

    /// <summary>The page faults that this thread has taken without reading from disk.</summary>
    private static long ThreadFaults()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return long.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[7]);
    }
}
