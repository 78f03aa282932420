namespace Bird.Entity.Bird;

/// <summary>
/// The rare pink bird. A tap charges it at the point, where it bursts, and sends it after three pigs with ever
/// larger bursts. When its flight ends it replays the way it flew, and every pig killed brings the party a bird.
/// </summary>
public sealed partial class SuperPinkBirdEntity : BirdEntity
{
    private const string LookSize = "_Size";
    private const string LookAlpha = "_Alpha";
    private const float RestingLookSize = 35;
    private const float SkillLookSize = 10;
    private const float WindUpSeconds = 0.25f;
    private const float ChargeBoost = 60;
    private const float DashBoost = 50;
    private const float ImpactRealSeconds = 0.1f;
    private const float LeastDashSeconds = 0.1f;
    private const float MostDashSeconds = 1;
    private const float BurstHealthLoss = 500;
    private const float BounceBack = 20;
    private const float BounceUp = 40;
    private const float HeavyMass = 99999;
    private const float AfterBurstSeconds = 0.5f;

    private static readonly float[] DashBurstFactors = [0.7f, 1.2f, 1.7f];

    /// <summary>Shown while it dashes.</summary>
    public SceneObject? effectObj;

    public SceneObject? subEffectObj;

    /// <summary>Its trail records the way that the finale replays.</summary>
    public SceneObject? subSubEffectObj;

    public SceneObject? useSkillEffectPrefab;
    public SceneObject? boomEffectPrefab;
    public AudioClip? attackSound;

    /// <summary>The full-screen look of this bird, at rest with "_Size" 35 and "_Alpha" 0.</summary>
    public Material? superPinkMaterial;

    /// <summary>The radius of the first burst; those of the dashes at pigs are a share of it.</summary>
    public float boomRadius = 5;

    /// <summary>A dash is under way, and passes through what it kills.</summary>
    [Transient] public bool isImpact;

    /// <summary>The finale is over, so the next death is the ordinary one.</summary>
    [Transient] public bool isDeathEffect;

    private bool _isScale;

    /// <summary>As the template has them; the finale fades them.</summary>
    private Dictionary<TrailRenderer, Color>? _trailColors;

    private static bool ShowsExtras => !SaveDataConstant.GameMenuData.lowMode2;

    public override void Reset()
    {
        base.Reset();
        effectObj?.SetActive(false);
        isDeathEffect = isImpact = _isScale = false;
        _trailColors ??= Trails.ToDictionary(trail => trail, trail => trail.StartColor);
        foreach (var (trail, color) in _trailColors)
            (trail.IsEmitting, trail.StartColor) = (false, color);
    }

    public override void OnLaunch()
    {
        base.OnLaunch();
        foreach (var trail in Trails)
        {
            trail.Clear();
            trail.IsEmitting = true;
        }
    }

    /// <summary>A dash hurts whatever it meets by a fixed amount, and stops at the first body that outlives it.</summary>
    protected override void ContactBegan(Contact contact)
    {
        if (LevelCommonManager.Instance.disableDamage)
            return;
        if (!isImpact)
        {
            base.ContactBegan(contact);
            return;
        }
        if (stateType != BirdState.Launch || contact.OtherObject.Get<BaseBody>() is not { } body)
            return;
        var damage = SkillAttr.GetValue(0);
        if (damage < body.attr.currentHealth)
            isImpact = false;
        body.ChangeHealth(-damage);
    }

    protected override void OnUseSkill() => RunInFlight(Skill());

    private IEnumerable<TrailRenderer> Trails =>
        new[] { effectObj, subEffectObj, subSubEffectObj }.Select(holder => holder?.Get<TrailRenderer>()).OfType<TrailRenderer>();

    private IEnumerable<Wait> Skill()
    {
        if (ShowsExtras && superPinkMaterial?.GetFloat(LookAlpha) == 0)
        {
            superPinkMaterial.SetFloat(LookSize, SkillLookSize);
            superPinkMaterial.SetFloat(LookAlpha, 1);
            useSkillEffectPrefab?.CopyAt(Position);
        }
        isEffect = true;
        Rigidbody.Type = RigidbodyType.Static;
        PlaySkillAnimation(0, loop: false);
        var scale = Object.LocalScale;
        if (!_isScale)
        {
            _isScale = true;
            Object.TweenScale(scale * 2, WindUpSeconds);
        }
        yield return Wait.Seconds(WindUpSeconds);

        _isScale = false;
        Object.TweenScale(scale, WindUpSeconds);
        yield return Wait.Seconds(WindUpSeconds);

        if (ShowsExtras)
            effectObj?.SetActive(true);
        // The finale holds the bird where it swells; the dashes then go nowhere, but their bursts still go off.
        if (!IsInFinale)
            Rigidbody.Type = RigidbodyType.Dynamic;
        var direction = Dash(SkillAttr.mouseClickPosition, ChargeBoost);
        foreach (var wait in DashUntilStopped())
            yield return wait;
        Burst(direction, 1);
        Rigidbody.Mass = HeavyMass;
        yield return Wait.Seconds(AfterBurstSeconds);

        foreach (var factor in DashBurstFactors)
        {
            if (LevelUtils.GetRandomPig(LevelUtils.Any) is not { } pig)
                break;
            direction = Dash(pig.Position, DashBoost);
            foreach (var wait in DashUntilStopped())
                yield return wait;
            Burst(direction, factor);
            yield return Wait.Seconds(AfterBurstSeconds);
        }

        Rigidbody.Mass = attr.mass;
        // A bird held by its finale keeps the camera.
        isEffect = IsInFinale;
        SkillAttr.isUse = false;
    }

    /// <summary>Sets off faster than the way to the point is long.</summary>
    /// <returns>The direction.</returns>
    private Vector2 Dash(Vector2 point, float boost)
    {
        AudioManager.Instance.PlayOneShot(attackSound);
        var from = Rigidbody.Position;
        var direction = from.DirectionTo(point);
        Rigidbody.Velocity = direction * (from.DistanceTo(point) + boost);
        isImpact = true;
        Tween.Delay(this, ImpactRealSeconds, () => isImpact = true).InRealTime().EndingWith(Flight);
        return direction;
    }

    private IEnumerable<Wait> DashUntilStopped()
    {
        for (var t = 0f; t < MostDashSeconds && (t < LeastDashSeconds || isImpact); t += Clock.Delta)
            yield return Wait.Frame;
    }

    /// <summary>Takes health from everything near but birds, and bounces back and up.</summary>
    private void Burst(Vector2 direction, float factor)
    {
        isImpact = false;
        if (ShowsExtras && boomEffectPrefab?.CopyAt(Position) is { } look)
            look.LocalScale *= factor;
        Blast.Drain(Position, boomRadius * factor, BurstHealthLoss);
        Rigidbody.Velocity = new Vector2(-BounceBack * direction.X, BounceUp);
    }
}
