namespace Skrin.Util;

/// <summary>Fills the small displays that several screens have in common.</summary>
public static partial class SkrinUtils
{
    private const int StarCount = 3;
    private const string AuthorFolder = "Sprites/Author/";

    /// <summary>The word in the title of a map that its author never named.</summary>
    private const string UntitledMark = "地图";

    /// <summary>Shows a rank in half stars: "f1" to "f3" are the full stars, "h1" to "h3" the halves.</summary>
    public static void SetRank(Panel rankCom, int value)
    {
        for (var star = 1; star <= StarCount; star++)
        {
            rankCom[$"f{star}"].Visible = value >= 2 * star;
            rankCom[$"h{star}"].Visible = value == 2 * star - 1;
        }
    }

    /// <summary>Shows who made a layout and what it is called.</summary>
    public static void SetAuthor(Panel com, LevelAssetsEntity layout)
    {
        var title = layout.mapItemData.title ?? "";
        com.Get<Label>("authorText").Set("text", string.IsNullOrEmpty(layout.authorText) ? Bilingual.OneLine(AuthorNames.Anonymous) : AuthorNames.Shown(layout.authorText));
        com.Get<Image>("authorIcon").Path = GetAuthorIcon(layout.authorText);
        com.Get<Label>("mapText").Set("text", title.Contains(UntitledMark) ? "" : title);
    }

    /// <summary>The path of an author's picture, or of the blank face for an author who has none.</summary>
    public static string GetAuthorIcon(string? author) =>
        AuthorFolder + (!string.IsNullOrEmpty(author) && Resources.Exists<Sprite>(AuthorFolder + author) ? author : "NoHead");

    /// <summary>Fills the picture "icon" and the label "title", which most items have.</summary>
    public static void SetIconAndTitle(this Panel item, object subject, string title)
    {
        item.Get<Image>("icon").Path = SkrinStatic.GetIcon(subject);
        item.Get<Label>("title").Text = title;
    }

    /// <summary>Sets a bar that runs from nothing to <paramref name="max"/>.</summary>
    public static void Show(this ProgressBar bar, float value, float max) => (bar.Min, bar.Max, bar.Value) = (0, max, value);
}
