namespace Strengthen.Entity.Attr.Bird3;

/// <summary>Bigger brood: more clones from the skill.</summary>
public sealed class Attr3R1Entity : AttrSkillValueEntity;

/// <summary>Glazier's eye.</summary>
public sealed class Attr3R2Entity : AttrTransferEntity
{
    protected override ref float RateIn(DamageRate rates) => ref rates.toGlass;
}

/// <summary>Stargazer.</summary>
public sealed class Attr3R100Entity : AttrElementEntity
{
    protected override ref float ReachIn(ElementRate rates) => ref rates.meteorNumber;

    protected override ref float DamageIn(ElementRate rates) => ref rates.meteorDamage;
}

/// <summary>Shock front.</summary>
public sealed class Attr3R200Entity : AttrExplosionEntity;

/// <summary>Double yolk: more clones from skill upgrades.</summary>
public sealed class Attr3R300Entity : AttrBonusEntity
{
    protected override void Add(BaseAttr attr, float[] gains) => attr.elementRate.divideNumber += gains[0];
}
