/*
 * Composes the one-off pieces by mixing lines of notes with drums, gongs and bells that are placed
 * by hand, in seconds. Play takes the length of a bar, so a hit meant for a bar line has to sit at
 * a multiple of it. Jingle gives each piece its path, reverb and loudness, and Cheer is the
 * arrangement that the two round-cleared tunes share.
 */
using static Tools.Sounds.Instruments;
using static Tools.Sounds.Mastering;
using static Tools.Sounds.Notation;
using static Tools.Sounds.Recipe;
using static Tools.Sounds.Sound;

namespace Tools.Sounds;

/// <summary>Short pieces for the turning points of a run.</summary>
public static class Jingles
{
    /// <summary>
    /// Change a bar length and its offsets together. Victory's bars last 1.4 s, so its fourth bar
    /// and the cymbal start at 3 * 1.4 = 4.2. PowerVictory's third bar starts at 2 * 1.1 = 2.2,
    /// where the gong enters and the last drum stroke, 8 * 0.275, falls.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        Jingle("RoundStart", t =>
            Play(Zither, 0.6, "D4 E4 G4 A4 | D5+G4") + Series(2, 0.3, _ => Block(784)) * 0.5 + Drum(t, 98).At(0.6) * 0.7),
        Jingle("RoundCleared1", t => Cheer(t, "D5 E5 G5 - E5 A5 | B5 - - .")),
        Jingle("RoundCleared2", t => Cheer(t, "B5 A5 E5 - D5 A5 | G5 - - .")),
        Jingle("RoundFailed", t => Play(Flute, 1, "B4 - D5 A4 - G4 | E4 - - .") + Play(Zither, 1, "A2+E3+C4 | E2+B2+G3") * 0.35),
        Jingle("BossAppears", t => Series(6, 0.15, i => Drum(t, 65) * (0.4 + 0.1 * i)) + Gong(82.4, 2.4).At(0.9)
            + Play(Horn, 0.9, ". | E3+B2 - G3+D3 F3+C3 | E3+B2") * 0.6),
        Jingle("Victory", t =>
            Play(Flute, 1.4, "D5 - E5 G5 - E5 G5 A5 | B5 - - G5 E5 - G5 - | A5 - B5 D6 - B5 A5 - | G5")
            + Play(Zither, 1.4, "G3 D4 G4 B4 G3 D4 G4 B4 | C3 G3 E4 G4 C3 G3 E4 G4 | D3 A3 D4 F#4 D3 A3 F#4 A4 | G3+D4+B4") * 0.4
            + Play(Bass, 1.4, "G2 D2 | C2 E2 | D2 D2 | G2") * 0.5 + Series(7, 0.7, _ => Drum(t, 98)) * 0.35
            + (Cymbal(t) * 0.2 + Play(Bell, 0.5, "G5 B5 D6 G6") * 0.25).At(4.2)),
        Jingle("Defeat", t =>
            Play(Flute, 1.5, "E5 - - D5 B4 - D5 - | A4 - - B4 G4 - A4 G4 | E4 | - . . .")
            + Play(Zither, 1.5, "C3 G3 E4 G4 | A2 E3 B2 F#3 | E2 B2 G3 B3 | E3") * 0.45 + Gong(82.4, 2.5).At(3) * 0.2),
        Jingle("PowerVictory", t =>
            Play(Horn, 1.1, "E4+B4 . E4+B4 G4+D5 - E4+B4 G4+D5 A4+E5 | G4+E5 - C5+G5 - A4+F#5 - D5+A5 - | G4+D5+B5 | - .") * 0.5
            + Play(Bass, 1.1, "E2 E2 G2 A2 | C2 C2 D2 D2 | G2") * 0.5
            + Series(9, 0.275, i => Drum(t, i % 2 == 0 ? 73 : 110)) * 0.6
            + (Gong(98, 2.6) * 0.6 + Cymbal(t) * 0.3 + Play(Zither, 0.8, "G4 A4 B4 D5 E5 G5 A5 B5 D6 G6") * 0.4).At(2.2)),
    ];

    /// <summary>
    /// The reverb is laid over the finished mix, and the level is -15 dB.
    /// </summary>
    private static Recipe Jingle(string name, Func<Take, Sound> make) =>
        One("Jingle/" + name, t => make(t).Reverb(0.3, 1.3), Loud - 1);

    /// <summary>
    /// Expects a tune of two bars: the zither line has two, and the drum and sparkle at 0.9 s mark
    /// the start of the second.
    /// </summary>
    private static Sound Cheer(Take take, string tune) =>
        Play(Flute, 0.9, tune) + Play(Marimba, 0.9, tune) * 0.35 + Play(Zither, 0.9, "C4+G4 D4+A4 | G3+D4+B4") * 0.35
        + (Drum(take, 98) * 0.5 + EffectSounds.Sparkle(take) * 0.15).At(0.9);
}
