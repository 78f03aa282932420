namespace Strengthen.Config;

/// <summary>What an upgrade's definition, owned object and saved item have in common.</summary>
public readonly record struct StrengthenKey(StrengthenType Type, int DefinedBirdId, int Id)
{
    public static StrengthenKey Of(AreaCurrentData.StrengthenItemData item) => new(item.type, item.definedBirdId, item.id);

    public override string ToString() => $"{Type}{DefinedBirdId}R{Id}";
}
