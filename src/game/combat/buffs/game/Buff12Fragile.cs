namespace MyBuff.Entity;

/// <summary>Frost that makes the body lighter for good, and shatters with extra damage at its next hard knock.</summary>
public sealed class Buff12Fragile : BuffDefault
{
    private const float TickSeconds = 0.3f;
    private const float MassFactor = 0.8f;
    private const float MinShatterSpeed = 6;

    /// <summary>The giver sets this and <see cref="damageRate"/> right after adding the buff.</summary>
    public float damage;

    public DamageRate damageRate = new();

    /// <summary>A building counts as glass while the buff lasts.</summary>
    public bool hasMagic4;

    public EffectEntity? shatterEffect;

    private int _oldBuildingType = -1;

    public override void OnBuffStart()
    {
        base.OnBuffStart();
        StartBuffTickEffect(TickSeconds);
        if (hasMagic4 && BaseBody is BuildingEntity building)
            (_oldBuildingType, building.buildingTypeIndex) = (building.buildingTypeIndex, (int)BuildingType.Glass);
        BaseBody?.SetMass(BaseBody.attr.mass * MassFactor);
        BaseBody?.OnCollisionAction += Shatter;
    }

    public override void OnBuffRemove()
    {
        if (HasStarted && hasMagic4 && BaseBody is BuildingEntity building)
            building.buildingTypeIndex = _oldBuildingType;
    }

    public override void OnBuffDestroy()
    {
        base.OnBuffDestroy();
        BaseBody?.OnCollisionAction -= Shatter;
    }

    private void Shatter(Contact contact)
    {
        if (contact.RelativeSpeed < MinShatterSpeed)
            return;
        GameUtils.CreateEffect(shatterEffect, Target.Position);
        BaseBody!.Damage(new DamageEntity(damage, BaseBody, damageRate));
        if (Target.HasBuff(ID))
            Target.RemoveBuff(ID);
    }
}
