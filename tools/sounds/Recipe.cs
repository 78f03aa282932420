namespace Tools.Sounds;

/// <summary>How to make one file. The path is below the audio folder and has no extension.</summary>
public sealed record Recipe(string Path, Func<Take, Sound[]> Channels, double Loudness, bool Loops = false)
{
    private static readonly double[] VariantSpeeds = [1, 0.891, 1.122];

    public static Recipe One(string path, Func<Take, Sound> make, double loudness = Mastering.Normal) =>
        new(path, take => [make(take)], loudness);

    /// <summary>Up to three takes, numbered from 1 and a whole tone apart, for a sound that is heard often.</summary>
    public static IEnumerable<Recipe> Many(string path, int count, Func<Take, Sound> make, double loudness = Mastering.Normal) =>
        VariantSpeeds[..count].Select((speed, i) => One($"{path}{i + 1}", take => make(take).Sped(speed), loudness));

    public static Recipe Loop(string path, Func<Take, Sound[]> make, double loudness) => new(path, make, loudness, Loops: true);

    public Sound[] Render() => Mastering.Finish(Channels(new Take(Path)), Loudness, Loops);
}
