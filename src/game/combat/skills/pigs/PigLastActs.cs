namespace Skill.Entity.BaP.Pig;

/// <summary>Blows up when it dies, or also when a bird touches it, and hurts birds three times as much.</summary>
public sealed class PigSkill14DeathBoom : PigSkillEntity
{
    private const float BirdDamageFactor = 3;

    /// <summary>A bird's touch sets it off as well.</summary>
    public bool isDamageBoom;

    public EffectEntity? boomEffect;
    public float boomRadius = 3;
    public float boomDamage = 200;
    public float boomForce = 50;

    public override void TryUseSkill() { }

    public override void OnAppearing()
    {
        pigEntity.OnDeathAction += () => Use();
        if (isDamageBoom)
            pigEntity.OnCollisionAction += OnBirdTouch;
    }

    protected override void OnUseSkill()
    {
        GameUtils.CreateEffect(boomEffect, Position);
        var pig = pigEntity;
        var blast = BlastAround(pig, boomRadius, boomDamage, boomForce);
        (blast with { BirdDamageFactor = BirdDamageFactor, Spares = body => body == pig }).Detonate();
    }

    private void OnBirdTouch(Contact contact)
    {
        if (contact.OtherObject.Get<BirdEntity>() is not null)
            Use();
    }
}

/// <summary>Takes health from every bird nearby when it dies, or when a bird comes near.</summary>
public sealed class PigSkill15DeathBoom : PigSkillEntity
{
    public SceneObject? effectPrefab;
    public float damage = 500;
    public float radius = 3;

    public override void OnAppearing() => pigEntity.OnDeathAction += () => Use();

    protected override void OnUseSkill()
    {
        Place(effectPrefab, Position);
        foreach (var bird in Blast.BodiesWithin(Position, radius).OfType<BirdEntity>())
            bird.ChangeHealth(-damage);
    }
}

/// <summary>Ends the flight of the bird that touches it, and dies with it.</summary>
public sealed class PigSkill18DeathAttack : PigSkillEntity
{
    public SceneObject? effectPrefab;

    /// <summary>The pig dies at a use.</summary>
    public bool isDeath = true;

    private BirdEntity? _targetBird;

    public override void OnAppearing() =>
        pigEntity.OnCollisionAction += contact =>
        {
            if (contact.OtherObject.Get<BirdEntity>() is not { } bird)
                return;
            _targetBird = bird;
            Use();
        };

    protected override void OnUseSkill()
    {
        if (_targetBird.IsAlive())
        {
            Place(effectPrefab, _targetBird.Position);
            _targetBird.Death();
        }
        if (!isDeath)
            return;
        Place(effectPrefab, Position);
        pigEntity.Death();
    }
}
