namespace Pig.Entity.SpecialAttack;

/// <summary>A special attack with an effect of its own, shown where it strikes.</summary>
public abstract class EffectAttack : PigSpecialAttackEntity
{
    protected const int MaxDraws = 1000;

    public EffectEntity? effectPrefab;

    protected void ShowAt(BaseBody body) => GameUtils.CreateEffect(effectPrefab, body.Position);
}

/// <summary>Heals every pig of the level.</summary>
public sealed class Attack1Cure : EffectAttack
{
    public float cureValue = 100;

    public override float Attack()
    {
        foreach (var pig in LevelAssetManager.Instance.pigList.ToArray())
        {
            if (!pig.IsAlive())
                continue;
            pig.ChangeHealth(cureValue);
            ShowAt(pig);
        }
        return PigEntity.AttackSeconds;
    }
}

/// <summary>Grows the pig, and its health with it.</summary>
public sealed class Attack2Grow : EffectAttack
{
    private const float GrowSeconds = 0.5f;

    public float cureValue = 100;
    public float growScale = 1.2f;

    public override float Attack()
    {
        var pig = Attacker;
        pig.attr.maxHealth += cureValue;
        pig.ChangeHealth(cureValue);
        pig.SetScale(pig.attr.scale * growScale, GrowSeconds, false);
        ShowAt(pig);
        return PigEntity.AttackSeconds;
    }
}

/// <summary>Takes one bird from the party, though never the last one, which would leave nothing to launch.</summary>
public sealed class Attack3StealBird : EffectAttack
{
    public override float Attack()
    {
        ShowAt(Attacker);
        var hub = LevelAssetManager.Instance;
        if (LevelUtils.GetBirdNumber() <= 1 || hub.birdList.Count == 0)
            return PigEntity.AttackSeconds;
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            if (Chance.Game.Pick(hub.birdList).IfAlive() is { } bird)
            {
                hub.AddBird(bird.id, -1, true);
                break;
            }
        }
        return PigEntity.AttackSeconds;
    }
}

/// <summary>Takes one prop from the party.</summary>
public sealed class Attack4StealProp : EffectAttack
{
    public override float Attack()
    {
        ShowAt(Attacker);
        if (LevelUtils.GetActivePropNumber() <= 0 && LevelUtils.GetPassivePropNumber() <= 0)
            return 0;
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            if (LevelUtils.GetRandomProp(LevelUtils.Any, LevelUtils.Any, false) is { } prop)
            {
                LevelAssetManager.Instance.AddProp(prop, -1, true);
                break;
            }
        }
        return PigEntity.AttackSeconds;
    }
}

/// <summary>Poisons a bird of the party.</summary>
public sealed class Attack5PoisonBird : PigSpecialAttackEntity
{
    public override float Attack()
    {
        LevelUtils.GetRandomBird(false, false)?.BuffHandler?.AddBuff(BuffIds.Poison, null);
        return PigEntity.AttackSeconds;
    }
}

/// <summary>Brings the companion back, if it has fallen.</summary>
public sealed class Attack6Revive : PigSpecialAttackEntity
{
    public override float Attack()
    {
        QiudouManager.Existing?.ReviveQiudou();
        return PigEntity.AttackSeconds;
    }
}

/// <summary>Mends the buildings round the pig, and makes them sturdier than they were.</summary>
public sealed class Attack13RepairBuilding : EffectAttack
{
    public float range = 3;
    public float addHealth = 150;

    public override float Attack()
    {
        var found = Physics.OverlapCircle(Position, range, Layers.Mask("Building"));
        var buildings = found.Select(collider => collider.BodyObject.Get<BuildingEntity>()).OfType<BuildingEntity>();
        foreach (var building in buildings.Distinct())
        {
            if (!building.IsAlive())
                continue;
            ShowAt(building);
            building.attr.maxHealth += addHealth;
            building.ChangeHealth(addHealth);
        }
        return PigEntity.AttackSeconds;
    }
}

/// <summary>Makes a bird of the party weaker against buildings and pigs.</summary>
public sealed class Attack15Fragile : EffectAttack
{
    public override float Attack()
    {
        if (LevelUtils.GetRandomBird(false, false) is { } bird)
        {
            ShowAt(bird);
            bird.BuffHandler?.AddBuff(BuffIds.BirdFragile, Object);
        }
        return PigEntity.AttackSeconds;
    }
}

/// <summary>Waves the white flag, and strikes the birds once it is worn down enough.</summary>
public sealed class Attack17Surrender : EffectAttack
{
    public float healthRatio = 0.66f;
    public int attackCount = 1;

    public override float Attack()
    {
        var pig = Attacker;
        if (pig.attr.currentHealth / pig.attr.maxHealth > healthRatio)
            return 0;
        for (var strike = 0; strike < attackCount; strike++)
        {
            if (LevelUtils.GetRandomBird(false, false) is not { } bird)
                continue;
            ShowAt(bird);
            bird.Damage(new DamageEntity(pig.attr.attack, pig, pig.attr.damageRate));
        }
        return PigEntity.AttackSeconds;
    }
}

/// <summary>Strikes the nearest other pig, or, when it is alone, gives up.</summary>
public sealed class Attack19AttackPig : EffectAttack
{
    private const float PigShare = 0.4f;
    private const float BossShare = 0.2f;

    public int attackCount = 1;

    public override float Attack()
    {
        var pig = Attacker;
        var target = LevelUtils.GetPigList(LevelUtils.Any).Where(other => other != pig)
            .MinBy(other => other.Position.DistanceTo(pig.Position));
        if (target is null)
        {
            pig.Death();
            return PigEntity.AttackSeconds;
        }
        for (var strike = 0; strike < attackCount; strike++)
        {
            ShowAt(target);
            target.ChangeHealth(-(target.pigType == PigType.Boss ? BossShare : PigShare) * target.attr.maxHealth);
        }
        return PigEntity.AttackSeconds;
    }
}
