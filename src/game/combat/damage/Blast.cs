namespace Bullet.Entity.Common;

/// <summary>Which way a blast throws a body.</summary>
public enum BlastThrow
{
    /// <summary>Upward, leaning away from the origin.</summary>
    Up,

    /// <summary>Straight away from the origin.</summary>
    Outward,

    /// <summary>The opposite of <see cref="Up"/>.</summary>
    Inward,
}

/// <summary>
/// What weakens with distance, from full strength at the origin to three tenths at the radius, and on beyond it.
/// </summary>
public enum BlastFalloff { None, Force, ForceAndDamage }

/// <summary>
/// Pushes and hurts the bodies in a circle: <c>new Blast(centre, 3) { Source = bird, Damage = 50, Force = 40 }.Detonate()</c>.
/// A body counts once for each of its colliders in the circle. Showing the blast is up to the caller.
/// </summary>
public readonly record struct Blast(Vector2 Center, float Radius)
{
    private const float RimStrength = 0.3f;
    private const float BonusForceFactor = 1.5f;

    public static int BuildingsAndPigs => Layers.Mask("Building", "Pig");

    /// <summary>The attacker, whose damage rates apply.</summary>
    public BaseBody? Source { get; init; }

    /// <summary>The upgrade that is credited with the damage.</summary>
    public StrengthenEntity? Upgrade { get; init; }

    public float Damage { get; init; }

    /// <summary>The impulse. In a blast with falloff the attacker's bonus against a body also adds to it.</summary>
    public float Force { get; init; }

    public BlastThrow Throw { get; init; }
    public BlastFalloff Falloff { get; init; }

    /// <summary>The distance at which the falloff gives full strength.</summary>
    public float FalloffStart { get; init; }

    /// <summary>Where directions and distances are measured from, if not from the centre.</summary>
    public Vector2? Origin { get; init; }

    /// <summary>The impulse goes to the body as it is, without the knock-back factor of <see cref="DamageEntity"/>.</summary>
    public bool IsPlainImpulse { get; init; }

    /// <summary>Multiplies the damage to birds.</summary>
    public float BirdDamageFactor { get; init; } = 1;

    public int LayerMask { get; init; } = BuildingsAndPigs;

    /// <summary>Says which bodies are left alone.</summary>
    public Predicate<BaseBody>? Spares { get; init; }

    /// <summary>The bodies in a circle, once for each collider, on all layers unless a mask is given.</summary>
    public static List<BaseBody> BodiesWithin(Vector2 center, float radius, int layerMask = Layers.All) =>
        [.. Physics.OverlapCircle(center, radius, layerMask).Select(collider => collider.Get<BaseBody>()).OfType<BaseBody>()];

    /// <summary>Takes health from every body in a circle but the birds: no rates, no push.</summary>
    public static void Drain(Vector2 center, float radius, float health)
    {
        foreach (var body in BodiesWithin(center, radius).Where(body => body.attr.type != BodyType.Bird))
            body.ChangeHealth(-health);
    }

    public void Detonate()
    {
        if (Radius <= 0)
            return;
        var origin = Origin ?? Center;
        foreach (var body in BodiesWithin(Center, Radius, LayerMask))
        {
            if (Spares?.Invoke(body) != true)
                Strike(body, origin);
        }
    }

    private void Strike(BaseBody body, Vector2 origin)
    {
        var hit = new DamageEntity(Damage, Source, Source?.attr.damageRate) { sourceStrengthen = Upgrade };
        var force = Force;
        if (Falloff != BlastFalloff.None)
        {
            var strength = GameUtils.Map(origin.DistanceTo(body.Position), FalloffStart, Radius, 1, RimStrength);
            var bonus = hit.GetToDamageRate(body);
            force *= (1 + (bonus > 0 ? bonus * BonusForceFactor : bonus)) * strength;
            if (Falloff == BlastFalloff.ForceAndDamage)
                hit.damage *= strength;
        }
        if (body.attr.type == BodyType.Bird)
            hit.damage *= BirdDamageFactor;

        if (force > 0)
            Push(body, hit, origin, force);
        if (hit.damage > 0)
            body.Damage(hit);
    }

    private void Push(BaseBody body, DamageEntity hit, Vector2 origin, float force)
    {
        var outward = origin.DirectionTo(body.Position);
        var up = new Vector2(outward.X, 1).Normalized();
        var direction = Throw switch { BlastThrow.Up => up, BlastThrow.Inward => -up, _ => outward };
        if (IsPlainImpulse)
            body.Get<Rigidbody>()?.AddImpulse(direction * force);
        else
            hit.AddForce(origin, body, direction, force);
    }
}
