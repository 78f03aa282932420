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

    /// <summary>
    /// A trim gives back only the main heap's top, the main thread's. The heap of another thread, such as the software
    /// rasteriser's own, keeps a free top below 16 MB past any trim, and gives back all of one that grows beyond it at the
    /// free, so it never keeps more than that.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(32, 32)]
    public void Another_thread_s_heap_keeps_a_free_top_below_16_MB_past_a_trim_and_gives_back_a_larger_one_at_the_free(int megabytes, int givenBack)
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.Install();
        var blocks = megabytes * 16;
        TakeAndFree(blocks);
        NativeHeap.Trim();

        var faults = ThreadFaults();
        TakeAndFree(blocks);
        var pages = givenBack * 256;
        Assert.InRange(ThreadFaults() - faults, pages * 7 / 8, pages * 9 / 8 + 64);
    }

    private static void TakeAndFree(int count = Blocks)
    {
        var blocks = new nint[count];
        for (var i = 0; i < count; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            for (var at = 0; at < BlockBytes; at += PageBytes)
                Marshal.WriteByte(blocks[i], at, 1);
        }
        for (var i = count - 1; i >= 0; i--)
            Marshal.FreeHGlobal(blocks[i]);
    }

    /// <summary>The page faults that this thread has taken without reading from disk.</summary>
    private static long ThreadFaults()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return long.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[7]);
    }
}
