namespace Bullet.Entity.Common;

/// <summary>
/// One hit. The only place where a base amount becomes the damage that a body takes, and a force its knock-back.
/// </summary>
/// <param name="sourceBaseBody">Null for the ground, water and whatever else belongs to nobody.</param>
/// <param name="damageRate">The attacker's rates; neutral when left out.</param>
public sealed class DamageEntity(float damage, BaseBody? sourceBaseBody, DamageRate? damageRate)
{
    private const float MaxKnockBackFactor = 2;
    private const float LeastSquaredDirection = 1e-10f;

    public BaseBody? sourceBaseBody = sourceBaseBody;

    /// <summary>The base amount as it stood at the last <see cref="GetDamage"/>.</summary>
    public float oldDamage;

    public float damage = damage;

    /// <summary>The multiplier of the last <see cref="GetDamage"/>.</summary>
    public float damageMultipler = 1;

    public DamageRate DamageRate = damageRate ?? new DamageRate();

    /// <summary>The upgrade that is credited with the damage.</summary>
    public StrengthenEntity? sourceStrengthen;

    private BaseBody? Source => sourceBaseBody.IfAlive();

    /// <summary>The attacker's bonus against the target, by the hit's own rates unless others are given.</summary>
    public float GetToDamageRate(BaseBody targetBody, DamageRate? damageRate = null) =>
        (damageRate ?? DamageRate).BonusAgainst(targetBody);

    /// <summary>The target's resistance to the attacker. A hit by nobody counts as one by a building.</summary>
    public float GetBackDamageRate(BaseBody targetBody, DamageRate? damageRate = null)
    {
        var rate = damageRate ?? targetBody.attr.damageRate;
        return Source is { } source ? rate.BonusAgainst(source) : rate.toBuilding - 1;
    }

    /// <summary>The damage that the target takes. Every call credits it to the upgrade again.</summary>
    public float GetDamage(BaseBody? targetBaseBody)
    {
        damageMultipler = 1;
        if (targetBaseBody.IfAlive() is not { } target)
            return 0;
        oldDamage = damage;
        if (damage <= 0)
            return 0;

        var multiplier = 1 + GetToDamageRate(target) - GetBackDamageRate(target);
        var extraBonus = Source?.attr.extraDamageRate.BonusAgainst(target) ?? 0;
        var extraResistance = GetBackDamageRate(target, target.attr.extraDamageRate);
        damageMultipler = multiplier + multiplier * extraBonus - multiplier * extraResistance;

        var result = damage * damageMultipler;
        if (result < 0)
            return 0;
        Credit(target, result);
        return result;
    }

    /// <summary>Knocks the target away from a point, harder or softer by the attacker's bonus against it.</summary>
    /// <param name="forceDirection">Each component that is not 0 takes the place of that component of the direction.</param>
    public void AddForce(Vector2 sourcePosition, BaseBody targetBaseBody, Vector2 forceDirection, float force)
    {
        var direction = sourcePosition.DirectionTo(targetBaseBody.Position);
        if (forceDirection.LengthSquared() >= LeastSquaredDirection)
        {
            direction.X = forceDirection.X != 0 ? forceDirection.X : direction.X;
            direction.Y = forceDirection.Y != 0 ? forceDirection.Y : direction.Y;
        }
        var factor = Math.Clamp(1 + GetToDamageRate(targetBaseBody), 0, MaxKnockBackFactor);
        targetBaseBody.Get<Rigidbody>()?.AddImpulse(direction * factor * force);
    }

    /// <summary>Knocks the target straight away from a point; a hit by nobody pushes nothing.</summary>
    public void AddForce(Vector2 sourcePosition, BaseBody targetBaseBody, float force)
    {
        if (Source is not null)
            AddForce(sourcePosition, targetBaseBody, Vector2.Zero, force);
    }

    /// <summary>Knocks the target straight away from the attacker, if there is one.</summary>
    public void AddForce(BaseBody targetBaseBody, float force)
    {
        if (Source is { } source)
            AddForce(source.Position, targetBaseBody, force);
    }

    private void Credit(BaseBody target, float result)
    {
        if (sourceStrengthen is not { } upgrade)
            return;
        var credit = (int)Math.Min(result, target.attr.currentHealth);
        if (target.attr.type == BodyType.Building)
            upgrade.AddRoundDamage(credit, StrengthenEntity.ToBuilding);
        else if (target.attr.type == BodyType.Pig)
            upgrade.AddRoundDamage(credit, StrengthenEntity.ToPig);
        SkrinConstant.RoundDamageBox?.AddStrengthenItem(upgrade);
    }
}
