namespace Strengthen.Manager;

// The choice and the shop between rounds.
public sealed partial class StrengthenManager
{
    private const int ChoiceSize = 3;
    private const int ShelfSize = 8;
    private const int SpecialOffersInTen = 2;

    /// <summary>The open choice; null while there is none.</summary>
    [Transient] public List<StrengthenConfig>? currentStrengthenList;

    /// <summary>The open shop; null while there is none.</summary>
    [Transient] public GameShopEntity? gameShopEntity;

    public void StartSelectStrengthen()
    {
        currentStrengthenList = GetStrengthenList(ChoiceSize);
        if (currentStrengthenList.Count > 0)
            SkrinConstant.SelectStrengthenBox?.Open();
        else
            ConfirmStrengthen(null);
    }

    /// <summary>Ends the choice with that upgrade, or with none. Without an open choice nothing is taken.</summary>
    public void ConfirmStrengthen(StrengthenConfig? strengthenConfig)
    {
        var wasOpen = currentStrengthenList is not null;
        currentStrengthenList = null;
        SkrinConstant.SelectStrengthenBox?.Close();
        if (wasOpen)
            ExecStrengthen(strengthenConfig);
        EndOffer(wasOpen);
    }

    public void StartShop()
    {
        gameShopEntity = GetShop(ShelfSize);
        if (gameShopEntity.IsEmpty)
            ConfirmShop();
        else
            SkrinConstant.GameShopBox?.Open();
    }

    public void ConfirmShop()
    {
        var wasOpen = gameShopEntity is not null;
        gameShopEntity = null;
        SkrinConstant.GameShopBox?.Close();
        EndOffer(wasOpen);
    }

    /// <summary>Draws up to that many different upgrades that can take a step now.</summary>
    public List<StrengthenConfig> GetStrengthenList(int number)
    {
        var candidates = allStrengthenList.FindAll(CanOffer);
        if (number >= candidates.Count)
            return candidates;
        var offer = new List<StrengthenConfig>();
        while (offer.Count < number)
        {
            offer.Add(Chance.Game.Pick(candidates));
            candidates.Remove(offer[^1]);
        }
        return offer;
    }

    /// <summary>Fills that many slots of each kind with owned upgrades below the top level; one may fill several.</summary>
    public GameShopEntity GetShop(int number)
    {
        var shop = new GameShopEntity();
        for (var slot = 0; slot < number; slot++)
        {
            StockSlot(shop, StrengthenType.Attr);
            StockSlot(shop, StrengthenType.Skill);
        }
        return shop;
    }

    private static void EndOffer(bool wasOpen)
    {
        LevelAssetManager.Instance.SaveCurrentData();
        if (wasOpen)
            SkrinConstant.GameMainBox?.UpdateStrengthen();
    }

    private bool CanOffer(StrengthenConfig config)
    {
        if (GetStrengthenData(config) is { } item)
            return item.level < StrengthenConfig.MaxLevel || !item.isPlus && GetStrengthenCanPlus(item);
        var area = AreaStatic.CurrentAreaConfig!;
        return config.type == StrengthenType.Attr
            ? GetHasStrengthenAttrCount() < area.maxStrengthenAttrCount
            : GetHasStrengthenSkillCount() < area.maxStrengthenSkillCount;
    }

    private void StockSlot(GameShopEntity shop, StrengthenType type)
    {
        var candidates = Items.FindAll(item => item.type == type && item.level < StrengthenConfig.MaxLevel);
        if (candidates.Count == 0)
            return;
        var (offers, isSpecial) = shop.Shelf(type);
        offers.Add(GetStrengthenConfig(Chance.Game.Pick(candidates)));
        isSpecial.Add(Chance.Game.Range(0, 10) < SpecialOffersInTen);
    }
}
