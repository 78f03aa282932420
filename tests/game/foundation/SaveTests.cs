/*
 * Checks what the game writes to its save files and what it takes back from them: defaults on a
 * first start, saving on leaving, saves of older and newer versions, absurd runs, and the maps
 * with their templates. A typical test changes the data in memory or writes the file directly,
 * then restarts the fixture so that the data is loaded from disk. Objects fetched before a restart
 * are therefore fetched again before they are checked. The map tests do without a restart and use
 * a second MapData instead.
 */
using System.Text.Json.Nodes;

namespace Game.Tests;

public sealed class SaveTests : IDisposable
{
    private const string RunFile = "Area/CurrentData.json";

    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFirstStartListsEveryAreaAndEveryCommonBird()
    {
        Assert.Equal(AreaData.LoadPlayableAreas().Select(area => area.id), SaveDataConstant.AreaData.itemDic.Keys);
        Assert.DoesNotContain(0, SaveDataConstant.AreaData.itemDic.Keys);
        Assert.Equal([0, 0, 0, 0], SaveDataConstant.AreaData.itemDic[1].difficultyRoundList);
        // Two booleans that must differ: a bird is either rare or has a level in the shop, never
        // both and never neither.
        Assert.All(LevelCommonStatic.birdPrefabDic, bird =>
            Assert.NotEqual(bird.Value.Require<BirdEntity>().isRareBird,
                SaveDataConstant.ValueShopData.birdLevelDic.ContainsKey(bird.Key)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingSavesAllButTheRun(bool isQuit)
    {
        var hero = LevelCommonStatic.birdPrefabDic.Values.First().Require<BirdEntity>();
        var run = SaveDataConstant.AreaCurrentData;
        (run.id, run.round, run.bird) = (1, 3, new AreaCurrentData.BirdEntity(hero));
        run.strengthenList.Add(StrengthenItemData.Create(LevelCommonStatic.GetStrengthenConfigList()[0]));
        run.Save();
        // Changed after the explicit save and not saved again. Round 3 must come back, which shows
        // that leaving doesn't write the run.
        run.round = 4;
        // The score must survive, as leaving does save it, but the title must not: after loading
        // it has to match the area's configuration.
        var best = SaveDataConstant.AreaData.itemDic[1];
        (best.maxScore, best.title) = (900, "an old title");

        // Being paused by the platform has to save as much as quitting does, since an app in the
        // background may be ended without further notice.
        if (isQuit)
            _game.Quit();
        else
            Runtime.NotifyPaused(true);
        _game.Restart();

        (run, best) = (SaveDataConstant.AreaCurrentData, SaveDataConstant.AreaData.itemDic[1]);
        Assert.Equal((3, 1, hero.attr.speed), (run.round, run.strengthenList.Count, run.bird.attr!.speed));
        Assert.Equal((900, AreaData.LoadPlayableAreas()[0].title), (best.maxScore, best.title));
        Assert.Empty(_game.Warnings);
    }

    /// <summary>
    /// A save from 1.4 loses both tower entries. One from 1.5 keeps its TowerData in each row, but
    /// its tower run is dropped when the app is 1.6 and kept when it is 1.5 or 2.5.
    /// </summary>
    [Theory]
    [InlineData(1.4f, "1.5", false, false)]
    [InlineData(1.5f, "1.5", true, true)]
    [InlineData(1.5f, "2.5", true, true)]
    [InlineData(1.5f, "1.6", true, false)]
    public void OlderSavesAreTakenOverWithoutTheirTower(float stored, string app, bool keepsTower, bool keepsTowerRun)
    {
        SaveStore.Save("version", stored);
        SaveStore.Save("TowerData", 1);
        SaveStore.Save("TowerCurrentData", 1, "Tower/CurrentData.json");
        _game.Restart(adjust: options => options with { Version = app });

        Assert.Equal((keepsTower, keepsTowerRun),
            (SaveStore.Has("TowerData"), SaveStore.Has("TowerCurrentData", "Tower/CurrentData.json")));
        // The file must already carry the app's version after the start alone, before anything
        // else has saved.
        Assert.Equal(app, JsonNode.Parse(File.ReadAllText(_game.SaveFile()))!["version"]!.ToString());
    }

    [Fact]
    public void NewerSavesAreReadAndNeverWritten()
    {
        // TeachData is a text here where the game expects a record, and that must not keep the
        // other entries from being read.
        const string Newer =
            """{ "version": 1.6, "Statement": true, "ValueShopData": { "value": 7 }, "TeachData": "reworked" }""";
        File.WriteAllText(_game.SaveFile(), Newer);
        _game.Restart();
        // The increment is part of the test: it compares the 7 that was read and leaves 8 in
        // memory, so that quitting has a change it must not write.
        Assert.Equal(7, SaveDataConstant.ValueShopData.value++);
        _game.Quit();

        Assert.Equal(Newer, File.ReadAllText(_game.SaveFile()));
        Assert.Contains(_game.Warnings, warning => warning.Contains("newer version"));
    }

    [Theory]
    [InlineData(""" "round": -1 """, "round cannot be -1")]
    [InlineData(""" "difficulty": 9 """, "difficulty cannot be 9")]
    [InlineData(""" "strengthenList": [{ "type": 1, "id": 1, "level": 99 }] """, "cannot be 99")]
    [InlineData(""" "levelDic": {} """, "rank 1")]
    public void AnAbsurdRunIsSetAsideWithTheReason(string fields, string reason)
    {
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        // Each row adds one impossible field to a run in area 1.
        File.WriteAllText(_game.SaveFile(RunFile), $$"""{ "AreaCurrentData": { "id": 1, {{fields}} } }""");
        _game.Restart();
        // An id of 0 stands for no run, as there is no area 0.
        Assert.Equal(0, SaveDataConstant.AreaCurrentData.id);
        Assert.Contains(reason, _game.Warnings[0]);
        Assert.Contains(fields, File.ReadAllText(_game.SaveFile(RunFile + ".damaged-1")));
    }

    [Fact]
    public void ASaveCannotChooseWhereItIsWritten()
    {
        File.WriteAllText(_game.SaveFile(), """{ "ConstantData": { "difficulty": 3, "savePath": "../Stolen.json" } }""");
        _game.Restart();
        // The difficulty proves that the record was read, so the path was left out by the loader
        // and not lost in a failed read.
        Assert.Equal((3, ""), (SaveDataConstant.ConstantData.difficulty, SaveDataConstant.ConstantData.savePath));
    }

    [Fact]
    public void MapsAreCountedWhenSavedAndReadAPageAtATime()
    {
        var maps = new MapData();
        var map = new MapEntity { birdList = [new() { number = 3 }, new() { number = 2 }] };
        map.pigList.Add(new() { position = Vector2.One });
        Assert.Null(maps.GetMapItemData(22));
        maps.SaveMapItemData(new MapData.MapItemData { id = 22, map = map });
        // Still null after the save, because the lookup answers from the page that was read before
        // it. Asking for 21 makes the next lookup of 22 read from disk again.
        Assert.Null(maps.GetMapItemData(22));

        maps.GetMapItemData(21);
        var item = maps.GetMapItemData(22)!;
        // Saving fills in the counts: 3 + 2 = 5 birds from the two entries, and one pig. The
        // version is stamped too, as the test sets none.
        Assert.Equal((5, 1, 1.5f, Vector2.One), (item.birdNumber, item.pigNumber, item.version, item.map!.pigList[0].position));

        maps.RemoveMapItemDataById(22);
        // A new MapData holds no page yet, so its null shows that the removal reached the disk.
        Assert.Null(new MapData().GetMapItemData(22));
    }

    [Fact]
    public void MapTemplatesComeBackAndQuickSlotsStartEmpty()
    {
        var maps = new MapData();
        maps.Load();
        Assert.Empty(maps.templateList);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], maps.quickItemDic.Keys);
        maps.templateList.Add(new() { title = "Bridge", map = new MapEntity() });
        maps.quickItemDic[3].Add(new() { type = 2, id = 5 });
        maps.Save();

        var again = new MapData();
        again.Load();
        Assert.Equal(("Bridge", 1), (Assert.Single(again.templateList).title, again.templateList[0].map!.backgroundEntity.id));
        // Slot 3 was filled before saving, yet all seven slots must be empty after loading, unlike
        // the templates.
        Assert.All(again.quickItemDic.Values, Assert.Empty);
        // The quick slots are nevertheless written, under a file name of their own.
        Assert.True(SaveStore.Has("MapQuickItemData", "MapData/QuickItemData"));
    }
}
