namespace Bird.Entity.Bird;

/// <summary>
/// The sage grouse. It dashes and puffs itself up with a blast, stays big for a while, then lets the air out, flies off
/// and is gone. While big it shrugs off knocks and takes every blow.
/// </summary>
public sealed class OrangeBirdEntity : HeroBirdEntity
{
    private const string GravityKey = "OrangeSkill";
    private const int GravityPriority = 30;
    private const float DashSeconds = 0.1f;
    private const float BlastReach = 3;
    private const float RegrowthShare = 0.2f;
    private const float GrowSeconds = 0.3f;
    private const float SettleSeconds = 0.1f;
    private const float DeflateSeconds = 1;
    private const float DeflatedScale = 0.5f;
    private const float GoneScale = 0.2f;
    private const float GoneShrinkSeconds = 0.5f;
    private const float MaxLeaveSideSpeed = 5;
    private const float LeaveUpSpeed = 16;
    private const float DeflateTurn = 720;
    private const int DeflateSwings = 20;
    private const float DeflateElasticity = 0.1f;

    private static readonly Vector2 DashVelocity = new(20, -3);
    private static readonly Vector2 DeflatePunch = new(6, 3);

    /// <summary>The blast of puffing up and of letting the air out.</summary>
    public SceneObject? boomEffectPrefab;

    [Transient] public bool isBig;

    private float _bigDurationTimer;

    public override void Reset()
    {
        base.Reset();
        isBig = false;
        _bigDurationTimer = 0;
        SetScale(attr.scale);
    }

    /// <summary>While big: no invincibility and no hit effect, only the health, and the death at none.</summary>
    public override void ChangeHealth(float value)
    {
        if (!isBig)
        {
            base.ChangeHealth(value);
            return;
        }
        if (attr.currentHealth <= 0)
            return;
        var change = OnChangeHealthBeforeHandle(value, DamageType.Default);
        attr.currentHealth = Math.Clamp(attr.currentHealth + change, 0, attr.maxHealth);
        Debug.Log($"{Name}血量{attr.currentHealth:F1}({(change >= 0 ? "+" : "")}{change:F1})", Object.Tag);
        if (attr.currentHealth <= 0)
            Death();
    }

    protected override void Frame()
    {
        base.Frame();
        if (isBig)
            _bigDurationTimer += Clock.Delta;
    }

    /// <summary>A big bird is neither braked nor pushed by what it hits; the props and upgrades still hear of it.</summary>
    protected override void ContactBegan(Contact contact)
    {
        if (IsDamageOff)
            return;
        if (!isBig)
        {
            base.ContactBegan(contact);
            return;
        }
        if (stateType != BirdState.Launch)
            return;
        isCollision = true;
        FlightHooks.OnMyCollisionEnter(contact);
    }

    protected override void OnUseSkill() => RunInFlight(Skill());

    private IEnumerable<Wait> Skill()
    {
        if (Rigidbody.GravityScale < 1)
            PushGravity(GravityKey, GravityPriority, 1);
        PlaySkillAnimation(0, loop: true);
        var wasBig = isBig;
        if (!wasBig)
        {
            foreach (var wait in Dash())
                yield return wait;
        }

        var reach = attr.scale * 0.5f + BlastReach;
        new Blast(Position, reach)
        {
            Source = this,
            Force = SkillValue(2),
            Throw = BlastThrow.Outward,
            Falloff = BlastFalloff.Force,
            FalloffStart = attr.scale * 0.5f,
        }.Detonate();
        boomEffectPrefab?.CopyAt(Position, 0);
        _bigDurationTimer = 0;
        SetScale(attr.scale + (wasBig ? RegrowthShare * SkillValue(0) : SkillValue(0)), GrowSeconds);
        isBig = true;

        for (var phase = 0f; isBig && (phase += Clock.Delta) <= SkillValue(1);)
            yield return Wait.Frame;
        yield return Wait.Seconds(SettleSeconds);
        // A later puff restarted the count, and its own routine lets the air out.
        if (!isBig || _bigDurationTimer < SkillValue(1))
            yield break;

        boomEffectPrefab?.CopyAt(Position, 0);
        PushGravity(GravityKey, GravityPriority, 0);
        Object.PunchPosition(DeflatePunch, DeflateSeconds, DeflateSwings, DeflateElasticity);
        // The shortest way to a whole number of turns more is no turn: the punch alone shakes it.
        Object.TweenRotation(Object.Rotation + DeflateTurn, DeflateSeconds);
        SetScale(DeflatedScale, DeflateSeconds);
        yield return Wait.Seconds(DeflateSeconds);

        if (isBig)
        {
            Rigidbody.Velocity = new Vector2(Chance.Game.Range(-MaxLeaveSideSpeed, MaxLeaveSideSpeed), LeaveUpSpeed);
            SetScale(GoneScale, GoneShrinkSeconds);
        }
        yield return Wait.Seconds(GoneShrinkSeconds);
        SkillAttr.isUse = false;
        if (isBig)
            Death();
    }

    /// <summary>Forward, away from the slingshot, passing through whatever is in the way.</summary>
    private IEnumerable<Wait> Dash()
    {
        Collider.Enabled = false;
        var isSlingshotAhead = LevelAssetManager.Instance.slingshotEntity!.centerTransform.Position.X > Position.X;
        Rigidbody.Velocity = DashVelocity * new Vector2(isSlingshotAhead ? -1 : 1, 1);
        var dashed = Clock.Delta;
        do
            yield return Wait.Frame;
        while ((dashed += Clock.Delta) < DashSeconds);
        Collider.Enabled = true;
        Rigidbody.Velocity = Vector2.Zero;
    }
}
