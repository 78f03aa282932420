namespace Strengthen.Entity;

/// <summary>An upgrade of the hero's attributes. It has no scene object, and its class is found by its name.</summary>
public abstract class StrengthenAttrEntity : StrengthenDefaultEntity;

/// <summary>
/// Adds its values to the hero's current attributes, where they are felt at once, and to the default ones, which are
/// saved and from which every later flight starts.
/// </summary>
public abstract class AttrBonusEntity : StrengthenAttrEntity
{
    public override void OnFirstConfirm() => Step(GetFirstConfirmValue, +1);

    public override void OnLevelUp() => Step(GetLevelUpValue, +1);

    public override void OnPlus() => Step(GetPlusValue, +1);

    public override void OnRevokeFirstConfirm() => Step(GetFirstConfirmValue, -1);

    public override void OnRevokeLevelUp() => Step(GetLevelUpValue, -1);

    public override void OnRevokePlus() => Step(GetPlusValue, -1);

    /// <param name="gains">What this step adds, for each of the definition's values.</param>
    protected abstract void Add(BaseAttr attr, float[] gains);

    private void Step(Func<int, float> increment, int sign)
    {
        float[] gains = [.. Config.valueList.Select((_, index) => sign * increment(index))];
        Add(BirdEntity.defaultAttr, gains);
        Add(BirdEntity.attr, gains);
    }
}

/// <summary>Raises the hero's damage rate and extra damage rate against one kind of target.</summary>
public abstract class AttrDamageEntity : AttrBonusEntity
{
    protected abstract ref float RateIn(DamageRate rates);

    protected override void Add(BaseAttr attr, float[] gains)
    {
        RateIn(attr.damageRate) += gains[0];
        RateIn(attr.extraDamageRate) += gains[1];
    }
}

/// <summary>Raises the reach (a number or a range) and the damage of one element.</summary>
public abstract class AttrElementEntity : AttrBonusEntity
{
    protected abstract ref float ReachIn(ElementRate rates);

    protected abstract ref float DamageIn(ElementRate rates);

    protected override void Add(BaseAttr attr, float[] gains)
    {
        ReachIn(attr.elementRate) += gains[0];
        DamageIn(attr.elementRate) += gains[1];
    }
}

/// <summary>Raises the reach and the damage of explosions.</summary>
public abstract class AttrExplosionEntity : AttrElementEntity
{
    protected override ref float ReachIn(ElementRate rates) => ref rates.explodeRange;

    protected override ref float DamageIn(ElementRate rates) => ref rates.explodeDamage;
}

/// <summary>Raises the first value of the hero's own skill.</summary>
public abstract class AttrSkillValueEntity : AttrBonusEntity
{
    protected override void Add(BaseAttr attr, float[] gains) => attr.skillAttr.valueList[0].baseValue += gains[0];
}

/// <summary>In each flight, extends a share of the hero's bonus against one material to all buildings.</summary>
public abstract class AttrTransferEntity : StrengthenAttrEntity
{
    public override void OnFirstAndContinue() => LevelAssetManager.Instance.turnEntity.OnLaunchAction += Trigger;

    public override void OnRevokeFirstAndContinue() => LevelAssetManager.Instance.turnEntity.OnLaunchAction -= Trigger;

    protected abstract ref float RateIn(DamageRate rates);

    private void Trigger()
    {
        var rates = BirdEntity.attr.damageRate;
        var moved = Math.Max(RateIn(rates) - 1, 0) * GetValue(0);
        RateIn(rates) -= moved;
        rates.toBuilding += moved;
    }
}
