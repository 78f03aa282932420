namespace Level.Entity;

/// <summary>What the shop offers on one visit, slot by slot. A slot that has been bought holds null.</summary>
public sealed class GameShopEntity
{
    public readonly List<StrengthenConfig?> currentAttrStrengthenList = [];
    public readonly List<bool> currentAttrIsSpecial = [];
    public readonly List<StrengthenConfig?> currentSkillStrengthenList = [];
    public readonly List<bool> currentSkillIsSpecial = [];

    public bool IsEmpty => currentAttrStrengthenList.Count == 0 && currentSkillStrengthenList.Count == 0;

    /// <summary>The slots of one kind, and which of them have the special price.</summary>
    public (List<StrengthenConfig?> Offers, List<bool> IsSpecial) Shelf(StrengthenType type) => type == StrengthenType.Attr
        ? (currentAttrStrengthenList, currentAttrIsSpecial)
        : (currentSkillStrengthenList, currentSkillIsSpecial);
}
