namespace Skill.Entity.BaP.Pig;

/// <summary>Takes health from the bird directly, past its rates.</summary>
public sealed class PigSkill7Damage : PigSkillEntity
{
    public float damageValue = 100;
    public SceneObject? effectPrefab;

    protected override void OnUseSkill()
    {
        if (CurrentBird is not { } bird)
            return;
        Place(effectPrefab, bird.Position);
        bird.ChangeHealth(-damageValue);
    }
}

/// <summary>Shoots the bird, through its rates.</summary>
public sealed class PigSkill16GunAttack : PigSkillEntity
{
    public float damageValue = 20;
    public EffectEntity? effectPrefab;

    protected override void OnUseSkill() => GunAttack();

    private void GunAttack()
    {
        if (CurrentBird is not { } bird)
            return;
        GameUtils.CreateEffect(effectPrefab, bird.Position);
        bird.Damage(new DamageEntity(damageValue, pigEntity, pigEntity.attr.damageRate));
    }
}

/// <summary>Fires a heavy shot that takes health from the bird directly.</summary>
public sealed class PigSkill19GunAttack : PigSkillEntity
{
    public float damage = 500;

    /// <summary>At the bird.</summary>
    public SceneObject? effectPrefab;

    /// <summary>At the pig's muzzle.</summary>
    public SceneObject? effectPrefab1;

    protected override void OnUseSkill() => Attack();

    private void Attack()
    {
        if (CurrentBird is not { } bird)
            return;
        Place(effectPrefab, bird.Position);
        Place(effectPrefab1, Position);
        bird.ChangeHealth(-damage);
    }
}

/// <summary>Stops the bird in the air, bites it, then lets it fly on, unless its flight is over by then.</summary>
public sealed class PigSkill10Eat : PigSkillEntity
{
    private const float HoldSeconds = 0.5f;

    public float damageValue = 100;
    public SceneObject? effectPrefab;

    protected override void OnUseSkill()
    {
        if (CurrentBird is { } bird)
            Run(bird.Flight.Limit(Eat(bird)));
    }

    private IEnumerable<Wait> Eat(BirdEntity bird)
    {
        var velocity = bird.Rigidbody.Velocity;
        bird.Rigidbody.Velocity = Vector2.Zero;
        Place(effectPrefab, bird.Position);
        bird.Damage(new DamageEntity(damageValue, pigEntity, pigEntity.attr.damageRate));
        yield return Wait.Seconds(HoldSeconds);

        if (CurrentBird == bird)
            bird.Rigidbody.Velocity = velocity;
    }
}

/// <summary>Bats the bird back the way it came.</summary>
public sealed class PigSkill11Rebound : PigSkillEntity
{
    public SceneObject? effectPrefab;

    protected override void OnUseSkill()
    {
        if (CurrentBird is not { } bird)
            return;
        Place(effectPrefab, bird.Position);
        bird.Rigidbody.Velocity *= new Vector2(-1, 1);
    }
}

/// <summary>Slows each bird once, for the rest of the level.</summary>
public sealed class PigSkill4SpeedDown : PigSkillEntity
{
    public float speed = 0.3f;
    public SceneObject? effectPrefab;
    [Transient] public BirdEntity? currentTriggerBird;

    protected override void OnUseSkill() => SlowDown(ref currentTriggerBird, speed, effectPrefab);
}
