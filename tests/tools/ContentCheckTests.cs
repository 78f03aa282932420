/*
 * Runs ContentChecker on temporary content folders and compares the lines it writes. Most tests
 * put one or a few small files into an empty folder, where the check may also report things that
 * are missing, so they look for particular lines and not for the whole output. The test of reach
 * needs real prefabs and therefore adds its layout to a copy of the game's content. The folder is
 * deleted before the assertions, so it is gone even when one of them fails.
 */
using Tools.Check;

namespace Tools.Tests;

public sealed class ContentCheckTests
{
    /// <summary>
    /// Each row gives a file, its text and the start of the expected fault. The match is on a part
    /// of the line, so a row may stop early, as "sise: " does, and leave the rest of the message
    /// open.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/A.json", """{ "children": [{ "Camera": { "zoom": 2 } }] }""",
        "children[0].Camera.zoom: Camera has no field \"zoom\"")]
    [InlineData("Prefabs/A.json", """{ "AudioSource": { "clip": "Audio/Moo" } }""",
        "AudioSource.clip: there is no AudioClip \"Audio/Moo\"")]
    [InlineData("Configs/A.json", "{\n  nonsense", "line 2: this is not valid JSON")]
    [InlineData("Skrin/Game/A.json", """{ "sise": 3 }""", "sise: ")]
    [InlineData("Sprites/A.svg", "<svg viewBox=\"0 0 1 1\">\n<g></svg>", "line 2: this is not valid SVG")]
    [InlineData("Audio/A.ogg", "OggS", "top: this is not a complete")]
    [InlineData("Audio/A.mp3", "", "top: this is no kind of file")]
    [InlineData("Tabla/output/common_qiudousaynormal.json", """[{ "id": "1" }]""", "[0].id: expected a number")]
    public void AFaultIsReportedWithItsFileAndPlace(string file, string text, string fault)
    {
        var content = Directory.CreateTempSubdirectory("slingfeather-");
        content.CreateSubdirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(Path.Combine(content.FullName, file), text);
        var output = new StringWriter();

        var exitCode = ContentChecker.Run(new ContentFolder(content.FullName), output);
        content.Delete(recursive: true);

        Assert.Equal(1, exitCode);
        Assert.Contains($"{file}: {fault}", output.ToString());
    }

    /// <summary>
    /// The % in each text marks where the English goes. It is removed for the faulty case and
    /// replaced by the English for the good one, so the two differ in nothing else. In the rows
    /// "\\n" is a backslash and an n, which JSON reads as a line break.
    /// </summary>
    [Theory]
    [InlineData("Skrin/Game/A.json", """{ "children": { "hi": { "is": "Label", "text": "你好%" } } }""", "\\nHello", "children.hi.text")]
    [InlineData("Configs/A.json", """{ "$type": "AreaConfig", "title": "[color=#FF0000]{value} 级%[/color]" }""", "\\nLevel {value}", "title")]
    [InlineData("Tabla/output/A.json", """[{ "key": "秋豆", "content": "你好。%" }]""", " Hello.", "[0].content")]
    [InlineData("Tabla/output/A.json", """[{ "content": "获得 {title}%" }]""", "\\n+{title}", "[0].content")]
    public void AShownTextInChineseAloneIsReportedAndOneWithEnglishIsNot(string file, string text, string english, string place)
    {
        // The expected Chinese is cut from the row itself: split at the quotation marks, the
        // second part from the end is the last quoted string. The first row gives 你好% and, without
        // the mark, 你好.
        Assert.Equal([$"{file}: {place}: \"{text.Split('"')[^2].Replace("%", "")}\" has no English line"],
            FaultsOf(file, text.Replace("%", ""), place));
        Assert.Empty(FaultsOf(file, text.Replace("%", english), place));
    }

    [Fact]
    public void AnAuthorWithoutAnEnglishNameIsReported()
    {
        const string file = "Prefabs/A.json";
        var layout = """{ "LevelAssetsEntity": { "authorText": "%" } }""";
        // The names file knows one author. A layout with another author must be reported, and the
        // same layout with the known one must not.
        var names = ("Configs/Authors.json", """{ "$type": "AuthorNames", "names": { "秋豆": "Qiudou" } }""");

        Assert.Equal([$"{file}: LevelAssetsEntity.authorText: the author \"无名\" has no English name in Configs/Authors"],
            FaultsOf(file, layout.Replace("%", "无名"), "LevelAssetsEntity.authorText", names));
        Assert.Empty(FaultsOf(file, layout.Replace("%", "秋豆"), "LevelAssetsEntity.authorText", names));
    }

    /// <summary>The faults that the check finds at one place, in a content folder of these files alone.</summary>
    private static List<string> FaultsOf(string file, string text, string place, params (string File, string Text)[] others)
    {
        // The file under test is written with the others before the check runs, as it may depend
        // on them. Only lines that begin with its name and the given place are returned, which
        // keeps faults about the rest of the tiny folder out.
        var content = Directory.CreateTempSubdirectory("slingfeather-");
        foreach (var (name, json) in others.Prepend((file, text)))
        {
            content.CreateSubdirectory(Path.GetDirectoryName(name)!);
            File.WriteAllText(Path.Combine(content.FullName, name), json);
        }
        var output = new StringWriter();
        ContentChecker.Run(new ContentFolder(content.FullName), output);
        content.Delete(recursive: true);
        return [.. output.ToString().Split('\n').Where(line => line.StartsWith($"{file}: {place}:", StringComparison.Ordinal))];
    }

    [Fact]
    public void AClassThatOnlyContentUsesIsReportedWhenNoContentNamesIt()
    {
        var content = Directory.CreateTempSubdirectory("slingfeather-");
        content.CreateSubdirectory("Prefabs");
        // Two classes are named here and must not be reported. The second carries "#2", so the
        // check has to see the class name without that ending.
        File.WriteAllText(Path.Combine(content.FullName, "Prefabs/A.json"), """{ "Attack1Cure": {}, "MoveEntity#2": {} }""");
        var output = new StringWriter();

        ContentChecker.Run(new ContentFolder(content.FullName), output);
        content.Delete(recursive: true);

        var faults = output.ToString();
        // Nothing in the folder names these three, one for each kind of class; the report starts
        // with the folder in which content of that kind belongs.
        Assert.Contains("Prefabs/Pig: Pig.Entity.SpecialAttack.Attack2Grow: no content uses this special attack", faults);
        Assert.Contains("Configs/Buff: MyBuff.Entity.Buff8Freeze: no content uses this buff", faults);
        Assert.Contains("Prefabs/Building: Building.Entity.PortalEntity: no content uses this building skill", faults);
        Assert.DoesNotContain("Attack1Cure", faults);
        Assert.DoesNotContain("MoveEntity", faults);
    }

    [Fact]
    public void APigThatNoHeroCanReachIsReportedAndOneWithinReachIsNot()
    {
        var content = Directory.CreateTempSubdirectory("slingfeather-");
        // The layout refers to base prefabs for terrain and pigs, so it can only be checked among
        // the real content.
        CopyFolder(ContentFolder.Locate()!.Root, content.FullName);
        const string layout = "Prefabs/Area/Area1/99.json";
        // One pig in the open, one on a stump far above the sky, one past the edge of the world.
        File.WriteAllText(Path.Combine(content.FullName, layout), """
            {
              "base": "Prefabs/Base/Layout",
              "LevelAssetsEntity": { "towerRank": 1 },
              "children": [
                { "name": "Terrain", "children": [{ "base": "Prefabs/Building/Background/Terrain/1", "children": [{ "name": "Pieces", "children": [
                  { "base": "Prefabs/Building/Static/3", "position": [14, 40] }
                ] }] }] },
                { "name": "Pigs", "children": [
                  { "base": "Prefabs/Pig/NoSkill/1", "position": [18, 0.435] },
                  { "base": "Prefabs/Pig/NoSkill/1", "position": [14, 40.935] },
                  { "base": "Prefabs/Pig/NoSkill/1", "position": [62, 0.435] }
                ] }
              ]
            }
            """);
        var output = new StringWriter();

        var exitCode = ContentChecker.Run(new ContentFolder(content.FullName), output);
        content.Delete(recursive: true);

        // The copied content may bring lines of its own, so only those about the new layout are
        // kept; sorting makes the order of discovery irrelevant.
        var faults = output.ToString().Split('\n').Where(line => line.StartsWith(layout, StringComparison.Ordinal)).Order().ToList();
        Assert.Equal(1, exitCode);
        // Positions are printed with two decimals: 40.935 appears as 40.94 and 0.435 as 0.44. The
        // pig at 18 must be missing from the list, which shows that the check does not simply
        // report every pig.
        Assert.Equal(
            [$"{layout}: Piglet at [14, 40.94]: no hero can reach it", $"{layout}: Piglet at [62, 0.44]: no hero can reach it"],
            faults);
    }

    /// <summary>
    /// Copies files with their relative paths; folders without files are not recreated. File.Copy
    /// throws if the file exists, so the target should start empty.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            // Does nothing when the folder is already there, so it can run for each file.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
