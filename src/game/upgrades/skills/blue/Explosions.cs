namespace Strengthen.Entity.Skill.Bird3;

/// <summary>
/// A blast round a point that damages the buildings and pigs in it and throws them up and away from the hero.
/// Its radius and damage follow the hero's explosion rates.
/// </summary>
public abstract class BlueBlastEntity : StrengthenSkillEntity
{
    private const float BlastForce = 3;

    public EffectEntity? boomEffect;

    /// <summary>Whether the upgrade's own effect plays, at the hero, with every blast.</summary>
    protected virtual bool ShowsTriggerOnBoom => true;

    public void Boom(Vector2 position)
    {
        if (ShowsTriggerOnBoom)
            Trigger();
        Explode(position, boomEffect, BlastForce, BlastFalloff.None);
    }
}

/// <summary>Every clone explodes where it vanishes.</summary>
public sealed class Skill3R200Entity : BlueBlastEntity;

/// <summary>The first hard hit of every flight sets off a blast round the bird.</summary>
public sealed class Skill3R201Entity : BlueBlastEntity
{
    protected override bool ShowsTriggerOnBoom => false;

    public override void OnLaunchStart() => count = 1;

    public override void OnMyCollisionEnter(Contact col) => Trigger();

    protected override void OnTrigger() => Boom(BirdEntity.Position);
}

/// <summary>Every meteor explodes where it first touches something.</summary>
public sealed class Skill3R202Entity : BlueBlastEntity;
