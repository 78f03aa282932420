namespace Bird.Entity.Bird;

/// <summary>
/// The hoopoe. It glides to the tap, drops straight down smashing through all that breaks, and stirs a whirl that
/// pulls the bodies around it in.
/// </summary>
public sealed class PimsyBirdEntity : HeroBirdEntity
{
    private const string GravityKey = "PimsySkill";
    private const int GravityPriority = 30;
    private const float GlideSeconds = 0.5f;
    private const float DropSpeed = 5;
    private const float MaxDropSeconds = 4;

    /// <summary>The whirl.</summary>
    public SceneObject? impactEffectPrefab;

    /// <summary>The drop is on: contacts hurt by the skill's damage.</summary>
    [Transient] public bool isImpact;

    public override void Reset()
    {
        isImpact = false;
        base.Reset();
    }

    public override void PlayIdleAnimation()
    {
        if (!isImpact)
            base.PlayIdleAnimation();
    }

    /// <summary>While dropping it smashes what it hits, and stops at the first thing that is left standing.</summary>
    protected override void ContactBegan(Contact contact) =>
        SmashingContact(contact, ref isImpact, SkillValue(0), 0, isStoppedByWeakness: false);

    protected override void OnUseSkill() => RunInFlight(Skill());

    private IEnumerable<Wait> Skill()
    {
        isEffect = true;
        PlaySkillAnimation(0, loop: true);
        Rigidbody.Velocity = Vector2.Zero;
        PushGravity(GravityKey, GravityPriority, 0);
        Collider.Enabled = false;
        Object.TweenPosition(TapPoint, GlideSeconds);
        yield return Wait.Seconds(GlideSeconds);

        Collider.Enabled = true;
        Rigidbody.Velocity = Vector2.Zero;
        isImpact = true;
        var dropped = 0f;
        while (true)
        {
            dropped += Clock.Delta;
            Position += Vectors.Down * DropSpeed * Clock.Delta;
            if (!isImpact || dropped >= MaxDropSeconds)
                break;
            yield return Wait.Frame;
        }

        CycloneAttack(Position);
        Rigidbody.Velocity = Vector2.Zero;
        PopGravity(GravityKey);
        isEffect = SkillAttr.isUse = false;
        PlayIdleAnimation();
    }

    /// <summary>Draws the buildings and pigs around a point toward it, less those that stand up to the bird.</summary>
    private void CycloneAttack(Vector2 position)
    {
        impactEffectPrefab?.CopyAt(position, 0);
        foreach (var collider in Physics.OverlapCircle(position, SkillValue(1)))
        {
            if (collider.Get<BaseBody>() is not ({ } body and (BuildingEntity or PigEntity)) || body.Get<Rigidbody>() is not { } rigidbody)
                continue;
            var pull = Math.Max(0, SkillValue(2) + SkillValue(2) * GetToDamageRate(body));
            rigidbody.Velocity += collider.Object.Position.DirectionTo(position) * pull;
        }
    }
}
