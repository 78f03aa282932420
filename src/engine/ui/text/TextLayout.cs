using System.Runtime.InteropServices;

namespace Engine.UI;

internal readonly record struct TextStyle(
    float Size, bool IsBold, float LineHeight, bool Wraps, GlossMode Gloss, float GlossScale, bool IsPlain, Anchor Align);

/// <summary>A letter at its final size, with the point on the baseline where it starts.</summary>
internal readonly record struct PlacedLetter(Letter Letter, Vector2 Origin, bool IsBold);

/// <summary>Breaks a text into lines and places its letters. It keeps the result until it is asked for something else.</summary>
internal sealed class TextLayout
{
    private const float ShrinkStep = 0.95f;

    /// <summary>The HUD's small print. A text shrinks to fit its box, but none of its letters below this size.</summary>
    public const float SmallestLetter = 11;

    /// <summary>From the middle of a line down to its baseline, in font sizes.</summary>
    private const float BaselineDrop = 0.38f;

    private const string NeverFirst = "，。、；：？！）》」』”’…～,.;:?!)%";
    private const string HalfBlank = "，。、！？";
    private const string NeverLast = "（《「『“‘(";

    /// <summary>The most characters that a wrapped paragraph's last line may hold alone, if the line before can spare some.</summary>
    private const int ShortLine = 2;

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private readonly List<Line> _greedy = [];
    private readonly List<PlacedLetter> _placed = [];
    private (string Text, TextStyle Style, Vector2 Box) _request;

    public ReadOnlySpan<PlacedLetter> Letters => CollectionsMarshal.AsSpan(_placed);

    /// <summary>What the text takes up.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Where one more letter would go.</summary>
    public Vector2 End { get; private set; }

    private TextStyle Style => _request.Style;

    public TextLayout Of(string text, TextStyle style, Vector2 box)
    {
        if (_request == (text, style, box))
            return this;
        _request = (text, style, box);
        Markup.Read(text, style, _letters);

        var scale = 1f;
        var least = Math.Min(1, SmallestLetter / SmallestSize());
        while (!BreakLines(box / scale) && scale * ShrinkStep >= least)
            scale *= ShrinkStep;
        Size *= scale;
        Place(box, scale);
        return this;
    }

    private float SmallestSize()
    {
        var smallest = Style.Size;
        foreach (var letter in _letters)
            smallest = Math.Min(smallest, letter.Size);
        return smallest;
    }

    private static bool IsAmong(string marks, int codePoint) => codePoint <= char.MaxValue && marks.Contains((char)codePoint);

    /// <summary>English breaks after spaces and hyphens, Chinese anywhere but on the wrong side of punctuation.</summary>
    private static bool MayBreakBetween(int before, int after) =>
        after != ' ' && !IsAmong(NeverFirst, after) && !IsAmong(NeverLast, before)
        && (before == ' ' || before == '-' && after > '9' || Bilingual.IsWide(before) || Bilingual.IsWide(after));

    private bool IsBold(Letter letter) => Style.IsBold && !letter.IsGloss;

    private float WidthOf(Letter letter) => Typeface.Current.Advance(letter.CodePoint, IsBold(letter)) * letter.Size;

    /// <returns>Whether the text fits the box with no word cut in two.</returns>
    private bool BreakLines(Vector2 box)
    {
        _lines.Clear();
        var isWhole = true;
        for (var start = 0; start < _letters.Count;)
        {
            var end = EndOfParagraph(start);
            isWhole &= BreakParagraph(start, end, Style.Wraps ? box.X : float.PositiveInfinity);
            start = end + 1;
        }
        Size = Vector2.Zero;
        foreach (var line in _lines)
            Size = new Vector2(Math.Max(Size.X, line.Width), Size.Y + line.FontSize * Style.LineHeight);
        // The leading above the first line and below the last may overhang.
        return isWhole && Size.X <= box.X && Size.Y - (Style.LineHeight - 1) * Style.Size <= box.Y;
    }

    private int EndOfParagraph(int start)
    {
        var end = start;
        while (end < _letters.Count && _letters[end].CodePoint != '\n')
            end++;
        return end;
    }

    /// <summary>
    /// Fills lines as full as they go, then, if that leaves a lone character or two on the last line, wraps the last
    /// lines narrower so that the line before hands some of its own down, as long as no line is added.
    /// </summary>
    private bool BreakParagraph(int start, int end, float maxWidth)
    {
        var first = _lines.Count;
        var isWhole = Fill(start, end, maxWidth, maxWidth, 0);
        // What a player types wraps as it is typed, without lines that jump back and forth. A text with a word cut in
        // two shrinks on anyway.
        if (Style.IsPlain || !isWhole || _lines.Count - first < 2 || !IsShort(_lines[^1]))
            return isWhole;
        // The whole paragraph a little narrower keeps its lines alike; failing that, the last lines alone.
        var from = first;
        while (from < _lines.Count - 1 && !TryNarrower(from, end, maxWidth))
            from++;
        return true;
    }

    /// <summary>Adds lines up to the end of the paragraph, the first few of them no wider than a width of their own.</summary>
    /// <returns>Whether no word was cut in two.</returns>
    private bool Fill(int start, int end, float firstWidth, float maxWidth, int firstLines)
    {
        var isWhole = true;
        for (var line = 0; line == 0 || start < end; line++)
        {
            var lineEnd = EndOfLine(start, line < firstLines ? firstWidth : maxWidth, ref isWhole);
            _lines.Add(Measure(start, lineEnd));
            start = lineEnd;
        }
        return isWhole;
    }

    /// <summary>
    /// Breaks the lines from <paramref name="from"/> to the one before the last ever narrower, each time just narrower
    /// than the widest of them, until the last, which may still fill the box, is no longer short. It gives up, leaving
    /// the lines as they were, when that would take another line, cut a word that was whole, or leave a line above
    /// the last short.
    /// </summary>
    private bool TryNarrower(int from, int end, float maxWidth)
    {
        var (start, count) = (_lines[from].Start, _lines.Count - from);
        _greedy.Clear();
        _greedy.AddRange(CollectionsMarshal.AsSpan(_lines)[from..]);
        for (var width = WidestFill(from); width > 0; width = WidestFill(from))
        {
            _lines.RemoveRange(from, _lines.Count - from);
            var isWhole = Fill(start, end, MathF.BitDecrement(width), maxWidth, count - 1);
            if (_lines.Count - from != count || !isWhole || AnyShortAbove(from))
                break;
            if (!IsShort(_lines[^1]))
                return true;
        }
        _lines.RemoveRange(from, _lines.Count - from);
        _lines.AddRange(_greedy);
        return false;
    }

    /// <summary>
    /// How wide the widest of the lines from <paramref name="from"/> to the one before the last is, as a line is
    /// filled, or 0 when none of them has a letter to hand down.
    /// </summary>
    private float WidestFill(int from)
    {
        var widest = 0f;
        for (var l = from; l < _lines.Count - 1; l++)
        {
            var (start, end) = (_lines[l].Start, _lines[l].End);
            if (end - start < 2)
                continue;
            var width = 0f;
            for (var i = start; i < end; i++)
                width += WidthOf(_letters[i]);
            widest = Math.Max(widest, width);
        }
        return widest;
    }

    private bool AnyShortAbove(int from)
    {
        for (var l = from; l < _lines.Count - 1; l++)
        {
            if (IsShort(_lines[l]))
                return true;
        }
        return false;
    }

    /// <summary>Whether a line holds no more than two characters, counting punctuation with the character it sticks to.</summary>
    private bool IsShort(Line line)
    {
        var characters = 0;
        for (var i = line.Start; i < line.End && characters <= ShortLine; i++)
        {
            var codePoint = _letters[i].CodePoint;
            if (codePoint != ' ' && !IsAmong(NeverFirst, codePoint) && !IsAmong(NeverLast, codePoint))
                characters++;
        }
        return characters <= ShortLine;
    }

    private int EndOfLine(int start, float maxWidth, ref bool isWhole)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < _letters.Count; i++)
        {
            var codePoint = _letters[i].CodePoint;
            if (codePoint == '\n')
                return i;
            if (i > start && MayBreakBetween(_letters[i - 1].CodePoint, codePoint))
                lastBreak = i;
            width += WidthOf(_letters[i]);
            if (width > maxWidth && i > start && codePoint != ' ')
            {
                isWhole &= lastBreak > start;
                return lastBreak > start ? lastBreak : i;
            }
        }
        return _letters.Count;
    }

    private Line Measure(int start, int end)
    {
        while (end > start && _letters[end - 1].CodePoint == ' ' && !Style.IsPlain)
            end--;
        var (width, fontSize) = (0f, _letters[start].Size);
        for (var i = start; i < end; i++)
            (width, fontSize) = (width + WidthOf(_letters[i]), Math.Max(fontSize, _letters[i].Size));
        // These marks fill only the left half of their square, and would push a centred line aside.
        if (end > start && IsAmong(HalfBlank, _letters[end - 1].CodePoint))
            width -= _letters[end - 1].Size / 2;
        return new Line(start, end, width, fontSize);
    }

    private void Place(Vector2 box, float scale)
    {
        _placed.Clear();
        var align = Style.Align.Fraction();
        var top = float.IsFinite(box.Y) ? (box.Y - Size.Y) * align.Y : 0;
        End = new Vector2(box.X * align.X, top + BaselineDrop * Style.Size);
        foreach (var line in _lines)
        {
            var height = line.FontSize * scale * Style.LineHeight;
            var baseline = top + height / 2 + BaselineDrop * line.FontSize * scale;
            var pen = new Vector2((box.X - line.Width * scale) * align.X, baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = _letters[i] with { Size = _letters[i].Size * scale };
                _placed.Add(new PlacedLetter(letter, pen, IsBold(letter)));
                pen.X += WidthOf(letter);
            }
            (top, End) = (top + height, pen);
        }
    }

    private readonly record struct Line(int Start, int End, float Width, float FontSize);
}
