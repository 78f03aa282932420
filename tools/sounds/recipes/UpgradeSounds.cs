/*
 * Lists further effect sounds, made of quick sweeps, knocks and clicks, under the same Effect/
 * folder that EffectSounds fills, so a new name must differ from the names there.
 */
using static Tools.Sounds.Instruments;
using static Tools.Sounds.Mastering;
using static Tools.Sounds.MaterialSounds;
using static Tools.Sounds.Oscillators;
using static Tools.Sounds.Recipe;
using static Tools.Sounds.Sound;

namespace Tools.Sounds;

/// <summary>What the skill upgrades that any hero can own sound like: pecks, darts, quills and prickles.</summary>
public static class UpgradeSounds
{
    /// <summary>
    /// Peck's second knock is lowered by 260 to at most 1190, so it falls below the first, which is
    /// at least 1250, whatever the take draws.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        .. Many("Effect/Peck", 2, t => Series(2, 0.07, i => Block(t.Between(1250, 1450) - 260 * i) + t.Snap(3200) * 0.5)),
        One("Effect/Darts", t =>
            Series(4, 0.09, i => t.Whoosh([5200 - 300 * i, 2200], 0.12, 0.1) + Sine([1800, 1300], 0.05).Struck() * 0.2), Soft),
        One("Effect/QuillRain", t =>
            t.Scatter(14, 0.9, () => t.Whoosh([t.Between(5000, 6500), 1900], 0.16, 0.2)) + Sine([1600, 900], 0.9).Swell() * 0.08),
        One("Effect/Prickle", t => t.Crackle(5200, 0.12) + Metal(2900, 0.16) * 0.35 + Thump(150, 0.1) * 0.5),
        One("Effect/Pounce", t => t.Whoosh([900, 3600], 0.22, 0.8) + Block(520).At(0.2) + Thump(95, 0.16).At(0.2), Loud),
    ];
}
