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
}
