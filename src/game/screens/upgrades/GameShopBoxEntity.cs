/*
 * Sells further upgrade levels for shop score. Update rebuilds both lists from the shelves of the
 * run's shop and drops the selection. Clicking an offer hands it to Select, which puts it on the
 * card, and Buy then pays for whatever is selected. An offer is known by its slot, which is at
 * once its index in the shelf's two parallel lists and the index of its button.
 */
namespace Skrin.Entity.UI;

/// <summary>The shop between two rounds, where shop score buys further levels of the upgrades that the run owns.</summary>
public sealed class GameShopBoxEntity(Panel component) : OfferBoxEntity(component)
{
    private const int UsualPrice = 50;
    private const int SpecialPrice = 25;
    private const int TeasesInTen = 2;

    // Groups of the companion's fixed lines.
    private const int WelcomeLines = 600;
    private const int HelpLines = 700;
    private const int TopLevelLines = 800;
    private const int TooDearLines = 900;

    private readonly StrengthenCardView _card = new(component.Get<Panel>("strengthenItem/strengthen"));
    private readonly ListView _attrList = component.Get<ListView>("attrList");
    private readonly ListView _skillList = component.Get<ListView>("skillList");
    private Offer? _selection;

    private static int Purse => LevelAssetManager.Instance.shopScore;

    public override void Start()
    {
        base.Start();
        // The card shows the level that the run has reached, so the buttons for stepping through
        // levels have no use here.
        foreach (var stepButton in (string[])["add", "sub", "plus"])
            component[$"strengthenItem/{stepButton}"].Visible = false;
        component["help"].Clicked = () => Say(HelpLines);
        component["buy"].Clicked = Buy;
        component["back"].Clicked = () => Upgrades.ConfirmShop();
    }

    public override void OnOpenEnd() => Say(WelcomeLines);

    public override void Update()
    {
        // Without a run or a shop the box keeps what it last showed.
        if (StrengthenManager.Existing?.gameShopEntity is not { } shop)
            return;
        component.Get<Label>("score").Set("value", Purse);
        Stock(_attrList, shop, StrengthenType.Attr);
        Stock(_skillList, shop, StrengthenType.Skill);
        ShowSelection(null);
    }

    private static void Say(int group) => QiudouBehaviorUtils.TalkImmediate(group, SayType.Fixed, false);

    /// <summary>
    /// The upgrade must be owned: GetStrengthenData gives null for one that is not, and this would
    /// throw.
    /// </summary>
    private static int LevelOf(Offer offer) => Upgrades.GetStrengthenData(offer.Config)!.level;

    private void Stock(ListView list, GameShopEntity shop, StrengthenType type)
    {
        var (configs, isSpecial) = shop.Shelf(type);
        list.ReleaseAll();
        // A bought slot stays in the shelf as null, so a sold-out shelf still counts its slots and
        // shows "sold" on each. Only a shelf without slots is "empty".
        list.Parent!["empty"].Visible = configs.Count == 0;
        foreach (var (slot, config) in configs.Index())
        {
            var button = list.AddItem<Button>($"ShopStrengthen{type}Button");
            button.Enabled = button["goods"].Visible = config is not null;
            button["sold"].Visible = config is null;
            if (config is not null)
                ShowOffer(button, new Offer(config, slot, isSpecial[slot]));
        }
    }

    private void ShowOffer(Button button, Offer offer)
    {
        button.SetIconAndTitle(offer.Config, offer.Config.title);
        button.Get<Label>("score").Set("value", UsualPrice).Visible = !offer.IsSpecial;
        button.Get<Label>("score_").Set("value", SpecialPrice).Visible = offer.IsSpecial;
        button["specialOffer"].Visible = offer.IsSpecial;
        button.Clicked = () => Select(offer);
    }

    private void Select(Offer offer)
    {
        // Another slot of the same upgrade may have brought it to the top during this visit.
        if (LevelOf(offer) >= StrengthenConfig.MaxLevel)
        {
            ShowSelection(null);
            Say(TopLevelLines);
            return;
        }
        ShowSelection(offer);
        // The draw runs from 0 to 9, so 0 and 1 make the companion speak. The offer stays
        // selected, with "buy" disabled.
        if (Purse < offer.Price && Chance.Game.Range(0, 10) < TeasesInTen)
            Say(TooDearLines);
    }

    private void ShowSelection(Offer? offer)
    {
        _selection = offer;
        if (offer is null)
            _card.Clear();
        else
            _card.Show(offer.Config, LevelOf(offer));
        // The list that does not hold the offer gets -1, so at most one button is marked across
        // both.
        _attrList.SelectedIndex = offer is { Config.type: StrengthenType.Attr } ? offer.Slot : -1;
        _skillList.SelectedIndex = offer is { Config.type: StrengthenType.Skill } ? offer.Slot : -1;
        component["hint"].Visible = offer is null;
        component.Get<Label>("price").Set("value", offer?.Price ?? 0);
        component["buy"].Enabled = offer is not null && Purse >= offer.Price;
    }

    private void Buy()
    {
        if (_selection is not { } offer || Purse < offer.Price || Upgrades.gameShopEntity is not { } shop)
            return;
        LevelAssetManager.Instance.ChangeShopScore(-offer.Price);
        // Nulling the slot instead of removing it keeps later ones aligned: after slot 1 is
        // bought, slot 2 still finds its own special flag.
        shop.Shelf(offer.Config.type).Offers[offer.Slot] = null;
        Upgrades.ExecStrengthen(offer.Config);
        // This drops the selection, so a further purchase has to pass the top-level check in
        // Select again.
        Update();
    }

    private sealed record Offer(StrengthenConfig Config, int Slot, bool IsSpecial)
    {
        public int Price => IsSpecial ? SpecialPrice : UsualPrice;
    }
}
