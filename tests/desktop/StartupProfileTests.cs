/*
 * Checks that StartupProfile survives a missing, spoiled or unwritable list without throwing. The
 * path is static state, so the constructor points it into the temporary folder and Dispose puts
 * the former one back.
 */
namespace Desktop.Tests;

/// <summary>The list of a start's pictures, kept in a folder of the test's own in place of the program's.</summary>
public sealed class StartupProfileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("slingfeather-");
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the path from before the
    /// constructor replaces it.
    /// </summary>
    private readonly string? _programs = StartupProfile.PicturesFile;

    public StartupProfileTests() => StartupProfile.PicturesFile = Path.Combine(_folder.FullName, "play.pictures");

    /// <summary>
    /// Read afresh at each use, so it follows the path that a test sets. It hides System.IO.File
    /// within this class, hence the full name where that is meant.
    /// </summary>
    private static string File => StartupProfile.PicturesFile!;

    public void Dispose()
    {
        StartupProfile.PicturesFile = _programs;
        _folder.Delete(recursive: true);
    }

    public static TheoryData<string, byte[]> SpoiledLists => new()
    {
        { "empty", [] },
        { "binary junk", [0, 0xFF, 0xFE, 10, 0x80, 0, 13, 10, 0xC3] },
        { "a line longer than any list", [.. System.Text.Encoding.UTF8.GetBytes(new string('a', 2 << 20))] },
    };

    [Theory]
    [MemberData(nameof(SpoiledLists))]
    public void A_spoiled_list_hands_on_no_line_longer_than_a_path_and_is_written_afresh(string kind, byte[] bytes)
    {
        System.IO.File.WriteAllBytes(File, bytes);

        // An empty result passes too; what fails is handing on a huge line, such as the one of
        // 2,097,152 letters.
        Assert.True(StartupProfile.StartPictures().All(line => line.Length < 100), kind);
        StartupProfile.KeepStartPictures(["Sprites/Title/Logo.svg", "Sprites/UI/Back.svg"]);
        Assert.Equal(["Sprites/Title/Logo.svg", "Sprites/UI/Back.svg"], StartupProfile.StartPictures());
    }

    [Fact]
    public void Without_a_list_or_a_folder_that_takes_one_the_start_goes_on_with_none()
    {
        Assert.Empty(StartupProfile.StartPictures());

        // A folder where the list would be, as a folder that cannot be written to is for its owner.
        Directory.CreateDirectory(File);
        StartupProfile.KeepStartPictures(["Sprites/Title/Logo.svg"]);
        Assert.Empty(StartupProfile.StartPictures());

        // The parent folder "gone" is never created, so here the list has no folder to be written
        // in.
        StartupProfile.PicturesFile = Path.Combine(_folder.FullName, "gone", "play.pictures");
        StartupProfile.KeepStartPictures(["Sprites/Title/Logo.svg"]);
        Assert.Empty(StartupProfile.StartPictures());
    }
}
