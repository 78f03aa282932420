namespace Tools.Sounds;

/// <summary>
/// Reads note strings such as <c>"G4 - A4 . | B4+D5"</c>. Bars are parted by <c>|</c> and shared evenly among their steps;
/// <c>-</c> holds the step before, <c>.</c> rests, and <c>+</c> joins notes that sound together.
/// </summary>
public static class Notation
{
    private const string Letters = "C D EF G A B";

    /// <summary>The notes of a line, with their times in bars.</summary>
    public static List<(string Name, double Start, double Length)> Read(string line)
    {
        var steps = new List<(string Name, double Start, double Length)>();
        foreach (var (number, bar) in line.Split('|').Index())
        {
            var names = bar.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var length = 1.0 / names.Length;
            foreach (var (i, name) in names.Index())
            {
                if (name == "-")
                    steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
                else
                    steps.Add((name, number + i * length, length));
            }
        }
        return [.. steps.Where(step => step.Name != ".")
            .SelectMany(step => step.Name.Split('+'), (step, name) => step with { Name = name })];
    }

    public static double Pitch(string note)
    {
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitonesAboveA4 = Letters.IndexOf(note[0]) + accidental - Letters.IndexOf('A') + 12 * (note[^1] - '4');
        return 440 * Math.Pow(2, semitonesAboveA4 / 12.0);
    }

    /// <summary>A line on one instrument, each bar lasting <paramref name="barSeconds"/>.</summary>
    public static Sound Play(Instrument instrument, double barSeconds, string line) => Sound.Mix(
        Read(line).Select(note => (note.Start * barSeconds, instrument(Pitch(note.Name), note.Length * barSeconds))));
}
