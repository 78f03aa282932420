/*
 * Checks how the configuration tables are read from JSON: the order and lookup of records, the
 * messages for wrong ones, and the loading of the whole set through TablaUtils. The tests of
 * single records build a table straight from a JSON text, and most need no running game. Those of
 * the whole set use a fixture, whose warnings and errors show how a reload or a missing file is
 * reported.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests;

public sealed class TableTests
{
    [Fact]
    public void RecordsAreReadInFileOrderAndFoundByKey()
    {
        var teach =
            Teach("""[{ "id": 2.9, "title": "B", "content": "b", "extra": 1 }, { "content": "a", "title": "A", "id": -2.9 }]""");
        // 2.9 becomes 2 and -2.9 becomes -2, so fractions are cut towards zero and not rounded
        // down. The records also show that the order of keys doesn't matter and that unknown keys
        // are ignored.
        Assert.Equal([2, -2], teach.DataList.Select(page => page.Id));
        Assert.Equal("{ id:2,title:B,content:b,}", teach[2].ToString());
        // A missing key gives null here, while Get throws.
        Assert.Null(teach.GetOrDefault(3));
        Assert.Throws<KeyNotFoundException>(() => teach.Get(3));
    }

    /// <summary>
    /// The message leads to the fault by the record's index and the column. A missing column is
    /// reported like one of the wrong type, and a repeated id fails the whole table.
    /// </summary>
    [Theory]
    [InlineData("[5]", "[0]: expected an object")]
    [InlineData("""[{ "id": "5", "title": "", "content": "" }]""", "[0].id: expected a number")]
    [InlineData("""[{ "id": 5, "title": null, "content": "" }]""", "[0].title: expected a text")]
    [InlineData("""[{ "id": 5, "title": "" }]""", "[0].content: expected a text")]
    [InlineData("""[{ "id": 5, "title": "", "content": "" }, { "id": 5, "title": "", "content": "" }]""", "same key")]
    public void AWrongRecordFailsTheLoading(string json, string message) =>
        Assert.Contains(message, Assert.ThrowsAny<Exception>(() => Teach(json)).Message);

    /// <summary>
    /// Where several keys are missing, the message must name the one that the table reads first.
    /// Without skin_name, limit_time and next_id, for example, it is skin_name.
    /// </summary>
    [Theory]
    [InlineData("id limit_time", "[0].id: expected a number")]
    [InlineData("skin_name limit_time next_id", "[0].skin_name: expected a text")]
    [InlineData("limit_time next_id", "[0].limit_time: expected a number")]
    [InlineData("default_option next_behavior_type", "[0].default_option: expected true or false")]
    [InlineData("next_id grade_type", "[0].next_id: expected a number")]
    public void AQuestionIsReadInTheOrderOfItsTableSoThatAFaultNamesItsFirstMissingKey(string missing, string message)
    {
        // A real row is the base, so that the columns taken out are its only fault.
        var row = JsonNode.Parse(File.ReadAllText(Path.Combine(GameFixture.Content.Root, TablaUtils.Folder, "common_qiudousayselect.json")))![0]!;
        // Each value is cloned because a JSON node can have only one parent and these still belong
        // to the row.
        var question = new JsonObject(row.AsObject().Where(column => !missing.Split(' ').Contains(column.Key))
            .Select(column => KeyValuePair.Create(column.Key, column.Value?.DeepClone())));

        var fault = Assert.Throws<cfg.SerializationException>(() => new cfg.common.QiudouSaySelect(JsonElement.Parse($"[{question.ToJsonString()}]")));
        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void TheTablesLoadOnceAndAgainWithAWarningWhenCleared()
    {
        using var game = new GameFixture();
        var tables = TablaUtils.Tables;
        Assert.Same(tables, TablaUtils.Tables);
        Assert.Equal(-1875566864, tables.Area.DataList[0].GetTypeId());
        // Line breaks are taken out first, since the dot in the pattern doesn't match them.
        Assert.Matches("^{ id:.*,skinName:.*,limitTime:.*,defaultOption:.*,nextId:",
            tables.QiudouSaySelect.DataList[0].ToString().ReplaceLineEndings(""));

        // Clearing the tables makes the next access load them again. The single warning below
        // belongs to that reload, so the first loading must have given none.
        TablaUtils.Tables = null;
        Assert.NotSame(tables, TablaUtils.Tables);
        Assert.Equal(["Tabla配置未加载！现在加载……"], game.Warnings);
    }

    [Fact]
    public void OnAndroidAFileMissingFromThePackageLeavesItsTableEmpty()
    {
        const string Assets = "jar:file:///app/game.apk!/assets/";
        // Stands in for the app package: an address has its prefix cut off and is read from the
        // content folder, and null for bird_room.json means that the file is missing.
        var package = new AppPackage("/app/game.apk", address => address.EndsWith("bird_room.json")
            ? null
            : File.ReadAllText(GameFixture.Content.FullPath(address.Replace(Assets, ""))));
        using var game = new GameFixture(start: false);
        game.Restart(adjust: options => options with { Platform = Platform.Android, Package = package });

        // The missing file must cost only its own table and one error, while the others load as
        // usual.
        Assert.Empty(TablaUtils.Tables.Room.DataList);
        Assert.NotEmpty(TablaUtils.Tables.Teach.DataList);
        Assert.Equal(["Tabla加载到的配置文件为空！"], game.TakeErrors());
        // The settings of a first start depend on the platform: on Android lowMode1 is the one
        // that is on.
        Assert.True(SaveDataConstant.GameMenuData is { lowMode0: false, lowMode1: true });
    }

    private static cfg.bird.Teach Teach(string json) => new(JsonElement.Parse(json));
}
