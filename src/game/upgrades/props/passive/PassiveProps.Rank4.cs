namespace Prop.Entity.PassiveProp.Rank4;

/// <summary>The bird grows into a giant, with more health, skill charges and score.</summary>
public sealed class PassiveProp4R1Entity : LaunchPassivePropEntity
{
    private const float GrowSeconds = 1;

    protected override void OnTrigger()
    {
        base.OnTrigger();
        var bird = BirdEntity;
        bird.attr.maxHealth *= GetValue(0);
        bird.ChangeHealth(bird.attr.maxHealth);
        RaiseScoreRate(GetValue(3));
        bird.SetScale(bird.attr.scale * (1 + GetValue(1)), GrowSeconds);
        bird.SkillAttr.ChangeCount((int)GetValue(2));
    }
}

/// <summary>Harder on buildings and pigs, for good.</summary>
public sealed class PassiveProp4R2Entity : LaunchPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        var bird = BirdEntity;
        foreach (var rates in (ReadOnlySpan<DamageRate>)[bird.defaultAttr.damageRate, bird.attr.damageRate])
        {
            rates.toBuilding += GetValue(0);
            rates.toPig += GetValue(0);
        }
    }
}

/// <summary>Every pig felled in the flight brings birds to the party when it ends.</summary>
public sealed class PassiveProp4R3Entity : DeathPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        var hub = LevelAssetManager.Instance;
        var birds = hub.turnEntity.currentTurnInfo.killPigCount * (int)GetValue(0);
        for (var bird = 0; bird < birds; bird++)
            hub.AddBird(0, 1, isUpdateGoods: true);
    }
}

/// <summary>The first hit calls a moon down out of the sky onto the bird.</summary>
public sealed class PassiveProp4R4Entity : HitPassivePropEntity
{
    private static readonly Vector2 SkyOffset = new(-30, 22);

    public BulletAttr bullet = new();

    protected override void OnTrigger()
    {
        base.OnTrigger();
        bullet.scale = GetValue(0);
        bullet.damage = GetValue(1);
        BulletManager.Instance.CreateBullet(BirdEntity, bullet, Position + SkyOffset, Position);
    }
}
