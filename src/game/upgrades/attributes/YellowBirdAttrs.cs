/*
 * Upgrades that strengthen the hero's own skill, lasers, lightning and explosions, or spread a
 * wood bonus to buildings. Each class only picks the fields; its base class does the sums.
 */
namespace Strengthen.Entity.Attr.Bird2;

/// <summary>Tailwind: a stronger dash.</summary>
public sealed class Attr2R1Entity : AttrSkillValueEntity;

/// <summary>Carpenter's eye.</summary>
public sealed class Attr2R2Entity : AttrTransferEntity
{
    /// <summary>
    /// Read at launch: with a rate of 1.5 and a value of 0.4, 0.2 moves to buildings.
    /// </summary>
    protected override ref float RateIn(DamageRate rates) => ref rates.toWooden;
}

/// <summary>Burning glass.</summary>
public sealed class Attr2R100Entity : AttrElementEntity
{
    protected override ref float ReachIn(ElementRate rates) => ref rates.laserNumber;

    protected override ref float DamageIn(ElementRate rates) => ref rates.laserDamage;
}

/// <summary>Lightning rod.</summary>
public sealed class Attr2R200Entity : AttrElementEntity
{
    protected override ref float ReachIn(ElementRate rates) => ref rates.lightningNumber;

    protected override ref float DamageIn(ElementRate rates) => ref rates.lightningDamage;
}

/// <summary>Hot powder.</summary>
public sealed class Attr2R300Entity : AttrExplosionEntity;
