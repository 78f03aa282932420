namespace Engine.UI;

/// <summary>Where a label puts the gloss: on a line of its own, behind the text that it explains, or nowhere.</summary>
public enum GlossMode { Stacked, Inline, Hidden }

/// <summary>
/// Texts in two languages, such as "翠鸟\nKingfisher". A gloss is a line with Latin letters and no Chinese that comes
/// after some Chinese; labels show it smaller and paler.
/// </summary>
public static class Bilingual
{
    private const char FirstWide = '\u2e80';

    /// <summary>The text without its gloss.</summary>
    public static string Main(string text) => Join(text, gloss: false);

    /// <summary>The gloss alone, or the whole text when it has none.</summary>
    public static string Gloss(string text) => Join(text, gloss: true) is { Length: > 0 } gloss ? gloss : text;

    /// <summary>Both languages on one line, marked up so that the result can be part of a longer line.</summary>
    public static string OneLine(string text) =>
        Join(text, gloss: true) is { Length: > 0 } gloss ? $"{Main(text)} [gloss]{gloss}[/gloss]" : text;

    /// <summary>A Chinese character or punctuation mark, which is as wide as it is high.</summary>
    internal static bool IsWide(int codePoint) => codePoint >= FirstWide;

    internal static IEnumerable<(string Text, bool IsGloss)> Lines(string text)
    {
        var followsChinese = false;
        foreach (var line in text.Split('\n'))
        {
            var (isChinese, isGloss) = Judge(line, followsChinese);
            yield return (line, isGloss);
            followsChinese |= isChinese;
        }
    }

    /// <summary>Whether a line, its tags aside, has Chinese in it, and whether it glosses the Chinese before it.</summary>
    internal static (bool IsChinese, bool IsGloss) Judge(ReadOnlySpan<char> line, bool followsChinese)
    {
        var (isChinese, hasLatin) = (false, false);
        var end = 0;
        foreach (var tag in Markup.TagsIn(line))
        {
            Scan(line[end..tag.Index]);
            end = tag.Index + tag.Length;
        }
        Scan(line[end..]);
        return (isChinese, followsChinese && !isChinese && hasLatin);

        void Scan(ReadOnlySpan<char> letters)
        {
            foreach (var letter in letters)
                (isChinese, hasLatin) = (isChinese || IsWide(letter), hasLatin || char.IsAsciiLetter(letter));
        }
    }

    private static string Join(string text, bool gloss) =>
        string.Join('\n', Lines(text).Where(line => line.IsGloss == gloss).Select(line => line.Text));
}
