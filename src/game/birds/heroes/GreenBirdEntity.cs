/*
 * A tap runs Skill within the flight: the bird slows, spins without gravity, then gets a sideways
 * impulse against its old heading and is armed. Being armed is _isBoom, which two places read:
 * SkillRotate keeps the spin going on it, and ContactBegan turns a hard enough knock into a blast.
 * That blast clears the flag, so the spin ends with it.
 */
namespace Bird.Entity.Bird;

/// <summary>The bee-eater. It spins, is flung back the way it came, and its next hard knock blasts the bodies away.</summary>
public sealed class GreenBirdEntity : HeroBirdEntity
{
    private const string GravityKey = "Green";
    private const int GravityPriority = 20;
    private const float SpinSpeedShare = 0.2f;
    private const float MinBlastSpeed = 1;
    private const float StrengthPerSpeed = 0.05f;
    private const float MaxStrength = 1.2f;

    /// <summary>The blast of the armed bird's knock.</summary>
    public EffectEntity? boomEffect;

    private readonly float _rotateTime = 0.5f;
    private bool _isBoom;

    public override void Reset()
    {
        base.Reset();
        _isBoom = false;
    }

    protected override void OnUseSkill() => RunInFlight(Skill());

    protected override void ContactBegan(Contact contact)
    {
        if (IsDamageOff)
            return;
        if (_isBoom)
        {
            // An armed bird swallows a contact that fails this test: it stays armed, and the base
            // class does not hear of the knock.
            if (stateType != BirdState.Launch || launchTime <= LaunchGraceSeconds || contact.RelativeSpeed < MinBlastSpeed)
                return;
            // Cleared before the blast, so one arming gives one blast.
            _isBoom = false;
            GameUtils.CreateEffect(boomEffect, Position);
            // A speed of 10 gives 0.5; from 24 on, the cap of 1.2 holds.
            var strength = Math.Min(contact.RelativeSpeed * StrengthPerSpeed, MaxStrength);
            new Blast(Position, SkillValue(1))
            {
                Source = this,
                Force = strength * SkillValue(2),
                Throw = BlastThrow.Up,
                Falloff = BlastFalloff.Force,
            }.Detonate();
        }
        base.ContactBegan(contact);
    }

    private IEnumerable<Wait> Skill()
    {
        isEffect = true;
        PlaySkillAnimation(0, loop: false);
        ChangeHealth(attr.maxHealth);
        Object.LocalScale *= new Vector2(-1, 1);
        // Read before the spin, in which contacts may change the velocity. Only X is used later:
        // (3, -4) gives a push of -0.6 times the value.
        var back = -Rigidbody.Velocity.Normalized();
        Rigidbody.Velocity *= SpinSpeedShare;
        PushGravity(GravityKey, GravityPriority, 0);
        var spun = 0f;
        while (true)
        {
            Spin();
            if ((spun += Clock.Delta) >= _rotateTime)
                break;
            yield return Wait.Frame;
        }

        PopGravity(GravityKey);
        PlaySkillAnimation(1, loop: true);
        Rigidbody.AddImpulse(new Vector2(back.X * SkillValue(0), 0));
        // Must be set before SkillRotate starts, or its loop would end at once.
        _isBoom = true;
        RunInFlight(SkillRotate());
        SkillAttr.isUse = isEffect = false;
    }

    private IEnumerable<Wait> SkillRotate()
    {
        while (_isBoom)
        {
            Spin();
            yield return Wait.Frame;
        }
    }
}
