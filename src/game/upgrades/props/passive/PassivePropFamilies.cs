namespace Prop.Entity;

/// <summary>A passive prop that acts as the bird leaves the slingshot and ends with the flight.</summary>
public abstract class LaunchPassivePropEntity : PassivePropEntity
{
    private float _scoreRateBonus;

    public override void OnLaunchStart() => Trigger();

    public override void OnBirdDeath() => End();

    /// <summary>Raises the level's score rate until the end of this flight.</summary>
    protected void RaiseScoreRate(float bonus)
    {
        LevelCommonManager.Instance.scoreRate += bonus;
        _scoreRateBonus += bonus;
    }

    /// <summary>Takes back what this flight's trigger gave, and no more: a bird that dies unlaunched had none.</summary>
    protected override void OnEnd()
    {
        base.OnEnd();
        LevelCommonManager.Instance.scoreRate -= _scoreRateBonus;
        _scoreRateBonus = 0;
    }
}

/// <summary>A passive prop that acts when its bird dies.</summary>
public abstract class DeathPassivePropEntity : PassivePropEntity
{
    public override void OnBirdDeath()
    {
        Trigger();
        End();
    }
}

/// <summary>A passive prop that acts at the first hit of its bird, and shows its end at every hit.</summary>
public abstract class HitPassivePropEntity : PassivePropEntity
{
    public override void OnMyCollisionEnter(Contact collision)
    {
        Trigger();
        End();
    }
}

/// <summary>A passive prop that raises one of the bird's damage rates for the flight.</summary>
public abstract class RatePassivePropEntity : LaunchPassivePropEntity
{
    protected abstract ref float RateOf(DamageRate rates);

    protected override void OnTrigger()
    {
        base.OnTrigger();
        RateOf(BirdEntity.attr.damageRate) += GetValue(0);
    }
}

/// <summary>The push of the burst props: values 0 and 1 are its radius and force.</summary>
internal static class PropBurst
{
    public static void Burst(PropEntity prop, BlastThrow direction) => new Blast(prop.Position, prop.GetValue(0))
    {
        Source = prop.BirdEntity,
        Force = prop.GetValue(1),
        Throw = direction,
        Falloff = BlastFalloff.Force,
        IsPlainImpulse = true,
    }.Detonate();
}
