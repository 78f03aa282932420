namespace Skrin.Entity.UI;

/// <summary>The front page. What it picks at random holds until the application ends.</summary>
public sealed class TitleBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private const int TitleIconCount = 9;

    private static readonly (string Text, string Gloss)[] CompanionLines =
    [
        ("我帮你放个钻石锄。", "Let me put down a diamond hoe for you."),
        ("我帮你放一个猪。", "Let me put down a pig for you."),
        ("哈哈~", "Ha ha~"),
        ("你的鸟太多了。", "You have too many birds."),
        ("我帮你放个黑曜石。", "Let me put down some obsidian for you."),
    ];

    public override void Start()
    {
        base.Start();
        component["option"].Clicked = () => SkrinConstant.GameMenuBox?.Open();
        component["selectLevel"].Clicked = () => SkrinConstant.SelectAreaBox?.Open();
        component["statement"].Clicked = () => SkrinConstant.StatementBox?.Open();
        component["authorList"].Clicked = () => SkrinConstant.AuthorListBox?.Open();
        component["exit"].Clicked = App.Quit;

        ShowCompanion();
        ShowAuthors();
        component.Get<Label>("version").Set("value", App.Version);

        // A run could not be saved over the data of a newer version, so none may start.
        var canPlay = SaveDataStatic.CheckVersion();
        component["selectLevel"].Visible = canPlay;
        component.Find("selectMap")?.Visible = canPlay;
        component["oldVersionText"].Visible = !canPlay;
    }

    /// <summary>The start is over once the front page shows: the window may go on with what it put off.</summary>
    public override void OnOpen()
    {
        base.OnOpen();
        App.IsStartOver = true;
    }

    private void ShowCompanion()
    {
        component.Get<Image>("statement/icon").Path = $"Sprites/TitleIcon/{Chance.Looks.Range(1, TitleIconCount + 1)}";
        (component.Get<Label>("say").Text, component.Get<Label>("sayGloss").Text) = Chance.Looks.Pick(CompanionLines);
    }

    private void ShowAuthors()
    {
        foreach (var (index, (author, picture)) in AuthorListBoxEntity.GetAuthor3().Index())
        {
            component.Get<Image>($"authorList/authorIcon{index + 1}").Path = picture;
            component.Get<Label>($"authorList/authorText{index + 1}").Set("text", AuthorNames.Both(author));
        }
    }
}
