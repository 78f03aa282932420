using System.Runtime;

namespace Desktop;

/// <summary>
/// Has the runtime note which methods a start compiles, and compile them on another core from the next start on, while
/// the main thread still opens the window and reads the content. Code compiled ahead does not cover the generic code that
/// the content reader, the saves and the collections instantiate over the game's own types, which is most of what the
/// main thread used to compile before the title.
/// </summary>
public static class StartupProfile
{
    private const string Extension = ".jitprofile";

    /// <summary>Kept beside the program, since it describes that build's code; where the folder cannot be written to, nothing is kept.</summary>
    /// <param name="name">One for each kind of run, since each compiles other methods.</param>
    public static void Start(string name)
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(name + Extension);
    }
}
