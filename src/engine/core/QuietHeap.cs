using System.Runtime;

namespace Engine;

/// <summary>
/// Keeps garbage collections out of a stretch of play that must not stutter, such as a flight. At a calm moment before
/// it the runtime sets room aside for a budget of new objects, collecting the young objects first if it has too little,
/// and then holds them all without collecting. Past the budget it collects as it would have, and the quiet is over.
/// </summary>
/// <remarks>The quiet holds for the whole process, so one stretch at a time: a new one ends the last.</remarks>
public static class QuietHeap
{
    /// <summary>Half as much again as the busiest flight allocates: all of it is held until the stretch ends.</summary>
    public const long Budget = 32L << 20;

    public static bool IsQuiet => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>Begins a quiet stretch, at a moment when a collection of the young objects would not be seen.</summary>
    /// <returns>Whether the runtime could set the budget aside; if not, collections go on as usual.</returns>
    public static bool Begin(long budget = Budget)
    {
        End();
        try
        {
            return GC.TryStartNoGCRegion(budget, disallowFullBlockingGC: true);
        }
        // Another thread began one in between, or the runtime cannot hold so much outside its usual collections.
        catch (Exception error) when (error is InvalidOperationException or ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>Ends the quiet stretch, if one is still on.</summary>
    public static void End()
    {
        if (!IsQuiet)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        // It ended by itself in between: the budget ran out, or something asked for a collection.
        catch (InvalidOperationException)
        {
        }
    }
}
