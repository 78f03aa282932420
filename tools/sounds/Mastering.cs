namespace Tools.Sounds;

/// <summary>Brings every sound to its loudness, without clipping or clicks.</summary>
public static class Mastering
{
    // Decibels below full scale, of a sound's loudest moment.
    public const double Faint = -28;
    public const double Soft = -21;
    public const double Normal = -17;
    public const double Loud = -14;

    // The ceiling leaves room for the overshoot of lossy encoding.
    private const double Ceiling = 0.8;
    private const double Knee = 0.5;
    private const double HighestPeakBeforeLimiting = 1.1;
    private const double MomentSeconds = 0.15;
    private const double InaudibleTail = 0.001;

    public static Sound[] Finish(Sound[] channels, double loudness, bool loops)
    {
        var peak = channels.Max(channel => channel.Peak);
        if (peak == 0)
            return channels;
        var gain = Math.Min(Math.Pow(10, loudness / 20) / channels.Max(LoudestMoment), HighestPeakBeforeLimiting / peak);
        return [.. channels.Select(channel => Limit(loops ? channel * gain : Tidy(channel * gain)))];
    }

    private static Sound Tidy(Sound sound) => sound.HighPass(30).Trimmed(InaudibleTail).Fade(0.001, 0.012);

    private static Sound Limit(Sound sound) => sound.Map((sample, _) => Math.Abs(sample) <= Knee
        ? sample
        : Math.CopySign(Knee + (Ceiling - Knee) * Math.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)), sample));

    /// <summary>The highest short-term level, weighted like the ear: less for the bass, more for the treble.</summary>
    private static double LoudestMoment(Sound sound)
    {
        var heard = (sound.HighPass(110) + sound.BandPass(3200, 0.7) * 0.8).Samples;
        var window = Sound.SamplesIn(MomentSeconds);
        double energy = 0, most = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i] - (i < window ? 0 : heard[i - window] * heard[i - window]);
            most = Math.Max(most, energy);
        }
        return Math.Sqrt(most / window);
    }
}
