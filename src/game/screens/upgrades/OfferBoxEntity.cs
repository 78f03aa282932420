namespace Skrin.Entity.UI;

/// <summary>A box that is open exactly while an offer is, and so heeds a request even during its transition.</summary>
public abstract class OfferBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    protected static StrengthenManager Upgrades => StrengthenManager.Instance;

    protected override bool FinishesTransitionOnRequest => true;

    /// <summary>
    /// The HUD would show through the dimmed field, right behind the heading, and the companion's answers would stand on
    /// the offers.
    /// </summary>
    public override void OnOpen()
    {
        base.OnOpen();
        SkrinConstant.GameMainBox?.Hide();
        SkrinConstant.QiudouSayCaptionBox?.Arrange(isOverOffers: true);
    }

    public override void OnClose()
    {
        SkrinConstant.GameMainBox?.Display();
        SkrinConstant.QiudouSayCaptionBox?.Arrange(isOverOffers: false);
    }
}
