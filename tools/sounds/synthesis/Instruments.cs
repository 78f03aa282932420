using static Tools.Sounds.Oscillators;

namespace Tools.Sounds;

/// <summary>Plays a note that is held for <paramref name="seconds"/>; it may ring on after that.</summary>
public delegate Sound Instrument(double pitch, double seconds);

/// <summary>The village band that plays the music, the jingles and the tuneful effects.</summary>
public static class Instruments
{
    public static Sound Zither(double pitch, double seconds) =>
        Plucked(pitch, Math.Min(2.6, seconds + 1.3), pluckedAt: 0.17, harmonics: 12);

    public static Sound Lute(double pitch, double seconds) =>
        Plucked(pitch, Math.Min(1.2, seconds + 0.45), pluckedAt: 0.11, harmonics: 14);

    public static Sound Bass(double pitch, double seconds) =>
        Modes(pitch, seconds * 1.5 + 0.7, 0.5, 1, 2, 3, 4, 5).Fade(0.008, 0.1);

    public static Sound Marimba(double pitch, double seconds) => Modes(pitch, Math.Min(1, seconds + 0.45), 0.25, 1, 4, 9.9);

    public static Sound Bell(double pitch, double seconds) => Modes(pitch, Math.Min(2.2, seconds + 0.9), 0.3, 1, 2.005, 3, 5.4);

    /// <summary>Bamboo: it scoops up into a note, and a vibrato grows on the long ones.</summary>
    public static Sound Flute(double pitch, double seconds)
    {
        var phase = 0.0;
        var tone = Sound.From(seconds + 0.07, time =>
        {
            var vibrato = Math.Clamp(time - 0.2, 0, 0.5) * Math.Sin(Math.Tau * 5.2 * time);
            phase += Math.Tau * pitch * (1 - 0.025 * Math.Exp(-time / 0.025) + 0.013 * vibrato) / Sound.Rate;
            var harmonics = Math.Sin(phase) + 0.25 * Math.Sin(2 * phase) + 0.13 * Math.Sin(3 * phase)
                + 0.03 * Math.Sin(4 * phase);
            return harmonics * (1 + 0.2 * vibrato) * Math.Exp(-0.25 * time);
        });
        var take = new Take($"{pitch}");
        var breath = take.Air(pitch * 2, tone.Seconds, 6) * 0.09 + take.Air(pitch * 3, 0.1).Struck() * 0.3;
        return (tone + breath).Fade(0.04, Math.Max(0.09, seconds / 3)) * 0.6;
    }

    /// <summary>A soft mouth organ, for held chords.</summary>
    public static Sound Reeds(double pitch, double seconds) =>
        (Saw(pitch * 0.998, seconds + 0.5) + Saw(pitch * 1.002, seconds + 0.5) * 0.6).LowPass(pitch * 2.5).Fade(0.4, 0.6) * 0.5;

    public static Sound Horn(double pitch, double seconds) =>
        Saw(Glide.Through([pitch]).Vibrato(5.5, 0.005), seconds + 0.04).LowPass(pitch * 3.2, 1.2).Fade(0.025, 0.08) * 0.7;

    public static Sound Thump(double pitch, double seconds) =>
        Sine([pitch * 1.9, pitch, pitch * 0.85, pitch * 0.8], seconds).Struck();

    public static Sound Drum(Take take, double pitch) =>
        (Thump(pitch, 0.4) + Modes(pitch * 1.6, 0.25, 0.7, 1, 1.35, 1.7, 2.2) * 0.5 + take.Snap(900) * 0.4).Full();

    public static Sound Block(double pitch) => Modes(pitch, 0.09, 0.4, 1, 2.3, 3.9);

    public static Sound Shaker(Take take) => take.Air(6000, 0.09).Swell(0.2) * 1.6;

    public static Sound Cymbal(Take take) => take.Air([6500, 4500], 1.4, 1).Struck();

    public static Sound Gong(double pitch, double seconds) =>
        Modes(pitch, seconds, 0.82, 1, 1.51, 2, 2.02, 2.74, 3.3, 4.1, 5.43, 6.8, 8.2);

    /// <summary>A string lacks the harmonics that have a node where it is plucked, and its stiffness sharpens the rest.</summary>
    private static Sound Plucked(double pitch, double seconds, double pluckedAt, int harmonics) =>
        Sound.Mix(Enumerable.Range(1, harmonics).Where(n => n * pitch < 9000).Select(n =>
        {
            var partial = Sine(pitch * n * (1 + 0.00008 * n * n), seconds / Math.Pow(n, 0.7)).Struck();
            return (0.0, partial * (Math.Sin(Math.PI * n * pluckedAt) / Math.Pow(n, 1.2)));
        })).Full();
}
