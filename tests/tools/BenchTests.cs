/*
 * Starts the bench command under a virtual display, reads its output to the end and checks that
 * the last line is a JSON object of positive figures.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tools.Tests;

/// <summary>The benchmark runs through, in a window of its own, and ends with its figures. Their values are not judged here.</summary>
public sealed class BenchTests
{
    /// <summary>
    /// The order counts, because the keys are compared as a sequence; a new figure belongs here at
    /// the place where it is printed.
    /// </summary>
    private static readonly string[] Figures = ["simulationRatio", "simulationRatio1000", "collapseRatio", "drawRatio", "bytesPerFrame", "frameMsP99",
        "flightStepRatio", "frameCpuMsP99", "frameThreadMsP99", "heaviestScreens", "titleMs", "peakMb"];

    [Fact]
    public async Task A_quick_bench_prints_a_table_and_then_every_figure_as_a_positive_number()
    {
        var start = new ProcessStartInfo("xvfb-run", ["--auto-servernum", "dotnet", typeof(Program).Assembly.Location, "bench", "--quick"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var bench = Process.Start(start)!;
        // Reading starts before standard output is awaited, so both pipes are drained together. If
        // one filled up unread, the process would block and never end.
        var errors = bench.StandardError.ReadToEndAsync();
        var lines = (await bench.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        await bench.WaitForExitAsync();

        Assert.True(bench.ExitCode == 0, await errors);
        Assert.True(lines.Length > 1, "There is no table above the figures.");
        // Empty lines were dropped, so the last entry is the line of figures and whatever precedes
        // it counts as the table.
        var figures = JsonNode.Parse(lines[^1])!.AsObject();
        Assert.Equal(Figures, figures.Select(figure => figure.Key));
        Assert.All(figures, figure => Assert.True((double)figure.Value! > 0, $"{figure.Key} is {figure.Value}"));
    }
}
