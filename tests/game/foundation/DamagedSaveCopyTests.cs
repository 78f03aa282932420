/*
 * Covers the harder cases of a damaged save: two damages at once, a previous save that is damaged
 * too, and a copy that cannot be made. The constructor leaves good saves with known values on
 * disk, a test then damages files through Overwrite while the game is closed, and Restart makes
 * the game read them. The checks compare the notice, the values in memory and the bytes on disk.
 * Damage must be written before Restart, because loading, copying and the notice happen there.
 */
namespace Game.Tests;

/// <summary>
/// What is kept of a damaged save, and what the title says of it, when there is more than one damage, when the previous
/// save is no better, and when no copy of it can be made.
/// </summary>
public sealed class DamagedSaveCopyTests : IDisposable
{
    private const string Settings = SaveStore.DefaultFile;
    private const string Run = AreaCurrentData.File;
    private const int LastRound = 4;
    private const int PreviousRound = 3;
    private const string FreshStart = "A fresh start is used instead.";

    private readonly GameFixture _game = new();

    /// <summary>
    /// Leaves two generations of each file. The run file ends at round 4 with round 3 in its
    /// previous file. SaveAll runs twice so that the previous settings already hold difficulty 3
    /// but still the volume 0.8, while the last ones hold 0.5. The volume thus tells which
    /// generation was read, and the difficulty is the same in both.
    /// </summary>
    public DamagedSaveCopyTests()
    {
        _game.LeaveRun(PreviousRound);
        _game.Restart();
        SaveDataConstant.ConstantData.difficulty = 3;
        SaveDataStatic.SaveAll();
        SaveDataConstant.GameMenuData.masterVolume = 0.5f;
        SaveDataStatic.SaveAll();
        _game.Quit();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_damaged_records_of_one_file_are_kept_in_one_copy_of_the_file_as_it_was()
    {
        // A null key hands the edit the whole file rather than one record, so both records are
        // damaged in a single write.
        var damaged = Overwrite(Settings, text => SaveDamages.Edit(text, key: null, file =>
        {
            file[nameof(GameMenuData)]!["masterVolume"] = 5;
            file[nameof(ConstantData)]!["difficulty"] = 9;
        }));
        _game.Restart();

        // Two records failed, yet Single demands one copy, and its bytes must equal the damaged
        // file with both faults in it.
        var kept = Assert.Single(Directory.EnumerateFiles(_game.Options.SaveFolder, "*.damaged-*", SearchOption.AllDirectories));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Equal(
            $"设置、所选的难度未能读取，损坏的文件原样保留为 {Settings}.damaged-1。改用上一次的存档。\n"
            + $"The settings and the chosen difficulty could not be read. The file is kept untouched as {Settings}.damaged-1. The previous save is used instead.",
            GameFixture.Notice);
        // 0.8 can only come from the previous save, since the last good one held 0.5 and the
        // damaged one 5.
        Assert.Equal((0.8f, 3), (SaveDataConstant.GameMenuData.masterVolume, SaveDataConstant.ConstantData.difficulty));
    }

    [Fact]
    public void Both_files_damaged_at_once_are_both_told_and_kept_and_the_previous_run_continues()
    {
        var settings = Overwrite(Settings, _ => "{"u8.ToArray());
        var run = Overwrite(Run, text => SaveDamages.All["garbled"](text));
        _game.Restart();

        var note = GameFixture.Notice!.Split('\n');
        // Each damaged file adds a Chinese line and then an English one, so the English texts are
        // at indexes 1 and 3.
        Assert.Equal(4, note.Length);
        Assert.EndsWith($"kept untouched as {Settings}.damaged-1. The previous save is used instead.", note[1]);
        Assert.EndsWith($"kept untouched as {Run}.damaged-1. The previous save is used instead: the run goes on from round {PreviousRound}.", note[3]);
        Assert.Equal(settings, File.ReadAllBytes(_game.SaveFile(Settings + ".damaged-1")));
        Assert.Equal(run, File.ReadAllBytes(_game.SaveFile(Run + ".damaged-1")));
        AreaStatic.ContinueLevel();
        _game.Step(2);
        _game.WaitForSlingshot();
        Assert.Equal(PreviousRound, _game.Turn.currentRound);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_whose_previous_save_is_damaged_too_starts_afresh_says_so_and_keeps_what_it_read(bool isRunMissing)
    {
        // The previous run file is damaged in both cases, so there is nothing to fall back on.
        // What differs is whether the run file itself is absent or cut short.
        var previous = Overwrite(Run + ".previous", text => SaveDamages.All["truncated"](text));
        var current = "[1"u8.ToArray();
        if (isRunMissing)
            File.Delete(_game.SaveFile(Run));
        else
            Overwrite(Run, _ => current);
        _game.Restart();

        Assert.False(AreaStatic.CanContinue);
        Assert.Equal(
            $"进行中的冒险未能读取，损坏的文件原样保留为 {Run}.damaged-1。改为重新开始。\n"
            + $"The run in progress could not be read. The file is kept untouched as {Run}.damaged-1. {FreshStart}",
            GameFixture.Notice);

        // A new run is saved over what is left, twice, and the copy stays.
        _game.StartLevel();
        _game.RunRecord.round = 2;
        _game.RunRecord.Save();
        _game.Quit();
        // The copy holds the file that was read first: the run file if there was one, otherwise
        // its previous file.
        Assert.Equal(isRunMissing ? previous : current, File.ReadAllBytes(_game.SaveFile(Run + ".damaged-1")));
    }

    [Theory]
    [InlineData(Run, "The run in progress could not be read. The file is kept untouched as Area/CurrentData.json. The previous save is used instead: the run goes on from round 3.")]
    [InlineData(Settings, "The settings and records could not be read. The file is kept untouched as Save.json. The previous save is used instead.")]
    public void A_damaged_save_that_cannot_be_copied_is_left_in_place_and_the_previous_one_is_used(string file, string told)
    {
        // Something in the way of the copy, as in a folder that cannot be written.
        var damaged = Overwrite(file, _ => "{"u8.ToArray());
        Directory.CreateDirectory(_game.SaveFile(file + ".damaged-1"));
        _game.Restart();

        // The first line, the Chinese text about the damage, is skipped. The English one is
        // compared in full, followed by the two lines on the unwritable folder.
        Assert.Equal([told, "存档文件夹无法写入，游戏进度不会保存。", "The save folder cannot be written, so progress will not be kept."],
            GameFixture.Notice!.Split('\n')[1..]);
        Assert.Equal((true, 3), (AreaStatic.CanContinue, SaveDataConstant.ConstantData.difficulty));
        AreaStatic.ContinueLevel();
        _game.Step(2);
        _game.WaitForSlingshot();
        // A damaged run file falls back to round 3, while damaged settings leave the run file
        // alone, so round 4 goes on.
        Assert.Equal(file == Run ? PreviousRound : LastRound, _game.Turn.currentRound);
        // With no copy made, the damaged file is the only one of its kind, so neither this save
        // nor the one on quitting may write over it.
        _game.RunRecord.Save();
        _game.Quit();
        Assert.Equal(damaged, File.ReadAllBytes(_game.SaveFile(file)));
        Directory.Delete(_game.SaveFile(file + ".damaged-1"));
    }

    /// <summary>
    /// Returns the bytes it wrote, so that a test can later compare them with the copy. The file
    /// must exist, since its present text is what the change works on.
    /// </summary>
    private byte[] Overwrite(string file, Func<string, byte[]> change)
    {
        var bytes = change(File.ReadAllText(_game.SaveFile(file)));
        File.WriteAllBytes(_game.SaveFile(file), bytes);
        return bytes;
    }
}
