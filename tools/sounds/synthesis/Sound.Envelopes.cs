namespace Tools.Sounds;

public sealed partial class Sound
{
    private const double StrikeSeconds = 0.0015;

    public Sound Fade(double attack, double release) =>
        Map((sample, time) => sample * Ease(time / attack) * Ease((Seconds - time) / release));

    /// <summary>Starts at once and dies away over its length.</summary>
    public Sound Struck() => Map((sample, time) => sample * Math.Exp(-5 * time / Seconds)).Fade(StrikeSeconds, Seconds / 4);

    /// <summary>Rises until the fraction <paramref name="crest"/> of its length, then falls.</summary>
    public Sound Swell(double crest = 0.5) => Fade(Seconds * crest, Seconds * (1 - crest));

    public Sound Tremolo(Glide rate, double depth = 1)
    {
        var phase = 0.0;
        return Map((sample, time) =>
        {
            phase += rate.At(time, Seconds) / Rate;
            return sample * (1 - depth * (0.5 - 0.5 * Math.Cos(Math.Tau * phase)));
        });
    }

    private static double Ease(double x) => x >= 1 ? 1 : x * x * (3 - 2 * x);
}
