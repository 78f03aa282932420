/*
 * Makes pig calls from a filtered voice and short bursts of noise. Snout voices the calls, Snort
 * is fluttering noise, and Pop follows a squeak with a burst. The boss versions send the same
 * helpers through Sped and add reverb afterwards, so the echo itself is not slowed.
 */
using static Tools.Sounds.Instruments;
using static Tools.Sounds.Mastering;
using static Tools.Sounds.Oscillators;
using static Tools.Sounds.Recipe;
using static Tools.Sounds.Sound;
using static Tools.Sounds.Vowel;

namespace Tools.Sounds;

/// <summary>Farm pigs. A boss is the same animal, slowed down.</summary>
public static class PigCalls
{
    private const double BossSpeed = 0.6;

    /// <summary>
    /// BossPop's squeal of 0.28 seconds lasts about 0.62 at speed 0.45, so the pop at 0.55 cuts in
    /// just before it ends. Change the speed and the delay together.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        .. Many("Pig/Oink", 3, Oink, Soft + 2),
        .. Many("Pig/Hurt", 3, Squeal, Soft + 2),
        .. Many("Pig/Pop", 2, Pop),
        .. Many("Pig/Laugh", 2, t =>
            Series(5, 0.15, i => Snout(t, Glide.Through([250, 280, 210]) * (1 - 0.06 * i), 0.11, Ah, Oh)).Then(Snort(t), 0.04)),
        .. Many("Pig/Cry", 2, t =>
            Series(2, 0.22, _ => Snout(t, [400, 460, 380], 0.15, Oo, Eh))
                .Then(Snout(t, Glide.Through([420, 520, 400, 290]).Vibrato(8, 0.05), 0.7, Ee, Oo), 0.08), Soft + 2),
        .. Many("Pig/Attack", 2, t => Snort(t).Then(Snout(t, [150, 270, 240], 0.2, Oo, Ah))),
        .. Many("Pig/BossOink", 2, t => Oink(t).Sped(BossSpeed).Reverb()),
        .. Many("Pig/BossHurt", 2, t => Squeal(t).Sped(BossSpeed).Reverb()),
        One("Pig/BossRoar", t => (Snout(t, [120, 220, 200, 100], 0.95, Oh, Ah) + Snout(t, [85, 150, 135, 70], 0.95, Oo, Ah))
            .Drive(2.5).Sped(BossSpeed).Reverb(0.35, 1.4), Loud),
        One("Pig/BossPop", t => (Squeal(t).Sped(0.45) + (Pop(t).Sped(BossSpeed) + t.Blast(1.2)).At(0.55)).Reverb(0.3), Loud),
    ];

    /// <summary>
    /// The negative gap starts the voice 0.03 seconds before the snort ends, which joins them into
    /// one call.
    /// </summary>
    private static Sound Oink(Take take) =>
        (Snort(take) * 0.6).Then(Snout(take, [140, take.Between(220, 290), 170], take.Between(0.17, 0.26), Oh, Ee), -0.03);

    private static Sound Squeal(Take take) => Snout(take, [430, take.Between(750, 900), 700, 480], 0.28, Oo, Ee);

    private static Sound Pop(Take take) =>
        (Snout(take, [450, 950], 0.1, Oo, Ee) * 0.4)
            .Then(Sine([260, 900], 0.07).Struck() + Thump(140, 0.15) * 0.7 + take.Whoosh([1800, 400], 0.35, 0.06) * 0.6, -0.02);

    private static Sound Snort(Take take) => take.Air([600, 1100], 0.13, 3).LowPass(2500).Tremolo(48).Swell();

    /// <summary>A voice made nasal, and roughened by a fluttering palate.</summary>
    private static Sound Snout(Take take, Glide pitch, double seconds, Vowel from, Vowel to)
    {
        var voice = Voice(pitch, seconds, from, to, size: 0.9);
        // Adding back a band of the voice around 1200 at double strength gives the nasal tone.
        // Drive comes after the tremolo, so the flutter also varies how hard the sound distorts.
        return (voice + voice.BandPass(1200, 4) * 2 + take.Air(1100, seconds).Swell() * 0.25).Tremolo([55, 38], 0.6).Drive(1.5);
    }
}
