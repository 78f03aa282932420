/*
 * Permanent bonuses to the hero's skill charges and to the damage against single kinds of target.
 * The base class works out the gains of a step and calls Add for the default and the current
 * attributes; a revoked step passes them negated.
 */
namespace Strengthen.Entity.Attr.Bird0;

/// <summary>Second wind: more skill charges.</summary>
public sealed class Attr0R1Entity : AttrBonusEntity
{
    protected override void Add(BaseAttr attr, float[] gains) => attr.skillAttr.ChangeCount(gains[0]);
}

/// <summary>Woodpecker.</summary>
public sealed class Attr0R100Entity : AttrDamageEntity
{
    /// <summary>
    /// Returned by reference because the base class adds through it: gains[0] to the damage rate,
    /// gains[1] to the extra rate.
    /// </summary>
    protected override ref float RateIn(DamageRate rates) => ref rates.toWooden;
}

/// <summary>Rock splitter.</summary>
public sealed class Attr0R101Entity : AttrDamageEntity
{
    protected override ref float RateIn(DamageRate rates) => ref rates.toStone;
}

/// <summary>Pane breaker.</summary>
public sealed class Attr0R102Entity : AttrDamageEntity
{
    protected override ref float RateIn(DamageRate rates) => ref rates.toGlass;
}

/// <summary>Iron piercer.</summary>
public sealed class Attr0R103Entity : AttrDamageEntity
{
    protected override ref float RateIn(DamageRate rates) => ref rates.toMetal;
}

/// <summary>Lantern popper.</summary>
public sealed class Attr0R104Entity : AttrDamageEntity
{
    protected override ref float RateIn(DamageRate rates) => ref rates.toFlight;
}

/// <summary>Swineherd.</summary>
public sealed class Attr0R105Entity : AttrDamageEntity
{
    protected override ref float RateIn(DamageRate rates) => ref rates.toPig;
}
