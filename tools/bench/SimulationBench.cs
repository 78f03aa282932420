using System.Diagnostics;
using Tools.Shots;

namespace Tools.Bench;

/// <summary>A game second without drawing, beside the library stepping the same bodies for a second.</summary>
internal static class SimulationBench
{
    public const int StepsASecond = 50;

    private const int WarmRounds = 3;

    public readonly record struct Result(int Pieces, int AwakeBodies, double GameMs, double LibraryMs, double BytesPerStep)
    {
        public double Ratio => GameMs / LibraryMs;
    }

    /// <summary>Each measured second starts from the same grid; the median of the repeats counts.</summary>
    public static Result Measure(Swarm swarm, int repeats)
    {
        var (game, library, bytes) = (new List<double>(), new List<double>(), new List<double>());
        var awake = 0;
        // The first rounds warm both up, until the runtime has compiled the hot code for good.
        for (var round = 1 - WarmRounds; round <= repeats; round++)
        {
            swarm.PutBack();
            Runtime.Step(Clock.StepSeconds);
            var bare = BareWorld.CopyOfGame();
            awake = BareWorld.AwakeCount(Physics.World);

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

            if (round <= 0)
                continue;
            game.Add(gameMs);
            library.Add(libraryMs);
            bytes.Add(ours / (double)StepsASecond);
        }
        return new Result(swarm.Count, awake, Median(game), Median(library), Median(bytes));
    }

    public static double Median(List<double> values)
    {
        values.Sort();
        return values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
    }
}
