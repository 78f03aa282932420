namespace Strengthen.Entity.Skill.Bird0;

/// <summary>In flight, pecks the nearest pig within reach now and then, a few times a launch.</summary>
public sealed class Skill0R1Entity : StrengthenSkillEntity
{
    private const float Reach = 6;

    /// <summary>Shown at the pecked pig.</summary>
    public EffectEntity? attackEffect;

    private readonly float _intervalTime = 0.2f;

    /// <summary>Carries over from one launch to the next.</summary>
    private float _intervalTimer;

    private PigEntity? _targetPig;

    public override void OnLaunchStart() => count = (int)GetValue(0);

    public override void OnLaunchUpdate()
    {
        _intervalTimer += Clock.Delta;
        if (_intervalTimer <= _intervalTime)
            return;
        _intervalTimer = 0;
        var bird = BirdEntity;
        if (LevelUtils.GetNearestPig(bird.Position, LevelUtils.Any) is { } pig && pig.Position.DistanceTo(bird.Position) < Reach)
        {
            _targetPig = pig;
            Trigger();
        }
    }

    protected override void OnTrigger()
    {
        if (_targetPig.IfAlive() is not { } pig)
            return;
        GameUtils.CreateEffect(attackEffect, pig.Position);
        pig.Damage(CreateDamage(GetValue(1)));
    }
}

/// <summary>After each use of the skill, pounces on the first pig that comes within reach: holds still, leaps onto it, bites.</summary>
public sealed class Skill0R4Entity : StrengthenSkillEntity
{
    private const int TeleportBuff = 9;
    private const float ShieldSeconds = 0.3f;
    private const float HoldSeconds = 0.5f;
    private const float BiteSeconds = 0.3f;

    private BirdEntity? _subscribed;
    private PigEntity? _targetPig;

    public override void OnFirstAndContinue()
    {
        _subscribed = BirdEntity;
        _subscribed.OnUseSkillAction += OnSetCount;
    }

    public override void OnRevokeFirstAndContinue() => _subscribed?.OnUseSkillAction -= OnSetCount;

    public override void OnLaunchStart() => count = 0;

    public override void OnLaunchUpdate()
    {
        if (count > 0 && CheckPig() is { } pig)
        {
            _targetPig = pig;
            Trigger();
        }
    }

    public void OnSetCount() => count = 1;

    /// <summary>The nearest pig, if it is within reach.</summary>
    public PigEntity? CheckPig()
    {
        var bird = BirdEntity;
        return LevelUtils.GetNearestPig(bird.Position, LevelUtils.Any) is { } pig
            && pig.Rigidbody.Position.DistanceTo(bird.Rigidbody.Position) < GetValue(0)
                ? pig
                : null;
    }

    protected override void OnTrigger() => RunWithHero(Effect(BirdEntity, _targetPig!));

    // Limited to the flight: a bird that has been reset must not be thrown off its slingshot with an old velocity.
    private IEnumerable<Wait> Effect(BirdEntity bird, PigEntity pig)
    {
        var velocity = bird.Rigidbody.Velocity;
        bird.Rigidbody.Type = RigidbodyType.Static;
        bird.isEffect = true;
        bird.BuffHandler?.AddBuff(TeleportBuff, Object, ShieldSeconds);
        yield return Wait.Seconds(HoldSeconds);

        if (pig.IsAlive())
            bird.Position = pig.Position;
        yield return Wait.Seconds(BiteSeconds);

        bird.Rigidbody.Type = RigidbodyType.Dynamic;
        bird.Rigidbody.Velocity = velocity;
        bird.isEffect = false;
        if (pig.IsAlive())
            pig.Damage(CreateDamage(GetValue(1)));
    }
}

/// <summary>Pricks every pig that the bird hits, once a pig in each launch.</summary>
public sealed class Skill0R5Entity : StrengthenSkillEntity
{
    private readonly List<PigEntity> _tempPigList = [];

    public override void OnLaunchStart() => _tempPigList.Clear();

    public override void OnMyCollisionEnter(Contact col)
    {
        if (NewPigTouched(col, _tempPigList) is not { } pig)
            return;
        Trigger();
        pig.Damage(CreateDamage(GetValue(0)));
    }
}
