namespace Strengthen.Entity;

/// <summary>An upgrade that adds behaviour to the hero's flights. It reads its values at the moment it acts.</summary>
public class StrengthenSkillEntity : StrengthenDefaultEntity
{
    public const int Unlimited = -1;

    private const float DashReach = 12;
    private const float DashSpeed = 20;

    /// <summary>Shown at the hero at every trigger.</summary>
    public EffectEntity? triggerEffect;

    /// <summary>Triggers left. Nothing refills it unless the upgrade does so itself.</summary>
    public int count = Unlimited;

    public List<BulletAttr> bulletList = [];

    public virtual void OnLaunchStart() { }

    public virtual void OnLaunchUpdate() { }

    public virtual void OnBirdDeath() { }

    /// <summary>A contact of the flying hero that is hard and late enough to count as a hit.</summary>
    public virtual void OnMyCollisionEnter(Contact col) { }

    /// <summary>Spends a trigger, if there is one, and lets the upgrade act.</summary>
    public void Trigger()
    {
        if (count == 0)
            return;
        if (count != Unlimited)
            count--;
        GameUtils.CreateEffect(triggerEffect, BirdEntity.Position);
        OnTrigger();
    }

    protected virtual void OnTrigger() { }

    /// <summary>Fires a bullet for the hero. The damage that it deals is credited to this upgrade.</summary>
    protected BulletEntity CreateBullet(int index, Vector2 bulletPosition, Vector2 targetPosition)
    {
        bulletList[index].sourceStrengthen = this;
        return BulletManager.Instance.CreateBullet(BirdEntity, bulletList[index], bulletPosition, targetPosition);
    }

    protected BulletEntity CreateBullet(Vector2 bulletPosition, Vector2 targetPosition) =>
        CreateBullet(0, bulletPosition, targetPosition);

    protected BulletEntity CreateBullet(Vector2 targetPosition) => CreateBullet(BirdEntity.Position, targetPosition);

    protected BulletEntity CreateBullet() => CreateBullet(BirdEntity.Position);

    /// <summary>Damage at the hero's rates that is credited to this upgrade.</summary>
    protected DamageEntity CreateDamage(float amount) =>
        new(amount, BirdEntity, BirdEntity.attr.damageRate) { sourceStrengthen = this };

    /// <summary>
    /// Runs steps that move the hero. They stop at the first wait that outlasts its present flight, so that they
    /// never throw it off the slingshot.
    /// </summary>
    protected Routine RunWithHero(IEnumerable<Wait> steps) => Run(BirdEntity.Flight.Limit(steps));

    /// <summary>Waits, then acts a number of times, counted after that first wait, with a wait after each.</summary>
    /// <param name="act">Is told how many times it has acted before.</param>
    protected static IEnumerable<Wait> Repeat(float firstWait, Func<int> number, Action<int> act, float wait)
    {
        if (firstWait > 0)
            yield return Wait.Seconds(firstWait);
        for (var (i, count) = (0, number()); i < count; i++)
        {
            act(i);
            yield return Wait.Seconds(wait);
        }
    }

    /// <summary>
    /// A blast whose radius and damage are values 0 and 1, grown by the hero's explosion rates. It throws the bodies
    /// up and away from the hero, and shows its look scaled to its radius.
    /// </summary>
    protected void Explode(Vector2 center, EffectEntity? look, float force, BlastFalloff falloff, Predicate<BaseBody>? spares = null)
    {
        var rates = BirdEntity.attr.elementRate;
        var radius = GetValue(0) * rates.explodeRange;
        GameUtils.CreateEffect(look, center, scale: radius);
        new Blast(center, radius)
        {
            Source = BirdEntity,
            Upgrade = this,
            Origin = BirdEntity.Position,
            Damage = GetValue(1) * rates.explodeDamage,
            Force = force,
            Falloff = falloff,
            Spares = spares,
        }.Detonate();
    }

    /// <summary>The pig that a contact touched, unless it is in the list already; it is then added.</summary>
    protected static PigEntity? NewPigTouched(Contact col, List<PigEntity> touched)
    {
        if (col.OtherObject.Get<PigEntity>() is not { } pig || touched.Contains(pig))
            return null;
        touched.Add(pig);
        return pig;
    }

    /// <summary>A building or a pig drawn from those that touch a circle; null when none does, or the one drawn has no body.</summary>
    protected static BaseBody? PickTargetNear(Vector2 center, float radius) =>
        Physics.OverlapCircle(center, radius, Blast.BuildingsAndPigs) is { Count: > 0 } colliders
            ? Chance.Game.Pick(colliders).Get<BaseBody>()
            : null;

    /// <summary>Throws the hero at the pig nearest to it, if that is within reach.</summary>
    /// <returns>Whether a pig is left at all.</returns>
    protected bool DashAtNearestPig(out bool isInReach)
    {
        var bird = BirdEntity;
        var pig = LevelUtils.GetNearestPig(bird.Position, LevelUtils.Any);
        isInReach = pig is not null && pig.Position.DistanceTo(bird.Position) <= DashReach;
        if (isInReach)
            bird.Rigidbody.Velocity = bird.Position.DirectionTo(pig!.Position) * DashSpeed;
        return pig is not null;
    }
}
