namespace Tools.Sounds;

/// <summary>The pitched raw material of every sound.</summary>
public static class Oscillators
{
    private const double HighestPartial = 15000;

    public static Sound Sine(Glide pitch, double seconds) => Cycle(pitch, seconds, (phase, _) => Math.Sin(Math.Tau * phase));

    /// <summary>A sawtooth, its edge rounded over two samples so that it does not alias.</summary>
    public static Sound Saw(Glide pitch, double seconds) => Cycle(pitch, seconds, (phase, step) =>
    {
        var afterEdge = Math.Max(0, 1 - phase / step);
        var beforeEdge = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + afterEdge * afterEdge - beforeEdge * beforeEdge;
    });

    /// <summary>
    /// A sine bent by another at <paramref name="ratio"/> times its pitch: reedy at whole ratios, else metallic.
    /// </summary>
    public static Sound Bent(Glide pitch, double seconds, double ratio, double depth) => Cycle(pitch, seconds,
        (phase, _) => Math.Sin(Math.Tau * phase + depth * Math.Sin(Math.Tau * phase * ratio)), wrap: false);

    /// <summary>A struck body that rings at these ratios of its pitch. Higher modes are weaker and die sooner.</summary>
    public static Sound Modes(double pitch, double seconds, double brightness, params double[] ratios) =>
        Sound.Mix(ratios.Where(ratio => pitch * ratio < HighestPartial).Select((ratio, i) =>
            (0.0, Sine(pitch * ratio, seconds / Math.Pow(ratio, 0.6)).Struck() * Math.Pow(brightness, i)))).Full();

    /// <summary>
    /// A throat that moves from one vowel to another. A <paramref name="size"/> below 1 is smaller than a person's.
    /// </summary>
    public static Sound Voice(Glide pitch, double seconds, Vowel from, Vowel to, double size = 1)
    {
        var cords = Saw(pitch, seconds);
        Sound Formant(double start, double end, double resonance) => cords.BandPass([start / size, end / size], resonance);
        var mouth = Formant(from.Low, to.Low, 4) + Formant(from.High, to.High, 7) * 0.9 + Formant(2800, 2800, 8) * 0.3;
        return (mouth + cords.LowPass(pitch * 1.3) * 0.3).LowPass(5500).Full().Fade(Math.Min(0.02, seconds / 4), seconds / 3);
    }

    private static Sound Cycle(Glide pitch, double seconds, Func<double, double, double> wave, bool wrap = true)
    {
        var phase = 0.0;
        return Sound.From(seconds, time =>
        {
            var step = pitch.At(time, seconds) / Sound.Rate;
            phase += step;
            if (wrap && phase >= 1)
                phase -= 1;
            return wave(phase, step);
        });
    }
}
