namespace Engine.Tests;

public sealed class QuietHeapTests : IDisposable
{
    public void Dispose() => QuietHeap.End();

    [Fact]
    public void A_quiet_stretch_holds_until_it_is_ended_and_ending_it_twice_is_harmless()
    {
        var collections = GC.CollectionCount(0);
        Assert.True(QuietHeap.Begin());
        Assert.True(QuietHeap.IsQuiet);
        Churn(megabytes: 8);
        Assert.True(QuietHeap.IsQuiet);
        // The collection at the start, and none after it.
        Assert.InRange(GC.CollectionCount(0) - collections, 0, 1);

        QuietHeap.End();
        Assert.False(QuietHeap.IsQuiet);
        QuietHeap.End();
        Assert.False(QuietHeap.IsQuiet);
    }

    [Fact]
    public void Past_its_budget_the_heap_collects_as_usual_and_the_next_stretch_begins_afresh()
    {
        Assert.True(QuietHeap.Begin(budget: 1 << 20));
        var collections = GC.CollectionCount(0);
        Churn(megabytes: 8);
        Assert.False(QuietHeap.IsQuiet);
        Assert.True(GC.CollectionCount(0) > collections);

        QuietHeap.End();
        Assert.True(QuietHeap.Begin());
        // One begun while another holds replaces it.
        Assert.True(QuietHeap.Begin());
        Assert.True(QuietHeap.IsQuiet);
    }

    /// <summary>A budget that the runtime refuses leaves the heap collecting as usual, and the next one is taken.</summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(-1L)]
    [InlineData(1L << 40)]
    [InlineData(long.MaxValue)]
    public void A_budget_of_nothing_or_more_than_the_runtime_holds_is_refused_without_harm(long budget)
    {
        Assert.True(QuietHeap.Begin());
        Assert.False(QuietHeap.Begin(budget));
        Assert.False(QuietHeap.IsQuiet);
        QuietHeap.End();

        Assert.True(QuietHeap.Begin());
        Assert.True(QuietHeap.IsQuiet);
    }

    /// <summary>The stretch is the whole process's: begun and ended from two threads at once, neither call throws.</summary>
    [Fact]
    public async Task Begun_and_ended_from_two_threads_at_once_it_never_throws_and_ends_at_the_last_end()
    {
        void Turns()
        {
            for (var i = 0; i < 300; i++)
            {
                QuietHeap.Begin(budget: 1 << 20);
                Churn(megabytes: i % 3);
                QuietHeap.End();
            }
        }
        await Task.WhenAll(Task.Run(Turns), Task.Run(Turns));

        QuietHeap.End();
        Assert.False(QuietHeap.IsQuiet);
        Assert.True(QuietHeap.Begin());
    }

    /// <summary>Allocates this much garbage in small pieces, as a flight does.</summary>
    private static void Churn(int megabytes)
    {
        for (var i = 0; i < megabytes * 256; i++)
            GC.KeepAlive(new byte[4000]);
    }
}
