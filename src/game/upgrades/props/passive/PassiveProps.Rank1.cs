/*
 * Holds passive props that act once as the bird is launched, when their base calls Trigger and so
 * OnTrigger. The rate props only point at one field of the bird's damage rates, and
 * RatePassivePropEntity adds value 0 to it. The others change the score rate, the bird's health or
 * the companion themselves, after calling the base.
 */
namespace Prop.Entity.PassiveProp.Rank1;

/// <summary>More score for everything that this flight breaks.</summary>
public sealed class PassiveProp1R1Entity : LaunchPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        // Goes through the base so that the amount is remembered and taken back when the flight
        // ends.
        RaiseScoreRate(GetValue(0));
    }
}

/// <summary>A share more health, and as much healed.</summary>
public sealed class PassiveProp1R2Entity : LaunchPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        var bird = BirdEntity;
        // Worked out before the maximum rises: with a maximum of 100 and a value of 0.2, both the
        // maximum and the health go up by 20.
        var gain = bird.attr.maxHealth * GetValue(0);
        bird.attr.maxHealth += gain;
        bird.ChangeHealth(gain);
    }
}

public sealed class PassiveProp1R3Entity : RatePassivePropEntity
{
    /// <summary>
    /// Must return the field itself, not a copy, because the base adds to it through this
    /// reference.
    /// </summary>
    protected override ref float RateOf(DamageRate rates) => ref rates.toWooden;
}

public sealed class PassiveProp1R4Entity : RatePassivePropEntity
{
    protected override ref float RateOf(DamageRate rates) => ref rates.toStone;
}

public sealed class PassiveProp1R5Entity : RatePassivePropEntity
{
    protected override ref float RateOf(DamageRate rates) => ref rates.toPig;
}

public sealed class PassiveProp1R6Entity : RatePassivePropEntity
{
    protected override ref float RateOf(DamageRate rates) => ref rates.toGlass;
}

public sealed class PassiveProp1R7Entity : RatePassivePropEntity
{
    protected override ref float RateOf(DamageRate rates) => ref rates.toMetal;
}

public sealed class PassiveProp1R8Entity : RatePassivePropEntity
{
    protected override ref float RateOf(DamageRate rates) => ref rates.toFlight;
}

/// <summary>Brings the companion back if it is down, and heals it.</summary>
public sealed class PassiveProp1R9Entity : LaunchPassivePropEntity
{
    public EffectEntity? healthEffect;

    protected override void OnTrigger()
    {
        base.OnTrigger();
        if (QiudouManager.Existing is not { } companion)
            return;
        // Revived first, so that the checks for a living body below can succeed.
        companion.ReviveQiudou();
        companion.qiudouBaseBody.IfAlive()?.ChangeHealth(GetValue(0));
        if (companion.qiudouObj.IfAlive() is { } body)
            GameUtils.CreateEffect(healthEffect, body.Position);
    }
}
