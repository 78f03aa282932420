/*
 * Describes a shared stock of effect sounds as recipes, in six groups that All joins. Each recipe
 * is a function that layers sounds: member calls bind before *, and * before +, so a factor or At
 * touches one layer, while a call after a closing bracket shapes the whole mix. The take argument
 * supplies the random parts. Arc and Sparkle are building blocks for the recipes, and Sparkle
 * serves other classes too.
 */
using static Tools.Sounds.Instruments;
using static Tools.Sounds.Mastering;
using static Tools.Sounds.MaterialSounds;
using static Tools.Sounds.Notation;
using static Tools.Sounds.Oscillators;
using static Tools.Sounds.Recipe;
using static Tools.Sounds.Sound;

namespace Tools.Sounds;

/// <summary>
/// The palette that skills, props, buffs and bullets share. Whatever has a tune is in the key of the level's music.
/// </summary>
public static class EffectSounds
{
    /// <summary>
    /// The groups hold bare names and this step copies each recipe with the folder added, so a new
    /// entry must leave the prefix out. UpgradeSounds writes Effect/ paths as well, so its names
    /// must not be repeated here.
    /// </summary>
    public static IEnumerable<Recipe> All =>
        Enumerable.Select([.. Blasts, .. Motion, .. Weapons, .. Elements, .. Magic, .. Power],
            (Recipe recipe) => recipe with { Path = "Effect/" + recipe.Path });

    /// <summary>
    /// Scatter takes a function, so that each stone in Slam and Quake can draw its own pitch.
    /// Meteor's impact starts at 0.7 seconds, just before the whoosh (0.75) and the falling tone
    /// (0.72) run out. If the fall changes length, At must change with it, or the hit comes early
    /// or after a gap.
    /// </summary>
    private static Recipe[] Blasts =>
    [
        .. Many("BlastSmall", 3, t => t.Blast(0.45)),
        .. Many("BlastMedium", 2, t => t.Blast(0.9).Reverb(), Loud),
        .. Many("BlastLarge", 2, t => (t.Blast(1.6) + t.Blast(0.7).At(0.09) * 0.5).Reverb(), Loud),
        One("BlastHuge", t => (t.Blast(3) + t.Scatter(5, 1, () => t.Blast(1.1)) * 0.6).Reverb(0.3, 1.6), Loud + 2),
        .. Many("Firework", 2, t => (t.Blast(0.3) + t.Crackle(4200, 0.8).At(0.15) * 0.6).Reverb()),
        One("Fuse", t => (t.Air(5200, 0.9) * 0.5 + t.Crackle(4000, 0.9)).Fade(0.03, 0.2), Soft),
        One("Slam", t => (Drum(t, 58).Drive(3) + t.Scatter(12, 0.5, () => Stone(t, t.Between(300, 900))) * 0.3).Reverb()),
        One("Quake", t =>
            t.Rumble([260, 140], 2).Tremolo(11, 0.6).Swell(0.2).Drive(2)
            + t.Scatter(20, 1.8, () => Stone(t, t.Between(250, 700))) * 0.25),
        One("Meteor", t =>
            t.Whoosh([3000, 500], 0.75, 0.9) + Sine([1700, 450], 0.72).Swell(0.8) * 0.15 + t.Blast(1.4).At(0.7), Loud),
    ];

    /// <summary>
    /// A bare [..] turns into a Glide only where one is expected, so lines that multiply a pitch or
    /// give it vibrato must spell out Glide.Through. Split lifts its sweep by a quarter of the
    /// first each time: 500 to 1300, then 625 to 1625, then 750 to 1950.
    /// </summary>
    private static Recipe[] Motion =>
    [
        One("Dash", t => t.Whoosh([700, 3800, 2000], 0.4, 0.15) + Bent([300, 1500], 0.25, 1, 1).Swell(0.2) * 0.2),
        .. Many("Whoosh", 2, t => t.Whoosh([400, 1700, 500], 0.42), Soft),
        One("Throw", t => t.Whoosh([500, 1900], 0.2) + Sine([280, 620], 0.14).Swell() * 0.25, Soft),
        One("Jump", t => Bent([220, 330, 760], 0.22, 1, 0.8).Swell(0.15), Soft),
        One("Fall", t => Sine([1900, 1400, 600], 0.9).Swell(0.3) + t.Whoosh([1900, 600], 0.9) * 0.5, Soft),
        .. Many("Bounce", 2, t => Bent(Glide.Through([150, 310, 360]).Vibrato(19, 0.16), 0.5, 1, 1.2).Struck()),
        One("Spin", t => t.Whoosh([600, 1900, 1200], 0.9).Tremolo([8, 20])),
        One("Split", t => Series(3, 0.055, i => Sine(Glide.Through([500, 1300]) * (1 + i * 0.25), 0.11).Struck()).Reverb()),
        One("Wind", t => t.Whoosh([300, 850, 550, 1000, 350], 1.6) + t.Air([700, 1250, 800], 1.6, 25).Swell() * 0.4),
        One("Vortex", t => (t.Whoosh([1600, 700, 220], 1.4) + Sine([330, 70], 1.4).Swell() * 0.3).Tremolo([4, 14], 0.7).Reverb()),
        One("Magnet", t => Bent([90, 150, 170], 0.8, 2.01, 3).Tremolo([10, 26], 0.6).Swell()),
        One("Teleport", t =>
            Sine(Glide.Through([350, 2600]).Vibrato(32, 0.2), 0.3).Swell(0.7).Then(Bell(1976, 0) * 0.5).Reverb()),
        One("Portal", t => Bent(Glide.Through([520, 170, 780]).Vibrato(11, 0.06), 0.55, 1.5, 1.4).Swell().Reverb(0.4)),
        One("Dodge", t => t.Whoosh([3200, 1200], 0.16) + Sine([900, 1500, 1100], 0.12).Swell() * 0.2, Soft),
    ];

    /// <summary>
    /// A repeated point makes a glide hold: Beam's third layer has three segments of 0.5 seconds,
    /// so it falls from 1500 to 784 in the first and stays there. Its saws at 196 and 295 are 1 Hz
    /// off a pure fifth (294), so their harmonics at 588 and 590 beat twice a second.
    /// </summary>
    private static Recipe[] Weapons =>
    [
        .. Many("Shot", 2, t => Bent([950, 330, 200], 0.15, 1, 1).Struck() + t.Snap(2000) * 0.6, Soft),
        One("Cannon", t => (t.Blast(0.5) + Modes(130, 0.35, 0.6, 1, 3, 5) * 0.7).Reverb(), Loud),
        One("Arrow", t => Lute(147, 0).Struck() + t.Whoosh([4200, 1800], 0.28, 0.15) * 0.6, Soft),
        One("Laser", t => Bent([2600, 700, 320], 0.35, 0.5, 2).Struck().Reverb()),
        One("Beam", t =>
            (Saw(196, 1.5) + Saw(295, 1.5) + Bent([1500, 784, 784, 784], 1.5, 0.5, 1))
                .LowPass([4000, 1500], 2).Tremolo(24, 0.4).Fade(0.03, 0.5)),
        .. Many("Slash", 2, t => t.Whoosh([1500, 5500, 2500], 0.17) + Metal(1900, 0.35).At(0.06) * 0.25),
        .. Many("Punch", 2, t => (Thump(115, 0.18) + t.Snap(1200, 0.08)).Drive(3)),
        One("Drill", t =>
            (Saw([90, 190, 175, 200], 0.9).BandPass(1100, 1).Full() + t.Air(2400, 0.9) * 0.6).Tremolo(31, 0.7).Fade(0.04, 0.2)),
        One("Dig", t =>
            Series(3, 0.19, _ => t.Air([1600, 500], 0.18, 1).Struck() + t.Crackle(1400, 0.14) * 0.6 + Thump(100, 0.1) * 0.6)),
        One("Bite", t => Series(2, 0.16, i => Block(620 - 150 * i) + t.Crackle(1900, 0.1) + Thump(130, 0.1))),
        One("Reflect", t => Metal(1150, 0.2) + Sine(Glide.Through([3000, 1300]).Vibrato(45, 0.03), 0.35).Struck() * 0.6, Soft),
        One("Shockwave", t => (Bent([300, 70, 45], 0.8, 1, 2).Struck() + t.Whoosh([2500, 200], 0.8, 0.05)).Reverb(), Loud),
    ];

    /// <summary>
    /// Shards begins with its snap, so Freeze, which reverses it, gathers the splinters towards
    /// that snap. Flash splits 0.6 seconds evenly over three segments: it climbs to 3100 by 0.2,
    /// eases to 3136 by 0.4 and holds.
    /// </summary>
    private static Recipe[] Elements =>
    [
        .. Many("Lightning", 3, t => Arc(t, 0.4).Reverb()),
        One("Thunder", t =>
            (Arc(t, 0.3) + t.Scatter(9, 1.5, () => t.Rumble([800, 130], 1.3).Struck()).Drive(2)).Reverb(0.3, 1.5), Loud),
        One("Fire", t => t.Rumble([300, 1500, 700, 350], 1).Tremolo(17, 0.35).Swell(0.15) + t.Crackle(2600, 1) * 0.4),
        One("Sizzle", t =>
            t.Air([6000, 3800], 0.7).Swell(0.08) * 0.6 + t.Crackle(4500, 0.6) + t.Bubbles(4, 200, 0.4) * 0.4, Soft),
        One("Freeze", t =>
            (Shards(t, 0.5).Reversed() * 0.6 + t.Crackle(5000, 0.7) * 0.4 + Glass(2637, 0.7).At(0.55)).Reverb(0.3)),
        One("Shatter", t => (Shards(t, 0.8) + t.Crackle(2200, 0.2) + Thump(140, 0.15) * 0.7).Reverb(0.3)),
        One("Poison", t => t.Bubbles(14, 240, 0.7) + t.Whoosh([2600, 1100], 0.8, 0.2) * 0.25, Soft),
        .. Many("Splash", 2, t =>
            Thump(160, 0.1) * 0.6 + t.Air([900, 3200, 2200], 0.55, 1).Struck() + t.Bubbles(16, 750, 0.6) * 0.4),
        .. Many("Bubble", 2, t => t.Bubbles(3, 480, 0.2), Soft),
        One("Splat", t => t.Air([2600, 350], 0.22, 4).Struck() + Thump(140, 0.1) * 0.6 + t.Bubbles(4, 330, 0.15) * 0.3),
        One("Dissolve", t => t.Whoosh([1500, 6000], 1, 0.15) * 0.5 + t.Bubbles(36, 1300, 0.9) * 0.4, Soft),
        One("Flash", t => (t.Snap(5000, 0.2) + Sine([1500, 3100, 3136, 3136], 0.6).Struck() * 0.5).Reverb(0.4)),
    ];

    /// <summary>
    /// Shield rises to 392 in its first 0.2 seconds and holds, and ShieldBreak falls from the same
    /// 392, so retune them together. Grow multiplies its octave sweep by 1.3 each step: 130 to 260,
    /// 169 to 338, then about 220 to 439. Curse slides two tones down about a semitone apart, which
    /// keeps them rough against each other.
    /// </summary>
    private static Recipe[] Magic =>
    [
        One("Heal", t => (Play(Bell, 0.36, "G5 B5 D6 G6") + Play(Flute, 0.6, "G4+D5") * 0.6).Reverb(0.3)),
        One("Shield", t => (Bent([150, 392, 392, 392], 0.6, 2, 1).Swell(0.3) + Play(Bell, 0.1, "D6+G6").At(0.15) * 0.4).Reverb()),
        One("ShieldBreak", t => (Shards(t, 0.3) + Bent([392, 130], 0.5, 2, 1.5).Struck()).Reverb()),
        One("Grow", t => Series(3, 0.16, i => Bent(Glide.Through([130, 260]) * Math.Pow(1.3, i), 0.26, 1, 1.5).Swell(0.6))),
        One("Shrink", t => Bent(Glide.Through([1500, 900, 380]).Vibrato(14, 0.09), 0.5, 1, 0.5).Swell(0.15), Soft),
        One("Summon", t =>
            (t.Whoosh([300, 2400], 0.4, 0.9) + (Thump(200, 0.15) + Play(Bell, 0.15, "E5 B5 E6") * 0.5).At(0.35)).Reverb()),
        One("Vanish", t => (t.Whoosh([2400, 400], 0.35, 0.1) + Play(Marimba, 0.2, "E6 B5 E5") * 0.3).Reverb(), Soft),
        One("Revive", t =>
            (Play(Zither, 0.7, "G3 B3 D4 E4 G4 B4 D5 E5 | G5") + Play(Reeds, 1, "G4+B4+D5") + Sparkle(t).At(0.7) * 0.5)
                .Reverb(0.3)),
        One("Steal", t => t.Whoosh([900, 3500], 0.15) + Play(Marimba, 0.3, ". E6 Bb5 E5") * 0.6),
        One("Buff", t => (Play(Marimba, 0.21, "D5 G5 D6") + Sine([400, 1200], 0.3).Swell() * 0.2).Reverb()),
        One("Curse", t => (Bent([311, 208], 0.7, 1.41, 1.3) + Sine([330, 220], 0.7)).Tremolo(9, 0.5).Swell(0.15).Reverb(0.3)),
        One("Stun", t => Block(500) + Sine(Glide.Through([1700, 1400]).Vibrato(7, 0.15), 0.9).Tremolo(14).Swell(0.2) * 0.3),
        One("Charm", t => (Play(Flute, 0.5, "B5 D6 B5 E6 - -") + Sparkle(t) * 0.3).Reverb(0.3)),
        .. Many("Chime", 2, t => Play(Bell, 0.16, "A5 E6").Reverb(), Soft),
        One("Sparkle", t => Sparkle(t).Reverb(0.3), Soft),
        One("Gong", t => (Gong(147, 3) + t.Snap(600) * 0.3).Reverb()),
        One("Tick", t => Block(1250) + t.Snap(3500, 0.01) * 0.4, Soft),
        One("Alarm", t => Series(10, 0.06, i => Metal(i % 2 == 0 ? 988 : 1047, 0.25))),
    ];

    /// <summary>
    /// Tremolo accepts a glide as its rate, so Charge flutters from 7 to 30 times a second as it
    /// rises, and PowerDown slows from 22 to 6 as it falls. In PowerUp the cymbal's delay equals
    /// the 0.3 passed to Play; change both together.
    /// </summary>
    private static Recipe[] Power =>
    [
        One("Charge", t => (Bent([110, 880], 1.2, 2, 1.2) * 0.5 + t.Air([400, 4000], 1.2)).Tremolo([7, 30], 0.6).Swell(0.92)),
        One("PowerUp", t =>
            (Drum(t, 70) + Play(Horn, 0.3, "E4 G4 A4 B4 | E5+B4 | -") * 0.6 + Cymbal(t).At(0.3) * 0.4).Reverb(0.3), Loud),
        One("PowerDown", t => Saw([660, 300, 70], 0.8).LowPass([3000, 200], 2).Tremolo([22, 6], 0.5).Swell(0.08).Reverb()),
        One("SlowIn", t => (t.Whoosh([2600, 500, 160], 0.7, 0.15) + Sine([440, 130, 70], 0.7).Swell(0.15) * 0.4).Reverb(), Soft),
        One("SlowOut", t => t.Whoosh([160, 600, 2800], 0.4, 0.8) + Sine([80, 480], 0.4).Swell(0.8) * 0.4, Soft),
        .. Many("Drum", 2, t => Drum(t, 85).Drive(1.5).Reverb()),
    ];

    /// <summary>
    /// The notes are only G, A, B, D and E, so no two that overlap can be a semitone apart. No
    /// reverb is added here, because callers mix this in first and then put the whole in one room.
    /// </summary>
    public static Sound Sparkle(Take take) =>
        take.Scatter(10, 0.55, () => Glass(Pitch(take.OneOf(["G6", "A6", "B6", "D7", "E7", "G7"])), 0.35));

    /// <summary>
    /// Each zap is a saw of 70 to 190 Hz whose fundamental the high-pass at 900 weakens, leaving a
    /// buzz of harmonics. Drive adds more of them, so the low-pass has to follow it to tame the
    /// top. The length sets the spread of zaps and crackle, while the snap stays at 0.12.
    /// </summary>
    private static Sound Arc(Take take, double seconds) =>
        take.Snap(3000, 0.12)
        + take.Scatter(12, seconds, () => Saw(take.Between(70, 190), 0.06).HighPass(900).Drive(6).LowPass(7000).Swell(0.1)) * 0.8
        + take.Crackle(4500, seconds) * 0.7;
}
