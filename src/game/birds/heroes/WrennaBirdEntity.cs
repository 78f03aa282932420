/*
 * A tap raises the bird's health and starts a steering routine that ends with the flight. While it
 * runs, isImpact switches off ordinary contact handling, and contacts only keep a list of the
 * bodies being touched. Frame goes through that list on a timer and has ImpactDamage strike each
 * body. The routine clears isImpact before it asks for the idle animation, which is refused while
 * the flag is set.
 */
namespace Bird.Entity.Bird;

/// <summary>
/// The woodpecker. For a while it flies after the pointer and pecks at every body it keeps touching, paying in health
/// for those that it is weak against.
/// </summary>
public sealed class WrennaBirdEntity : HeroBirdEntity
{
    private const string GravityKey = "WrennaSkill";
    private const int GravityPriority = 30;
    private const float LeastSquaredTarget = 1e-10f;
    private const float WeaknessCostShare = 0.1f;

    /// <summary>Steering: the bird hurts what it touches, and is not slowed by it.</summary>
    [Transient] public bool isImpact;

    /// <summary>
    /// Holds each touched body once, and no birds. It fills outside the skill too, so bodies
    /// already touched when steering starts are pecked as well.
    /// </summary>
    private readonly List<BaseBody> _currentCollideBodyList = [];
    private readonly float _impactDamageIntervalTime = 0.1f;
    private float _impactDamageIntervalTimer;
    private float _skillSpeed;
    private float _skillDuration;
    private Routine? _skill;

    public override void Reset()
    {
        isImpact = false;
        base.Reset();
        Rigidbody.Velocity = Vector2.Zero;
        Trail.Enabled = false;
        _currentCollideBodyList.Clear();
        // A steering loop still running fails its duration test at the next check.
        _skillDuration = 0;
    }

    public override void PlayIdleAnimation()
    {
        if (!isImpact)
            base.PlayIdleAnimation();
    }

    public override bool CheckSkillCondition() => !SkillAttr.isUse;

    public override void OnDeath()
    {
        base.OnDeath();
        _skill?.Stop();
    }

    protected override void OnUseSkill()
    {
        ChangeHealth(attr.maxHealth);
        _skill = RunInFlight(Skill());
    }

    protected override void Frame()
    {
        base.Frame();
        // The timer advances only while steering. With frames of 0.04 s it reaches 0.12 on the
        // third, pecks and restarts from zero, dropping the extra 0.02.
        if (!isImpact || (_impactDamageIntervalTimer += Clock.Delta) < _impactDamageIntervalTime)
            return;
        _impactDamageIntervalTimer = 0;
        // Iterates over a copy, since a contact that begins or ends during a peck would change the
        // list.
        foreach (var body in _currentCollideBodyList.ToList())
            ImpactDamage(body);
    }

    protected override void ContactBegan(Contact contact)
    {
        if (contact.OtherObject.Get<BaseBody>() is { attr.type: not BodyType.Bird } body && !_currentCollideBodyList.Contains(body))
            _currentCollideBodyList.Add(body);
        if (!isImpact)
            base.ContactBegan(contact);
    }

    protected override void ContactEnded(Contact contact)
    {
        if (contact.OtherObject.Get<BaseBody>() is { } body)
            _currentCollideBodyList.Remove(body);
    }

    /// <summary>One peck: the body takes the skill's damage, and the bird pays for a body it is weak against.</summary>
    private void ImpactDamage(BaseBody? baseBody)
    {
        if (baseBody.IfAlive() is not { attr.currentHealth: > 0 } body)
            return;
        var rate = GetToDamageRate(body);
        // Only a negative rate costs health: -0.5 with a maximum of 100 takes 5.
        if (rate < 0)
            ChangeHealth(rate * attr.maxHealth * WeaknessCostShare);
        Hit(body, SkillValue(0));
    }

    private IEnumerable<Wait> Skill()
    {
        isEffect = isImpact = true;
        Trail.Enabled = true;
        PlaySkillAnimation(0, loop: true);
        Rigidbody.Velocity = Vector2.Zero;
        PushGravity(GravityKey, GravityPriority, 0);
        (_skillDuration, _skillSpeed) = (SkillValue(1), SkillValue(2));
        var steered = 0f;
        // Freezing ends the steering early; a missing buff handler counts as not frozen.
        while (steered < _skillDuration && BuffHandler?.HasBuff(BuffIds.Freeze) != true)
        {
            steered += Clock.Delta;
            // A pointer position practically at the origin counts as none, and the tap point is
            // used instead.
            var target = PointerPosition.LengthSquared() < LeastSquaredTarget ? TapPoint : PointerPosition;
            Rigidbody.Velocity = Position.DirectionTo(target) * _skillSpeed;
            yield return Wait.Frame;
        }

        isEffect = false;
        Rigidbody.Velocity = Vector2.Zero;
        Trail.Enabled = false;
        isImpact = false;
        PopGravity(GravityKey);
        SkillAttr.isUse = false;
        PlayIdleAnimation();
    }
}
