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

    /// <summary>
    /// Larger than any list that a start writes, some hundred bytes for each of a thousand pictures: a file larger than
    /// this is not one, and is not read whole on the main thread before the window opens.
    /// </summary>
    private const long LargestPicturesFile = 1 << 20;

    /// <summary>The list of the pictures that the last start painted, as paths within the content; null when none is kept.</summary>
    internal static string? PicturesFile { get; set; }

    /// <summary>Kept beside the program, since it describes that build's code; where the folder cannot be written to, nothing is kept.</summary>
    /// <param name="name">One for each kind of run, since each compiles other methods.</param>
    public static void Start(string name)
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(name + Extension);
        PicturesFile = Path.Combine(AppContext.BaseDirectory, name + PicturesExtension);
    }

    /// <summary>The pictures that the last start of this kind painted; none when there was no such start.</summary>
    public static List<string> StartPictures()
    {
        try
        {
            return PicturesFile is { } file && new FileInfo(file) is { Exists: true, Length: <= LargestPicturesFile }
                ? [.. File.ReadAllLines(file)]
                : [];
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Notes the pictures that this start painted, for the next; where the file cannot be written, nothing is kept.</summary>
    public static void KeepStartPictures(List<string> pictures)
    {
        if (PicturesFile is not { } file || pictures.SequenceEqual(StartPictures()))
            return;
        try
        {
            File.WriteAllLines(file, pictures);
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            // The next start parses them in the background all the same, only later.
        }
    }
}
