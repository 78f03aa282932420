namespace Strengthen.Entity.Skill.Bird3;

/// <summary>Every meteor explodes where it first touches something.</summary>
public sealed class Skill3R202Entity : StrengthenSkillEntity
{
    private const float BlastForce = 3;

    public EffectEntity? boomEffect;

    public void Boom(Vector2 position)
    {
        Trigger();
        var rates = BirdEntity.attr.elementRate;
        var radius = GetValue(0) * rates.explodeRange;
        GameUtils.CreateEffect(boomEffect, position, scale: radius);
        new Blast(position, radius)
        {
            Source = BirdEntity,
            Upgrade = this,
            Origin = BirdEntity.Position,
            Damage = GetValue(1) * rates.explodeDamage,
            Force = BlastForce,
        }.Detonate();
    }
}
