using Tools.Check;

namespace Tools.Tests;

public sealed class ContentCheckTests
{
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

    [Fact]
    public void AClassThatOnlyContentUsesIsReportedWhenNoContentNamesIt()
    {
        var content = Directory.CreateTempSubdirectory("slingfeather-");
        content.CreateSubdirectory("Prefabs");
        File.WriteAllText(Path.Combine(content.FullName, "Prefabs/A.json"), """{ "Attack1Cure": {}, "MoveEntity#2": {} }""");
        var output = new StringWriter();

        ContentChecker.Run(new ContentFolder(content.FullName), output);
        content.Delete(recursive: true);

        var faults = output.ToString();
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

        var faults = output.ToString().Split('\n').Where(line => line.StartsWith(layout, StringComparison.Ordinal)).Order().ToList();
        Assert.Equal(1, exitCode);
        Assert.Equal(
            [$"{layout}: Piglet at [14, 40.94]: no hero can reach it", $"{layout}: Piglet at [62, 0.44]: no hero can reach it"],
            faults);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
