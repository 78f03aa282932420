namespace Prop.Entity.PassiveProp.Rank2;

/// <summary>More skill charges for this flight.</summary>
public sealed class PassiveProp2R1Entity : LaunchPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        BirdEntity.SkillAttr.ChangeCount((int)GetValue(0));
    }
}

/// <summary>A faster start.</summary>
public sealed class PassiveProp2R2Entity : LaunchPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        BirdEntity.Rigidbody.Velocity *= 1 + GetValue(0);
    }
}

/// <summary>Nothing but a cheer as the bird sets off.</summary>
public sealed class PassiveProp2R3Entity : LaunchPassivePropEntity;

/// <summary>The bird's end throws everything around it outward and up.</summary>
public sealed class PassiveProp2R4Entity : DeathPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        PropBurst.Burst(this, BlastThrow.Up);
    }
}

/// <summary>More health for good.</summary>
public sealed class PassiveProp2R5Entity : LaunchPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        var (bird, gain) = (BirdEntity, (int)GetValue(0));
        bird.defaultAttr.maxHealth += gain;
        bird.attr.maxHealth += gain;
        bird.ChangeHealth(gain);
    }
}

/// <summary>Enchants waiting birds that are not enchanted yet, each with one more skill charge.</summary>
public sealed class PassiveProp2R6Entity : LaunchPassivePropEntity
{
    private const int EnchantBuff = 11;
    private const int Tries = 100;

    protected override void OnTrigger()
    {
        base.OnTrigger();
        var stock = LevelUtils.GetBirdList(containZero: false);
        if (stock.Count == 0)
            return;
        for (var time = 0; time < (int)GetValue(0); time++)
        {
            for (var attempt = 0; attempt < Tries; attempt++)
            {
                var bird = Chance.Game.Pick(stock);
                if (bird.BuffHandler is not { } buffs || buffs.HasBuff(EnchantBuff))
                    continue;
                buffs.AddBuff(EnchantBuff, BirdEntity.Object);
                bird.SkillAttr.ChangeCount(1);
                break;
            }
        }
    }
}

/// <summary>Heals the bird whenever its health falls low, a few times in a flight.</summary>
public sealed class PassiveProp2R7Entity : PassivePropEntity
{
    private const float LowHealthShare = 0.4f;

    public override void OnLaunchStart() => count = (int)GetValue(0);

    public override void OnLaunchUpdate()
    {
        var attr = BirdEntity.attr;
        if (attr.currentHealth < LowHealthShare * attr.maxHealth)
            Trigger();
    }

    public override void OnBirdDeath() => End();

    protected override void OnTrigger()
    {
        base.OnTrigger();
        BirdEntity.ChangeHealth(GetValue(1) * BirdEntity.attr.maxHealth);
    }
}

/// <summary>On odd launches health counts double, on even ones score.</summary>
public sealed class PassiveProp2R8Entity : LaunchPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        var isOdd = LevelAssetManager.Instance.turnEntity.count % 2 == 1;
        var bird = BirdEntity;
        var health = (isOdd ? 2 : 1) * GetValue(0) * bird.attr.maxHealth;
        bird.attr.maxHealth += health;
        bird.ChangeHealth(health);
        RaiseScoreRate((isOdd ? 1 : 2) * GetValue(1));
    }
}

/// <summary>The first hit throws everything around outward and up.</summary>
public sealed class PassiveProp2R9Entity : HitPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        PropBurst.Burst(this, BlastThrow.Up);
    }
}

/// <summary>Leaves a building where the bird ends.</summary>
public sealed class PassiveProp2R10Entity : DeathPassivePropEntity
{
    private const float FillHealth = 99999;

    public SceneObject? buildingPrefab;

    protected override void OnTrigger()
    {
        base.OnTrigger();
        if (LevelAssetManager.Instance.AddBuilding(buildingPrefab, Position) is not { } building)
            return;
        building.attr.maxHealth = (int)GetValue(0);
        building.ChangeHealth(FillHealth);
        building.Get<BuildingSkillEntity>()?.skillAttr.triggerDistance = GetValue(1);
    }
}

/// <summary>The first hit bursts into a shower of popcorn.</summary>
public sealed class PassiveProp2R11Entity : HitPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        bulletList[0].scale = GetValue(0);
        bulletList[0].damage = GetValue(1);
        CreateBullet();
    }
}
