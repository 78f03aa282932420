namespace Bird.Entity.Bird;

/// <summary>
/// The silver pheasant. It loops up, dives through what breaks, glides spinning to the tap and rams the nearest pig.
/// Its impact mode may last into the next flight, until a contact ends it.
/// </summary>
public sealed class SilverBirdEntity : HeroBirdEntity
{
    private const string GravityKey = "SilverSkill";
    private const int GravityPriority = 30;
    private const float LoopSeconds = 0.5f;
    private const float LoopHeadingDown = -90;
    private const float DiveSpeed = 10;
    private const float MaxDiveSeconds = 2;
    private const float GlideSecondsPerUnit = 0.1f;
    private const float MaxRamSeconds = 1;
    private const float RamMassGrowth = 0.6f;
    private const float MaxHealthToPassThrough = 50;
    private const string MaskY = "_MaskY";
    private const string SheenWidth = "_Width";
    private const string SheenSpeed = "_Speed";
    private const float GlideSheenWidth = 0.3f;
    private const float GlideSheenSpeed = 1;

    private static readonly Vector2 LoopSide = new(2, 3);
    private static readonly Vector2 LoopTop = new(0, 6);
    private static readonly Vector2 Rebound = new(5, 5);

    /// <summary>The body's look during the ram.</summary>
    public Material? normalMaterial;

    /// <summary>The body's look during the glide.</summary>
    public Material? flowLightMaterial;

    /// <summary>The body's look during the loop.</summary>
    public Material? flutteringMaterial;

    /// <summary>The dive or the ram is on: contacts hurt by the skill's impact damage.</summary>
    [Transient] public bool isImpact;

    private Tween? _skillTweenerCore;
    private Routine? _skill;

    // Impact mode is left as it is, and may carry over into the next flight.
    public override void Reset()
    {
        base.Reset();
        Trail.Enabled = false;
        isEffect = false;
        _skillTweenerCore?.Kill();
        _skillTweenerCore = null;
    }

    public override void OnDeath()
    {
        base.OnDeath();
        _skill?.Stop();
    }

    /// <summary>While diving or ramming it passes through what it leaves weak, and stops at the rest.</summary>
    protected override void ContactBegan(Contact contact) =>
        SmashingContact(contact, ref isImpact, SkillValue(1), MaxHealthToPassThrough, isStoppedByWeakness: true);

    protected override void OnUseSkill() => _skill = RunInFlight(Skill());

    private IEnumerable<Wait> Skill()
    {
        var look = birdSkinEntity.bodySprites[0];
        foreach (var wait in Loop(look).Concat(Dive()).Concat(Glide(look)))
            yield return wait;

        PlaySkillAnimation(0, loop: false);
        look.material = normalMaterial;
        Trail.Enabled = true;
        if (LevelAssetManager.Instance.pigList.Where(pig => pig.IsAlive()).MinBy(pig => pig.Position.DistanceTo(Position)) is not { } pig)
        {
            isEffect = SkillAttr.isUse = false;
            Rigidbody.Type = RigidbodyType.Dynamic;
            PopGravity(GravityKey);
            yield break;
        }

        var toPig = pig.Position - Position;
        isImpact = true;
        var startMass = Rigidbody.Mass;
        Rigidbody.Velocity = toPig.Normalized() * SkillValue(0);
        var rammed = 0f;
        while (rammed < MaxRamSeconds && isImpact)
        {
            Rigidbody.Mass += startMass * RamMassGrowth * Clock.Delta;
            rammed += Clock.Delta;
            yield return Wait.Frame;
        }

        Trail.Enabled = false;
        Rigidbody.Velocity = Rebound * new Vector2(toPig.X > 0 ? -1 : 1, 1);
        PopGravity(GravityKey);
        isEffect = SkillAttr.isUse = false;
        ThawOut();
    }

    private IEnumerable<Wait> Loop(SpriteRenderer look)
    {
        isEffect = true;
        var side = Rigidbody.Velocity.X > 0 ? 1 : -1;
        ThawOut();
        look.material = flutteringMaterial;
        look.Material.SetFloat(MaskY, 0);
        Rigidbody.Velocity = Vector2.Zero;
        PushGravity(GravityKey, GravityPriority, 0);
        Trail.Enabled = true;
        var start = Position;
        Object.TweenPath([start + LoopSide * new Vector2(side, 1), start + LoopTop], LoopSeconds);
        Object.TweenRotation(LoopHeadingDown, LoopSeconds);
        yield return Wait.Seconds(LoopSeconds);
    }

    private IEnumerable<Wait> Dive()
    {
        Rigidbody.Type = RigidbodyType.Dynamic;
        Rigidbody.Velocity = Vector2.Zero;
        PlaySkillAnimation(0, loop: false);
        isImpact = true;
        var dived = 0f;
        while (true)
        {
            dived += Clock.Delta;
            Position += Vectors.Down * DiveSpeed * Clock.Delta;
            if (!isImpact || dived >= MaxDiveSeconds)
                break;
            yield return Wait.Frame;
        }
    }

    /// <summary>To the tap, at ten units a second, through everything.</summary>
    private IEnumerable<Wait> Glide(SpriteRenderer look)
    {
        Trail.Enabled = false;
        Collider.Enabled = false;
        var seconds = Position.DistanceTo(TapPoint) * GlideSecondsPerUnit;
        _skillTweenerCore = Object.TweenPosition(TapPoint, seconds);
        look.material = flowLightMaterial;
        look.Material.SetFloat(SheenWidth, GlideSheenWidth);
        look.Material.SetFloat(SheenSpeed, GlideSheenSpeed);
        var glided = 0f;
        while (glided < seconds)
        {
            glided += Clock.Delta;
            Spin();
            yield return Wait.Frame;
        }
        Collider.Enabled = true;
        Rigidbody.Velocity = Vector2.Zero;
        yield return Wait.Frame;
    }

    private void ThawOut()
    {
        if (BuffHandler is { } handler && handler.HasBuff(BuffIds.Freeze))
            handler.RemoveBuff(BuffIds.Freeze, removeAll: true);
    }
}
