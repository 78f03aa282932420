/*
 * Checks that saved values survive a restart and that damaged, emptied or unwritable save files
 * lose as little as possible. A test usually saves, tampers with the files on disk, calls Restart
 * so that the store must read them afresh, then loads and looks at the troubles reported. Three
 * names matter: the save file, its ".previous" with the contents before the last write, and
 * ".damaged-1" with a copy set aside. SaveCoins, LoadCoins and WarningsOf keep the tests short,
 * and Purse is the value being stored.
 */
namespace Engine.Tests;

public sealed class SaveStoreTests : EngineTest
{
    private const string Key = "purse";

    private static string SaveFile => Path.Combine(SaveStore.Folder, SaveStore.DefaultFile);

    /// <summary>
    /// The purse goes to a file of its own, so the default file must not know its key. The owner is
    /// a scene object, which isn't stored and comes back as null.
    /// </summary>
    [Fact]
    public void ARecordsDataFieldsComeBackInAnotherProcess()
    {
        SaveStore.Save(Key,
            new Purse { coins = 3, notes = ["秋"], place = new Vector2(1, 2), owner = new SceneObject("Bird") }, "Deep/Purse");
        SaveStore.Save("gone", true);
        SaveStore.Delete("gone");
        Restart();

        Assert.True(SaveStore.TryLoad<Purse>(Key, out var purse, "Deep/Purse"));
        Assert.Equal((3, "秋", new Vector2(1, 2), null), (purse.coins, purse.notes[0], purse.place, purse.owner));
        Assert.False(SaveStore.Has(Key) || SaveStore.Has("gone"));
    }

    /// <summary>
    /// After the first two saves the file holds 2 and the previous one 1. Writing 2 again would
    /// push 2 into the previous file, so finding 1 there proves that nothing was written.
    /// </summary>
    [Fact]
    public void UnchangedDataIsNotWrittenAgain()
    {
        SaveCoins(1, 2);
        Restart();
        SaveCoins(2);
        Assert.Contains("\"coins\": 1", File.ReadAllText(SaveFile + ".previous"));
    }

    /// <summary>
    /// A null key means that the file as a whole can't be used: empty, cut short, not an object, or
    /// holding half a surrogate pair. With a key, the JSON is readable but that one value isn't
    /// acceptable, such as coins below zero, a null list or entry, or a number too large for a
    /// float.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData(" \r\n\t", null)]
    [InlineData("""{ "purse": { "coi""", null)]
    [InlineData("[1]", null)]
    [InlineData("null", null)]
    [InlineData("""{ "purse": { "notes": ["\ud800"] } }""", null)]
    [InlineData("""{ "purse": null }""", Key)]
    [InlineData("""{ "purse": { "coins": "many" } }""", Key)]
    [InlineData("""{ "purse": { "coins": -1 } }""", Key)]
    [InlineData("""{ "purse": { "notes": null } }""", Key)]
    [InlineData("""{ "purse": { "notes": [null] } }""", Key)]
    [InlineData("""{ "purse": { "place": { "X": 1e99 } } }""", Key)]
    public void ADamagedSaveIsSetAsideAndThePreviousOneUsed(string damaged, string? key)
    {
        // Two saves are needed: the first amount, 1, ends up in the previous file, and the second
        // is what the damaged text replaces.
        SaveCoins(1, 2);
        File.WriteAllText(SaveFile, damaged);
        Restart();

        Assert.Contains(WarningsOf(() => Assert.Equal(1, LoadCoins())), warning => warning.Contains("is damaged"));
        var told = new SaveTrouble(SaveTroubleKind.Damaged, SaveStore.DefaultFile, key, SaveStore.DefaultFile + ".damaged-1", IsPreviousUsed: true);
        Assert.Equal([told], SaveStore.TakeTroubles());
        // Taking the troubles also clears them, so a second call finds none.
        Assert.Empty(SaveStore.TakeTroubles());
        SaveCoins(5);
        Restart();
        Assert.Equal(5, LoadCoins());
        Assert.Equal(damaged, File.ReadAllText(SaveFile + ".damaged-1"));
        // The save of 5 must not move the damaged text into the previous file, or the last good
        // copy would be lost.
        Assert.Contains("\"coins\": 1", File.ReadAllText(SaveFile + ".previous"));
    }

    /// <summary>
    /// There is no previous file here, so the damaged purse loads as nothing, but its neighbour
    /// "seen" is still read from the same file.
    /// </summary>
    [Fact]
    public void OneDamagedValueCostsNoOther()
    {
        Directory.CreateDirectory(SaveStore.Folder);
        File.WriteAllText(SaveFile, """{ "purse": "stolen", "seen": true }""");
        Assert.Null(LoadCoins());
        Assert.True(SaveStore.TryLoad<bool>("seen", out var seen) && seen);
        Assert.False(Assert.Single(SaveStore.TakeTroubles()).IsPreviousUsed);
    }

    /// <summary>
    /// With both copies unusable the load fails, and the two files together give just one trouble.
    /// </summary>
    [Theory]
    [InlineData("""{ "purse": { "coins": -1 } }""", Key)]
    [InlineData("""{ "purse": { "coi""", null)]
    public void ADamagedSaveWhosePreviousIsDamagedTooGivesWayToTheDefaults(string damaged, string? key)
    {
        Directory.CreateDirectory(SaveStore.Folder);
        File.WriteAllText(SaveFile, damaged);
        File.WriteAllText(SaveFile + ".previous", damaged);

        Assert.Contains(WarningsOf(() => Assert.Null(LoadCoins())), warning => warning.Contains("The defaults are used"));
        var told = Assert.Single(SaveStore.TakeTroubles());
        Assert.Equal((key, false), (told.Key, told.IsPreviousUsed));
    }

    /// <summary>
    /// Expect names a key that a whole save should have. An empty file counts as damaged only if
    /// the previous one has that key. Without the stamp there, "{}" is believed and nothing loads.
    /// With 9 coins in the file, its own value wins even though the stamp is missing.
    /// </summary>
    [Theory]
    [InlineData("{}", true, 1)]
    [InlineData("{}", false, null)]
    [InlineData("""{ "purse": { "coins": 9 } }""", true, 9)]
    public void AnEmptyFileWhosePreviousHoldsTheExpectedKeyGivesWayToIt(string found, bool isStampInPrevious, int? coins)
    {
        if (isStampInPrevious)
            SaveStore.Save("stamp", 1);
        // The stamp was saved before both amounts, so the previous file holds it together with 1
        // coin.
        SaveCoins(1, 2);
        File.WriteAllText(SaveFile, found);
        Restart();

        SaveStore.Expect("stamp");
        Assert.Equal(coins, LoadCoins());
        if (coins != 1)
        {
            // Nothing says that it is not what was written: a file emptied by deletes, or one with values of its own.
            Assert.Empty(SaveStore.TakeTroubles());
            return;
        }
        Assert.Equal([new SaveTrouble(SaveTroubleKind.Damaged, SaveStore.DefaultFile, null, SaveStore.DefaultFile + ".damaged-1", IsPreviousUsed: true)],
            SaveStore.TakeTroubles());
        SaveCoins(5);
        Assert.Contains("\"coins\": 1", File.ReadAllText(SaveFile + ".previous"));
        Assert.Equal(found, File.ReadAllText(SaveFile + ".damaged-1"));
        Restart();
        SaveStore.Expect("stamp");
        Assert.Equal((5, 0), (LoadCoins(), SaveStore.TakeTroubles().Count));
    }

    /// <summary>
    /// The previous file mentions the stamp but is cut short, so it can't be loaded. Each later
    /// save could push it out, so the test saves several times across a restart and then looks for
    /// its exact text under any name in the folder.
    /// </summary>
    [Fact]
    public void AnEmptyFileWhosePreviousIsDamagedKeepsThatPreviousForThePlayer()
    {
        const string Damaged = """{ "stamp": 1, "purse": { "coi""";
        Directory.CreateDirectory(SaveStore.Folder);
        File.WriteAllText(SaveFile, "{}");
        File.WriteAllText(SaveFile + ".previous", Damaged);

        SaveStore.Expect("stamp");
        Assert.Null(LoadCoins());
        Assert.False(Assert.Single(SaveStore.TakeTroubles()).IsPreviousUsed);
        SaveCoins(5, 6);
        Restart();
        SaveCoins(7, 8);
        Assert.Contains(Directory.EnumerateFiles(SaveStore.Folder), kept => File.ReadAllText(kept) == Damaged);
    }

    [Fact]
    public void AnEmptyFileThatCannotBeCopiedAsideIsLeftAsItIs()
    {
        SaveStore.Save("stamp", 1);
        SaveCoins(1, 2);
        File.WriteAllText(SaveFile, "{}");
        // A folder where the copy would go cannot be written as a file.
        Directory.CreateDirectory(SaveFile + ".damaged-1");
        Restart();

        SaveStore.Expect("stamp");
        Assert.Equal(1, LoadCoins());
        // KeptAs names the save file itself, since no copy could be made, and the failed copy is
        // reported as a second trouble.
        Assert.Equal([new SaveTrouble(SaveTroubleKind.Damaged, SaveStore.DefaultFile, null, SaveStore.DefaultFile, IsPreviousUsed: true),
            new SaveTrouble(SaveTroubleKind.Unwritable, SaveStore.DefaultFile)], SaveStore.TakeTroubles());
        SaveCoins(5);
        // As long as the odd file has no copy, a new save must not overwrite it, so the 5 doesn't
        // reach the disk.
        Assert.Equal("{}", File.ReadAllText(SaveFile));
        Assert.Contains("\"coins\": 1", File.ReadAllText(SaveFile + ".previous"));

        // Once the obstacle is gone, the next start tries the copy again and this time succeeds.
        Directory.Delete(SaveFile + ".damaged-1");
        Restart();
        SaveStore.Expect("stamp");
        Assert.Equal(1, LoadCoins());
        Assert.Equal(SaveStore.DefaultFile + ".damaged-1", Assert.Single(SaveStore.TakeTroubles()).KeptAs);
    }

    /// <summary>
    /// A plain file stands where the folder should be. Two failed saves give one warning and one
    /// trouble, and the latest value can still be loaded from memory.
    /// </summary>
    [Fact]
    public void AFolderThatCannotBeWrittenIsReportedOnceAndTriedAgain()
    {
        File.WriteAllText(SaveStore.Folder, "in the way");
        Assert.Contains("could not be written", Assert.Single(WarningsOf(() => SaveCoins(1, 2))));
        Assert.Equal(2, LoadCoins());
        Assert.Equal([new SaveTrouble(SaveTroubleKind.Unwritable, SaveStore.DefaultFile)], SaveStore.TakeTroubles());

        File.Delete(SaveStore.Folder);
        // The same amount as before, yet it must be written now: a value counts as unchanged only
        // once it has reached the disk.
        SaveCoins(2);
        Restart();
        Assert.Equal(2, LoadCoins());
        Assert.Empty(SaveStore.TakeTroubles());
    }

    /// <summary>
    /// The second path enters a folder and then climbs two levels, ending beside the save folder,
    /// so looking at how a path begins isn't enough. The third is absolute.
    /// </summary>
    [Theory]
    [InlineData("../Outside.json")]
    [InlineData("Area/../../saves-too/Outside.json")]
    [InlineData("/tmp/Outside.json")]
    public void NoPathLeavesTheSaveFolder(string file) => Assert.Throws<ArgumentException>(() => SaveStore.Save(Key, 1, file));

    /// <summary>
    /// Saves the amounts one after another, so SaveCoins(1, 2) leaves 2 in the save file and 1 in
    /// the previous one.
    /// </summary>
    private static void SaveCoins(params int[] amounts) =>
        Array.ForEach(amounts, coins => SaveStore.Save(Key, new Purse { coins = coins }));

    /// <summary>
    /// Null means that nothing could be loaded, which keeps it distinct from a purse with 0 coins.
    /// </summary>
    private static int? LoadCoins() => SaveStore.TryLoad<Purse>(Key, out var purse) ? purse.coins : null;

    /// <summary>
    /// Gathers whatever is logged while the action runs, at any level, so a test that expects a
    /// single entry also rules out other messages.
    /// </summary>
    private static List<string> WarningsOf(Action action)
    {
        List<string> warnings = [];
        Log.Written += Record;
        action();
        Log.Written -= Record;
        return warnings;

        void Record(LogLevel level, string message) => warnings.Add(message);
    }

    public sealed class Purse : IChecked
    {
        public int coins;
        public List<string> notes = [];
        public Vector2 place;
        public SceneObject? owner;

        /// <summary>
        /// One fault is enough for the store to treat the value as damaged. Zero coins are allowed.
        /// </summary>
        public IEnumerable<string> FindFaults() => coins < 0 ? ["it is in debt"] : [];
    }
}
