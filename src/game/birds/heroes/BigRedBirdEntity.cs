/*
 * Hurts each body the bird touches and carries out a ground pound: a short hop, a fast dive, a
 * landing, then a throw of the surroundings and a bounce. GroundPound starts the Skill routine,
 * which shares isImpact with the contact handler. While that flag is set, ContactBegan adds a
 * heavy hit through Pound. Pound clears the flag when a body should stop the bird, and the routine
 * then goes on to the landing.
 */
namespace Bird.Entity.Bird;

/// <summary>The tragopan. Whatever it touches loses health; its tap only spends the charge.</summary>
public sealed class BigRedBirdEntity : HeroBirdEntity
{
    private const float HopSpeed = 5;
    private const float HopSeconds = 0.2f;
    private const float DiveSpeed = 40;
    private const float MaxDiveSeconds = 2;
    private const float LandingSeconds = 0.5f;
    private const float PoundForce = 30;
    private const float PoundFalloffEnd = 3.5f;
    private const float BonusForceFactor = 1.5f;
    private const float RimStrength = 0.3f;
    private const float BounceSideSpeed = 8;
    private const float BounceUpSpeed = 25;
    private const float MaxMassForImpact = 100;
    private const float MaxImpactFactor = 5;
    private const float ImpactHealthShare = 0.06f;
    private const float ImpactBaseDamage = 350;
    private const float MaxHealthToPassThrough = 50;

    /// <summary>Shown where the ground pound lands.</summary>
    public EffectEntity? skillBoomEffect;

    /// <summary>The ground pound is diving.</summary>
    [Transient] public bool isImpact;

    /// <summary>A dive onto the ground that throws the bodies around it. The tap does not start it.</summary>
    public Routine GroundPound() => RunInFlight(Skill());

    protected override void OnUseSkill() { }

    protected override void ContactBegan(Contact contact)
    {
        base.ContactBegan(contact);
        if (IsDamageOff || contact.OtherObject.Get<BaseBody>() is not { } body)
            return;
        body.ChangeHealth(-SkillValue(0));
        if (isImpact)
            Pound(body, contact);
    }

    private void Pound(BaseBody body, Contact contact)
    {
        var factor = Math.Min(GameUtils.Map(Rigidbody.Mass, 0, MaxMassForImpact, 1, MaxImpactFactor), MaxImpactFactor);
        // Part of the hit scales with the body: with 1000 maximum health it is 1000 * 0.06 + 350 =
        // 410, times the mass factor of at most 5.
        var hit = new DamageEntity(factor * (body.attr.maxHealth * ImpactHealthShare + ImpactBaseDamage), this, attr.damageRate);
        if (hit.GetToDamageRate(body) < 0)
        {
            isImpact = false;
            base.ContactBegan(contact);
        }
        body.Damage(hit);
        // Read after the damage, so a body left with 50 health or less lets the dive go on, while
        // a static one ends it whatever its health.
        if (body.attr.currentHealth > MaxHealthToPassThrough || IsStatic(contact.OtherObject))
            isImpact = false;
    }

    private IEnumerable<Wait> Skill()
    {
        isEffect = true;
        Trail.Enabled = true;
        Rigidbody.Type = RigidbodyType.Dynamic;
        Rigidbody.Velocity = Vectors.Up * HopSpeed;
        yield return Wait.Seconds(HopSeconds);

        Rigidbody.Velocity = Vectors.Down * DiveSpeed;
        isImpact = true;
        // Ends when Pound clears the flag, when something stops or turns the fall, or after 2
        // seconds, so a dive that meets nothing still finishes.
        for (var dived = 0f; dived < MaxDiveSeconds && isImpact && Rigidbody.Velocity.Y < 0; dived += Clock.Delta)
            yield return Wait.Frame;
        // The velocity is zeroed anew in each frame, because the body is dynamic and gravity or a
        // knock would move it before the throw.
        for (var landed = 0f; landed < LandingSeconds; landed += Clock.Delta)
        {
            Rigidbody.Velocity = Vector2.Zero;
            yield return Wait.Frame;
        }

        ThrowAround();
        GameUtils.CreateEffect(skillBoomEffect, Position);
        // A dive that ended by time or by a stopped fall leaves the flag set through the landing,
        // so it is cleared here before the bounce.
        isImpact = false;
        Trail.Enabled = false;
        Rigidbody.Velocity = new Vector2(TapPoint.X > Position.X ? BounceSideSpeed : -BounceSideSpeed, BounceUpSpeed);
        isEffect = SkillAttr.isUse = false;
    }

    private void ThrowAround()
    {
        var push = new DamageEntity(0, this, attr.damageRate);
        foreach (var body in Blast.BodiesWithin(Position, SkillAttr.range, BuildingsAndPigs))
        {
            var bonus = push.GetToDamageRate(body);
            var strength = GameUtils.Map(Position.DistanceTo(body.Position), 0, PoundFalloffEnd, 1, RimStrength);
            // Only a positive rate is raised by half: 0.4 gives 30 + 30 * 0.6 = 48 before falloff,
            // -0.5 gives 15, and -1 or less gives no push.
            var force = (PoundForce + PoundForce * (bonus > 0 ? bonus * BonusForceFactor : bonus)) * strength;
            // Only the sideways part of the direction is kept and the upward part is set to 1, so
            // a body level with the bird flies off at 45 degrees and one right below it goes
            // straight up.
            if (force > 0)
                push.AddForce(Position, body, new Vector2(Position.DirectionTo(body.Position).X, 1).Normalized(), force);
        }
    }
}
