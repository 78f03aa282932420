/*
 * Checks that the automatic player can carry on from damaged saves. The shared fixture plays one
 * run to round 3 and keeps its save folder; every test case works on a copy of that folder, so
 * damage never reaches the fixture. A case damages one file, plays on through Autoplayer, then
 * judges by the report, the census log and the files left on disk. Saves of a newer version are
 * the opposite case: the player has to give up and leave the folder unchanged.
 */
using System.Text.Json.Nodes;
using Game.Tests;
using Tools.Autoplay;

namespace Tools.Tests;

/// <summary>
/// A run left in round 3, whose previous save was made in round 2, and a save of it damaged in one way or another: the
/// automatic player goes through the notice, as a player would, and the run goes on.
/// </summary>
public sealed class DamagedSaveAutoplayTests : IClassFixture<DamagedSaveAutoplayTests.LeftRun>, IDisposable
{
    private const string Settings = SaveStore.DefaultFile;
    private const string Run = AreaCurrentData.File;
    private const int LastRound = 3;
    private const int PreviousRound = 2;

    private static readonly ContentFolder Content = ContentFolder.Locate()!;

    /// <summary>
    /// The fixture is shared by the cases of this class, so tests read its plan and copy its folder
    /// but write only into _saves.
    /// </summary>
    private readonly LeftRun _left;
    private DirectoryInfo _saves = null!;

    public DamagedSaveAutoplayTests(LeftRun left) => (_left, _saves) = (left, left.Copy());

    public void Dispose() => _saves.Delete(recursive: true);

    /// <summary>
    /// The third value is the round the run has to go on from. Damage to the run file costs a
    /// round, since the previous save takes its place (3 becomes 2); damage to the settings file
    /// leaves the run at 3.
    /// </summary>
    [Theory]
    [InlineData(Run, "empty", PreviousRound)]
    [InlineData(Run, "truncated", PreviousRound)]
    [InlineData(Run, "garbled", PreviousRound)]
    [InlineData(Run, "round is text", PreviousRound)]
    [InlineData(Run, "round -1", PreviousRound)]
    [InlineData(Run, "run difficulty 9", PreviousRound)]
    [InlineData(Run, "layout path climbs out", PreviousRound)]
    [InlineData(Settings, "empty", LastRound)]
    [InlineData(Settings, "truncated", LastRound)]
    [InlineData(Settings, "garbled", LastRound)]
    [InlineData(Settings, "difficulty is text", LastRound)]
    [InlineData(Settings, "difficulty 9", LastRound)]
    public void A_damaged_save_gives_way_to_the_previous_one_and_the_run_goes_on(string file, string damage, int continuedRound)
    {
        foreach (var style in new[] { PlayStyle.Aim, PlayStyle.Wild })
        {
            // The style before this one has played on in the folder, and its damaged file was kept
            // there. A fresh copy gives both styles the same start and keeps the count of damaged
            // files at one.
            _saves.Delete(recursive: true);
            _saves = _left.Copy();
            var damaged = Damage(file, damage);
            var census = new StringWriter();
            // The plan names another hero than the saved run has. A run started anew would report
            // the kingfisher, so finding the oriole in the report shows that the saved run was
            // continued.
            var report = Play(_left.Plan with
            {
                Hero = Birds.Kingfisher,
                Style = style,
                LastRound = continuedRound + 1,
                SaveFolder = _saves.FullName,
                CensusLog = census,
            });

            // LastRound is one past the continued round, so "stopped" also proves that a whole
            // round was played after the recovery: from 2 to 3, or from 3 to 4.
            Assert.Equal(("stopped", continuedRound + 1, _left.Plan.Hero), (report.Result, report.Round, report.Hero));
            Assert.Equal(continuedRound, FirstRound(census));
            var kept = Assert.Single(_saves.EnumerateFiles("*.damaged-*", SearchOption.AllDirectories));
            // The file set aside must hold the very bytes that were written, so nothing of the
            // damaged save is lost.
            Assert.Equal(damaged, File.ReadAllBytes(kept.FullName));
        }
    }

    [Fact]
    public void Saves_of_a_newer_version_are_left_as_they_are_and_the_player_is_told_at_once()
    {
        Damage(Settings, "newer version");
        var before = Snapshot();
        var problems = new StringWriter();
        // Calls Autoplayer directly, because the helper Play asserts a sound report and "stuck" is
        // not sound.
        var report = Autoplayer.Play(_left.Plan with { SaveFolder = _saves.FullName }, Content, problems);

        Assert.Equal(("stuck", 0), (report.Result, report.Errors));
        Assert.Contains("newer version", problems.ToString());
        // Tells giving up at the title from running out of patience, which takes 300 seconds and
        // also ends as "stuck".
        Assert.True(report.GameSeconds < 5, $"{report.GameSeconds} game seconds");
        Assert.Equal(before, Snapshot());
    }

    private byte[] Damage(string file, string damage)
    {
        var path = Path.Combine(_saves.FullName, file);
        var damaged = SaveDamages.All[damage](File.ReadAllText(path));
        File.WriteAllBytes(path, damaged);
        return damaged;
    }

    /// <summary>
    /// Maps each path to its text, so a file added, removed, renamed or rewritten makes two
    /// snapshots differ.
    /// </summary>
    private Dictionary<string, string> Snapshot() =>
        _saves.EnumerateFiles("*", SearchOption.AllDirectories).ToDictionary(file => file.FullName, file => File.ReadAllText(file.FullName));

    /// <summary>The round that was ready for its first launch first: the one that the run went on from.</summary>
    private static int FirstRound(StringWriter census) =>
        (int)JsonNode.Parse(census.ToString().Split('\n').First(line => line.StartsWith("census ", StringComparison.Ordinal))["census ".Length..])!
            ["currentRound"]!;

    private static RunReport Play(RunPlan plan)
    {
        var problems = new StringWriter();
        var report = Autoplayer.Play(plan, Content, problems);
        Assert.True(report.IsSound, problems.ToString());
        return report;
    }

    /// <summary>The saves of a run of the oriole left in round 3, made once for all the cases.</summary>
    public sealed class LeftRun : IDisposable
    {
        public LeftRun()
        {
            Plan = new RunPlan(Area: 1, Hero: Birds.Oriole, Difficulty: 1, Seed: 1) { SaveFolder = Saves.FullName };
            // The limit is set on a copy: Plan itself keeps no LastRound, and each test adds what
            // it needs.
            Play(Plan with { LastRound = LastRound });
            var previous = JsonNode.Parse(File.ReadAllText(Path.Combine(Saves.FullName, Run + ".previous")))!;
            // The expected rounds of the run file's cases rest on this, so a change in when saves
            // are made fails here and not in every case.
            Assert.Equal(PreviousRound, (int)previous[nameof(AreaCurrentData)]!["round"]!);
        }

        public DirectoryInfo Saves { get; } = Directory.CreateTempSubdirectory("slingfeather-");
        public RunPlan Plan { get; }

        /// <summary>A folder of its own with the same saves.</summary>
        public DirectoryInfo Copy()
        {
            var copy = Directory.CreateTempSubdirectory("slingfeather-");
            foreach (var file in Saves.EnumerateFiles("*", SearchOption.AllDirectories))
            {
                var path = Path.Combine(copy.FullName, Path.GetRelativePath(Saves.FullName, file.FullName));
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file.CopyTo(path);
            }
            return copy;
        }

        public void Dispose() => Saves.Delete(recursive: true);
    }
}
