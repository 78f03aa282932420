namespace Skrin.View;

/// <summary>Upgrades as the items of a list.</summary>
public static class StrengthenItems
{
    /// <summary>A level is cream, and an evolved one orange, both in the ink outline of the badge.</summary>
    public static readonly Color LevelColor = Parse("#fff6e0");

    public static readonly Color EvolvedColor = Parse("#e9813c");

    /// <summary>The run's upgrades of one kind in the order they were taken, less any whose definition has gone.</summary>
    public static IEnumerable<(StrengthenItemData Entry, StrengthenConfig Config)> Owned(StrengthenType type)
    {
        if (StrengthenManager.Existing is not { } manager)
            yield break;
        foreach (var entry in manager.GetHasStrengthen((int)type))
        {
            if (manager.GetStrengthenConfig(entry) is { } config)
                yield return (entry, config);
        }
    }

    /// <summary>Adds an item that shows an upgrade's icon in the frame of its kind.</summary>
    public static Panel AddIcon(ListView list, StrengthenConfig config, string layout)
    {
        var item = list.AddItem(layout);
        item.Get<Image>("icon").Path = SkrinStatic.GetIcon(config);
        ShowFrame(item, config.type);
        return item;
    }

    /// <summary>Adds a button with an upgrade's icon and title, and with its level if it is owned.</summary>
    public static Button AddButton(ListView list, StrengthenConfig config, StrengthenItemData? owned = null)
    {
        var button = list.AddItem<Button>($"HandbookStrengthen{config.type}Button");
        button.SetIconAndTitle(config, config.title);
        ShowLevel(button, owned);
        return button;
    }

    public static void ShowLevel(Panel item, StrengthenItemData? owned)
    {
        var level = item.Get<Label>("level");
        level.Text = owned?.level.ToString() ?? "";
        level.Color = owned is { isPlus: true } ? EvolvedColor : LevelColor;
    }

    private static Color Parse(string hex) => Color.TryParse(hex, out var color) ? color : Color.White;

    /// <summary>"border1" frames an attribute, "border2" a skill and "border3", if there, a skill's evolution.</summary>
    public static void ShowFrame(Panel item, StrengthenType type, bool isEvolution = false)
    {
        var isSkill = type == StrengthenType.Skill;
        item["border1"].Visible = !isSkill;
        item["border2"].Visible = isSkill && !isEvolution;
        item.Find("border3")?.Visible = isSkill && isEvolution;
    }
}
