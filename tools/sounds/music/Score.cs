namespace Tools.Sounds;

/// <summary>A looping piece in four-four time, written section by section in <see cref="Notation"/>.</summary>
public sealed class Score(Take take, double beatsPerMinute)
{
    private const double LoosestTiming = 0.008;

    // From the bass up; a figure names these notes by their place, 1 to 6.
    private static readonly Dictionary<string, string> Voicings = new()
    {
        ["G"] = "G2 D3 G3 B3 D4 G4",
        ["A"] = "A2 E3 A3 C#4 E4 A4",
        ["Am"] = "A2 E3 A3 C4 E4 G4",
        ["Bm"] = "B2 F#3 A3 B3 D4 F#4",
        ["C"] = "C2 C3 G3 C4 E4 G4",
        ["D"] = "D2 D3 A3 D4 F#4 A4",
        ["Em"] = "E2 E3 G3 B3 E4 G4",
        ["F#m"] = "F#2 F#3 A3 C#4 E4 F#4",
    };

    private readonly double _barSeconds = 4 * 60 / beatsPerMinute;
    private readonly List<(double Start, Sound Sound, double Gain, double Pan)> _notes = [];
    private readonly Dictionary<(Instrument, double Pitch, double Bars), Sound> _played = [];
    private List<(string Name, double Start, double Length)> _chords = [];
    private int _firstBar;
    private int _barCount;

    /// <summary>Begins the next section, which is as long as its line of chords.</summary>
    public Score Section(string chords)
    {
        _firstBar += _barCount;
        _barCount = chords.Split('|').Length;
        _chords = Notation.Read(chords);
        return this;
    }

    public Score Melody(Instrument instrument, string line, double gain, double pan = 0, int octave = 0)
    {
        foreach (var (name, start, length) in Notation.Read(line))
            Add(start, Note(instrument, Notation.Pitch(name) * Math.Pow(2, octave), length), gain, pan);
        return this;
    }

    /// <summary>Repeats a figure of chord notes through the section.</summary>
    public Score Figure(Instrument instrument, string figure, double gain, double pan = 0, int octave = 0)
    {
        foreach (var (place, start, length) in Repeated(figure))
        {
            var chord = _chords.Last(chord => chord.Start <= start).Name;
            var note = Voicings[chord].Split(' ')[int.Parse(place) - 1];
            Add(start, Note(instrument, Notation.Pitch(note) * Math.Pow(2, octave), length), gain, pan);
        }
        return this;
    }

    /// <summary>Repeats a rhythm through the section: <c>X</c> is a strong stroke and <c>x</c> a weak one.</summary>
    public Score Beat(Sound stroke, string rhythm, double gain, double pan = 0)
    {
        foreach (var (name, start, _) in Repeated(rhythm))
            Add(start, stroke, name == "X" ? gain : gain / 2, pan);
        return this;
    }

    public Sound[] Perform(double reverb) => [Channel(side: -1, reverb), Channel(side: 1, reverb)];

    private Sound Channel(int side, double reverb) =>
        Sound.Mix(_notes.Select(note => (note.Start, note.Sound * (note.Gain * Math.Sqrt(1 + side * note.Pan)))))
            .Reverb(reverb, seconds: 1.9, skew: 14 * side)
            .Wrapped((_firstBar + _barCount) * _barSeconds);

    private IEnumerable<(string Name, double Start, double Length)> Repeated(string pattern) =>
        Notation.Read(string.Join('|', Enumerable.Repeat(pattern, _barCount))).Where(step => step.Start < _barCount);

    private Sound Note(Instrument instrument, double pitch, double bars)
    {
        if (!_played.TryGetValue((instrument, pitch, bars), out var sound))
            _played[(instrument, pitch, bars)] = sound = instrument(pitch, bars * _barSeconds);
        return sound;
    }

    /// <summary>No player is exact: each note comes a little late, and a little weaker or stronger.</summary>
    private void Add(double bar, Sound sound, double gain, double pan)
    {
        var start = (_firstBar + bar) * _barSeconds + take.Between(0, LoosestTiming);
        _notes.Add((start, sound, gain * take.Between(0.85, 1.05), pan));
    }
}
