using static Tools.Sounds.Oscillators;

namespace Tools.Sounds;

/// <summary>One performance of a recipe: everything that depends on chance, and is the same for the same name.</summary>
public sealed class Take(string name)
{
    // string.GetHashCode differs from one process to the next.
    private readonly Random _random = new(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)) & int.MaxValue);

    public double Between(double low, double high) => double.Lerp(low, high, _random.NextDouble());

    public T OneOf<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    public Sound Noise(double seconds) => Sound.From(seconds, _ => Between(-1, 1));

    public Sound Air(Glide centre, double seconds, double resonance = 2) => Noise(seconds).BandPass(centre, resonance).Full();

    public Sound Rumble(Glide cutoff, double seconds) => Noise(seconds).LowPass(cutoff).Full();

    public Sound Whoosh(Glide centre, double seconds, double crest = 0.4) =>
        Air(centre, seconds, 3).LowPass(centre * 3).Swell(crest);

    public Sound Snap(double centre, double seconds = 0.03) => Air(centre, seconds, 1).Struck();

    /// <summary>Grains that thin out and weaken over time, like falling debris.</summary>
    public Sound Scatter(int count, double seconds, Func<Sound> grain) => Sound.Mix(Enumerable.Range(0, count).Select(i =>
    {
        var progress = Math.Pow((i + Between(0, 1)) / count, 1.5);
        return (progress * seconds, grain() * (Between(0.5, 1) * (1 - 0.85 * progress)));
    }));

    public Sound Crackle(double centre, double seconds) =>
        Scatter((int)(seconds * 70), seconds, () => Snap(centre * Between(0.5, 1.6), Between(0.006, 0.025))).Full();

    public Sound Bubbles(int count, double pitch, double seconds) => Scatter(count, seconds, () =>
        Sine(Glide.Through([1, 1.3, 2.4]) * (pitch * Between(0.6, 1.6)), Between(0.06, 0.13)).Struck());

    /// <summary>An explosion, which is deeper the longer it lasts.</summary>
    public Sound Blast(double seconds)
    {
        var depth = Math.Pow(seconds, -0.3);
        var fireball = Rumble(Glide.Through([3800, 1000, 550, 300]) * depth, seconds * 1.3).Struck();
        var punch = Sine(Glide.Through([130, 55, 40]) * depth, 0.25 + seconds / 4).Struck();
        return (fireball + punch * 0.35).Drive(2.5 + seconds) + Crackle(1500, seconds * 0.7).At(0.05) * 0.15;
    }
}
