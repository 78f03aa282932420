/*
 * Times the game against the bare physics library and Raylib and reports the ratios. Run picks a
 * plan, then either hands over to RunPhysics or opens a Studio and a Window and measures in a
 * fixed order: title, upgraded flight, plain flight, the flight as played, swarms, collapses, and
 * at last autoplay. The order matters, as the title is timed from the process's start and the peak
 * working set can only grow. The steps add rows to one shared table, printed at the end and
 * followed by a JSON line of the main figures. The --title and --flight options leave early
 * through their own reports.
 */
using System.Diagnostics;
using System.Text.Json;
using Desktop;
using Desktop.Text;
using Tools.Autoplay;
using Tools.Shots;

namespace Tools.Bench;

/// <summary>
/// <c>./dev bench</c>: measures the game beside the bare libraries on the same work, in one process, and prints a
/// table and then one JSON line. <c>--quick</c> measures less and briefly, to show that every measurement runs;
/// <c>--shots DIR</c> also photographs the flights at fixed moments, outside the timing; <c>--physics</c> measures the
/// simulation and the collapse alone, without a window; <c>--flight</c> the upgraded flight alone, after the title;
/// <c>--title</c> the title alone, for the many starts that a change to it is judged on.
/// </summary>
public static class BenchCommand
{
    public const string Usage = "[--quick] [--shots DIR] [--physics] [--flight] [--title]";

    private const int Seed = 1;
    /// <summary>
    /// Must be among the Pieces of each plan: only the swarm of this size sets simulationRatio and
    /// is drawn, and without it both ratios would be reported as 0.
    /// </summary>
    private const int DrawnPieces = 300;
    private const float TapSeconds = 1;
    private const float TitleLimitSeconds = 60;
    private const double Megabyte = 1 << 20;

    /// <summary>
    /// Also needed in each plan's Pieces, as the only size that sets simulationRatio1000.
    /// </summary>
    private const int LargestSwarm = 1000;

    private sealed record Plan(
        int[] Pieces, int Repeats, int[] Collapses, int CollapseRepeats, int DrawnFrames, float FlightSeconds, bool IsAutoplayed);

    private static readonly Plan Full = new([100, DrawnPieces, LargestSwarm], Repeats: 5, Collapses: [300, 1000], CollapseRepeats: 3,
        DrawnFrames: 60, FlightSeconds: 12, IsAutoplayed: true);

    /// <summary>
    /// Keeps both swarm sizes that the JSON figures depend on, and cuts repeats, frames and seconds
    /// instead; the autoplay is left out.
    /// </summary>
    private static readonly Plan Quick = new([DrawnPieces, LargestSwarm], Repeats: 1, Collapses: [100], CollapseRepeats: 1,
        DrawnFrames: 3, FlightSeconds: 1.5f, IsAutoplayed: false);

    /// <returns>The exit code: 1 if the game logged an error on the way.</returns>
    public static int Run(CommandLine line, ContentFolder content)
    {
        var plan = line.Has("--quick") ? Quick : Full;
        // Comes before the typeface check and the shots folder, as this path opens no window; the
        // plan is already chosen, so --quick still counts here.
        if (line.Has("--physics"))
            return RunPhysics(plan, content);
        var shots = line["--shots"];
        if (shots is not null)
            Directory.CreateDirectory(shots);
        if (!SystemTypeface.TryInstall())
            throw new UsageException(SystemTypeface.MissingMessage);
        // A new folder for each run, so that no saves from an earlier one can change what is
        // measured.
        var saves = Directory.CreateTempSubdirectory("slingfeather-");
        var options = new LaunchOptions(content, saves.FullName) { Seed = Seed };
        var table = new List<(string Figure, string Value)> { ("cores", $"{Environment.ProcessorCount}") };
        int errors;
        double titleMs, playMb, drawRatio, bytesPerFrame, frameMsP99;
        PhysicsFigures physics;
        FlightBench.Result flight;
        try
        {
            using (var game = new Studio(options, new Vector2(Window.DefaultWidth, Window.DefaultHeight)))
            {
                // First, so that it starts from the process's start as the game does.
                game.Start(options);
                using var window = new Window();
                titleMs = TimeToTitle(window);
                table.Add(("title after start, ms", $"{titleMs:F0}"));
                // Returning from here still disposes of the window and the game and then runs the
                // finally block. Checked before --flight, so --title wins if both are given.
                if (line.Has("--title"))
                    return ReportTitle(game, table, titleMs);

                flight = new FlightBench(game, window, shots).Fly(isUpgraded: true, TapSeconds, plan.FlightSeconds);
                frameMsP99 = flight.P99Ms;
                table.Add(($"flight of hero {FlightBench.Hero}, fully upgraded, at {flight.Layout}, " +
                    $"{Window.DefaultWidth}x{Window.DefaultHeight}: p99 / max ms over {flight.Frames} frames", $"{flight.P99Ms:F2} / {flight.MaxMs:F2}"));
                table.Add(("  p99 of the step alone, without drawing: game / library on a copy of its world, ms",
                    $"{flight.StepP99Ms:F2} / {flight.LibraryStepP99Ms:F2} = {flight.StepRatio:F2}"));
                table.Add(("  p99 of the frame's own work: the step, and drawing until handed to the driver, ms", $"{flight.CpuP99Ms:F2}"));
                table.Add(("  p99 of the processor time that the thread spent on that work, without waiting or yielding the cores, ms",
                    $"{flight.ThreadP99Ms:F2}"));
                table.Add(("  garbage collections within the timing; MB allocated beyond the library's", $"{flight.Collections}; {flight.FlightMegabytes:F1}"));
                var heaviest = flight.Heaviest;
                table.Add(("  heaviest drawing seen: quads (drawn as), screens filled (its quads whole), changes of picture, draw calls",
                    $"{heaviest.Quads} ({heaviest.Pieces}), {heaviest.Screens:F1} ({heaviest.WholeScreens:F1}), {heaviest.PictureChanges}, {heaviest.DrawCalls}"));
                table.Add(("  its pictures that fill most: screens / quads drawn", heaviest.Pictures));
                table.Add(("  most screens that a drawing's quads covered whole", $"{flight.MostWholeScreens:F1}"));
                table.Add(($"  bytes a frame beyond the library's, over its {flight.SteadyFrames} frames before the split", $"{flight.SteadyBytes:F0}"));
                if (line.Has("--flight"))
                {
                    var flightMb = Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;
                    table.Add(("peak working set, title and upgraded flight, MB", $"{flightMb:F0}"));
                    FlyAsPlayed(game, window, plan, table);
                    return ReportFlight(game, table, flight, titleMs, flightMb);
                }
                // Gives 1 second for both times, whatever the plan. The bytesPerFrame of the JSON
                // line comes from this flight; the upgraded one's figure goes to the table alone.
                var plain = new FlightBench(game, window, shots).Fly(isUpgraded: false, TapSeconds, TapSeconds);
                bytesPerFrame = plain.SteadyBytes;
                table.Add(($"steady flight of hero {FlightBench.Hero} without upgrades: bytes a frame beyond the library's, " +
                    $"over {plain.SteadyFrames} frames", $"{plain.SteadyBytes:F0}"));
                table.Add(("  p99 / max ms, to show any hitch of a first picture", $"{plain.P99Ms:F2} / {plain.MaxMs:F2}"));
                // The peak is the highest value since the process began and never falls, so it is
                // read here, before the swarms run. This is the peakMb of the JSON line, while the
                // table's last row reads it again after everything.
                playMb = Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;
                table.Add(("peak working set, title and flights, MB", $"{playMb:F0}"));
                FlyAsPlayed(game, window, plan, table);

                physics = MeasurePhysics(game, plan, window, table);
                drawRatio = physics.DrawRatio;

                // Taken before the game is disposed of. The count includes repeats, while the loop
                // below prints each distinct error once: one error logged five times counts 5 and
                // prints one line.
                errors = game.Errors.Count;
                foreach (var error in game.Errors.Distinct())
                    Console.Error.WriteLine(error);
            }
        }
        finally
        {
            // Runs after the inner using has disposed of the game, so the folder goes only once
            // the game is done with it, also after an early return or an exception.
            saves.Delete(recursive: true);
        }

        // Outside the try block, so the studio above is disposed of before the autoplay begins.
        // With --quick its row does not appear.
        if (plan.IsAutoplayed)
        {
            var run = Autoplayer.Play(new RunPlan(Area: 1, Hero: FlightBench.Hero, Difficulty: 1, Seed: Seed), content, Console.Error);
            table.Add(($"autoplay, area 1, hero {FlightBench.Hero}: game seconds / wall seconds",
                $"{run.GameSeconds:F0} / {run.WallSeconds:F2} = {run.GameSeconds / run.WallSeconds:F0}x"));
            errors += run.Errors;
        }

        table.Add(($"peak working set, also with {plan.Pieces.Max()} pieces, MB", $"{Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte:F0}"));

        Print(table);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            simulationRatio = Math.Round(physics.SimulationRatio, 2),
            simulationRatio1000 = Math.Round(physics.SimulationRatio1000, 2),
            collapseRatio = Math.Round(physics.CollapseRatio, 2),
            drawRatio = Math.Round(drawRatio, 2),
            bytesPerFrame = Math.Round(bytesPerFrame),
            frameMsP99 = Math.Round(frameMsP99, 2),
            flightStepRatio = Math.Round(flight.StepRatio, 2),
            frameCpuMsP99 = Math.Round(flight.CpuP99Ms, 2),
            frameThreadMsP99 = Math.Round(flight.ThreadP99Ms, 2),
            heaviestScreens = Math.Round(flight.Heaviest.Screens, 1),
            titleMs = Math.Round(titleMs),
            peakMb = Math.Round(playMb),
        }));
        // One logged error in the measured game or the autoplay is enough for exit code 1,
        // whatever the figures are: no ratio is judged here.
        return errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// The upgraded flight again, as a player flies it, for the collections that its own garbage brings on; after the peak is
    /// read, which a third flight would otherwise raise.
    /// </summary>
    private static void FlyAsPlayed(Studio game, Window window, Plan plan, List<(string Figure, string Value)> table)
    {
        // No shots folder is passed on, and the result goes only to the table, not to a JSON line.
        // Errors from this flight still count, since both callers have game.Errors read
        // afterwards.
        var played = new FlightBench(game, window).Fly(isUpgraded: true, TapSeconds, plan.FlightSeconds, isAsPlayed: true);
        table.Add(("upgraded flight flown again as played, without the library's copies: collections within the timing; MB allocated",
            $"{played.Collections}; {played.FlightMegabytes:F1}"));
    }

    /// <summary>The title's time, the collections before it and the working set's peak so far, and nothing else.</summary>
    private static int ReportTitle(Studio game, List<(string Figure, string Value)> table, double titleMs)
    {
        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;
        // These counters run from the process's start. Collections of older generations also count
        // for generation 0, so CollectionCount(0) covers them too.
        table.Add(("garbage collections before the title; their pauses, ms; MB allocated",
            $"{GC.CollectionCount(0)}; {GC.GetTotalPauseDuration().TotalMilliseconds:F0}; {GC.GetTotalAllocatedBytes() / Megabyte:F0}"));
        table.Add(("peak working set at the title, MB", $"{peakMb:F0}"));
        foreach (var error in game.Errors.Distinct())
            Console.Error.WriteLine(error);
        Print(table);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            titleMs = Math.Round(titleMs),
            titleCollections = GC.CollectionCount(0),
            titlePausesMs = Math.Round(GC.GetTotalPauseDuration().TotalMilliseconds),
            titleAllocatedMb = Math.Round(GC.GetTotalAllocatedBytes() / Megabyte),
            titlePeakMb = Math.Round(peakMb),
        }));
        return game.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>The figures of the upgraded flight, and nothing else.</summary>
    private static int ReportFlight(Studio game, List<(string Figure, string Value)> table, FlightBench.Result flight, double titleMs, double peakMb)
    {
        foreach (var error in game.Errors.Distinct())
            Console.Error.WriteLine(error);
        Print(table);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            frameMsP99 = Math.Round(flight.P99Ms, 2),
            flightStepRatio = Math.Round(flight.StepRatio, 2),
            stepMsP99 = Math.Round(flight.StepP99Ms, 2),
            libraryStepMsP99 = Math.Round(flight.LibraryStepP99Ms, 2),
            frameCpuMsP99 = Math.Round(flight.CpuP99Ms, 2),
            frameThreadMsP99 = Math.Round(flight.ThreadP99Ms, 2),
            stepMsMean = Math.Round(flight.StepMeanMs, 2),
            libraryStepMsMean = Math.Round(flight.LibraryStepMeanMs, 2),
            frameCpuMsMean = Math.Round(flight.CpuMeanMs, 2),
            titleMs = Math.Round(titleMs),
            flightPeakMb = Math.Round(peakMb),
        }));
        return game.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>The ratios of the simulation and the collapse, without a window, and nothing else.</summary>
    private static int RunPhysics(Plan plan, ContentFolder content)
    {
        var saves = Directory.CreateTempSubdirectory("slingfeather-");
        var options = new LaunchOptions(content, saves.FullName) { Seed = Seed };
        var table = new List<(string Figure, string Value)> { ("cores", $"{Environment.ProcessorCount}") };
        PhysicsFigures physics;
        int errors;
        // Start is not called on this path, as MeasurePhysics brings the game into a level itself;
        // the window's default size is given although no window is opened.
        using (var game = new Studio(options, new Vector2(Window.DefaultWidth, Window.DefaultHeight)))
        {
            // Without a window the drawing is skipped, so DrawRatio stays 0 and is left out of the
            // JSON line below.
            physics = MeasurePhysics(game, plan, window: null, table);
            errors = game.Errors.Count;
            foreach (var error in game.Errors.Distinct())
                Console.Error.WriteLine(error);
        }
        saves.Delete(recursive: true);
        Print(table);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            simulationRatio = Math.Round(physics.SimulationRatio, 2),
            simulationRatio1000 = Math.Round(physics.SimulationRatio1000, 2),
            collapseRatio = Math.Round(physics.CollapseRatio, 2),
        }));
        return errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// Each ratio is the game's time over that of the bare library, so 1 means no added cost: 6 ms
    /// against 4 ms is 1.5. A value of 0 means not measured.
    /// </summary>
    private readonly record struct PhysicsFigures(double SimulationRatio, double SimulationRatio1000, double CollapseRatio, double DrawRatio);

    /// <summary>The falling swarms and the collapses; with a window, also the drawing of the swarm of <see cref="DrawnPieces"/>.</summary>
    private static PhysicsFigures MeasurePhysics(Studio game, Plan plan, Window? window, List<(string Figure, string Value)> table)
    {
        double simulationRatio = 0, simulationRatio1000 = 0, collapseRatio = 0, drawRatio = 0;
        foreach (var pieces in plan.Pieces)
        {
            game.InLevel();
            var swarm = new Swarm(pieces);
            var result = SimulationBench.Measure(swarm, plan.Repeats);
            // A dead piece would mean that the game and the library no longer step the same
            // bodies, and the ratio would compare unlike work, so the run stops.
            if (!swarm.AreAllAlive)
                throw new InvalidOperationException("A piece died in the air.");
            table.Add(($"game second, {pieces} pieces ({result.AwakeBodies} awake bodies): game / library ms",
                $"{result.GameMs:F1} / {result.LibraryMs:F1} = {result.Ratio:F2}"));
            table.Add(($"  bytes a step beyond the library's, {pieces} pieces", $"{result.BytesPerStep:F0}"));
            // With the full plan, 100 pieces only add rows to the table, 300 go on to set
            // simulationRatio and be drawn, and 1000 set simulationRatio1000.
            if (pieces == LargestSwarm)
                simulationRatio1000 = result.Ratio;
            if (pieces != DrawnPieces)
                continue;
            simulationRatio = result.Ratio;
            if (window is null)
                continue;

            var drawing = DrawBench.Measure(swarm, window, plan.DrawnFrames);
            drawRatio = drawing.Ratio;
            table.Add(($"drawing {pieces} pieces and the HUD ({drawing.Quads} quads over {drawing.Screens:F1} screens, " +
                $"{drawing.Pictures} pictures): game / Raylib ms", $"{drawing.GameMs:F2} / {drawing.BareMs:F2} = {drawing.Ratio:F2}"));
        }

        foreach (var bodies in plan.Collapses)
        {
            var collapse = CollapseBench.Measure(game, bodies, plan.CollapseRepeats);
            var timing = collapse.Timing;
            table.Add(($"collapse, {collapse.Layouts} layouts of the top rank ({collapse.Bodies} bodies, {timing.AwakeBodies} awake): " +
                "game / library ms", $"{timing.GameMs:F1} / {timing.LibraryMs:F1} = {timing.Ratio:F2}"));
            table.Add(($"  bytes a step beyond the library's, {collapse.Bodies} bodies", $"{timing.BytesPerStep:F0}"));
            // Keeps the worst of the collapses: ratios of 1.2 and 1.35 give 1.35.
            collapseRatio = Math.Max(collapseRatio, timing.Ratio);
        }
        return new PhysicsFigures(simulationRatio, simulationRatio1000, collapseRatio, drawRatio);
    }

    private static void Print(List<(string Figure, string Value)> table)
    {
        // Max throws on an empty list, but each table begins with its row of cores. With a longest
        // figure of 40 letters, a 5-letter one is padded with 35 spaces, then come two more before
        // the value.
        var width = table.Max(row => row.Figure.Length);
        foreach (var (figure, value) in table)
            Console.WriteLine($"{figure.PadRight(width)}  {value}");
    }

    /// <summary>Plays as the window does, in real time, until the title is up; measured from the process's start.</summary>
    private static double TimeToTitle(Window window)
    {
        // Comes before the clock, so that its time is not passed to the game as one long first
        // step; it still counts in the result, which runs from the process's start.
        window.Warm();
        var clock = Stopwatch.StartNew();
        var lastFrame = TimeSpan.Zero;
        // Both must hold: the title scene is active, and its box exists and is open. A null box
        // fails the pattern, so the loop goes on.
        while (Scenes.ActiveName != SceneNames.Title || SkrinConstant.TitleBox is not { isOpen: true })
        {
            if (clock.Elapsed.TotalSeconds > TitleLimitSeconds)
                throw new InvalidOperationException("The title did not come.");
            // Read once and kept as lastFrame, so each step lasts as long as the frame before it,
            // drawing included, and no time is lost between two steps. If now is 0.050 s and the
            // last was 0.034 s, the game advances by 0.016 s.
            var now = clock.Elapsed;
            App.ScreenSize = window.Size;
            Runtime.Step((float)(now - lastFrame).TotalSeconds);
            window.Draw();
            lastFrame = now;
        }
        // Both are local times, and their difference also covers what came before the loop:
        // loading the runtime, making and starting the studio, and Warm.
        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }
}
