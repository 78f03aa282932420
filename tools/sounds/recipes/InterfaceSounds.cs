/*
 * Lists the sounds of menus and rewards as recipes, built from short knocks, sweeps and a few
 * tuned phrases. Coin supplies the metal clinks, and Sparkle from EffectSounds the glitter on
 * larger rewards. Open and Close play the same two notes in opposite order under opposite sweeps,
 * so they work as a pair.
 */
using static Tools.Sounds.EffectSounds;
using static Tools.Sounds.Instruments;
using static Tools.Sounds.Mastering;
using static Tools.Sounds.Notation;
using static Tools.Sounds.Oscillators;
using static Tools.Sounds.Recipe;
using static Tools.Sounds.Sound;

namespace Tools.Sounds;

/// <summary>Buttons, panels and rewards: wood, paper and small bells.</summary>
public static class InterfaceSounds
{
    /// <summary>
    /// Where Sparkle follows a Play phrase, its At repeats the length given to Play (0.3 in
    /// Upgrade, 0.4 in Reward, 0.8 in Evolve), so change the two together. With the index counted
    /// from 0, Deny drops from 196 to 174 and Reroll's seven snaps climb from 1800 to 3600.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        One("UI/Hover", t => Block(1175), Faint - 3),
        One("UI/Click", t => Block(784) + Sine([520, 1050], 0.07).Struck() * 0.7, Soft),
        One("UI/Back", t => Block(587) + Block(392).At(0.06), Soft),
        One("UI/Open", t => t.Whoosh([700, 2600], 0.18) * 0.5 + Play(Marimba, 0.14, "G4 D5"), Soft),
        One("UI/Close", t => t.Whoosh([2400, 600], 0.16) * 0.5 + Play(Marimba, 0.14, "D5 G4"), Soft),
        One("UI/Toggle", t => Block(880) * 0.6 + Block(1319).At(0.04), Soft),
        One("UI/Deny", t => Series(2, 0.12, i => Bent(196 - 22 * i, 0.11, 1, 1.8).Swell(0.1)), Soft),
        .. Many("UI/Coin", 2, t => Coin(2349) * 0.5 + Coin(2349).At(0.045) * 0.4 + Coin(2637).At(0.075), Soft),
        One("UI/Buy", t =>
            Thump(170, 0.1) + t.Scatter(7, 0.3, () => Coin(t.Between(2100, 3300))) * 0.6 + Bell(1568, 0).At(0.25) * 0.6),
        One("UI/Card", t => t.Whoosh([1800, 4500], 0.12, 0.7) + t.Snap(1400).At(0.1), Soft - 3),
        One("UI/Reroll", t => Series(7, 0.045, i => t.Snap(1800 + 300 * i, 0.05) + Block(600 + 70 * i) * 0.5), Soft),
        One("UI/Upgrade", t => (Play(Zither, 0.3, "D4 G4 A4 D5 | G5+B5") + Sparkle(t).At(0.3) * 0.3).Reverb()),
        One("UI/Evolve", t => (
            Play(Zither, 0.8, "G3 A3 B3 D4 E4 G4 A4 B4 D5 E5 G5 A5") * 0.6 + t.Whoosh([400, 5000], 0.85, 0.9) * 0.4
            + (Play(Bell, 1, "G5+B5+D6") * 0.6 + Gong(196, 2) * 0.6 + Sparkle(t) * 0.4).At(0.8)).Reverb(0.3), Loud),
        .. Many("UI/EggCrack", 2, t => Block(950) * 0.5 + t.Crackle(3200, 0.13), Soft),
        One("UI/Hatch", t => t.Crackle(2800, 0.2) + Sine([300, 1000], 0.1).Struck().At(0.12)
            + Series(2, 0.14, _ => Sine([2000, 3000, 2600], 0.1).Swell()).At(0.3) * 0.3
            + Play(Bell, 0.3, ". G5 D6").Reverb() * 0.4),
        One("UI/Reward", t => (Play(Bell, 0.4, "B5 D6 A5 D6 | G6+B5") + Sparkle(t).At(0.4) * 0.3).Reverb()),
        One("UI/Count", t => Block(1568), Faint),
        One("UI/Notice", t => Play(Marimba, 0.2, "E5 A5").Reverb(), Soft),
    ];

    /// <summary>
    /// The partials lie at uneven multiples of the pitch, which makes a clink and not a clear note:
    /// 2349 also sounds near 4064, 5473 and 9161.
    /// </summary>
    private static Sound Coin(double pitch) => Modes(pitch, 0.35, 0.5, 1, 1.73, 2.33, 3.9);
}
