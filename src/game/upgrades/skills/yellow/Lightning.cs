namespace Strengthen.Entity.Skill.Bird2;

/// <summary>Lightning. Its number and damage follow the hero's lightning rates.</summary>
public abstract class LightningStrengthenEntity : StrengthenSkillEntity
{
    protected ElementRate Rates => BirdEntity.attr.elementRate;

    protected int StrikeNumber => (int)(GetValue(0) * Rates.lightningNumber);

    protected float StrikeDamage => GetValue(1) * Rates.lightningDamage;

    /// <summary>A bolt out of the sky onto one point.</summary>
    protected void Strike(Vector2 point)
    {
        bulletList[0].damage = StrikeDamage;
        CreateBullet(point, point);
    }
}

/// <summary>
/// At the first hard hit of a flight, the bird flashes from pig to pig, always to the one farthest away, striking each,
/// and is then put back where the chain began, flying as it was.
/// </summary>
public sealed class Skill2R200Entity : LightningStrengthenEntity
{
    private const int MaxHops = 200;
    private const float HopSeconds = 0.02f;
    private const float BoltFadeSeconds = 1;

    /// <summary>The bolt of each strike; it removes itself.</summary>
    public SceneObject? lightningLineEffectPrefab;

    public override void OnLaunchStart() => count = 1;

    public override void OnMyCollisionEnter(Contact col) => Trigger();

    protected override void OnTrigger() => RunWithHero(SkillAttack(BirdEntity.Position));

    /// <summary>The chain. It lets go of the bird, wherever it is, once the flight is over.</summary>
    public IEnumerable<Wait> SkillAttack(Vector2 position)
    {
        var bird = BirdEntity;
        var (flight, velocity) = (bird.Flight, bird.Rigidbody.Velocity);
        try
        {
            if (!LevelUtils.GetPigList(LevelUtils.Any).Any())
                yield break;
            var links = (int)(GetValue(0) * Rates.lightningNumber);
            for (var hop = 0; hop < MaxHops; hop++)
            {
                var pigs = LevelAssetManager.Instance.pigList.ToList();
                if (--links < 1 || Farthest(pigs, bird.Position) is not { } target)
                    yield break;
                var point = target.Position;
                if (LightningBolts.MustLeap(bird.Position, point))
                {
                    bird.Position += LightningBolts.RandomLeap();
                    yield return Wait.Seconds(HopSeconds);
                }
                LightningBolts.Draw(lightningLineEffectPrefab, bird.Position, point).FadeOut(BoltFadeSeconds);
                bird.Position = point;
                target.Damage(CreateDamage(StrikeDamage));
                AudioManager.Instance.PlayOneShot(bird.flyingSoundList);
                yield return Wait.Seconds(LightningBolts.WaitAfter(hop));
            }
        }
        finally
        {
            if (!flight.IsOver)
                (bird.Position, bird.Rigidbody.Velocity) = (position, velocity);
        }
    }

    /// <summary>The live pig farthest from a point; the earlier of two as far.</summary>
    private static PigEntity? Farthest(List<PigEntity> pigs, Vector2 from)
    {
        var (farthest, most) = (pigs.FirstOrDefault(), 0f);
        foreach (var pig in pigs.Where(pig => pig.IsAlive()))
        {
            if (pig.Position.DistanceTo(from) is var distance && distance > most)
                (farthest, most) = (pig, distance);
        }
        return farthest.IsAlive() ? farthest : null;
    }
}

/// <summary>Half a second into every flight, lightning starts to strike what is near the bird.</summary>
public sealed class Skill2R201Entity : LightningStrengthenEntity
{
    private const float SearchRadius = 10;

    private readonly float _intervalTime = 0.5f;

    public override void OnLaunchStart()
    {
        count = 1;
        Trigger();
    }

    protected override void OnTrigger() => Run(Repeat(_intervalTime, () => StrikeNumber, _ =>
    {
        if (PickTargetNear(BirdEntity.Position, SearchRadius) is { } target)
            Strike(target.Position);
    }, _intervalTime));
}

/// <summary>The skill sends a row of bolts ahead, two units apart, the way the bird goes.</summary>
public sealed class Skill2R202Entity : LightningStrengthenEntity
{
    private const float FirstDelay = 0.1f;
    private const float BoltSeconds = 0.1f;
    private const float BoltSpacing = 2;

    public override void OnFirstAndContinue() => BirdEntity.OnUseSkillAction += Trigger;

    public override void OnRevokeFirstAndContinue() => BirdEntity.OnUseSkillAction -= Trigger;

    protected override void OnTrigger() => Run(SkillAttack(BirdEntity.Position));

    public IEnumerable<Wait> SkillAttack(Vector2 position)
    {
        yield return Wait.Seconds(FirstDelay);
        var step = new Vector2(BirdEntity.Position.X > position.X ? BoltSpacing : -BoltSpacing, 0);
        var number = StrikeNumber;
        for (var i = 0; i < number; i++)
        {
            Strike(position + step * (i + 1));
            yield return Wait.Seconds(BoltSeconds);
        }
    }
}
