/*
 * Writes the background music as three scores and offers them as looping recipes. Each method
 * builds a Score by chaining calls: Section sets the chords and the stretch of bars, and the
 * Melody, Figure and Beat calls after it add notes to that stretch until the next Section. Perform
 * then mixes the notes into a left and a right channel, wrapped to the total length of the
 * sections. The order of sections is therefore the order of the piece, and the end of the last one
 * has to lead back into the first.
 */
using static Tools.Sounds.Instruments;
using static Tools.Sounds.Mastering;
using static Tools.Sounds.Recipe;

namespace Tools.Sounds;

/// <summary>The three loops.</summary>
public static class Soundtrack
{
    /// <summary>
    /// Score scales each side by the root of 1 plus or minus the pan. At -0.5 the left channel gets
    /// 1.22 and the right 0.71, whose squares still add up to 2. A pan beyond -1 to 1 would take
    /// the root of a negative number.
    /// </summary>
    private const double Left = -0.5;
    private const double Right = 0.5;

    /// <summary>
    /// Loop makes Mastering skip trimming and fades, which would leave a gap at the seam. The
    /// levels are -17, -18 and -16 dB.
    /// </summary>
    public static IEnumerable<Recipe> All =>
        [Loop("Music/Title", Title, Normal), Loop("Music/Level", Level, Normal - 1), Loop("Music/Power", Power, Normal + 1)];

    /// <summary>A walk to the harvest fair, in D: the tune, a higher answer, and the tune again with the whole band.</summary>
    private static Sound[] Title(Take take)
    {
        // Eight bars, which also sets the length of the section. Em and A share the seventh, so an
        // eight-step figure takes its first four notes from Em and its last four from A. Each
        // chord must have an entry in Score's voicings.
        const string TuneChords = "D | Bm | G | A | D | Bm | Em A | D";
        // A row end is only white space to Notation; the bars come from the strokes alone. Keep as
        // many bars as the chords have, since Melody does not cut a longer line off and it would
        // run into the next section.
        const string Tune = """
            A4 D5 - E5 F#5 - A5 F#5 | B5 - - A5 F#5 - D5 - | E5 D5 - B4 D5 - B5 - | A5 - - F#5 E5 - - . |
            A4 D5 - E5 F#5 - A5 B5  | D6 - - B5 F#5 - A5 - | B5 E5 - F#5 A5 - E5 - | D5 - - - - - . .
            """;
        // Enters only where the tune holds a long note or rests, in bars 2, 4 and 8; the empty
        // bars keep it in step.
        const string Descant = ". | . . . . . . B5 D6 | . | . . . . . A5 B5 E6 | . | . | . | . . A5 B5 D6 E6 F#6 A6";
        // Ends on A, which pulls back to the D that opens the tune again.
        const string AnswerChords = "G | A | F#m | Bm | Em | Bm | G | A";
        const string Answer = """
            B5 - - - - A5 B5 D6    | E6 - - D6 B5 - A5 -  | A5 - - - - F#5 A5 B5    | F#5 - - - - - E5 D5 |
            E5 - - F#5 B5 - A5 -   | F#5 - E5 D5 B4 - - . | D5 - B4 D5 E5 - F#5 A5  | E5 - - - - - . .
            """;
        // Each is made once and reused for all its strokes; Score varies only their timing and
        // gain.
        var (drum, shaker) = (Drum(take, 73), Shaker(take));

        // A bar lasts 4 * 60 / 96 = 2.5 s, so three sections of eight bars make a loop of 60 s.
        // Patterns shorter than a section repeat to fill it: the two-bar block rhythm is heard
        // four times in the first.
        return new Score(take, beatsPerMinute: 96)
            .Section(TuneChords)
            .Melody(Flute, Tune, 0.7)
            .Figure(Zither, "2 3 5 3 6 3 5 4", 0.36, Left)
            .Figure(Bass, "1 - - . 1 - 2 .", 0.5)
            .Beat(shaker, ". x X x", 0.07, Right)
            .Beat(Block(880), ". . . X | . . . . . x X .", 0.12, Right)

            .Section(AnswerChords)
            .Melody(Zither, Answer, 0.7, 0.2)
            .Melody(Flute, "D5 | C#5 - - E5 | C#5 | B4 - - . | G4 B4 | D5 - - . | B4 G4 | A4 - - .", 0.35, Left)
            .Figure(Marimba, "3 5 6 3 5 6 4 5", 0.24, Right)
            .Figure(Reeds, "3+4+5", 0.13, Left)
            .Figure(Bass, "1 - - 2", 0.5)
            .Beat(drum, "X . . . | X . . . . . x x", 0.25)
            .Beat(shaker, "x X x X", 0.06, Right)

            .Section(TuneChords)
            .Melody(Flute, Tune, 0.7)
            .Melody(Lute, Tune, 0.35, Right, octave: -1)
            .Melody(Bell, Descant, 0.2, Right)
            .Figure(Zither, "2 3 5 3 6 3 5 4", 0.34, Left)
            .Figure(Reeds, "3+5 3+5", 0.1)
            .Figure(Bass, "1 - - 1 2 - 1 .", 0.5)
            .Beat(drum, "X . . x X . . .", 0.28)
            .Beat(Block(880), ". X . X", 0.12, Left)
            .Beat(shaker, "x x X x x x X x", 0.07, Right)
            .Perform(reverb: 0.35);
    }

    /// <summary>An afternoon in the fields, in G, with room between the phrases for aiming and for the noise of play.</summary>
    private static Sound[] Level(Take take)
    {
        // Serves the first two sections, where the zither and then the flute carry the same tune.
        const string TuneChords = "G | Em | C | D | G | Em | Am D | G";
        const string Tune = """
            D5 - - B4 D5 - E5 - | G5 - E5 - - - . . | E5 - - D5 E5 - G4 - | A4 - - - - - . . |
            B4 - - A4 B4 - D5 - | E5 - G5 - B4 - - . | A4 - E5 - D5 - A4 B4 | G4 - - - - - . .
            """;
        // Answers the tune at the ends of bars 2, 4, 6 and 8, while its last note is held or has
        // stopped. A change to those bars of the tune needs a look here.
        const string Echoes = ". | . . . . . B5 G5 E5 | . | . . . . D5 E5 A5 . | . | . . . . . . E5 G5 | . | . . . D5 E5 G5 B5 .";
        const string AnswerChords = "C | D | Bm | Em | Am | Em | C | D";
        const string Answer = """
            G5 - - - E5 - G5 -  | A5 - - - - - B5 A5 | D5 - - - B4 - D5 -   | E5 - - - - - . . |
            A5 - - G5 E5 - D5 - | E5 - - D5 B4 - - . | G4 - A4 B4 E5 - D5 - | A4 - - - - - . .
            """;
        // Starts on Em, where the D that ends the answer might have led home to G, and itself ends
        // on D.
        const string StrollChords = "Em | C | G | D | Em | C | Am | D";
        // Rests rather than holds part most of these notes, so each sounds for one step, an eighth
        // of a bar or about 0.36 s.
        const string Stroll = """
            E5 . B4 E5 . G5 E5 . | . . G4 A4 E5 . . . | D5 . B4 D5 . G5 D5 . | . . E5 D5 A4 . . . |
            E5 . B4 E5 . G5 B5 . | A5 G5 . E5 G5 . . . | E5 . A4 E5 . D5 B4 . | A4 . . . . . . .
            """;
        // Four steps to a bar instead of eight, so each step is a whole beat.
        const string Lull = ". B5 G5 - | E5 - - . | . A5 D5 - | B4 - - . | . E5 A5 - | G5 - B5 - | E5 - - G5 | A5 - - .";
        var (drum, shaker) = (Drum(take, 73), Shaker(take));

        // A bar lasts 4 * 60 / 84, about 2.86 s, and five sections of eight bars make a loop of
        // about 114 s. The last section has no drum or shaker, and its closing D leads back to the
        // opening G.
        return new Score(take, beatsPerMinute: 84)
            .Section(TuneChords)
            .Melody(Zither, Tune, 0.65, 0.2)
            .Figure(Zither, "2 3 5 - 4 - 3 -", 0.3, Left)
            .Figure(Reeds, "3+5 3+5", 0.07, Right)
            .Figure(Bass, "1 1", 0.42)
            .Beat(shaker, ". x . X", 0.05, Right)

            .Section(TuneChords)
            .Melody(Flute, Tune, 0.48)
            .Melody(Marimba, Echoes, 0.25, Right)
            .Figure(Zither, "2 3 5 3 6 5 4 3", 0.28, Left)
            .Figure(Bass, "1 - - 2 1 - - .", 0.42)
            .Beat(drum, "X . x .", 0.16)
            .Beat(shaker, ". x X x . x X x", 0.05, Right)

            .Section(AnswerChords)
            .Melody(Flute, Answer, 0.48)
            .Figure(Zither, "2 3 4 5 6 - 5 -", 0.3, Left)
            .Figure(Reeds, "3+4+5", 0.1, Right)
            .Figure(Bass, "1 - - 2", 0.42)
            .Beat(drum, "X . . . . . x .", 0.16)
            .Beat(shaker, "x X x X", 0.05, Right)

            .Section(StrollChords)
            .Melody(Marimba, Stroll, 0.5, -0.2)
            .Figure(Lute, ". 4+5 . 4+6", 0.2, Right)
            .Figure(Bass, "1 . . 2 1 . 2 .", 0.45)
            .Beat(Block(784), ". . X . . . X x", 0.09, Left)
            .Beat(shaker, "X x x x X x x x", 0.05, Right)

            .Section("Em | C | D | G | Am | Em | C | D")
            .Melody(Bell, Lull, 0.3, Right)
            .Figure(Zither, "2 3 5 6 - - . . | 2 3 5 4 - - 3 .", 0.3, Left)
            .Figure(Reeds, "3+4+5", 0.12)
            .Figure(Bass, "1", 0.4)
            .Perform(reverb: 0.4);
    }

    /// <summary>Festival drums and a racing lute, in E minor.</summary>
    private static Sound[] Power(Take take)
    {
        // Played by the lute and, an octave lower, by the horn, so an edit changes both. The last
        // bar climbs to G5, the note on which the next section's tune begins.
        const string Riff = """
            E5 . E5 G5 - E5 D5 B4 | D5 E5 - B4 - - A4 B4 | E5 . E5 G5 - E5 G5 A5 | B5 A5 - D5 - - E5 D5 |
            E5 . E5 G5 - E5 D5 B4 | D5 E5 - B5 - - A5 G5 | A5 - G5 E5 - G5 A5 -  | B5 - - - B4 D5 E5 G5
            """;
        // Many bars group their eight steps as 3 + 3 + 2, the accent the low drum had in the
        // section before. The run in the last bar falls to D5, just below the E5 that restarts the
        // loop.
        const string Soar = """
            G5 - - E5 - - G5 - | A5 - - D6 - - A5 - | B5 - - - - A5 G5 A5 | B5 - - E5 - - . . |
            G5 - - A5 - - G5 - | A5 - - B5 - - D6 - | E6 - - D6 - - B5 -  | D6 B5 A5 B5 A5 G5 E5 D5
            """;
        // The three silent bars belong to the pattern: they let the cymbal strike in bars 1 and 5
        // of a section, where a lone X would strike in each bar.
        const string Crash = "X | . | . | .";
        var (low, high, shaker, cymbal) = (Drum(take, 62), Drum(take, 123), Shaker(take), Cymbal(take));

        // A bar lasts 4 * 60 / 152, about 1.58 s, and the two sections of eight bars make a loop
        // of about 25 s. The high drum's patterns are four bars long and end in a fill of sixteen
        // steps, so the fill comes twice in a section.
        return new Score(take, beatsPerMinute: 152)
            .Section("Em | Em | C | D | Em | Em | Am | Bm")
            .Melody(Lute, Riff, 0.7, 0.2)
            .Melody(Horn, Riff, 0.28, -0.2, octave: -1)
            .Figure(Lute, "3+4 . . 3+5 . . 3+4 .", 0.25, Left)
            .Figure(Bass, "1 1 2 1 1 2 1 2", 0.42)
            .Beat(low, "X . . X . . X .", 0.55)
            .Beat(high, ". X . X | . X . X | . X . X | . . . . X . . x . x X . X x X X", 0.4, 0.2)
            .Beat(shaker, "X x X x X x X x", 0.13, Right)
            .Beat(cymbal, Crash, 0.2, Left)

            .Section("C | D | G | Em | C | D | Em | Bm")
            .Melody(Flute, Soar, 0.65)
            .Melody(Horn, Soar, 0.28, -0.2, octave: -1)
            .Figure(Lute, "3 4 5 6 3 4 5 6 3 4 5 6 5 4 5 6", 0.25, Right)
            .Figure(Reeds, "3+4+5", 0.14, Left)
            .Figure(Bass, "1 2 1 2 1 2 1 2", 0.42)
            .Beat(low, "X X X X", 0.5)
            .Beat(high, ". . X . . x X . | . . X . . x X . | . . X . . x X . | X . x x X . x x X x X x X X X X", 0.36, 0.2)
            .Beat(shaker, "x X x X x X x X", 0.13, Right)
            .Beat(cymbal, Crash, 0.2, Left)
            .Perform(reverb: 0.2);
    }
}
