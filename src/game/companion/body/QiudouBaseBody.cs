namespace Qiudou.Entity.Body;

/// <summary>
/// The companion's body. It dodges launched birds, loses a point of health to a hard hit and nothing to a soft one,
/// falls for a while when its health runs out and dies on landing. Death only puts it aside, so that it can be revived.
/// </summary>
public sealed class QiudouBaseBody : BaseBody
{
    public const int LivingLayer = 6;

    /// <summary>A weaker hit costs nothing, and a harder one a single point.</summary>
    private const float HarmfulDamage = 500;

    private const float AvoidDistance = 5;
    private const float FallSeconds = 5;
    private const float FallSpeed = 3;
    private const float SlowestHurtingSpeed = 1;
    private const int FallingLayer = 0;
    private static readonly int[] DodgeHandles = [1300, 1900, 2000];

    public AudioClip? dyingSound;
    public SceneObject? ghostRootObj;
    public List<QiudouGhostEntity> ghostEntityList = [];

    /// <summary>How helpful the layout wants the companion to be, from 1 to 9.</summary>
    public int workRank = 5;

    [Transient] public bool _isDying;
    [Transient] public bool _isDeath;
    [Transient] public bool _isAvoiding;

    public float _avoidCoolDown = 5;

    [Transient] public float _currentAvoidCoolDown;

    public bool IsDying => _isDying;
    public bool IsDeath => _isDeath;

    private static QiudouManager Companion => QiudouManager.Instance;

    public override float OnChangeHealthBeforeHandle(float value, DamageType damageType)
    {
        if (_isDying)
            return 0;
        if (value > 0 || -value < attr.currentHealth)
            return value;
        _isDying = true;
        Run(DyingHandle());
        return 1 - attr.currentHealth;
    }

    public override float Damage(DamageEntity damageEntity)
    {
        if (damageEntity.GetDamage(this) <= HarmfulDamage)
            return 0;
        ChangeHealth(-1);
        return 1;
    }

    public override bool Death()
    {
        OnDeath();
        GameUtils.CreateEffect(LevelCommonManager.Existing?.boomSmokeEffect, Position);
        if (LevelAssetManager.Existing is { } hub)
        {
            hub.currentAssets.currentScore?.Create(score, Position);
            hub.ChangeScore(score);
        }
        (Companion.qiudouObj, Companion.deathQiudouObj) = (null, Object);
        Object.SetActive(false);
        return true;
    }

    public override void OnDeath() { }

    /// <summary>Brings the companion back with 1 health, calm and out of the way of birds.</summary>
    public void Revive()
    {
        var companion = Companion;
        (companion.qiudouObj, companion.deathQiudouObj) = (Object, null);
        (_isDying, _isDeath) = (false, false);
        attr.currentHealth = 1;
        Object.SetActive(true);
        companion.ChangeSkin("Normal");
        Object.Layer = LivingLayer;
        (Rigidbody.GravityScale, Rigidbody.Drag, Rigidbody.Velocity) = (0, 1, Vector2.Zero);
        companion.CloseQiudouCollider();
        if (QiudouBehaviorManager.Existing is { } behavior)
            (behavior.enabled, behavior.assignBehaviorMode) = (true, AssignBehaviorMode.WaitAndMove);
    }

    /// <summary>Gets out of the way of a launched bird that comes close, once in a while.</summary>
    public void CheckAvoid()
    {
        if (_isDying || _isDeath)
            return;
        if (_isAvoiding)
        {
            _currentAvoidCoolDown += Clock.Delta;
            if (_currentAvoidCoolDown >= _avoidCoolDown)
                (_isAvoiding, _currentAvoidCoolDown) = (false, 0);
            return;
        }
        if (LevelAssetManager.Existing?.currentAssets.currentBird.IfAlive() is not { stateType: BirdState.Launch } bird
            || Vector2.Distance(Position, bird.Position) >= AvoidDistance || QiudouBehaviorManager.Existing is not { } behavior)
            return;
        _isAvoiding = true;
        var handle = Companion.GetQiudouHandle(DodgeHandles[Chance.Game.Range(0, DodgeHandles.Length)], false);
        behavior.PushBehavior(behavior.CreateHandle(handle), NextTrigger.Immediate);
    }

    protected override void Frame()
    {
        base.Frame();
        if (GameConstant.GameMode != GameMode.EditorMap || LevelAssetManager.Existing is not null)
            CheckAvoid();
    }

    protected override void ContactBegan(Contact contact)
    {
        if (LevelCommonManager.Existing is { disableDamage: true } || _isDeath)
            return;
        var bird = contact.OtherObject.Get<BirdEntity>();
        if (_isDying && bird is null)
        {
            _isDeath = true;
            Death();
            return;
        }
        if (contact.RelativeSpeed < SlowestHurtingSpeed || bird is null)
            return;
        Damage(new DamageEntity(contact.RelativeSpeed * DamagePerSpeed, bird, bird.attr.damageRate));
    }

    /// <summary>The fall: it drops until it lands on something other than a bird, or for 5 s.</summary>
    private IEnumerable<Wait> DyingHandle()
    {
        SkrinConstant.QiudouSayDialogBox?.CloseAtOnce();
        foreach (var box in new SkrinComponentEntity?[] { SkrinConstant.QiudouSayDialogBox, SkrinConstant.QiudouSayCaptionBox })
            box?.component.Visible = false;
        var companion = Companion;
        companion.PlayOneShot(dyingSound, 0);
        companion.ChangeSkin("BigEye");
        if (QiudouBehaviorManager.Existing is { } behavior)
        {
            behavior.enabled = false;
            behavior.ClearQueues();
            behavior.assignBehaviorMode = AssignBehaviorMode.None;
        }
        // A glide that was under way would hold the body up in the air.
        Tween.KillAll(Rigidbody);
        Object.Layer = FallingLayer;
        companion.OpenQiudouCollider();
        (Rigidbody.GravityScale, Rigidbody.Drag, Rigidbody.Velocity) = (1, 0, new Vector2(0, -FallSpeed));
        yield return Wait.Seconds(FallSeconds);

        if (!_isDeath)
        {
            _isDeath = true;
            Death();
        }
    }
}
