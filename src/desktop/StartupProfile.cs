using System.Runtime;

namespace Desktop;

/// <summary>
/// Has the runtime note which methods a start compiles, and compile them on another core from the next start on, while
/// the main thread still opens the window and reads the content. Code compiled ahead does not cover the generic code that
/// the content reader, the saves and the collections instantiate over the game's own types, which is most of what the
/// main thread used to compile before the title. Beside it, the pictures that a start paints, which the window parses
/// first at the next start.
/// </summary>
public static class StartupProfile
{
    private const string Extension = ".jitprofile";
    private const string PicturesExtension = ".pictures";

    /// <summary>The list of the pictures that the last start painted, as paths within the content; null when none is kept.</summary>
    private static string? s_picturesFile;

    /// <summary>Kept beside the program, since it describes that build's code; where the folder cannot be written to, nothing is kept.</summary>
    /// <param name="name">One for each kind of run, since each compiles other methods.</param>
    public static void Start(string name)
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(name + Extension);
        s_picturesFile = Path.Combine(AppContext.BaseDirectory, name + PicturesExtension);
    }

    /// <summary>The pictures that the last start of this kind painted; none when there was no such start.</summary>
    public static List<string> StartPictures()
    {
        try
        {
            return s_picturesFile is not null && File.Exists(s_picturesFile) ? [.. File.ReadAllLines(s_picturesFile)] : [];
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Notes the pictures that this start painted, for the next; where the file cannot be written, nothing is kept.</summary>
    public static void KeepStartPictures(List<string> pictures)
    {
        if (s_picturesFile is null || pictures.SequenceEqual(StartPictures()))
            return;
        try
        {
            File.WriteAllLines(s_picturesFile, pictures);
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            // The next start parses them in the background all the same, only later.
        }
    }
}
