namespace Tools.Shots;

internal sealed partial class Studio
{
    private const int UpgradesOfAKind = 3;

    private static StrengthenManager Upgrades => StrengthenManager.Instance;

    /// <summary>A run that owns a few upgrades of each kind, the last of them at the top level, and has score to spend.</summary>
    public Studio WithOwnedUpgrades()
    {
        foreach (var kind in Upgrades.allStrengthenList.GroupBy(config => config.type))
        {
            foreach (var (index, config) in kind.Take(UpgradesOfAKind).Index())
            {
                for (var level = 0; level < StrengthenConfig.MaxLevel / (UpgradesOfAKind - index); level++)
                    Upgrades.ExecStrengthen(config);
            }
        }
        Hub.ChangeShopScore(140);
        return this;
    }

    /// <summary>A choice between a further level, a new upgrade and an evolution.</summary>
    public Studio OpenChoice() => Then(() =>
    {
        var owned = Upgrades.hasStrengthenList;
        Upgrades.currentStrengthenList = [owned[1].Config, Upgrades.allStrengthenList[^1], owned[^1].Config];
        SkrinConstant.SelectStrengthenBox!.Open();
    });

    /// <summary>The shop with one offer sold and another selected.</summary>
    public Studio OpenShop() => Then(Upgrades.StartShop).Then(() =>
    {
        var shop = SkrinConstant.GameShopBox!.component;
        var offers = shop.Get<ListView>("attrList").Children;
        offers[^1].Click();
        shop["buy"].Click();
        offers[1].Click();
    });
}
