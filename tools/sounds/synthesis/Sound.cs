namespace Tools.Sounds;

/// <summary>One channel of audio. Every operation makes a new sound; times are seconds and frequencies hertz.</summary>
public sealed partial class Sound(float[] samples)
{
    public const int Rate = 44100;

    public ReadOnlySpan<float> Samples => samples;
    public int Length => samples.Length;
    public double Seconds => (double)Length / Rate;
    public float Peak => samples.Aggregate(0f, (peak, sample) => Math.Max(peak, Math.Abs(sample)));

    public static Sound operator +(Sound a, Sound b) => Mix([(0, a), (0, b)]);

    public static Sound operator *(Sound sound, double gain) => sound.Map((sample, _) => sample * gain);

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Calls <paramref name="signal"/> with the time of each sample, in order, so it may keep state.</summary>
    public static Sound From(double seconds, Func<double, double> signal)
    {
        var result = new float[SamplesIn(seconds)];
        for (var i = 0; i < result.Length; i++)
            result[i] = (float)signal((double)i / Rate);
        return new Sound(result);
    }

    public static Sound Silence(double seconds) => new(new float[SamplesIn(seconds)]);

    public static Sound Mix(IEnumerable<(double Start, Sound Sound)> layers)
    {
        var result = new float[0];
        var length = 0;
        foreach (var (start, sound) in layers)
        {
            var offset = SamplesIn(start);
            length = Math.Max(length, offset + sound.Length);
            if (length > result.Length)
                Array.Resize(ref result, 2 * length);
            var source = sound.Samples;
            for (var i = 0; i < source.Length; i++)
                result[offset + i] += source[i];
        }
        return new Sound(result[..length]);
    }

    /// <summary>Starts <paramref name="count"/> sounds, made from their index, at even intervals.</summary>
    public static Sound Series(int count, double interval, Func<int, Sound> make) =>
        Mix(Enumerable.Range(0, count).Select(i => (i * interval, make(i))));

    public Sound At(double start) => Mix([(start, this)]);

    public Sound Then(Sound next, double gap = 0) => Mix([(0, this), (Seconds + gap, next)]);

    public Sound Reversed() => new([.. Enumerable.Reverse(samples)]);

    /// <summary>Plays faster and higher, or slower and lower, like a tape.</summary>
    public Sound Sped(double factor) => From(Seconds / factor, time =>
    {
        var position = time * factor * Rate;
        var i = Math.Min((int)position, Length - 1);
        return double.Lerp(samples[i], samples[Math.Min(i + 1, Length - 1)], position - i);
    });

    /// <summary>Cuts to a loop: whatever rings on past the end is heard under the beginning.</summary>
    public Sound Wrapped(double seconds)
    {
        var result = new float[SamplesIn(seconds)];
        for (var i = 0; i < Length; i++)
            result[i % result.Length] += samples[i];
        return new Sound(result);
    }

    /// <summary>Drops the tail that stays below <paramref name="floor"/>; silence is kept whole.</summary>
    public Sound Trimmed(double floor) =>
        Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor) is var last and > 0 ? new(samples[..last]) : this;

    /// <summary>Calls <paramref name="change"/> with each sample and its time, in order, so it may keep state.</summary>
    public Sound Map(Func<double, double, double> change)
    {
        var result = new float[Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = (float)change(samples[i], (double)i / Rate);
        return new Sound(result);
    }
}
