namespace Skrin.Entity.UI;

/// <summary>
/// What each skill upgrade has dealt to buildings and to pigs this round. A row slides in with its first hit, and the
/// heading that says what the rows count stands over them while any is in view.
/// </summary>
public sealed class RoundDamageBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private static readonly string[] RowTransitions = ["hide", "hide1", "show"];

    private readonly ListView _list = component.Get<ListView>("list");
    private readonly Dictionary<StrengthenEntity, Panel> _itemDic = [];

    /// <summary>
    /// A part of the level's HUD: every box that opens over the level, the props' tray within the HUD too, stands over
    /// it and dims it.
    /// </summary>
    public override string? DrawnBehind => SkrinStatic.NameOf(typeof(GameMainBoxEntity));

    private static bool IsWanted => SaveDataConstant.GameMenuData.displayRoundDamage;

    /// <summary>At most five characters.</summary>
    public static string GetDamageText(int damage) => damage switch
    {
        < 1000 => damage.ToString(),
        < 10_000 => $"{damage / 1000f:F1}k",
        _ => $"{Math.Min(damage / 1000, 999)}k",
    };

    /// <summary>The rows belong to the upgrades of a run, and must not greet the next one.</summary>
    public override void OnCloseEnd() => ClearItem();

    public void ClearItem()
    {
        _list.ReleaseAll();
        _itemDic.Clear();
        component["heading"].Visible = false;
    }

    /// <summary>Adds a row, out of sight, for each skill upgrade that has none.</summary>
    public void RefreshItem()
    {
        if (!IsWanted)
            return;
        foreach (var upgrade in StrengthenManager.Instance.hasStrengthenList)
        {
            if (upgrade.type == StrengthenType.Skill && !_itemDic.ContainsKey(upgrade))
                InitItem(upgrade);
        }
    }

    /// <summary>Shows an upgrade's tallies after damage has been credited to it.</summary>
    public void AddStrengthenItem(StrengthenEntity upgrade)
    {
        if (!IsWanted)
            return;
        if (!_itemDic.ContainsKey(upgrade))
            RefreshItem();
        if (!_itemDic.TryGetValue(upgrade, out var row))
            return;
        if (!upgrade.roundShow && upgrade.roundDamage > 0)
        {
            upgrade.roundShow = true;
            row.Visible = true;
            Play(row, "show");
            component["heading"].Visible = true;
        }
        ShowTallies(row, upgrade.roundToBuildingDamage, upgrade.roundToPigDamage);
    }

    private static void ShowTallies(Panel row, int toBuildings, int toPigs)
    {
        row.Get<Label>("buildingDamage").Text = GetDamageText(toBuildings);
        row.Get<Label>("pigDamage").Text = GetDamageText(toPigs);
    }

    /// <summary>The three transitions move the same things, so only one may run.</summary>
    private static void Play(Panel row, string transition, Action? onComplete = null)
    {
        foreach (var other in RowTransitions)
            row.GetTransition(other).Stop();
        row.GetTransition(transition).Play(onComplete);
    }

    private void InitItem(StrengthenEntity upgrade)
    {
        if (StrengthenManager.Instance.GetStrengthenConfig(upgrade.type, upgrade.definedBirdId, upgrade.id) is not { } config)
            return;
        var row = _itemDic[upgrade] = _list.AddItem("StrengthenDamageItem");
        row.Get<Image>("icon").Path = SkrinStatic.GetIcon(config);
        ShowTallies(row, 0, 0);

        // The tallies are still those of the last round: a row that was in view slides out, any other is just not there.
        // Out of sight, a row also gives up its place, so that the rows in view stand together under the heading.
        Play(row, upgrade.roundDamage > 0 ? "hide" : "hide1", () => row.Visible = false);
    }
}
