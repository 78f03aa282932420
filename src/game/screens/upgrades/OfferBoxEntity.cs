namespace Skrin.Entity.UI;

/// <summary>A box that is open exactly while an offer is, and so heeds a request even during its transition.</summary>
public abstract class OfferBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    protected static StrengthenManager Upgrades => StrengthenManager.Instance;

    protected override bool FinishesTransitionOnRequest => true;

    /// <summary>
    /// The HUD, the round's damage list with it, would show through the dimmed field, right behind the heading and the
    /// shop's coins, and the companion's answers would stand on the offers.
    /// </summary>
    public override void OnOpen()
    {
        base.OnOpen();
        SkrinConstant.GameMainBox?.Hide();
        SkrinConstant.RoundDamageBox?.Hide();
        SkrinConstant.QiudouSayCaptionBox?.Arrange(isOverOffers: true);
    }

    public override void OnClose()
    {
        SkrinConstant.GameMainBox?.Display();
        SkrinConstant.RoundDamageBox?.Display();
        SkrinConstant.QiudouSayCaptionBox?.Arrange(isOverOffers: false);
    }
}
