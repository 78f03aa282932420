/*
 * Turns the command line into a list of run plans, plays them one after another and reports each
 * as a line of JSON. Each run gets a headless game of its own, which a Player of the chosen style
 * drives until the run ends or is stuck; the report is then taken from the engine's state, with a
 * digest for comparing runs. Tests call Play directly with plans of their own. The engine's state
 * is static, so the runs cannot overlap.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Desktop;

namespace Tools.Autoplay;

/// <summary>
/// Aim comes first and so has the value zero, which makes it the style of a plan that names none.
/// </summary>
public enum PlayStyle { Aim, Wild }

/// <summary>One run to play.</summary>
public sealed record RunPlan(int Area, int Hero, int Difficulty, int Seed)
{
    public PlayStyle Style { get; init; }

    /// <summary>Plays on, past a win, and leaves the run when this round is ready for its first launch.</summary>
    public int? LastRound { get; init; }

    /// <summary>A saved run in it is continued. Without one, a temporary folder is used.</summary>
    public string? SaveFolder { get; init; }

    /// <summary>Writes what the engine holds at the start of every round, to show what grows.</summary>
    public TextWriter? CensusLog { get; init; }
}

/// <param name="Result">"win", "lose", "stopped" or "stuck".</param>
/// <param name="Hash">Digests the final state: the same plan gives the same hash.</param>
public sealed record RunReport(
    int Hero, int Seed, string Result, int Round, int Score, int Health, int Errors, double GameSeconds, double WallSeconds, string Hash)
{
    /// <summary>
    /// Losing is sound, as are "win" and "stopped": only logged errors or a stuck run count against
    /// it. It is left out of the printed JSON.
    /// </summary>
    [JsonIgnore]
    public bool IsSound => Errors == 0 && Result != Player.Stuck;

    public override string ToString() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}

/// <summary><c>./dev autoplay</c>: plays whole runs without a window, and prints a line for each.</summary>
public static class Autoplayer
{
    public const string Usage =
        "--area A --hero H|all --difficulty D --seed S [--runs N] [--style aim|wild] [--rounds N] [--saves DIR] [--census] [--content DIR]";

    private const int HashLength = 16;

    /// <returns>The exit code.</returns>
    public static int Run(CommandLine arguments, ContentFolder content)
    {
        var isSound = true;
        foreach (var plan in Plans(arguments, content))
        {
            var report = Play(plan, content, Console.Error);
            Console.WriteLine(report);
            // A failed run does not end the loop; the remaining plans are still played, and one
            // failure is enough for exit code 1.
            isSound &= report.IsSound;
        }
        return isSound ? 0 : 1;
    }

    /// <param name="problems">Gets the logged errors, and the reason why a run is stuck.</param>
    public static RunReport Play(RunPlan plan, ContentFolder content, TextWriter problems)
    {
        var watch = Stopwatch.StartNew();
        var temporarySaves = plan.SaveFolder is null ? Directory.CreateTempSubdirectory("slingfeather-") : null;
        using var game = new HeadlessGame();
        game.Start(new LaunchOptions(content, plan.SaveFolder ?? temporarySaves!.FullName) { Seed = plan.Seed, Scene = SceneNames.Title });
        Player player = plan.Style == PlayStyle.Aim ? new AimingPlayer(game, plan) : new WildPlayer(game, plan);

        // Stands unless the player returns a result of its own, so a run broken off by an
        // exception is not taken for an ended one.
        var result = Player.Stuck;
        Log.Guard(() => result = player.Play(problems));
        var (hub, run) = (LevelAssetManager.Existing, SaveDataConstant.AreaCurrentData);
        // Has to be built before Quit, while the level and the clock still hold the final state.
        // Errors and WallSeconds are filled in at the end, so that errors logged while quitting
        // are counted too.
        var report = new RunReport(
            AreaStatic.CurrentBirdId, plan.Seed, result, hub?.turnEntity.currentRound ?? 0, hub?.score ?? 0, run.playerHealth,
            Errors: 0, Math.Round(Clock.RealTime, 1), WallSeconds: 0, Digest(hub, run));

        game.Quit();
        // Only the temporary folder is removed, and only after the game has quit; a folder named
        // by the plan stays for its owner.
        temporarySaves?.Delete(recursive: true);
        // Repeated errors are printed once but counted each time: one message logged three times
        // gives one line and Errors 3.
        foreach (var error in game.Errors.Distinct())
            problems.WriteLine(error);
        return report with { Errors = game.Errors.Count, WallSeconds = Math.Round(watch.Elapsed.TotalSeconds, 2) };
    }

    private static List<RunPlan> Plans(CommandLine arguments, ContentFolder content)
    {
        // Areas and heroes are known only once content is loaded, so an engine is started for that
        // alone. It is stopped again before the first run starts its own; ToList has copied the
        // ids by then.
        Launcher.StartEngine(new LaunchOptions(content, SaveFolder: ""));
        var areas = AreaData.LoadPlayableAreas().Select(area => area.id).ToList();
        LevelCommonStatic.InitData();
        var heroes = LevelCommonStatic.birdPrefabDic.Keys.Order().ToList();
        Runtime.Stop();

        // A missing option fails in the same way as an unknown id, because both miss the pattern.
        int OneOf(string option, List<int> known) => arguments.Int(option) is { } id && known.Contains(id)
            ? id
            : throw new UsageException($"{option} must be one of {string.Join(", ", known)}.");

        // Hero is filled in below for each run. The seed is taken without a check since the usage
        // text, which CommandLine enforces, does not mark it as optional.
        var first = new RunPlan(OneOf("--area", areas), Hero: 0, OneOf("--difficulty", [1, 2, 3, 4]), arguments.Int("--seed")!.Value)
        {
            Style = arguments["--style"] switch
            {
                null or "aim" => PlayStyle.Aim,
                "wild" => PlayStyle.Wild,
                _ => throw new UsageException("--style must be aim or wild."),
            },
            LastRound = arguments.Int("--rounds", min: 1),
            SaveFolder = arguments["--saves"],
            CensusLog = arguments.Has("--census") ? Console.Error : null,
        };
        // Goes hero by hero, each with the same row of seeds: --seed 5 --runs 3 plays seeds 5, 6
        // and 7 for each. The list is built in full, so a wrong option is reported before any run
        // is played.
        return
        [
            .. from hero in arguments["--hero"] == "all" ? heroes : [OneOf("--hero", heroes)]
               from run in Enumerable.Range(0, arguments.Int("--runs", min: 1) ?? 1)
               select first with { Hero = hero, Seed = first.Seed + run },
        ];
    }

    /// <summary>
    /// Includes the frame count and the pose and health of each body, so runs that reach the same
    /// score by different ways still differ. Wall time stays out, as it changes from one playing to
    /// the next. Without a level, the hub's fields are simply blank.
    /// </summary>
    private static string Digest(LevelAssetManager? hub, AreaCurrentData run)
    {
        var state = new StringBuilder($"{Clock.FrameCount} {hub?.score} {hub?.shopScore} {run.playerHealth} {run.currentLevelPath}");
        foreach (var upgrade in run.strengthenList)
            state.Append($" {upgrade.type} {upgrade.definedBirdId} {upgrade.id} {upgrade.level} {upgrade.isPlus}");
        foreach (var body in Scenes.FindAll<BaseBody>())
            state.Append($" {body.id} {body.Object.Pose} {body.attr.currentHealth}");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(state.ToString())))[..HashLength];
    }
}
