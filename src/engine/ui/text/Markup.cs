using System.Text.RegularExpressions;

namespace Engine.UI;

/// <summary>One character with its look. Without a colour it takes the label's.</summary>
internal record struct Letter(int CodePoint, float Size, Color? Color, bool IsGloss);

/// <summary>Reads the variables and tags of a label's text. Brackets that form neither are shown as they are.</summary>
internal static partial class Markup
{
    [GeneratedRegex(@"\{(?<name>\w+)(=(?<default>[^{}]*))?\}")]
    private static partial Regex Variable { get; }

    /// <summary>The pens that tags have put aside, kept from text to text: only the main thread reads texts.</summary>
    private static readonly List<Letter> s_outer = [];

    [GeneratedRegex(@"\[(color=(?<color>#[0-9a-fA-F]{6}([0-9a-fA-F]{2})?)|size=(?<size>[0-9]{1,3})|gloss|/(color|size|gloss))\]")]
    private static partial Regex Tag { get; }

    public static string Strip(string text) => Tag.Replace(text, "");

    internal static Regex.ValueMatchEnumerator TagsIn(ReadOnlySpan<char> text) => Tag.EnumerateMatches(text);

    public static string FillIn(string text, Dictionary<string, string>? variables)
    {
        if (!text.Contains('{'))
            return text;
        var lines = Bilingual.Lines(text).ToList();
        var isBilingual = lines.Any(line => line.IsGloss);
        return string.Join('\n', lines.Select(line => Variable.Replace(line.Text, match =>
        {
            var value = variables?.GetValueOrDefault(match.Groups["name"].Value) ?? match.Groups["default"].Value;
            return !isBilingual ? value : line.IsGloss ? Bilingual.Gloss(value) : Bilingual.Main(value);
        })));
    }

    /// <summary>
    /// Puts the letters of a text in the list, each line of gloss marked as a gloss, behind two blanks or on a line of
    /// its own as the style says. A label reads each new text that it is given, so this makes no strings on the way.
    /// </summary>
    public static void Read(string text, TextStyle style, List<Letter> letters)
    {
        letters.Clear();
        var pen = new Letter(0, style.Size, null, IsGloss: false);
        if (style.IsPlain || !text.AsSpan().ContainsAny('\n', '['))
        {
            Write(text, pen, style, letters);
            return;
        }

        // A line of gloss is a gloss from end to end, whatever tags it opens or closes; what they leave open runs on.
        var outer = s_outer;
        outer.Clear();
        var (followsChinese, isFirst) = (false, true);
        foreach (var range in text.AsSpan().Split('\n'))
        {
            var line = text.AsSpan(range);
            var (isChinese, isGloss) = Bilingual.Judge(line, followsChinese);
            followsChinese |= isChinese;
            if (isGloss)
                Write(style.Gloss == GlossMode.Inline ? "  " : "\n", pen with { IsGloss = true }, style, letters);
            else if (!isFirst)
                Write("\n", pen, style, letters);
            isFirst = false;

            var end = 0;
            foreach (var tag in Tag.EnumerateMatches(line))
            {
                Write(line[end..tag.Index], isGloss ? pen with { IsGloss = true } : pen, style, letters);
                end = tag.Index + tag.Length;
                pen = Apply(line.Slice(tag.Index, tag.Length), pen, outer);
            }
            Write(line[end..], isGloss ? pen with { IsGloss = true } : pen, style, letters);
        }
        outer.Clear();
    }

    /// <param name="tag">A match of <see cref="Tag"/>.</param>
    private static Letter Apply(ReadOnlySpan<char> tag, Letter pen, List<Letter> outer)
    {
        if (tag[1] == '/')
            return Pop(outer, pen);
        outer.Add(pen);
        const string ColorTag = "[color=", SizeTag = "[size=";
        return tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..^1], out var color) ? pen with { Color = color }
            : tag.StartsWith(SizeTag) && int.TryParse(tag[SizeTag.Length..^1], out var size) ? pen with { Size = size }
            : pen with { IsGloss = true };
    }

    private static Letter Pop(List<Letter> outer, Letter pen)
    {
        if (outer.Count == 0)
            return pen;
        var previous = outer[^1];
        outer.RemoveAt(outer.Count - 1);
        return previous;
    }

    private static void Write(ReadOnlySpan<char> text, Letter pen, TextStyle style, List<Letter> letters)
    {
        if (pen.IsGloss && style.Gloss == GlossMode.Hidden)
            return;
        var size = pen.IsGloss ? pen.Size * style.GlossScale : pen.Size;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value != '\r')
                letters.Add(pen with { CodePoint = rune.Value == '\t' ? ' ' : rune.Value, Size = size });
        }
    }
}
