namespace Building.Entity;

/// <summary>
/// Swallows a flying bird and lets it out, a second later and as fast as it went in, at another open portal of the
/// same type. Both portals close until the next turn.
/// </summary>
public sealed class PortalEntity : BuildingSkillEntity
{
    private const string GravityKey = "Portal";
    private const int GravityPriority = 50;
    private const float HoldSeconds = 0.5f;
    private const float TeleportExtraSeconds = 0.5f;

    /// <summary>Portals of one type form a network.</summary>
    public int portalType;

    public EffectEntity? enterEffect;
    public EffectEntity? exitEffect;

    /// <summary>It takes birds in, and lets them out.</summary>
    public bool isAvailable = true;

    private Animator? _animator;
    private Collider? _collider2D;

    /// <summary>Takes the bird in. It comes out when this flight of it is still going on, and is left alone otherwise.</summary>
    public void EnterPortal(BirdEntity birdEntity)
    {
        PlayEnterEffect();
        HidePortal();
        Run(birdEntity.Flight.Limit(EnterPortalCoroutine(birdEntity)));
    }

    public void StartTurnAction()
    {
        if (!isAvailable)
            ShowPortal();
    }

    public void ShowPortal()
    {
        isAvailable = true;
        _collider2D?.Enabled = true;
        _animator?.Play("Show");
    }

    public void HidePortal()
    {
        isAvailable = false;
        _collider2D?.Enabled = false;
    }

    public void PlayEnterEffect()
    {
        GameUtils.CreateEffect(enterEffect, Position);
        _animator?.Play("Enter");
    }

    public void PlayExitEffect()
    {
        GameUtils.CreateEffect(exitEffect, Position);
        _animator?.Play("Exit");
    }

    /// <summary>Another open portal of this type, drawn at random; null when there is none.</summary>
    public PortalEntity? GetTargetPortal()
    {
        var targets = Scenes.FindAll<PortalEntity>().FindAll(portal => portal != this && portal.isAvailable
            && portal.portalType == portalType);
        return targets.Count == 0 ? null : Chance.Game.Pick(targets);
    }

    /// <summary>Holds the bird still and weightless, moves it, and lets it go on with the speed it had.</summary>
    public IEnumerable<Wait> EnterPortalCoroutine(BirdEntity birdEntity)
    {
        var target = GetTargetPortal();
        var velocity = birdEntity.Rigidbody.Velocity;

        // Held still, it has not stopped: the camera stays with it.
        var wasEffect = birdEntity.isEffect;
        birdEntity.isEffect = true;
        birdEntity.PushGravity(GravityKey, GravityPriority, 0);
        birdEntity.Rigidbody.Velocity = Vector2.Zero;
        birdEntity.BuffHandler?.AddBuff(BuffIds.Teleport, Object, TeleportExtraSeconds);
        yield return Wait.Seconds(HoldSeconds);

        target?.PlayExitEffect();
        target?.HidePortal();
        birdEntity.Position = (target ?? this).Position;
        yield return Wait.Seconds(HoldSeconds);

        birdEntity.PopGravity(GravityKey);
        birdEntity.Rigidbody.Velocity = velocity;
        birdEntity.isEffect = wasEffect;
    }

    /// <summary>It is no skill that a bird's distance sets off, and has no building to link to.</summary>
    protected override void Created()
    {
        _animator = Get<Animator>();
        _collider2D = Get<Collider>();
    }

    protected override void Started()
    {
        base.Started();
        AtEveryTurnStart(StartTurnAction);
    }

    protected override void Frame() { }

    protected override void OnUseSkill() { }

    protected override void TriggerEntered(Collider other)
    {
        if (isAvailable && other.Get<BirdEntity>() is { stateType: BirdState.Launch } bird)
            EnterPortal(bird);
    }
}
