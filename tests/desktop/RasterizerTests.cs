/*
 * Checks which pictures a Rasterizer hands back from EndStart, painting small SVG files from a
 * temporary folder that Dispose deletes after the test.
 */
namespace Desktop.Tests;

public sealed class RasterizerTests : IDisposable
{
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="red"/></svg>""";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("slingfeather-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void The_start_notes_each_picture_that_it_paints_once_in_the_order_of_its_first_painting_and_none_after_it_is_over()
    {
        string[] files = [.. "abc".Select(name => Path.Combine(_folder.FullName, $"{name}.svg"))];
        foreach (var file in files)
            File.WriteAllText(file, Square);
        using var rasterizer = new Rasterizer();
        // The third file is named to Warm but not painted before EndStart, so the list expected
        // below shows that warming alone notes nothing.
        rasterizer.Warm(files, [files[2]]);

        foreach (var file in new[] { files[1], files[0], files[1] })
            rasterizer.Paint(file, 4, 4).Dispose();
        Assert.Equal([files[1], files[0]], rasterizer.EndStart());

        // Painted after EndStart, this picture stays out of the list, yet its pixels must still
        // come out red.
        using var late = rasterizer.Paint(files[2], 4, 4);
        Assert.Equal([files[1], files[0]], rasterizer.EndStart());
        Assert.Equal(new SkiaSharp.SKColor(255, 0, 0), late.GetPixel(1, 1));
    }
}
