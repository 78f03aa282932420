namespace Bird.Entity.Bird;

// The medal attack: a sway under a slanting rain, then a spinning dive at the strongest pig under two barrages.
public sealed partial class BlueBirdEntity
{
    private const float SwaySeconds = 5;
    private const float DiveSeconds = 0.5f;
    private const float SpinSeconds = 3;
    private const float SecondBarrageDelay = 1.5f;
    private const float FinalWait = 2;
    private const float BarrageHeight = 15;
    private const float RepelForce = 0.5f;
    private const int TriggerCount = 3;
    private const float MinScale = 1;
    private const float MaxScale = 3;
    private const float MinSpeed = 5;
    private const float MaxSpeed = 12;
    private const float MinSlant = -80;
    private const float MaxSlant = -10;

    private static readonly Vector2 SwayBack = new(-5, 0);
    private static readonly Vector2 SwayOn = new(10, 0);

    /// <summary>The darts of the power attack.</summary>
    public SceneObject bulletPrefab = null!;

    /// <summary>The sway's rain: darts that slant in from the left.</summary>
    public IEnumerable<Wait> BulletAttack() => Barrage(new(100, 0.05f, 200, 8, 2, 15), target: null);

    /// <summary>The dive's barrage at the pig nearest to the bird now.</summary>
    public IEnumerable<Wait> BulletAttack1() => Barrage(new(50, 0.02f, 50, 4, -15, 15), NearestPigPoint());

    /// <summary>The last barrage, at the pig nearest to the bird now.</summary>
    public IEnumerable<Wait> BulletAttack2() => Barrage(new(100, 0.02f, 50, 4, -15, 15), NearestPigPoint());

    /// <summary>Spins the bird for three seconds.</summary>
    public Tween BirdRotate() => BirdRotate(SpinSeconds);

    protected override IEnumerable<Wait> PowerAttack()
    {
        var colorCurves = Power.volume.colorCurves;
        CameraManager.Instance.virtualCamera.Follow = Object;
        // The barrages keep falling once they have begun; only what moves the bird ends with the flight.
        Run(BulletAttack());
        var p = Position;
        Object.TweenPath([p + SwayBack, p + SwayOn], SwaySeconds).EndingWith(Flight);
        yield return Wait.Seconds(SwaySeconds);

        PlayAnimationByName("Dance5", loop: true);
        colorCurves.IsActive = false;
        if (LevelUtils.GetHealthMaxPig(LevelUtils.Any) is { } strongest)
        {
            Object.TweenPosition(strongest.Position, DiveSeconds).EndingWith(Flight);
            BirdRotate();
            Run(BulletAttack1());
            yield return Wait.Seconds(SecondBarrageDelay);
            Run(BulletAttack2());
            yield return Wait.Seconds(FinalWait);
        }

        if (!Power.EndPower())
            yield break;
        PlayAnimationByName("Dance1", loop: true);
        BirdRotate();
        Run(BulletAttack2());
    }

    private Vector2 NearestPigPoint() => LevelUtils.GetNearestPig(Position, LevelUtils.Any)?.Position ?? Position;

    /// <param name="target">Where every dart is aimed; none for a slanting rain.</param>
    private IEnumerable<Wait> Barrage(BarrageKind kind, Vector2? target)
    {
        for (var dart = 0; dart < kind.Count; dart++)
        {
            var scale = Chance.Game.Range(MinScale, MaxScale);
            var shot = new BulletAttr
            {
                damageRate = attr.damageRate,
                duration = kind.Duration,
                repelForce = RepelForce,
                triggerCount = TriggerCount,
                scale = scale,
                bulletSpeed = Chance.Game.Range(MinSpeed, MaxSpeed),
                bulletPrefab = bulletPrefab,
                damage = PowerDamage(kind.Damage) * scale,
            };
            var from = Rigidbody.Position + new Vector2(-Chance.Game.Range(kind.MinOffset, kind.MaxOffset), BarrageHeight);
            var bullet = BulletManager.Instance.CreateBullet(this, shot, from, target ?? from).WithTail(scale);
            if (target is null)
                bullet.Object.Rotation = Chance.Game.Range(MinSlant, MaxSlant);
            yield return Wait.Seconds(kind.Wait);
        }
    }

    /// <param name="MinOffset">The darts start this far left of the bird at least, and at most <paramref name="MaxOffset"/>.</param>
    private readonly record struct BarrageKind(int Count, float Wait, float Damage, float Duration, float MinOffset, float MaxOffset);
}
