namespace Skrin.Util;

/// <summary>
/// The layouts' authors in English. A layout names its author in Chinese, and that name also finds the author's
/// picture and counts their layouts, so the English stands beside it here.
/// </summary>
public sealed class AuthorNames : Asset
{
    public const string AssetPath = "Configs/Authors";

    /// <summary>What a layout without an author is credited to.</summary>
    public const string Anonymous = "匿名\nAnonymous";

    /// <summary>From the Chinese name to the English one.</summary>
    public OrderedDictionary<string, string> names = [];

    /// <summary>The author's name in both languages, on one line, for a label with a {text} in it.</summary>
    public static string Shown(string author) => Bilingual.OneLine(Both(author));

    /// <summary>The author's name, with its English on a line of its own when there is one.</summary>
    public static string Both(string author) =>
        Resources.Find<AuthorNames>(AssetPath)?.names.GetValueOrDefault(author) is { } english ? $"{author}\n{english}" : author;
}
