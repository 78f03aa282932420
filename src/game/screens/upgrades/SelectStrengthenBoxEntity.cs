/*
 * Offers the run's current upgrade choices as cards, built anew each time the box opens. A click
 * hands the card's upgrade to ConfirmStrengthen, and once the box has closed the cards' effects
 * are emptied.
 */
namespace Skrin.Entity.UI;

/// <summary>The choice of an upgrade between two rounds.</summary>
public sealed class SelectStrengthenBoxEntity(Panel component) : OfferBoxEntity(component)
{
    private readonly ListView _cards = component.Get<ListView>("list");

    public override void OnOpen()
    {
        base.OnOpen();
        _cards.ReleaseAll();
        if (StrengthenManager.Existing?.currentStrengthenList is { Count: > 0 } offer)
            offer.ForEach(ShowOffer);
        else
            new StrengthenCardView(AddCard(null)).Clear(StrengthenCardView.Badge.New, "空\nNone left", "全让你拿完了。\nYou have taken them all.");
    }

    /// <summary>
    /// The cards themselves stay in the list until the next opening releases them, so their effects
    /// have to be taken out here.
    /// </summary>
    public override void OnCloseEnd()
    {
        base.OnCloseEnd();
        foreach (var holder in _cards.Descendants().OfType<SceneView>())
            holder.Show(null);
    }

    private static void ShowParticle(SceneView holder, string particleName) =>
        holder.Show(Resources.Load<SceneObject>("Prefabs/Effect/Strengthen/" + particleName));

    /// <summary>
    /// An upgrade related in both directions can come twice; the card drops the repeat.
    /// </summary>
    private static IEnumerable<StrengthenConfig> OwnedPartners(StrengthenConfig config) => Upgrades
        .GetStrengthenRelyList(config.type, config.definedBirdId, config.id)
        .Concat(Upgrades.GetStrengthenBeRelyList(config.type, config.definedBirdId, config.id))
        .Select(partner => partner.Config);

    private Button AddCard(StrengthenConfig? config)
    {
        var button = _cards.AddItem<Button>("StrengthenButton");
        // The single card shown when nothing is left passes null.
        button.Clicked = () => Upgrades.ConfirmStrengthen(config);
        return button;
    }

    private void ShowOffer(StrengthenConfig config)
    {
        // Level 0 means not owned yet. An upgrade at level 3 shows the step to 4, and one at 10
        // its evolution.
        var level = Upgrades.GetStrengthenData(config)?.level ?? 0;
        var button = AddCard(config);
        var card = new StrengthenCardView(button);
        card.Show(config, level, level == 0 ? OwnedPartners(config) : []);
        // This must follow Show, which has just set the badge to "Lv 1".
        if (level == 0)
            card.ShowBadge(StrengthenCardView.Badge.New);
        // The first arm takes attribute upgrades at any level, even 10, so "Plus" is left to skill
        // upgrades.
        ShowParticle(button.Get<SceneView>("particle"), (config.type, level) switch
        {
            (StrengthenType.Attr, _) => "Attr",
            (_, >= StrengthenConfig.MaxLevel) => "Plus",
            _ => "Skill",
        });
    }
}
