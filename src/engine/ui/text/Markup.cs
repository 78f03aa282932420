using System.Text.RegularExpressions;

namespace Engine.UI;

/// <summary>One character with its look. Without a colour it takes the label's.</summary>
internal record struct Letter(int CodePoint, float Size, Color? Color, bool IsGloss);

/// <summary>Reads the variables and tags of a label's text. Brackets that form neither are shown as they are.</summary>
internal static partial class Markup
{
    [GeneratedRegex(@"\{(?<name>\w+)(=(?<default>[^{}]*))?\}")]
    private static partial Regex Variable { get; }

    [GeneratedRegex(@"\[(color=(?<color>#[0-9a-fA-F]{6}([0-9a-fA-F]{2})?)|size=(?<size>[0-9]{1,3})|gloss|/(color|size|gloss))\]")]
    private static partial Regex Tag { get; }

    public static string Strip(string text) => Tag.Replace(text, "");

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

    public static void Read(string text, TextStyle style, List<Letter> letters)
    {
        letters.Clear();
        var pen = new Letter(0, style.Size, null, IsGloss: false);
        if (style.IsPlain || !text.AsSpan().ContainsAny('\n', '['))
        {
            Write(text, pen, style, letters);
            return;
        }

        text = MarkGlosses(text, style.Gloss);
        var outer = new Stack<Letter>();
        var end = 0;
        foreach (Match tag in Tag.Matches(text))
        {
            Write(text.AsSpan(end..tag.Index), pen, style, letters);
            end = tag.Index + tag.Length;
            if (tag.ValueSpan[1] == '/')
            {
                pen = outer.TryPop(out var previous) ? previous : pen;
                continue;
            }
            outer.Push(pen);
            pen = Color.TryParse(tag.Groups["color"].ValueSpan, out var color) ? pen with { Color = color }
                : int.TryParse(tag.Groups["size"].ValueSpan, out var size) ? pen with { Size = size }
                : pen with { IsGloss = true };
        }
        Write(text.AsSpan(end), pen, style, letters);
    }

    private static string MarkGlosses(string text, GlossMode mode) =>
        string.Concat(Bilingual.Lines(text).Select((line, index) => line.IsGloss
            ? $"[gloss]{(mode == GlossMode.Inline ? "  " : "\n")}{line.Text}[/gloss]"
            : index == 0 ? line.Text : "\n" + line.Text));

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
