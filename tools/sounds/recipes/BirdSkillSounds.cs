using static Tools.Sounds.Instruments;
using static Tools.Sounds.Mastering;
using static Tools.Sounds.Oscillators;
using static Tools.Sounds.Recipe;
using static Tools.Sounds.Sound;

namespace Tools.Sounds;

/// <summary>The skills and power attacks of the rosefinch, the myna and the two rare birds, in their own voices.</summary>
public static class BirdSkillSounds
{
    public static IEnumerable<Recipe> All =>
    [
        // The rosefinch whistles the flock together.
        One("Bird/1/Rally", _ =>
            Series(3, 0.1, i => Whistle([2000 * (1 + 0.2 * i), 2600 * (1 + 0.2 * i)], 0.09))
                .Then(Whistle(Glide.Through([2400, 3100, 2900]).Vibrato(14, 0.03), 0.3), 0.03).Reverb(0.25)),
        // The ring of feathers is called back, and swells.
        One("Bird/1/RingCall", t =>
            t.Whoosh([500, 2600, 1800], 0.8) + Whistle([1500, 3000], 0.7).At(0.1) * 0.5 + Bell(1568, 0.5).At(0.6) * 0.4),
        One("Bird/1/RingBurst", t => (t.Blast(0.9) + Bell(1047, 1) * 0.5 + Bell(1319, 1).At(0.05) * 0.4).Reverb(0.3), Loud),
        // The myna squawks, then goes off.
        One("Bird/4/Boom", t =>
            Bent(Glide.Through([950, 1300, 700]).Vibrato(85, 0.06), 0.16, 0.5, 2).Swell(0.2)
                .Then(t.Blast(1.1) + t.Blast(0.5).At(0.07) * 0.5).Reverb(), Loud),
        // The pink bird's finale: a rising shimmer, and the two chimes that take turns while its streak runs.
        One("Bird/18/Finale", t =>
            (Sine(Glide.Through([300, 1200, 2400]).Vibrato(6, 0.05), 1.2).Swell(0.8) * 0.4
                + Series(6, 0.15, i => Bell(1047 * Math.Pow(1.1225, i), 0.4)) * 0.5).Reverb(0.35)),
        .. Many("Bird/18/Chime", 2, _ => (Bell(1568, 0.6) + Bell(2093, 0.6).At(0.08) * 0.6).Reverb(0.3), Soft),
    ];

    private static Sound Whistle(Glide pitch, double seconds) => Bent(pitch, seconds, 1, 0.15).Swell(0.3);
}
