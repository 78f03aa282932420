/*
 * Renders and masters each recipe in the list and writes it as an .ogg file, several at once,
 * giving 0 on success and 1 when a file could not be written.
 */
namespace Tools.Sounds;

/// <summary>Synthesises every sound of the game.</summary>
public static class SoundGenerator
{
    public static IReadOnlyList<Recipe> Recipes { get; } =
    [
        .. Soundtrack.All, .. Jingles.All, .. MaterialSounds.All, .. EffectSounds.All, .. InterfaceSounds.All,
        .. BirdCalls.All, .. BirdSkillSounds.All, .. PigCalls.All, .. CompanionVoice.All, .. UpgradeSounds.All,
        .. AttackSounds.All, .. SkillSounds.All,
    ];

    /// <summary>Writes all files below <paramref name="audioFolder"/> and returns the exit code.</summary>
    public static int Run(string audioFolder)
    {
        try
        {
            // Each recipe renders with a Take of its own, but two with the same path would write
            // one file at the same time. Parallel.ForEach wraps failures in an AggregateException,
            // hence the filter on the inner one.
            Parallel.ForEach(Recipes, recipe =>
                OggEncoder.Write(Path.Combine(audioFolder, recipe.Path + ".ogg"), recipe.Render()));
        }
        catch (AggregateException failure) when (failure.InnerException is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(failure.InnerException.Message);
            return 1;
        }
        Console.WriteLine($"Wrote {Recipes.Count} sounds to {audioFolder}.");
        return 0;
    }
}
