/*
 * Plays the medal attack as one timed sequence that starts helper routines and waits fixed times
 * instead of waiting for them to finish. PowerAttack moves the bird and the camera while
 * PowerMoveAttack sprays, PowerRotateAttack fires rings and PowerBoomAttack sets off the blasts.
 * The constants for the waits and for the helpers' shot counts and gaps therefore have to be
 * changed together. When the blasts are over, Power.EndPower decides between PowerMaxBoomAttack
 * and a return to the idle animation. Bullets go through Fire, and the shared flow look is faded
 * in for the blasts and out again at the end.
 */
namespace Bird.Entity.Bird;

// The medal's attack: a spray over the densest spot, rings around the strongest pig, and four growing blasts.
public sealed partial class BlackBirdEntity
{
    private const float DenseGrid = 1;
    private const float DenseHalfRange = 72;
    private const float ToDenseSeconds = 3;
    private const float DenseViewSize = 9;
    private const float DenseZoomSeconds = 3.5f;
    private const float ToPigSeconds = 2;
    private const float AtPigSeconds = 1;
    private const float BeforeBlastsSeconds = 0.5f;
    private const float BlastsSeconds = 3;
    private const int SprayShots = 30;
    private const float SprayGap = 0.1f;
    private const float SprayReach = 5;
    private const int RingCount = 8;
    private const float RingGap = 0.25f;
    private const int RingBullets = 15;
    private const float BlastFade = 0.445f;
    private const float BlastBeat = 0.3f;
    private const int BlastCount = 4;
    private const float BlastRadius = 9;
    private const float BlastDamage = 10;
    private const float LastBlastDamagePerBuilding = 100;
    private const float BlastForceStep = 300;
    private const int FinaleBlasts = 50;
    private const float FinaleGap = 0.06f;
    private const float FinaleSpread = 10;
    private const float FinaleForce = 20;
    private const float FinaleViewSize = 7;
    private const float FinaleSeconds = 2;
    private const float FadeOffRealSeconds = 3;

    /// <summary>
    /// Indexed by the blast just made. The last blast has no entry, so this needs one value fewer
    /// than BlastCount.
    /// </summary>
    private static readonly float[] ViewSizesAfterBlast = [11, 14, 32];
    private static readonly Vector2 FinalePunch = new(3, 3);

    /// <summary>The small bullets of the power attack.</summary>
    public BulletAttr powerBullet = new();

    /// <summary>Each power bullet shows one of these.</summary>
    public List<Sprite> powerBulletSpriteList = [];

    /// <summary>One for each power blast.</summary>
    public List<AudioClip> powerSoundList = [];

    public SceneObject? powerRotateTrailPrefab;

    private FlowLook Flow => Power.volume.flow;

    /// <summary>
    /// The flow look starts hidden; PowerBoomAttack raises it when the blasts begin.
    /// </summary>
    protected override void OnStartPower() => Flow.Fade = 0;

    protected override IEnumerable<Wait> PowerAttack()
    {
        CameraManager.Instance.virtualCamera.Follow = Object;
        var dense = LevelUtils.FindMostDense(DenseGrid, DenseHalfRange);
        Object.TweenPosition(dense, ToDenseSeconds);
        Power.TweenCameraSize(DenseViewSize, DenseZoomSeconds);
        // The spray lasts as long as the move: 30 shots * 0.1 s = 3 s.
        RunInFlight(PowerMoveAttack());
        yield return Wait.Seconds(ToDenseSeconds);

        RunInFlight(PowerRotateAttack());
        if (LevelUtils.GetHealthMaxPig(LevelUtils.Any) is { } strongest)
        {
            Object.TweenPosition(strongest.Position, ToPigSeconds);
            // Half of the two-second move. With the next wait the blast routine starts 1.5 s in,
            // so its first blast, 0.3 s later, comes while the bird is still moving.
            yield return Wait.Seconds(AtPigSeconds);
        }
        yield return Wait.Seconds(BeforeBlastsSeconds);

        var trail = SaveDataConstant.GameMenuData.lowMode0 ? powerRotateTrailPrefab?.CopyAt(Position, rotation: 0) : null;
        // Covers a flight that ends before this routine does, and the finale, which leaves the
        // trail in place. IfAlive lets this run after the trail has already been destroyed below.
        Flight.Ended += () => trail.IfAlive()?.Destroy();
        RunInFlight(PowerBoomAttack());
        // The blasts fall at 0.3, 0.9, 1.5 and 2.1 s, so 3 s outlasts them all.
        yield return Wait.Seconds(BlastsSeconds);

        // On true the finale takes over and this routine stops, leaving the flow look for the
        // finale to fade.
        if (Power.EndPower())
        {
            Object.PunchPosition(FinalePunch, FinaleSeconds, swings: 10).EndingWith(Flight);
            RunInFlight(PowerMaxBoomAttack());
            yield break;
        }
        trail.IfAlive()?.Destroy();
        Flow.Fade = 0;
        PlayIdleAnimation();
    }

    private IEnumerable<Wait> PowerMoveAttack()
    {
        AudioManager.Instance.PlayOneShot(selectSoundList);
        Animator?.Play("Dance1");
        for (var shot = 0; shot < SprayShots; shot++)
        {
            var aim = new Vector2(Chance.Game.Range(-SprayReach, SprayReach), Chance.Game.Range(-SprayReach, SprayReach));
            // The position is read anew for each shot, so the spray travels with the bird.
            Fire(Position + aim, RandomBulletSprite());
            yield return Wait.Seconds(SprayGap);
        }
    }

    private IEnumerable<Wait> PowerRotateAttack()
    {
        Animator?.Play("Dance0");
        for (var ring = 0; ring < RingCount; ring++)
        {
            FireRing();
            yield return Wait.Seconds(RingGap);
        }
    }

    private IEnumerable<Wait> PowerBoomAttack()
    {
        Flow.Fade = BlastFade;
        Animator?.Play("Dance4");
        yield return Wait.Seconds(BlastBeat);
        for (var blast = 0; blast < BlastCount; blast++)
        {
            PowerBlast(blast);
            yield return Wait.Seconds(BlastBeat);
            // Leaves before the view size is looked up, since the last blast has none.
            if (blast == BlastCount - 1)
                yield break;
            Power.TweenCameraSize(ViewSizesAfterBlast[blast], BlastBeat);
            yield return Wait.Seconds(BlastBeat);
        }
    }

    /// <summary>Each blast is wider and stronger than the last; the fourth is doubled, and hurts by what has fallen.</summary>
    private void PowerBlast(int index)
    {
        // The radii are 9, 13.5, 18 and, doubled, 9 * 2.5 * 2 = 45.
        var radius = BlastRadius * (1 + 0.5f * index) * (index == BlastCount - 1 ? 2 : 1);
        var punch = index switch { 1 => (1f, 0.2f), 2 => (3f, 0.3f), 3 => (8f, 0.5f), _ => (0f, 0f) };
        if (punch.Item1 > 0)
            Object.PunchPosition(new Vector2(punch.Item1), punch.Item2, swings: 10).EndingWith(Flight);

        ShowBoom(Position, radius * LookPerRadius);
        AudioManager.Instance.PlayOneShot(powerSoundList);
        BulletManager.Instance.CreateBullet(this, boomBulletAttr, Position, Position);
        // Read before the push, so buildings felled by this push do not add to its own damage.
        // With 5 felled this turn, the last blast passes 500 to PowerDamage.
        var killed = LevelAssetManager.Instance.turnEntity.currentTurnInfo.killBuildingCount;
        var damage = index < BlastCount - 1 ? BlastDamage : PowerDamage(LastBlastDamagePerBuilding * killed);
        // The force is 0, 300, 600 and 900, so the first blast deals damage without throwing
        // anything.
        Push(radius, BlastForceStep * index, damage);
        FireRing();
    }

    /// <summary>The finale: fifty blasts all around the bird. Nothing earns it yet.</summary>
    public IEnumerable<Wait> PowerMaxBoomAttack()
    {
        Animator?.Play("Dance3");
        Power.TweenCameraSize(FinaleViewSize, FinaleSeconds);
        // Held in a local for the delayed callback, which may run when the volume is gone and so
        // checks that it is alive.
        var volume = Power.volume;
        Tween.Delay(null, FadeOffRealSeconds, () =>
        {
            if (volume.IsAlive())
                volume.flow.Fade = 0;
        }).InRealTime();
        for (var blast = 0; blast < FinaleBlasts; blast++)
        {
            AudioManager.Instance.PlayOneShot(powerSoundList);
            var spread = new Vector2(Chance.Game.Range(-FinaleSpread, FinaleSpread), Chance.Game.Range(-FinaleSpread, FinaleSpread));
            var size = Chance.Game.Range(1f, 3f);
            // Only the look is scattered. The bullet and the push stay centred on the bird, and
            // the push reaches 3 * size, from 3 to 9 units, and deals no damage of its own.
            ShowBoom(Position + spread, size);
            BulletManager.Instance.CreateBullet(this, boomBulletAttr, Position, Position);
            Push(3 * size, FinaleForce);
            yield return Wait.Seconds(FinaleGap);
        }
    }

    /// <summary>Fifteen bullets in all directions, all with one picture.</summary>
    private void FireRing()
    {
        var sprite = RandomBulletSprite();
        // The bullets are 360 / 15 = 24 degrees apart. The target only sets the direction, from
        // the bird outward.
        for (var bullet = 0; bullet < RingBullets; bullet++)
            Fire(Position + Vectors.FromAngle(bullet * 360f / RingBullets), sprite);
    }

    private void Fire(Vector2 target, Sprite? sprite)
    {
        var bullet = BulletManager.Instance.CreateBullet(this, powerBullet, Position, target);
        bullet.Object.GetInChildren<SpriteRenderer>()?.Sprite = sprite;
    }

    /// <summary>
    /// An empty list gives null instead of a pick, and Fire then sets no picture on the bullet.
    /// </summary>
    private Sprite? RandomBulletSprite() => powerBulletSpriteList is [_, ..] ? Chance.Game.Pick(powerBulletSpriteList) : null;
}
