namespace Skrin.View;

/// <summary>One step of an upgrade, in a panel that has the children of the layout "StrengthenButton".</summary>
public sealed class StrengthenCardView(Panel card)
{
    private const string NothingIcon = "Sprites/Icon/Question";

    private Label Level { get; } = card.Get<Label>("level");
    private Label LevelGloss { get; } = card.Get<Label>("levelGloss");

    private ListView Partners { get; } = card.Get<ListView>("relyList");
    private ListView Values { get; } = card.Get<ListView>("valueList");

    /// <summary>Every upgrade that this one needs to evolve.</summary>
    public static List<StrengthenConfig> GetStrengthenRelyList(StrengthenConfig config) =>
        [.. Definitions.Where(config.ReliesOn)];

    /// <summary>Every upgrade that needs this one to evolve.</summary>
    public static List<StrengthenConfig> GetStrengthenBeRelyList(StrengthenConfig config) =>
        [.. Definitions.Where(other => other.ReliesOn(config))];

    private static IEnumerable<StrengthenConfig> Definitions => LevelCommonStatic.GetStrengthenConfigList(-1, -1);

    /// <summary>A blank card, with or without words, and a question mark in its disc.</summary>
    public void Clear(Badge level = default, string title = "", string desc = "")
    {
        ShowBadge(level);
        card.Get<Label>("title").Text = title;
        card.Get<Label>("desc").Text = desc;
        card.Get<Image>("icon").Path = NothingIcon;
        StrengthenItems.ShowFrame(card, StrengthenType.Attr);
        Partners.ReleaseAll();
        Values.ReleaseAll();
    }

    /// <summary>Shows the step up from a level: to the next one, or from the highest to the evolution.</summary>
    /// <param name="partners">The related upgrades to show; by default all that there are.</param>
    public void Show(StrengthenConfig config, int fromLevel, IEnumerable<StrengthenConfig>? partners = null)
    {
        var isEvolution = fromLevel >= StrengthenConfig.MaxLevel;
        Clear(isEvolution ? Badge.Evolution : Badge.Step(Math.Max(fromLevel, 0) + 1), desc: config.desc);
        card.SetIconAndTitle(config, config.title);
        StrengthenItems.ShowFrame(card, config.type, isEvolution);

        // Two upgrades that need each other would otherwise be listed twice.
        foreach (var partner in (partners ?? [.. GetStrengthenRelyList(config), .. GetStrengthenBeRelyList(config)]).Distinct())
            StrengthenItems.AddIcon(Partners, partner, "StrengthenEvolveIconItem");
        foreach (var value in config.valueList)
        {
            var row = Values.AddItem("StrengthenAttrItem");
            row.Get<Label>("title").Text = value.title;
            row.Get<Label>("value")
                .Set("oldValue", value.GetValueStr(fromLevel, false))
                .Set("newValue", value.GetValueStr(isEvolution ? fromLevel : fromLevel + 1, isEvolution));
        }
    }

    /// <summary>The badge's word, and its English on the second label; none hides the badge.</summary>
    public void ShowBadge(Badge level)
    {
        (Level.Text, LevelGloss.Text) = (level.Text ?? "", level.Gloss ?? "");
        card["tag"].Visible = Level.Text != "";
    }

    /// <summary>The word on an upgrade card's badge, and its English.</summary>
    public readonly record struct Badge(string Text, string Gloss)
    {
        public static readonly Badge New = new("新", "New");
        public static readonly Badge Evolution = new("进化", "Evolved");

        /// <summary>The level that a step reaches.</summary>
        public static Badge Step(int level) => new($"{level}级", $"Lv {level}");
    }
}
