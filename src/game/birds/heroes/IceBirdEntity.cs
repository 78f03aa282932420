namespace Bird.Entity.Bird;

/// <summary>The penguin. It stops and chills the air: glass cracks, and stone, metal and pigs turn brittle.</summary>
public sealed class IceBirdEntity : HeroBirdEntity
{
    private const float ChillSeconds = 0.5f;

    /// <summary>Makes a body brittle with this bird's damage and rates; nothing for one without buffs.</summary>
    public void AddFragileBuff(Component? obj)
    {
        if (obj?.Get<BuffHandler>() is not { } handler)
            return;
        handler.AddBuff(BuffIds.Fragile, Object);
        if (handler.GetBuff(BuffIds.Fragile) is Buff12Fragile fragile)
            (fragile.damage, fragile.damageRate) = (SkillValue(0), new DamageRate(attr.damageRate));
    }

    protected override void OnUseSkill() => RunInFlight(Skill());

    private IEnumerable<Wait> Skill()
    {
        isEffect = true;
        PlaySkillAnimation(0, loop: false);
        Rigidbody.Velocity = Vector2.Zero;
        foreach (var collider in Physics.OverlapCircle(Position, SkillAttr.range, BuildingsAndPigs))
        {
            if (collider.Get<BuildingEntity>() is { } building)
            {
                if (building.MaterialType == BuildingType.Glass)
                    Hit(building, SkillValue(0));
                else if (building.MaterialType is BuildingType.Stone or BuildingType.Metal)
                    AddFragileBuff(building);
            }
            if (collider.Get<PigEntity>() is { } pig)
                AddFragileBuff(pig);
        }
        yield return Wait.Seconds(ChillSeconds);

        ChangeHealth(1);
        isEffect = SkillAttr.isUse = false;
    }
}
