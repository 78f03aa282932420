/*
 * Builds a character's lines as wordless babble, plus a few fixed cries. All pairs each line kind
 * with each mood and length. Babble cuts the length into phrases, Phrase fills one with random
 * syllables and a set closing tune, and Syllable picks the vowels for Say, which mixes the voice.
 * The Take handed down this chain supplies the random choices.
 */
using static Tools.Sounds.Oscillators;
using static Tools.Sounds.Recipe;
using static Tools.Sounds.Sound;
using static Tools.Sounds.Vowel;

namespace Tools.Sounds;

/// <summary>
/// Qiudou's babble. A line names its clip by skin and length, as in "JokeShort"; each kind of line has its own takes.
/// </summary>
public static class CompanionVoice
{
    private const double ThroatSize = 0.78;

    private static readonly string[] LineKinds = ["Normal", "Effect", "Select", "Option", "Fixed"];
    private static readonly (string Name, double Seconds)[] Lengths = [("Short", 1.5), ("Medium", 3), ("Long", 5)];

    // A syllable that starts from one of these shapes sounds as if it began with m, w or y.
    private static readonly Vowel[] Onsets = [Mm, Mm, Oo, Ee];
    /// <summary>
    /// Moods reads this array while static fields initialise in textual order, so it must stay
    /// above Moods or the Normal mood would get null.
    /// </summary>
    private static readonly Vowel[] AnyVowel = [Ah, Ah, Eh, Ee, Oh, Oo];
    private static readonly int[] Semitones = [-3, 0, 0, 2, 4, 7];
    private static readonly Glide[] Tones = [[1, 1.02], [0.9, 1.1], [1, 0.9, 1.02], [1.12, 0.9]];
    /// <summary>
    /// Select lines close each phrase on this tune instead of the mood's own: 370 Hz dips to 351.5,
    /// then climbs to 536.5.
    /// </summary>
    private static readonly Glide Question = [1, 0.95, 1.45];

    private static readonly Mood[] Moods =
    [
        new("Normal", Pitch: 370, Pace: 0.125, Range: 0.7, Ending: [1.05, 1.15, 0.9], AnyVowel),
        new("Blue", Pitch: 300, Pace: 0.2, Range: 0.35, Ending: [1.1, 0.9, 0.72], [Oo, Oh, Mm], Quiver: 0.035),
        new("OneEye", Pitch: 320, Pace: 0.14, Range: 0.8, Ending: [1.1, 0.8, 1.25], [Eh, Ee, Oh]),
        new("Up", Pitch: 345, Pace: 0.175, Range: 0.45, Ending: [0.95, 0.95, 1.15], [Mm, Oh, Ah]),
        new("Joke", Pitch: 450, Pace: 0.095, Range: 1, Ending: [1.2, 1.5, 1.1], [Ah, Ee, Eh], Quiver: 0.06),
        new("Charm", Pitch: 440, Pace: 0.17, Range: 1, Ending: [1, 1.33, 1.2, 1.33], [Ah, Oo, Ee], Quiver: 0.02),
        new("Normal_2", Pitch: 335, Pace: 0.115, Range: 0.5, Ending: [1.25, 0.8], [Ah, Oh, Eh]),
        new("Normal_1", Pitch: 390, Pace: 0.155, Range: 0.5, Ending: [1, 1.08, 0.95], [Oo, Oh, Ah, Mm]),
        new("BigEye", Pitch: 500, Pace: 0.1, Range: 0.9, Ending: [0.9, 1.5, 1.6], [Ah, Ah, Oh, Ee]),
    ];

    public static IEnumerable<Recipe> All =>
    [
        .. from kind in LineKinds
           from mood in Moods
           from length in Lengths
           let manner = kind == "Select" ? mood with { Ending = Question } : mood
           select One($"Qiudou/{kind}/{mood.Skin}{length.Name}", t => Babble(t, manner, length.Seconds), Mastering.Soft + 2),
        One("Qiudou/Dying", t => Say(Glide.Through([480, 720, 620, 480, 230]).Vibrato(7, 0.05), 1.8, Ah, Oo).Reverb()),
        .. Many("Qiudou/Hurt", 2, t => Say([560, 680], 0.11, Ah, Ee).Then(Say([620, 400], 0.2, Ee, Oh), 0.02)),
        One("Qiudou/Cheer", t => Say([420, 500], 0.14, Ee, Ah).Then(Say([520, 760, 700], 0.4, Oo, Ee), 0.03)),
        One("Qiudou/Silence", t => Silence(0.5)),
    ];

    /// <summary>Phrases of about equal length, with a breath between them.</summary>
    private static Sound Babble(Take take, Mood mood, double seconds)
    {
        const double Breath = 0.2;
        var count = (int)Math.Round(seconds / 1.4);
        // Each phrase gives up a breath at its end, so one more breath is added before dividing
        // and the last phrase ends at seconds. For 3 seconds that makes 2 phrases on a span of
        // 1.6. Seconds must exceed 0.7, or count rounds to 0.
        var span = (seconds + Breath) / count;
        // Only inner breaks move, by up to a fifth of a span, so the line keeps its length.
        // ToArray fixes the random offsets once, as the breaks are read twice below.
        var breaks = Enumerable.Range(0, count + 1).Select(i =>
            span * (i % count == 0 ? i : i + take.Between(-0.2, 0.2))).ToArray();
        return Mix(breaks.Zip(breaks[1..], (start, end) => (start, Phrase(take, mood, end - start - Breath))));
    }

    private static Sound Phrase(Take take, Mood mood, double seconds)
    {
        var phrase = Silence(0);
        // A syllable takes at most 1.35 paces, so stopping here leaves roughly 2 to 3.4 paces for
        // the closing one. A Blue phrase of under 0.68 seconds skips the loop and is only its
        // ending.
        while (seconds - phrase.Seconds > 3.4 * mood.Pace)
        {
            // Range shrinks the semitone step: 7 at Range 0.7 is 4.9 semitones, which lifts 370 Hz
            // to about 491.
            var pitch = mood.Pitch * Math.Pow(2, take.OneOf(Semitones) * mood.Range / 12);
            var syllable = Syllable(take, mood, take.OneOf(Tones) * pitch, mood.Pace * take.Between(0.7, 1.35));
            phrase = phrase.Then(syllable * take.Between(0.7, 1), phrase.Length == 0 ? 0 : take.OneOf([-0.01, 0, 0.01, 0.04]));
        }
        return phrase.Then(Syllable(take, mood, mood.Ending * mood.Pitch, seconds - phrase.Seconds));
    }

    private static Sound Syllable(Take take, Mood mood, Glide pitch, double seconds) =>
        Say(pitch.Vibrato(9, mood.Quiver), seconds, take.OneOf(Onsets), take.OneOf(mood.Vowels))
        + take.Snap(take.Between(1500, 4500), 0.025) * take.OneOf([0, 0.1, 0.2]);

    /// <summary>The mouth opens quickly and then holds its vowel.</summary>
    private static Sound Say(Glide pitch, double seconds, Vowel onset, Vowel vowel)
    {
        var opening = Math.Min(0.07, seconds / 2);
        // Both voices run the full length so that they follow the same pitch glide, though this
        // one is heard only while the mouth opens. A 0.11 second syllable opens in 0.055, not
        // 0.07.
        var closed = Voice(pitch, seconds, onset, onset, ThroatSize) * 0.6;
        return closed.Map((sample, time) => sample * Math.Max(0, 1 - time / opening))
            + Voice(pitch, seconds, vowel, vowel, ThroatSize).Fade(opening, 0.01);
    }

    /// <param name="Pace">Seconds a syllable.</param>
    /// <param name="Range">How far the pitch wanders, from 0 to 1.</param>
    /// <param name="Ending">The tune of a phrase's last syllable, as factors of the pitch.</param>
    private sealed record Mood(
        string Skin, double Pitch, double Pace, double Range, Glide Ending, Vowel[] Vowels, double Quiver = 0);
}
