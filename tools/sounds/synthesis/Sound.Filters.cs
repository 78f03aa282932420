/*
 * Shapes the tone and level of a sound and places it in a room. The three public filters run the
 * same loop and differ only in which of its outputs they weigh. Reverb sends a lengthened copy
 * through parallel echoes, sums them, smears the sum through diffusers in series and adds it under
 * the dry sound. Filter and echo state is local to each call.
 */
namespace Tools.Sounds;

public sealed partial class Sound
{
    private const double FlatResonance = 0.707;
    /// <summary>
    /// Stays below half the rate, where the tangent in Filter would shoot to infinity.
    /// </summary>
    private const double HighestCutoff = 0.45 * Rate;

    private static readonly int[] EchoDelays = [1327, 1559, 1741, 1973, 2129, 2371];
    private static readonly int[] DiffusionDelays = [521, 337, 149];

    public Sound LowPass(Glide cutoff, double resonance = FlatResonance) => Filter(cutoff, resonance, low: 1);

    /// <summary>
    /// The raw band output peaks at the resonance, so dividing by it gives the centre a gain of 1.
    /// </summary>
    public Sound BandPass(Glide centre, double resonance = 2) => Filter(centre, resonance, band: 1 / resonance);

    public Sound HighPass(Glide cutoff) => Filter(cutoff, FlatResonance, high: 1);

    /// <summary>Scales to a peak of 1, so that layers can be balanced by plain factors.</summary>
    public Sound Full() => this * (1 / Peak);

    /// <summary>Saturates, which adds grit and lets low sounds carry on small speakers.</summary>
    public Sound Drive(double amount) => Full().Map((sample, _) => Math.Tanh(sample * amount));

    /// <summary>
    /// Adds a room that rings for <paramref name="seconds"/>. Two values of <paramref name="skew"/> make stereo.
    /// </summary>
    public Sound Reverb(double wet = 0.2, double seconds = 0.9, int skew = 0)
    {
        // Echoes keep the length of their input, so the added silence is what gives the tail room
        // to ring.
        var input = (this + Silence(Seconds + seconds)).HighPass(180);
        var room = Mix(EchoDelays.Select(delay => (0.0, input.Echoes(delay + skew, seconds))));
        return this + DiffusionDelays.Aggregate(room, (sound, delay) => sound.Diffused(delay + skew)) * (wet / 3);
    }

    /// <summary>A state-variable filter, which stays stable while its frequency moves.</summary>
    private Sound Filter(Glide frequency, double resonance, double low = 0, double band = 0, double high = 0)
    {
        double bandState = 0, lowState = 0;
        return Map((sample, time) =>
        {
            var step = Math.Tan(Math.PI * Math.Min(frequency.At(time, Seconds), HighestCutoff) / Rate);
            var feedback = 1 / resonance + step;
            // Lows and middles depend on highs within the same sample, so highs is solved first
            // from the old states.
            var highs = (sample - feedback * bandState - lowState) / (1 + step * feedback);
            var middles = step * highs + bandState;
            var lows = step * middles + lowState;
            bandState = step * highs + middles;
            lowState = step * middles + lows;
            return low * lows + band * middles + high * highs;
        });
    }

    private Sound Echoes(int delay, double seconds)
    {
        const double Brightness = 0.55;
        // Each trip loses enough to fall to a thousandth after the given seconds: a delay of 1327
        // over 0.9 s gives about 0.79.
        var feedback = Math.Pow(0.001, delay / (seconds * Rate));
        var result = new float[Length];
        var dulled = 0.0;
        for (var i = delay; i < Length; i++)
        {
            // Smoothing inside the loop dulls each repeat further, so treble dies before bass.
            dulled += Brightness * (samples[i - delay] + feedback * result[i - delay] - dulled);
            result[i] = (float)dulled;
        }
        return new Sound(result);
    }

    /// <summary>
    /// An all-pass: it spreads a click of 1 into -0.6, 0.64, 0.384 and so on, one delay apart,
    /// without colouring the long-term spectrum.
    /// </summary>
    private Sound Diffused(int delay)
    {
        const float Gain = 0.6f;
        var result = new float[Length];
        for (var i = 0; i < Length; i++)
            result[i] = -Gain * samples[i] + (i < delay ? 0 : samples[i - delay] + Gain * result[i - delay]);
        return new Sound(result);
    }
}
