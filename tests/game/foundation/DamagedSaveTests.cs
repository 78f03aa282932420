/*
 * Runs the game against save folders that are damaged, unreadable, unwritable or merely odd, and
 * checks that it reaches the title and goes on with the best save left. The constructor writes two
 * generations of settings and run with different values, so the difficulty and round found after
 * Restart show which generation each came from. Tests alter files between the constructor's Quit
 * and their own Restart. They then read the warnings, the notice through Note and the files on
 * disk, and several continue the run to see that it can really be played.
 */
namespace Game.Tests;

/// <summary>Whatever is in the save folder, the game starts, says what is wrong, and keeps what it could not read.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private const string Settings = SaveStore.DefaultFile;
    private const string Run = "Area/CurrentData.json";

    // The last saves hold difficulty 3 and round 4, the ones before them difficulty 2 and round 3.
    private const int LastDifficulty = 3;
    private const int PreviousDifficulty = 2;
    private const int LastRound = 4;
    private const int PreviousRound = 3;

    // What the player is told was not read.
    private const string WholeSettings = "设置和纪录";
    private const string RunInProgress = "进行中的冒险";

    private readonly GameFixture _game = new();

    /// <summary>
    /// Save is called twice because the second call moves round 3 into the previous file and puts
    /// round 4 in the run file. The difficulty is only set in memory, and Quit is what brings it to
    /// disk. The run's own difficulty of 2 is a separate value from the one in the settings.
    /// </summary>
    public DamagedSaveTests()
    {
        var hero = LevelCommonStatic.birdPrefabDic[Birds.Oriole].Require<BirdEntity>();
        var run = SaveDataConstant.AreaCurrentData;
        (run.id, run.round, run.difficulty, run.playerHealth, run.bird) = (1, PreviousRound, 2, 100, new AreaCurrentData.BirdEntity(hero));
        run.strengthenList.Add(StrengthenItemData.Create(LevelCommonStatic.GetStrengthenConfigList()[0]));
        run.Save();
        run.round = LastRound;
        run.Save();
        SaveDataConstant.ConstantData.difficulty = LastDifficulty;
        _game.Quit();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Damage to one file must not set back the other: bad settings give difficulty 2 with round 4,
    /// a bad run gives difficulty 3 with round 3. Within the settings only the failing record falls
    /// back. With "volume 5" the difficulty stays at 3, and the notice names just the settings,
    /// whereas a file that fails as a whole is told as settings and records.
    /// </summary>
    [Theory]
    [InlineData(Settings, "truncated", "is damaged", PreviousDifficulty, LastRound, WholeSettings)]
    [InlineData(Settings, "empty", "is damaged", PreviousDifficulty, LastRound, WholeSettings)]
    [InlineData(Settings, "garbled", "is damaged", PreviousDifficulty, LastRound, WholeSettings)]
    [InlineData(Settings, "no records", "holds no \"version\"", PreviousDifficulty, LastRound, WholeSettings)]
    [InlineData(Settings, "not text", "it is not text", PreviousDifficulty, LastRound, WholeSettings)]
    [InlineData(Settings, "difficulty is text", "ConstantData", PreviousDifficulty, LastRound, "所选的难度")]
    [InlineData(Settings, "difficulty 9", "difficulty cannot be 9", PreviousDifficulty, LastRound, "所选的难度")]
    [InlineData(Settings, "volume 5", "masterVolume cannot be 5", LastDifficulty, LastRound, "设置")]
    [InlineData(Settings, "settings are a list", "GameMenuData", LastDifficulty, LastRound, "设置")]
    [InlineData(Run, "truncated", "is damaged", LastDifficulty, PreviousRound, RunInProgress)]
    [InlineData(Run, "empty", "is damaged", LastDifficulty, PreviousRound, RunInProgress)]
    [InlineData(Run, "garbled", "is damaged", LastDifficulty, PreviousRound, RunInProgress)]
    [InlineData(Run, "round is text", "AreaCurrentData", LastDifficulty, PreviousRound, RunInProgress)]
    [InlineData(Run, "round -1", "round cannot be -1", LastDifficulty, PreviousRound, RunInProgress)]
    [InlineData(Run, "run difficulty 9", "difficulty cannot be 9", LastDifficulty, PreviousRound, RunInProgress)]
    [InlineData(Run, "upgrade level 99", "cannot be 99", LastDifficulty, PreviousRound, RunInProgress)]
    [InlineData(Run, "hero level -2", "the hero's level cannot be -2", LastDifficulty, PreviousRound, RunInProgress)]
    [InlineData(Run, "no run", "it is null", LastDifficulty, PreviousRound, RunInProgress)]
    [InlineData(Run, "layout path climbs out", "is not among the layouts", LastDifficulty, PreviousRound, RunInProgress)]
    public void ADamagedSaveGivesWayToThePreviousOneAndIsKept(string file, string damage, string reason, int difficulty, int round, string told)
    {
        var damaged = SaveDamages.All[damage](File.ReadAllText(_game.SaveFile(file)));
        File.WriteAllBytes(_game.SaveFile(file), damaged);
        _game.Restart();

        Assert.True(SkrinConstant.TitleBox!.component.IsShown);
        // One warning must hold both the file and the reason, so that two unrelated warnings
        // cannot pass together.
        Assert.Contains(_game.Warnings, warning => warning.Contains(file) && warning.Contains(reason));
        Assert.Equal((difficulty, round), (SaveDataConstant.ConstantData.difficulty, SaveDataConstant.AreaCurrentData.round));
        // The search goes by content over the whole save folder, not by name. Exactly one match
        // means that the damaged bytes were kept and no longer stand under the old name as well.
        var kept = Assert.Single(Directory.EnumerateFiles(_game.Options.SaveFolder, "*", SearchOption.AllDirectories),
            kept => File.ReadAllBytes(kept).SequenceEqual(damaged));
        var keptName = Path.GetRelativePath(_game.Options.SaveFolder, kept);
        // Only the run's notice names a round, which is that of the previous save.
        var (instead, insteadGloss) = file == Run
            ? ($"改用上一次的存档，冒险从第 {round} 轮继续。", $"The previous save is used instead: the run goes on from round {round}.")
            : ("改用上一次的存档。", "The previous save is used instead.");
        Assert.StartsWith($"{told}未能读取，损坏的文件原样保留为 {keptName}。{instead}\n", Note());
        Assert.EndsWith($"could not be read. The file is kept untouched as {keptName}. {insteadGloss}", Note());

        // Set aside once, it is not reported again, and the run it gave way to goes on.
        _game.Quit();
        _game.Warnings.Clear();
        // The second start reads what the first one left. An empty warning list shows that good
        // files now stand where the damaged one was.
        _game.Restart();
        Assert.Empty(_game.Warnings);
        Assert.Null(Note());
        Assert.True(AreaStatic.CanContinue);
        ContinueRun();
        Assert.Equal(round, _game.Turn.currentRound);
    }

    [Theory]
    [InlineData(Settings, false)]
    [InlineData(Run, false)]
    [InlineData(Run, true)]
    public void ADamagedSaveWithNothingToContinueSaysThatItStartsAfresh(string file, bool isPreviousAnEmptyRun)
    {
        // An id of 0 makes the previous file readable but without a run in it, so it must count as
        // nothing to continue, just like a missing file.
        if (isPreviousAnEmptyRun)
            Overwrite(Run + ".previous", text => SaveDamages.Edit(text, "AreaCurrentData", record => record["id"] = 0));
        else
            File.Delete(_game.SaveFile(file + ".previous"));
        File.WriteAllText(_game.SaveFile(file), "{");
        _game.Restart();

        var note = Note()!;
        Assert.Contains("。改为重新开始。\n", note);
        Assert.EndsWith(" A fresh start is used instead.", note);
        // Damaged settings do not touch the run, so it can still be continued. A damaged run with
        // no usable previous one cannot.
        Assert.Equal(file != Run, AreaStatic.CanContinue);
    }

    [Fact]
    public void ARunThatNamesWhatTheGameLacksIsKeptAndNotContinued()
    {
        // 999 is well formed but names no hero the game has. That is not treated as damage: there
        // is no warning, no fallback to round 3, and the file stays in place with its 999.
        Overwrite(Run, text => SaveDamages.Edit(text, "AreaCurrentData", record => record["bird"]!["id"] = 999));
        _game.Restart();
        Assert.False(AreaStatic.CanContinue);
        Assert.Empty(_game.Warnings);
        Assert.Contains("999", File.ReadAllText(_game.SaveFile(Run)));
    }

    [Fact]
    public void ARunOnALayoutThatTheGameLacksContinuesOnAnother()
    {
        // A layout that is missing differs from a path that climbs out of the folder, which counts
        // as damage above. Here the run keeps round 4 and only the layout is replaced.
        Overwrite(Run, text => SaveDamages.Edit(text, "AreaCurrentData", record => record["currentLevelPath"] = "Area1/Gone"));
        _game.Restart();
        Assert.Null(Note());
        ContinueRun();
        Assert.Equal(LastRound, _game.Turn.currentRound);
        Assert.StartsWith("Area", SaveDataConstant.AreaCurrentData.currentLevelPath);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Area")]
    public void AFolderThatCannotBeWrittenStillPlays(string blocked)
    {
        // Something that is no folder stands where the save folder, or the run's folder, would be.
        var inTheWay = Path.Combine(_game.Options.SaveFolder, blocked);
        Directory.Delete(inTheWay, recursive: true);
        File.WriteAllText(inTheWay, "in the way");
        _game.Restart();

        Assert.True(SkrinConstant.TitleBox!.component.IsShown);
        Assert.Contains(_game.Warnings, warning => warning.Contains("could not be written"));
        Assert.Equal("存档文件夹无法写入，游戏进度不会保存。\nThe save folder cannot be written, so progress will not be kept.", Note());
        _game.StartLevel();
        // Starting a level and quitting give the game occasion to save, and the obstacle must come
        // through unchanged.
        _game.Quit();
        Assert.Equal("in the way", File.ReadAllText(inTheWay));
        File.Delete(inTheWay);
        // Puts the save folder back for the fixture's disposal. In the "Area" case it still
        // exists, and the call does nothing.
        Directory.CreateDirectory(_game.Options.SaveFolder);
    }

    [Theory]
    [InlineData(Settings)]
    [InlineData(Run)]
    public void ASaveThatCannotBeReadIsLeftAsItIs(string file)
    {
        // A folder where the file should be reads like a file that the player may not open.
        var path = _game.SaveFile(file);
        File.Delete(path);
        Directory.CreateDirectory(path);
        // The inner file shows afterwards whether the game removed or replaced the folder.
        File.WriteAllText(Path.Combine(path, "inside"), "kept");
        _game.Restart();

        Assert.True(SkrinConstant.TitleBox!.component.IsShown);
        Assert.Contains(_game.Warnings, warning => warning.Contains(file) && warning.Contains("left as it is"));
        Assert.EndsWith($"{file} is left untouched.", Note());
        _game.Quit();
        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside")));
    }

    [Fact]
    public void AnEmptySettingsFileBeforeNewerSavesWritesNothing()
    {
        // The current settings are empty and only the previous file is from a newer version, so
        // the guard against overwriting newer saves has to take the previous file into account
        // too.
        Overwrite(Settings + ".previous", text => SaveDamages.All["newer version"](text));
        var previous = File.ReadAllBytes(_game.SaveFile(Settings + ".previous"));
        File.WriteAllText(_game.SaveFile(Settings), "{}");
        _game.Restart();

        // The values of the newer file are still used, as the 2 shows, though saving is off.
        Assert.Equal(PreviousDifficulty, SaveDataConstant.ConstantData.difficulty);
        Assert.Contains(_game.Warnings, warning => warning.Contains("newer version"));
        SaveDataConstant.ConstantData.difficulty = 4;
        // Both an explicit save and the one on quitting are tried with a changed difficulty.
        // Neither may alter the empty file or push it over the newer previous one.
        SaveDataStatic.SaveAll();
        _game.Quit();
        Assert.Equal("{}", File.ReadAllText(_game.SaveFile(Settings)));
        Assert.Equal(previous, File.ReadAllBytes(_game.SaveFile(Settings + ".previous")));
    }

    [Fact]
    public void ARunFileThatHoldsNothingIsNoRunAndNoDamage()
    {
        // As a run file emptied by an ended run: the run that its previous file holds is over.
        File.WriteAllText(_game.SaveFile(Run), "{}");
        // The second start matters because the first could have written something on quitting that
        // brings the finished run back.
        for (var start = 0; start < 2; start++)
        {
            _game.Restart();
            Assert.False(AreaStatic.CanContinue);
            Assert.Null(Note());
            Assert.Empty(_game.Warnings);
            _game.Quit();
        }
    }

    /// <summary>
    /// The baseline for the other tests: with untouched saves there are no warnings and no notice,
    /// so those seen elsewhere come from the damage.
    /// </summary>
    [Fact]
    public void GoodSavesRaiseNoNote()
    {
        _game.Restart();
        Assert.Empty(_game.Warnings);
        Assert.Null(Note());
    }

    /// <summary>The notice open in front of the title, if any.</summary>
    private static string? Note() =>
        SkrinConstant.TextPopupBox is { isOpen: true } popup ? popup.component.Get<Label>("text").Text : null;

    /// <summary>
    /// The level needs these steps before the turn can be read, so callers check the round only
    /// after this returns.
    /// </summary>
    private void ContinueRun()
    {
        AreaStatic.ContinueLevel();
        _game.Step(2);
        _game.WaitForSlingshot();
    }

    /// <summary>
    /// Reads text but writes raw bytes, so that a change can also produce content that is not valid
    /// text. The file must already exist.
    /// </summary>
    private void Overwrite(string file, Func<string, byte[]> change) =>
        File.WriteAllBytes(_game.SaveFile(file), change(File.ReadAllText(_game.SaveFile(file))));
}
