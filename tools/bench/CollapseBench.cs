using Tools.Shots;

namespace Tools.Bench;

/// <summary>The game second after a field of layouts is knocked down, beside the library stepping the same bodies in the same state.</summary>
internal static class CollapseBench
{
    /// <summary>A round stands a whole field for seconds first, which leaves the runtime time enough to compile.</summary>
    private const int SteadyRounds = 2;

    public readonly record struct Result(int Layouts, int Bodies, SimulationBench.Result Timing);

    /// <summary>Each round stands a new field in the same level; the median of the repeats counts.</summary>
    public static Result Measure(Studio game, int bodies, int repeats)
    {
        game.InLevel();
        var (layouts, count) = (0, 0);
        var seconds = SimulationBench.Repeat(repeats, SteadyRounds, () =>
        {
            var field = new Collapse(game, bodies);
            (layouts, count) = (field.Layouts, Collapse.DynamicBodies());
            field.KnockDown();
            var second = SimulationBench.TimeSecond();
            if (!field.AreAllAlive)
                throw new InvalidOperationException("A piece died in the collapse.");
            field.Clear();
            game.Step();
            return second;
        });
        return new Result(layouts, count, SimulationBench.Summary(count, seconds));
    }
}
