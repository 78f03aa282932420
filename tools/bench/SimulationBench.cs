using System.Diagnostics;
using Tools.Shots;

namespace Tools.Bench;

/// <summary>A game second without drawing, beside the library stepping the same bodies for a second.</summary>
internal static class SimulationBench
{
    public const int StepsASecond = 50;

    /// <summary>
    /// Rounds that are not counted come first, until the runtime has compiled the hot code for good. It compiles in
    /// the background, a while after a method has been called often and again after a loop has run long, so a run that
    /// has measured nothing else before waits until a round is no longer faster than the best before it.
    /// </summary>
    private const int LeastWarmRounds = 3;

    /// <summary>For a light round, which the runtime's timers may still find in the middle of its compiling.</summary>
    public const int SteadyRounds = 8;
    private const int MostWarmRounds = 80;
    private const double Faster = 0.95;

    public readonly record struct Result(int Pieces, int AwakeBodies, double GameMs, double LibraryMs, double BytesPerStep)
    {
        public double Ratio => GameMs / LibraryMs;
    }

    /// <summary>One second of each, from the same state.</summary>
    public readonly record struct Second(int AwakeBodies, double GameMs, double LibraryMs, double BytesPerStep);

    /// <summary>Each measured second starts from the same grid; the median of the repeats counts.</summary>
    public static Result Measure(Swarm swarm, int repeats)
    {
        var seconds = Repeat(repeats, SteadyRounds, () =>
        {
            swarm.PutBack();
            Runtime.Step(Clock.StepSeconds);
            return TimeSecond();
        });
        return Summary(swarm.Count, seconds);
    }

    /// <summary>Runs the warm rounds, then the counted ones.</summary>
    /// <param name="steadyRounds">Warm rounds that have to come without a gain before the counted ones start.</param>
    public static List<Second> Repeat(int repeats, int steadyRounds, Func<Second> round)
    {
        var (best, sinceBest) = (double.MaxValue, 0);
        for (var warm = 0; warm < MostWarmRounds && (warm < LeastWarmRounds || sinceBest < steadyRounds); warm++)
        {
            var second = round();
            var ms = second.GameMs + second.LibraryMs;
            (best, sinceBest) = ms < best * Faster ? (ms, 0) : (Math.Min(best, ms), sinceBest + 1);
        }
        return [.. Enumerable.Range(0, repeats).Select(_ => round())];
    }

    public static Result Summary(int pieces, List<Second> seconds) => new(pieces, seconds[^1].AwakeBodies,
        Median([.. seconds.Select(second => second.GameMs)]), Median([.. seconds.Select(second => second.LibraryMs)]),
        Median([.. seconds.Select(second => second.BytesPerStep)]));

    /// <summary>Copies the world as it stands into one of the library's own, then steps the game a second and the copy a second.</summary>
    public static Second TimeSecond()
    {
        var bare = BareWorld.CopyOfGame();
        var awake = BareWorld.AwakeCount(Physics.World);
        // The copy has just filled much of the youngest generation, whose collection, moving the whole copy, would
        // otherwise fall in the game's second.
        GC.Collect();

        var (allocated, libraryBytes) = (GC.GetAllocatedBytesForCurrentThread(), Physics.LibraryBytes);
        var clock = Stopwatch.StartNew();
        for (var step = 0; step < StepsASecond; step++)
            Runtime.Step(Clock.StepSeconds);
        var gameMs = clock.Elapsed.TotalMilliseconds;
        var ours = GC.GetAllocatedBytesForCurrentThread() - allocated - (Physics.LibraryBytes - libraryBytes);

        clock.Restart();
        for (var step = 0; step < StepsASecond; step++)
            bare.Step(Clock.StepSeconds);
        var libraryMs = clock.Elapsed.TotalMilliseconds;
        return new Second(awake, gameMs, libraryMs, ours / (double)StepsASecond);
    }

    public static double Median(List<double> values)
    {
        values.Sort();
        return values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
    }
}
