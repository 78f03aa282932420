/*
 * Holds passive props with three kinds of start: at launch, at the bird's first hit, or from a
 * distance check in OnLaunchUpdate. Strike and Rain spread their work over several waits through
 * Run, so they look up pigs and positions again after a pause. The millstone also writes to
 * defaultAttr, which outlasts the flight, while the others leave it alone.
 */
namespace Prop.Entity.PassiveProp.Rank3;

/// <summary>More birds of the bird's own kind.</summary>
public sealed class PassiveProp3R1Entity : LaunchPassivePropEntity
{
    /// <summary>The kind that a rare bird's eggs hatch into; a rare bird not listed lays none.</summary>
    private static readonly Dictionary<int, int> RareKinds = new() { [18] = 8, [17] = 1 };

    protected override void OnTrigger()
    {
        base.OnTrigger();
        var bird = BirdEntity;
        // An unlisted rare bird gets 0, which the loop condition below takes as no kind, so
        // nothing is added.
        var kind = bird.isRareBird ? RareKinds.GetValueOrDefault(bird.id) : bird.id;
        for (var egg = 0; kind != 0 && egg < (int)GetValue(0); egg++)
            LevelAssetManager.Instance.AddBird(kind, 1, isUpdateGoods: true);
    }
}

/// <summary>Once a pig is near, the bird vanishes, reappears on it and strikes.</summary>
public sealed class PassiveProp3R2Entity : PassivePropEntity
{
    private const int TeleportBuff = 9;
    private const float ExtraBuffSeconds = 0.5f;
    private const float VanishSeconds = 1;
    private const float StrikeSeconds = 0.3f;

    [Transient] public PigEntity? _targetPig;
    /// <summary>
    /// Set just before Trigger, so that later updates do not start a second strike while the first
    /// is running.
    /// </summary>
    [Transient] public bool _flag;

    public override void OnLaunchUpdate()
    {
        if (_flag || NearestPig is not { } pig || pig.Rigidbody.Position.DistanceTo(BirdEntity.Rigidbody.Position) >= GetValue(0))
            return;
        (_targetPig, _flag) = (pig, true);
        Trigger();
    }

    public override void OnBirdDeath() => End();

    protected override void OnTrigger()
    {
        base.OnTrigger();
        Run(Strike());
    }

    private IEnumerable<Wait> Strike()
    {
        var bird = BirdEntity;
        // Read before the body goes static and given back once it is dynamic, so the bird flies on
        // as before.
        var velocity = bird.Rigidbody.Velocity;
        bird.Rigidbody.Type = RigidbodyType.Static;
        bird.BuffHandler?.AddBuff(TeleportBuff, Object, ExtraBuffSeconds);
        yield return Wait.Seconds(VanishSeconds);

        // The pig may have died during the wait; the bird then comes back where it vanished.
        if (_targetPig.IfAlive() is { } pig)
            bird.Position = pig.Position;
        yield return Wait.Seconds(StrikeSeconds);

        bird.Rigidbody.Type = RigidbodyType.Dynamic;
        bird.Rigidbody.Velocity = velocity;
        // Checked once more, since another 0.3 seconds have passed.
        _targetPig.IfAlive()?.Damage(HitFromBird(GetValue(1)));
    }
}

/// <summary>A millstone's weight: heavier for good, and harder on buildings.</summary>
public sealed class PassiveProp3R3Entity : LaunchPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        var (bird, mass, share) = (BirdEntity, GetValue(0), GetValue(1));
        // The default carries the weight into later flights and SetMass applies it to this one.
        // The base's OnEnd takes back only the score rate, so a mass value of 2 adds 4 to the
        // default after two triggers.
        bird.defaultAttr.mass += mass;
        bird.SetMass(bird.attr.mass + mass);
        bird.defaultAttr.extraDamageRate.toBuilding += share;
        bird.attr.extraDamageRate.toBuilding += share;
    }
}

/// <summary>Cracks the whip at pigs that the bird passes, a few times in a flight.</summary>
public sealed class PassiveProp3R4Entity : PassivePropEntity
{
    public EffectEntity? attackEffect;

    [Transient] public PigEntity? _targetPig;

    private float _intervalTime = 0.2f;
    private float _intervalTimer;

    /// <summary>
    /// The cast drops any fraction, so 2.9 allows 2 cracks.
    /// </summary>
    public override void OnLaunchStart() => count = (int)GetValue(0);

    public override void OnLaunchUpdate()
    {
        // Looks for pigs only when more than 0.2 seconds have gathered, then starts again from 0
        // and drops the excess. With frames of 0.06 seconds, the fourth one, at 0.24, does the
        // search.
        _intervalTimer += Clock.Delta;
        if (_intervalTimer <= _intervalTime)
            return;
        _intervalTimer = 0;
        _targetPig = LevelUtils.GetNearestPig(Position, LevelUtils.Any);
        // The nearest pig is enough to test: if it is out of reach, so are the rest.
        if (_targetPig is not null && _targetPig.Position.DistanceTo(Position) < GetValue(1))
            Trigger();
    }

    public override void OnBirdDeath() => End();

    protected override void OnTrigger()
    {
        base.OnTrigger();
        if (_targetPig.IfAlive() is not { } pig)
            return;
        GameUtils.CreateEffect(attackEffect, pig.Position);
        pig.Damage(HitFromBird(GetValue(2)));
    }
}

/// <summary>The first hit draws everything around in and down.</summary>
public sealed class PassiveProp3R5Entity : HitPassivePropEntity
{
    protected override void OnTrigger()
    {
        base.OnTrigger();
        PropBurst.Burst(this, BlastThrow.Inward);
    }
}

/// <summary>The first hit shakes a rain of acorns down around the bird.</summary>
public sealed class PassiveProp3R6Entity : HitPassivePropEntity
{
    private const float DropSeconds = 0.05f;
    private const float Spread = 15;
    private const float DropHeight = 15;

    protected override void OnTrigger()
    {
        base.OnTrigger();
        Run(Rain());
    }

    /// <summary>
    /// Drops one acorn every 0.05 seconds, so 20 of them take about a second.
    /// </summary>
    private IEnumerable<Wait> Rain()
    {
        var number = (int)GetValue(0);
        bulletList[0].damage = GetValue(1);
        for (var acorn = 0; acorn < number; acorn++)
        {
            // Read again for each acorn, so the rain moves along with the prop.
            var (x, y) = (Position.X, Position.Y);
            // Start and target are drawn separately, so acorns fall at a slant: around x 100, one
            // may start at 90 and aim at 110.
            CreateBullet(new Vector2(x + Chance.Game.Range(-Spread, Spread), y + DropHeight),
                new Vector2(x + Chance.Game.Range(-Spread, Spread), y));
            yield return Wait.Seconds(DropSeconds);
        }
    }
}
