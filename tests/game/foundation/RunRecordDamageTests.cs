/*
 * Rewrites the saved run on disk, restarts the game and checks what it makes of the file. The
 * constructor leaves the saves behind, Change edits the JSON and returns the exact bytes written,
 * and the tests compare those bytes with what is on disk later. A damaged record must give way to
 * the previous save, a record with unknown ids must be kept, and a hero without skill values must
 * get them from its prefab.
 */
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>
/// A run saved in round 3 and then in round 4, and its file changed into what the game could never have written, or into
/// something that only names what the game lacks.
/// </summary>
public sealed class RunRecordDamageTests : IDisposable
{
    private const string Run = AreaCurrentData.File;
    private const int LastRound = 4;
    private const int PreviousRound = 3;

    private readonly GameFixture _game = new();

    public RunRecordDamageTests() => _game.LeaveRun(PreviousRound);

    public void Dispose() => _game.Dispose();

    /// <summary>Puts a JSON value at a path of dotted names in the run record; an empty path replaces the record.</summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "", "[]" },
        { "", "7" },
        { "", "\"a run\"" },
        { "score", "99999999999" },
        { "round", "1e3" },
        { "winStreak", "-2147483649" },
        { "id", "-1" },
        { "bird.id", "-4" },
        { "levelDic.3", "null" },
        { "strengthenList", "[null]" },
    };

    /// <summary>
    /// Among the damages, 99999999999 and -2147483649 don't fit a 32-bit integer, the latter by
    /// just one, and 1e3 is a whole number in a form other than plain digits. The first three rows
    /// replace the whole record with something that is not an object.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_run_that_the_game_could_never_have_saved_gives_way_to_the_previous_one_which_continues(string path, string value)
    {
        var damaged = Change(path, value);
        _game.Restart();

        Assert.Contains(_game.Warnings, warning => warning.Contains(Run) && warning.Contains("is damaged"));
        // The damaged file must be set aside byte for byte, not parsed and written out again.
        Assert.Equal(damaged, File.ReadAllBytes(_game.SaveFile(Run + ".damaged-1")));
        Assert.EndsWith($"The previous save is used instead: the run goes on from round {PreviousRound}.", GameFixture.Notice);
        Assert.True(AreaStatic.CanContinue);
        AreaStatic.ContinueLevel();
        _game.Step(2);
        _game.WaitForSlingshot();
        Assert.Equal(PreviousRound, _game.Turn.currentRound);

        // Quitting is a moment at which the game saves, so the copy set aside is compared once
        // more afterwards.
        _game.Quit();
        Assert.Equal(damaged, File.ReadAllBytes(_game.SaveFile(Run + ".damaged-1")));
    }

    [Theory]
    [InlineData("id", "99", false)]
    [InlineData("strengthenList", """[{ "type": 1, "definedBirdId": 0, "id": 99999, "level": 1, "isPlus": false }]""", true)]
    [InlineData("levelDic.9", """["Area1/Gone"]""", true)]
    public void A_run_that_names_what_the_game_lacks_is_no_damage_and_is_left_as_it_is(string path, string value, bool canContinue)
    {
        var changed = Change(path, value);
        _game.Restart();

        // No warning and no notice: an unknown id must not be taken for damage, or the run would
        // fall back to the earlier round.
        Assert.Empty(_game.Warnings);
        Assert.Null(GameFixture.Notice);
        Assert.Equal(canContinue, AreaStatic.CanContinue);
        if (canContinue)
        {
            AreaStatic.ContinueLevel();
            _game.Step(2);
            _game.WaitForSlingshot();
            // Round 4 and not 3 proves that the changed record itself was continued and not the
            // save before it.
            Assert.Equal(LastRound, _game.Turn.currentRound);
        }
        else
        {
            // With an unknown area the run can't go on, yet quitting must not overwrite it: the
            // file has to keep the very bytes that were written.
            _game.Quit();
            Assert.Equal(changed, File.ReadAllBytes(_game.SaveFile(Run)));
        }
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "maxHealth": 300, "skillAttr": { "count": 2, "valueList": [] } }""")]
    public void A_hero_saved_without_its_skill_values_takes_them_from_itself_and_its_skill_works(string attributes)
    {
        // The two changes add up, since each call reads the file anew from disk.
        Change("bird.id", $"{Birds.BeeEater}");
        Change("bird.attr", attributes);
        _game.Restart();
        Assert.Null(GameFixture.Notice);
        AreaStatic.ContinueLevel();
        _game.Step(2);
        _game.WaitForSlingshot();

        // The prefab's own list is the measure. It must not be empty, or the comparison of counts
        // below would prove nothing.
        var own = LevelCommonStatic.birdPrefabDic[Birds.BeeEater].Require<BirdEntity>().attr.skillAttr.valueList;
        Assert.NotEmpty(own);
        Assert.Equal(own.Count, _game.Hero.defaultAttr.skillAttr.valueList.Count);
        _game.Launch();
        _game.Tap();
        _game.StepSeconds(3);
        // The skill is used in flight and given three seconds, so that a value missing from the
        // list would have time to show as an error.
        Assert.Empty(_game.TakeErrors());
    }

    /// <summary>
    /// Walks down with a pair of parent node and key. For "bird.id" the parent goes from the file
    /// to the record to the bird, and the key ends as "id"; for an empty path the loop doesn't run
    /// and the record itself is replaced. Every name but the last must already exist.
    /// </summary>
    private byte[] Change(string path, string value)
    {
        var file = JsonNode.Parse(File.ReadAllText(_game.SaveFile(Run)))!;
        var names = path == "" ? [] : path.Split('.');
        var (parent, last) = (file, nameof(AreaCurrentData));
        foreach (var name in names)
            (parent, last) = (parent[last]!, name);
        // Adds the key if it is missing, as for levelDic.9. Parsing "null" gives a C# null, which
        // is stored as a JSON null, so the key stays in the file.
        parent[last] = JsonNode.Parse(value);
        var bytes = System.Text.Encoding.UTF8.GetBytes(file.ToJsonString());
        File.WriteAllBytes(_game.SaveFile(Run), bytes);
        return bytes;
    }
}
