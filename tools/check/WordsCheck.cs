using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tools.Check;

/// <summary>
/// Finds the texts that a player reads in Chinese alone. Every shown text of the content carries some English: a line
/// of its own, a [gloss], or words beside the Chinese. Ids, keys, object names and paths are no shown text, nor are
/// the texts that the code compares, which stay as they are.
/// </summary>
public sealed partial class WordsCheck : IContentCheck
{
    private const char FirstWide = '\u2e80';

    /// <summary>The fields of screens that a player reads.</summary>
    private static readonly string[] ScreenFields = ["text", "title"];

    /// <summary>The fields of templates and settings that the handbooks, cards and screens show.</summary>
    private static readonly string[] TemplateFields = ["title", "asTitle", "desc", "bossDesc", "typeText"];

    /// <summary>Table columns that the code looks up or compares, and never shows.</summary>
    private static readonly string[] TableKeys = ["key", "classField", "sound_name", "skin_name"];

    /// <summary>Titles that the companion's quizzes look for, letter for letter.</summary>
    private static readonly string[] ComparedTexts = [Qiudou.Entity.Say.Select.QiudouSay10121.DiamondHoe];

    public string Subject => "content";

    public void Run()
    {
        foreach (var file in Resources.Folder.Files.Where(file => file.EndsWith(".json", StringComparison.Ordinal)))
        {
            Func<string, bool>? isShown = file switch
            {
                _ when file.StartsWith("Skrin/", StringComparison.Ordinal) => ScreenFields.Contains,
                _ when file.StartsWith("Prefabs/", StringComparison.Ordinal) || file.StartsWith("Configs/", StringComparison.Ordinal) =>
                    TemplateFields.Contains,
                _ when file.StartsWith(TablaUtils.Folder + "/", StringComparison.Ordinal) => field => !TableKeys.Contains(field),
                _ => null,
            };
            if (isShown is not null && Parse(file) is { } root)
                Visit(file, root, "", field: null, isShown);
        }
    }

    /// <summary>
    /// Chinese, with no word of two Latin letters once tags and variables are left out, and no line after the Chinese
    /// that is made of variables alone, which the English of what fills them goes into.
    /// </summary>
    public static bool IsChineseOnly(string text)
    {
        var letters = Tag().Replace(text, " ");
        if (!letters.Any(IsWide) || LatinWord().IsMatch(letters))
            return false;
        var lines = text.Split('\n');
        var firstChinese = Array.FindIndex(lines, line => line.Any(IsWide));
        return !lines.Skip(firstChinese + 1).Any(line => !line.Any(IsWide) && Variable().IsMatch(line));
    }

    private static bool IsWide(char letter) => letter >= FirstWide;

    private static JsonElement? Parse(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(Resources.Folder.FullPath(file)), Options);
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            // Other passes report a file that is not JSON.
            return null;
        }
    }

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static void Visit(string file, JsonElement element, string place, string? field, Func<string, bool> isShown)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    Visit(file, property.Value, place == "" ? property.Name : $"{place}.{property.Name}", property.Name, isShown);
                break;
            case JsonValueKind.Array:
                foreach (var (index, item) in element.EnumerateArray().Index())
                    Visit(file, item, $"{place}[{index}]", field, isShown);
                break;
            case JsonValueKind.String when field == "authorText":
                if (element.GetString() is { Length: > 0 } author && !AuthorNames.Shown(author).Contains("[gloss]"))
                    Resources.Report(new ContentFault(file, place, $"the author \"{author}\" has no English name in {AuthorNames.AssetPath}"));
                break;
            case JsonValueKind.String when field is not null && isShown(field):
                var text = element.GetString()!;
                if (IsChineseOnly(text) && !ComparedTexts.Contains(text))
                    Resources.Report(new ContentFault(file, place, $"\"{Shorten(text)}\" has no English line"));
                break;
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    [GeneratedRegex(@"\[[^\]]*\]|\{[^{}]*\}")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\{\w+(=[^{}]*)?\}")]
    private static partial Regex Variable();

    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();
}
