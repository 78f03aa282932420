/*
 * Checks how the registry orders, filters and rejects templates, using small JSON files instead of
 * the game's content. Register writes the files into a temporary folder, starts the engine on it
 * and builds the registry, whose static dictionaries the tests then read. Dispose stops the engine
 * before it deletes the folder.
 */
namespace Game.Tests;

public sealed class TemplateRegistryTests : IDisposable
{
    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("slingfeather-");

    public void Dispose()
    {
        Runtime.Stop();
        _content.Delete(recursive: true);
    }

    [Fact]
    public void LayoutsAreInNumberOrderUpToTheFirstEmptyFolder()
    {
        // Area 3 has no layouts, so the list stops at 2 and area 4 is left out. Layout names sort
        // as numbers: as text, 10 would come before 2.
        Register([.. new[] { "1/2", "1/10", "1/9", "2/1", "4/1" }.Select(path => ("Prefabs/Area/Area" + path, "{}"))]);
        Assert.Equal([1, 2], LevelCommonStatic.areaPrefabDic.Keys);
        Assert.Equal(["2", "9", "10"], LevelCommonStatic.areaPrefabDic[1].Select(layout => layout.Name));
    }

    [Fact]
    public void BodiesAreInSortOrderThenById()
    {
        // C comes first with sort 0; A and B share sort 1, so the lower id 3 goes before 7. Id 0
        // keeps a template out of the list.
        Register(Pig("A", id: 7, sort: 1), Pig("B", id: 3, sort: 1), Pig("C", id: 9, sort: 0), Pig("Unlisted", id: 0, sort: 0));
        // Register has already built the registry once, so this also shows that a repeat neither
        // fails nor adds entries.
        LevelCommonStatic.InitData();
        Assert.Equal([9, 3, 7], LevelCommonStatic.pigPrefabDic[PigType.Boss].Keys);
    }

    [Fact]
    public void TwoTemplatesCannotShareAnId() =>
        Assert.Throws<InvalidDataException>(() => Register(Pig("A", 7, 0), Pig("B", 7, 1)));

    /// <summary>
    /// A filter of -1 lets everything through, while bird 0 is a value of its own that matches only
    /// C and D.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "CABD")]
    [InlineData(0, -1, "ABD")]
    [InlineData(-1, 0, "CD")]
    [InlineData(0, 3, "AB")]
    public void UpgradeDefinitionsAreListedByKindAndBird(int type, int birdId, string names)
    {
        Register(Upgrade("A", "Skill", 3), Upgrade("B", "Skill", 3), Upgrade("C", "Attr", 0), Upgrade("D", "Skill", 0));
        Assert.Equal(names, string.Concat(LevelCommonStatic.GetStrengthenConfigList(type, birdId).Select(config => config.Name)));
    }

    /// <summary>
    /// With two dollar signs only double braces insert a value; single ones are plain JSON.
    /// </summary>
    private static (string, string) Pig(string name, int id, int sort) =>
        ("Prefabs/Pig/Boss/" + name, $$"""{ "PigEntity": { "id": {{id}}, "sort": {{sort}} } }""");

    private static (string, string) Upgrade(string name, string type, int birdId) =>
        ("Configs/Strengthen/" + name, $$"""{ "$type": "StrengthenConfig", "type": "{{type}}", "definedBirdId": {{birdId}} }""");

    /// <summary>
    /// Paths come without the extension, which is added on writing.
    /// </summary>
    private void Register(params (string Path, string Json)[] files)
    {
        foreach (var (path, json) in files)
        {
            _content.CreateSubdirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(Path.Combine(_content.FullName, path + ".json"), json);
        }
        Launcher.StartEngine(new LaunchOptions(new ContentFolder(_content.FullName), _content.FullName));
        LevelCommonStatic.InitData();
    }
}
