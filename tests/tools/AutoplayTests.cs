/*
 * Plays whole runs with Autoplayer and judges them by their reports, saves and logs. Play runs a
 * plan in this process and fails the test if the report is not sound; Tool starts the same player
 * as a separate process, for tests that continue or kill one. Temporary save folders carry a run
 * from one process to the next, and are read as JSON to compare with the report. Censuses turns
 * the log of a run into one JSON node per census line, to count rounds and leftovers.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Tests;
using Tools.Autoplay;

namespace Tools.Tests;

/// <summary>Whole runs, from the title screen to their end, by pointer and keys.</summary>
public sealed class AutoplayTests
{
    private static readonly ContentFolder Content = ContentFolder.Locate()!;
    /// <summary>
    /// The base plan; tests vary it with expressions that change only the named properties.
    /// </summary>
    private static readonly RunPlan Easy = new(Area: 1, Hero: Birds.Oriole, Difficulty: 1, Seed: 1);

    [Fact]
    public void The_first_area_is_won_on_easy_and_the_same_seed_plays_the_same_run()
    {
        // All three runs share one process, so state left over from the first would show as a
        // different hash in the second.
        var (first, again, other) = (Play(Easy), Play(Easy), Play(Easy with { Seed = 2 }));

        Assert.Equal(("win", 11), (first.Result, first.Round));
        Assert.Equal(first.Hash, again.Hash);
        Assert.NotEqual(first.Hash, other.Hash);
    }

    [Fact]
    public void Wild_play_loses_on_the_hardest_difficulty()
    {
        var report = Play(Easy with { Difficulty = 4, Style = PlayStyle.Wild });
        Assert.Equal(("lose", 0), (report.Result, report.Health));
    }

    [Fact]
    public void A_run_left_in_round_four_continues_in_a_new_process()
    {
        var saves = Directory.CreateTempSubdirectory("slingfeather-");
        var left = Play(Easy with { LastRound = 4, SaveFolder = saves.FullName });
        // Read before the second process starts, since that process works on the same save folder.
        var layout = Layout();

        // Area, difficulty and seed differ from the saved run on purpose: had they been used,
        // round, score or health would not match. One round is already exceeded by round 4, so the
        // process stops where the run was left. The folder is passed as its own argument, after
        // the split, so a space in its path does no harm.
        var arguments = $"autoplay --area 3 --hero {Birds.Oriole} --difficulty 4 --seed 9 --rounds 1 --saves".Split(' ');
        using var tool = Process.Start(new ProcessStartInfo("dotnet", [typeof(Autoplayer).Assembly.Location, .. arguments, saves.FullName])
        {
            RedirectStandardOutput = true,
        })!;
        // ReadToEnd returns once the process has closed its output, so this also waits for the
        // run; the whole output must be a single JSON report.
        var continued = JsonSerializer.Deserialize<RunReport>(tool.StandardOutput.ReadToEnd(), JsonSerializerOptions.Web)!;

        Assert.Equal(("stopped", 4, left.Score, left.Health, 0), (continued.Result, continued.Round, continued.Score, continued.Health, continued.Errors));
        Assert.Equal(layout, Layout());
        // A score of 0 would also match a run started anew, so the comparison above needs a score
        // above it.
        Assert.True(left.Score > 0);
        saves.Delete(recursive: true);

        // Reads the file at each call, so the two calls show the layout before and after the
        // second process.
        string Layout() =>
            JsonNode.Parse(File.ReadAllText(Path.Combine(saves.FullName, "Area/CurrentData.json")))!["AreaCurrentData"]!["currentLevelPath"]!.ToString();
    }

    [Fact]
    public void A_long_run_buys_in_the_shop_and_evolves_an_upgrade()
    {
        const int rounds = 40;
        // Whether an evolution is offered is up to the draws; some of the first few seeds have one within the rounds.
        var evolved = false;
        // Stops at the first seed whose run evolves an upgrade; each seed played must still pass
        // the check on purchases.
        for (var seed = 1; seed <= 5 && !evolved; seed++)
        {
            var saves = Directory.CreateTempSubdirectory("slingfeather-");
            Play(new RunPlan(Area: 3, Hero: Birds.Oriole, Difficulty: 1, Seed: seed) { LastRound = rounds, SaveFolder = saves.FullName });
            var run = JsonNode.Parse(File.ReadAllText(Path.Combine(saves.FullName, "Area/CurrentData.json")))!["AreaCurrentData"]!;
            var upgrades = run["strengthenList"]!.AsArray();
            saves.Delete(recursive: true);

            // Each round after the first offers one step at most through the choice; the rest were bought.
            var steps = upgrades.Sum(upgrade => (int)upgrade!["level"]! + ((bool)upgrade["isPlus"]! ? 1 : 0));
            // Levels count one step each and an evolution one more. Forty rounds give at most 39
            // steps by choice, so 40 or more prove a purchase.
            Assert.True(steps > rounds - 1, $"{steps} steps in {rounds} rounds with seed {seed}");
            evolved = upgrades.Any(upgrade => (bool)upgrade!["isPlus"]!);
        }
        Assert.True(evolved, "No run evolved an upgrade.");
    }

    [Theory]
    [InlineData(1, Birds.Goose, 2, 7)]
    [InlineData(2, Birds.Flamingo, 3, 8)]
    [InlineData(3, Birds.Hoatzin, 4, 9)]
    [InlineData(3, Birds.GoldenPheasant, 1, 10)]
    public void Wild_play_with_any_hero_ends_without_a_fault_or_a_pose_that_is_no_number(int area, int hero, int difficulty, int seed)
    {
        var census = new StringWriter();
        var report = Play(new RunPlan(area, hero, difficulty, seed) { Style = PlayStyle.Wild, LastRound = 30, CensusLog = census });
        // One census line per round reached; the check for faults is made in Play.
        Assert.Equal(report.Round, Censuses(census).Count);
    }

    [Fact]
    public void Sixty_aimed_rounds_leave_no_texture_or_popup_behind()
    {
        var census = new StringWriter();
        Play(new RunPlan(Area: 2, Hero: Birds.Kingfisher, Difficulty: 1, Seed: 31) { LastRound = 60, CensusLog = census });
        var rounds = Censuses(census);

        Assert.Equal(Enumerable.Range(1, 60), rounds.Select(round => (int)round["currentRound"]!));
        foreach (var count in new[] { "textures", "popups" })
        {
            // Compares peaks, because counts go up and down with the layout. Something left behind
            // each round would lift the peak of rounds 31 to 60 above that of 1 to 30.
            var (first, second) = (rounds[..30].Max(Count), rounds[30..].Max(Count));
            Assert.True(second <= first, $"{count}: {first} in the first 30 rounds, {second} in the next 30");

            int Count(JsonNode round) => (int)round["census"]![count]!;
        }
    }

    [Fact]
    public void A_process_killed_at_any_moment_leaves_a_save_that_the_next_start_continues()
    {
        const int Kills = 3;
        var saves = Directory.CreateTempSubdirectory("slingfeather-");
        // The fixed seed repeats the same waiting times, though the speed of the machine decides
        // what the game is doing when the kill comes.
        var moments = new Random(5);
        for (var kill = 0; kill < Kills; kill++)
        {
            // A thousand rounds keep the process busy until it is killed. The folder is shared by
            // all the passes, so later ones start from what the earlier ones left.
            using var player = Tool($"--area 2 --hero {Birds.Kingfisher} --difficulty 1 --seed {kill} --rounds 1000 --saves {saves.FullName}");
            // WaitForExit gives false when the time runs out, here after 1 to 4 seconds; true
            // would mean that the process ended by itself.
            Assert.False(player.WaitForExit(TimeSpan.FromSeconds(1 + 3 * moments.NextDouble())), "The run ended before the kill.");
            player.Kill();
            // Kill does not wait for the end, so this must come before the save is read and handed
            // to the next process.
            player.WaitForExit();

            // Killed early enough, the run was never written; a complete one is there otherwise.
            var runFile = Path.Combine(saves.FullName, "Area/CurrentData.json");
            var run = File.Exists(runFile) ? JsonNode.Parse(File.ReadAllText(runFile))!["AreaCurrentData"]! : null;
            using var next = Tool($"--area 1 --hero {Birds.Oriole} --difficulty 1 --seed 1 --rounds 1 --saves {saves.FullName}");
            var report = JsonSerializer.Deserialize<RunReport>(next.StandardOutput.ReadToEnd(), JsonSerializerOptions.Web)!;
            Assert.Equal(("stopped", 0), (report.Result, report.Errors));
            // The round is compared only if a run was saved with an id other than 0; otherwise the
            // next process has none to continue.
            if (run is not null && (int)run["id"]! != 0)
                Assert.Equal((int)run["round"]!, report.Round);
        }
        Assert.Empty(saves.EnumerateFiles("*.damaged-*", SearchOption.AllDirectories));
        saves.Delete(recursive: true);
    }

    /// <summary>
    /// Each flight of whole runs is flown in a quiet heap and none of it is collected; no pigs' attack is, and the heap
    /// collects again between flights. The hash shows that the quiet changes nothing of the play.
    /// </summary>
    [Theory]
    [InlineData(1, Birds.Kingfisher, 1, PlayStyle.Aim, "131d144d1b7f96fb")]
    [InlineData(2, Birds.Kingfisher, 5, PlayStyle.Wild, "a2b399dbf6034c6b")]
    public void Every_flight_of_a_run_is_flown_without_a_collection_and_the_heap_collects_between_them(
        int area, int hero, int seed, PlayStyle style, string hash)
    {
        var (flights, quietFlights, collectedFlights, quietAttacks) = (0, 0, 0, 0);
        var atLaunch = 0;
        // Called for each scene loaded while the run is played. A scene without a turn is passed
        // over; otherwise the counters are attached to its turn.
        void Watch(string scene)
        {
            if (LevelAssetManager.Existing?.turnEntity is not { } turn)
                return;
            turn.OnLaunchAction += () =>
            {
                flights++;
                quietFlights += QuietHeap.IsQuiet ? 1 : 0;
                // Collections of higher generations also raise the count of generation 0, so this
                // one number notices them all.
                atLaunch = GC.CollectionCount(0);
            };
            // The pigs' attack follows the flight, so a count above the one noted at launch means
            // a collection during it. By then the heap must no longer be quiet.
            turn.OnPigAttackAction += () =>
            {
                collectedFlights += GC.CollectionCount(0) > atLaunch ? 1 : 0;
                quietAttacks += QuietHeap.IsQuiet ? 1 : 0;
            };
        }
        Scenes.Loaded += Watch;
        var collections = GC.CollectionCount(0);
        try
        {
            var report = Play(new RunPlan(area, hero, Difficulty: 1, seed) { Style = style });
            Assert.Equal(hash, report.Hash);
        }
        finally
        {
            // The event is static and outlives the test, so the handler is removed even when the
            // run fails.
            Scenes.Loaded -= Watch;
        }

        // Makes sure that the zeros below come from real flights and not from a run that hardly
        // launched.
        Assert.True(flights > 10, $"{flights} flights");
        Assert.Equal((flights, 0, 0), (quietFlights, collectedFlights, quietAttacks));
        Assert.False(QuietHeap.IsQuiet);
        Assert.True(GC.CollectionCount(0) > collections);
    }

    /// <summary>
    /// Arguments are split at spaces, so no single one, the save folder included, may contain a
    /// space.
    /// </summary>
    private static Process Tool(string arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(Autoplayer).Assembly.Location, "autoplay", .. arguments.Split(' ')])
        {
            RedirectStandardOutput = true,
        })!;

    /// <summary>
    /// Other lines of the log are ignored; the prefix is cut off and the rest of the line must be
    /// JSON.
    /// </summary>
    private static List<JsonNode> Censuses(StringWriter log) =>
    [
        .. log.ToString().Split('\n').Where(line => line.StartsWith("census ", StringComparison.Ordinal))
            .Select(line => JsonNode.Parse(line["census ".Length..])!),
    ];

    /// <summary>
    /// Every run played in this process passes through here, so each test also requires a sound
    /// report, with the problems written on the way as the message.
    /// </summary>
    private static RunReport Play(RunPlan plan)
    {
        var problems = new StringWriter();
        var report = Autoplayer.Play(plan, Content, problems);
        Assert.True(report.IsSound, problems.ToString());
        return report;
    }
}
