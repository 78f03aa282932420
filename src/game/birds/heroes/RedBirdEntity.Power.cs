/*
 * PowerAttack is the one timeline: its waits set the pace, while tweens and routines started with
 * RunInFlight move the ring, the bird and the zoom beside it. The ring is made and armed first,
 * rides on the bird as its child, and is handed with its bullets to RecallRing for the closing
 * beats. There Power.EndPower ends the mode and its answer picks between PowerFinale and
 * destroying the ring. Tweens and routines are bound to the flight, so they do not run on after
 * it.
 */
namespace Bird.Entity.Bird;

// The medal's attack: the ring gathers, the bird tours the pigs, and the ring is flung across it ten times.
public sealed partial class RedBirdEntity
{
    private const float RingStartOffset = 10;
    private const float RingGatherSeconds = 0.5f;
    private const float RingDamage = 100;
    private const float RingDuration = 30;
    private const float RingRepelForce = 0.5f;
    private const float RingBulletSpeed = 8;
    private const float TourSeconds = 3;
    /// <summary>
    /// Shorter than the tour, so the dance begins while the bird still has half a second of its
    /// path to go.
    /// </summary>
    private const float TourWait = 2.5f;
    private const int TourNearest = 5;
    private const float SpreadSeconds = 1.5f;
    private const int FlingCount = 10;
    private const float FirstFlingSeconds = 0.7f;
    private const float FlingStep = 0.05f;
    private const float FlingSideways = 15;
    private const float FlingUpright = 8;
    private const float BeatSeconds = 1.5f;
    private const float BackTrailSeconds = 0.5f;
    private const float FinaleSeconds = 2;
    private const string RingCenterName = "Circle";

    private static readonly Vector2 FinalePunch = new(3, 3);

    /// <summary>A group of bullets, each with a move part and a trail, and a child "Circle".</summary>
    public SceneObject? r1GroupBulletPrefab;

    protected override IEnumerable<Wait> PowerAttack()
    {
        CameraManager.Instance.virtualCamera.Follow = Object;
        var ring = r1GroupBulletPrefab!.CopyAt(Position - new Vector2(RingStartOffset, 0), rotation: 0);
        // The ring is the flight's: the bird must not carry it back to the slingshot.
        Flight.Ended += () => ring.IfAlive()?.Destroy();
        var bullets = ring.GetAllInChildren<BulletEntity>(includeInactive: true);
        // Has to come before the spread, which writes the speed into the record made here.
        ArmRing(bullets);
        ring.TweenPosition(Position, RingGatherSeconds).EndingWith(Flight);
        yield return Wait.Seconds(RingGatherSeconds);

        // The world pose is kept so that the ring does not jump; from here it travels with the
        // bird.
        ring.SetParent(Object, keepWorldPose: true);
        // Turns for nine seconds, enough to last through the tour's wait, the spread and the
        // flings: 2.5 + 1.5 + 4.75 = 8.75.
        RunInFlight(BulletRotate1(ring));
        // The pattern also rules out an empty tour: with no pigs no path is started, but the waits
        // stay the same.
        if (Tour() is [_, ..] tour)
            Object.TweenPath(tour.ConvertAll(pig => pig.Position), TourSeconds).EndingWith(Flight);
        yield return Wait.Seconds(TourWait);

        Animator?.Play("Dance0");
        AudioManager.Instance.PlayOneShot(selectSoundList);
        foreach (var bullet in bullets)
        {
            // ArmRing left the speed at 0. The move parts now run for the spread's 1.5 seconds and
            // are switched off before the flings, which move the ring as a whole.
            bullet.attr!.bulletSpeed = RingBulletSpeed;
            bullet.Get<MoveEntity>()?.Enabled = true;
        }
        yield return Wait.Seconds(SpreadSeconds);

        Animator?.Play("Skill");
        RunInFlight(ScaleScreen());
        foreach (var bullet in bullets)
            bullet.Get<MoveEntity>()?.Enabled = false;
        ring.LocalRotation = 0;
        var interval = FirstFlingSeconds;
        for (var fling = 0; fling < FlingCount; fling++)
        {
            Fling(ring, interval);
            yield return Wait.Seconds(interval);
            // The flings quicken from 0.7 seconds to 0.25, and the 0.2 left after the last one
            // becomes the time of the recall.
            interval -= FlingStep;
        }
        foreach (var wait in RecallRing(ring, bullets, interval))
            yield return wait;
    }

    /// <summary>The ring comes back to the bird, beats twice and either ends the medal's power or goes.</summary>
    private IEnumerable<Wait> RecallRing(SceneObject ring, List<BulletEntity> bullets, float seconds)
    {
        ring.TweenPosition(Position, seconds).EndingWith(Flight);
        RunInFlight(ScaleScreen1());
        Animator?.Play("Dance0");
        Power.volume.colorCurves.IsActive = false;
        AudioManager.Instance.PlayOneShot(powerSoundList.ElementAtOrDefault(0));
        // Three seconds of turning cover both beats of 1.5.
        RunInFlight(BulletRotate2(ring));
        foreach (var bullet in bullets)
            CallBack(bullet);
        yield return Wait.Seconds(BeatSeconds);

        Animator?.Play("Select");
        AudioManager.Instance.PlayOneShot(powerSoundList.ElementAtOrDefault(0));
        RunInFlight(ScaleBullet(ring));
        yield return Wait.Seconds(BeatSeconds);

        Animator?.Play("Skill");
        AudioManager.Instance.PlayOneShot(powerSoundList.ElementAtOrDefault(1));
        // On true the ring stays alive for the finale and is left to the Flight.Ended handler. On
        // false it is destroyed here, which is why that handler asks whether it is still alive.
        if (Power.EndPower())
        {
            PowerFinale(ring);
            yield break;
        }
        ring.Destroy();
        PlayIdleAnimation();
    }

    /// <summary>The ring's bullets are its own, not the factory's: they only get a record.</summary>
    private void ArmRing(List<BulletEntity> bullets)
    {
        foreach (var bullet in bullets)
        {
            // A record for each bullet, since the attack later sets the speed through it.
            // PowerDamage makes the 100 into 150 under an evolved medal.
            bullet.attr = new BulletAttr
            {
                damage = PowerDamage(RingDamage),
                damageRate = attr.damageRate,
                duration = RingDuration,
                repelForce = RingRepelForce,
                triggerCount = BulletAttr.Unlimited,
                scale = 1,
                bulletSpeed = 0,
            };
            if (!ShowsExtras)
                bullet.Object.GetInChildren<TrailRenderer>()?.Enabled = false;
        }
    }

    /// <summary>The nearest pigs one after another, then the strongest, which may come twice.</summary>
    private List<PigEntity> Tour()
    {
        var pigs = LevelUtils.GetPigList(LevelUtils.Any);
        List<PigEntity> tour = [];
        var point = Position;
        // Each stop is measured from the one before, not from the bird. With the bird at 0 and
        // pigs at -5, 4 and 6, the order is 4, 6, -5. Fewer than five pigs end the search early.
        for (var stop = 0; stop < TourNearest; stop++)
        {
            var (nearest, least) = (default(PigEntity), float.MaxValue);
            foreach (var pig in pigs)
            {
                // The strict comparison gives a tie to the pig that comes first in the list.
                if (!tour.Contains(pig) && pig.Position.DistanceTo(point) is var distance && distance < least)
                    (nearest, least) = (pig, distance);
            }
            if (nearest is null)
                break;
            tour.Add(nearest);
            point = nearest.Position;
        }
        if (LevelUtils.GetHealthMaxPig(LevelUtils.Any) is { } strongest)
            tour.Add(strongest);
        return tour;
    }

    /// <summary>Throws the ring to the far side of the bird, sideways or upright.</summary>
    private void Fling(SceneObject ring, float seconds)
    {
        AudioManager.Instance.PlayOneShot(flyingSoundList);
        var (ringAt, birdAt) = (ring.Position, Position);
        Vector2 offset;
        if (Chance.Game.Range(0, 2) == 1)
        {
            // A ring 4 to the right of the bird goes to 15 on its left, at a random height within
            // 8. One level with the bird in X counts as left and goes right.
            var x = ringAt.X - birdAt.X > 0 ? -FlingSideways : FlingSideways;
            offset = new Vector2(x, Chance.Game.Range(-FlingUpright, FlingUpright));
        }
        else
        {
            // The same choice by height: a ring above goes 8 below, any other goes 8 above.
            var y = ringAt.Y - birdAt.Y > 0 ? -FlingUpright : FlingUpright;
            offset = new Vector2(Chance.Game.Range(-FlingSideways, FlingSideways), y);
        }
        // The goal is fixed at the throw, so it does not follow a bird that moves meanwhile.
        ring.TweenPosition(birdAt + offset, seconds).EndingWith(Flight);
    }

    /// <summary>Sends a bullet of the ring back inward.</summary>
    private static void CallBack(BulletEntity bullet)
    {
        // The direction is set before the part is switched on, so it does not start out the old
        // way.
        if (bullet.Get<MoveEntity>() is { } move)
            (move.moveDirection, move.Enabled) = (MoveDirection.Back, true);
        bullet.Object.GetInChildren<TrailRenderer>()?.Time = BackTrailSeconds;
    }

    /// <summary>Fells every building, and pulls the ring's bullets in to the bird. Nothing earns it yet.</summary>
    public void PowerFinale(SceneObject ring)
    {
        var bullets = ring.GetAllInChildren<BulletEntity>(includeInactive: true);
        RunInFlight(ScaleBullet1(ring, bullets));
        RunInFlight(ScaleScreen2());
        // The punch, the zoom and the pull on the bullets all last two seconds, so they end
        // together.
        Object.PunchPosition(FinalePunch, FinaleSeconds, swings: 10).EndingWith(Flight);
        foreach (var building in LevelUtils.GetBuildingList(LevelUtils.Any))
            building.Death();
        foreach (var bullet in bullets.Where(bullet => bullet.IsAlive()))
        {
            // CallBack left the move parts running; they are switched off here so that only the
            // tween moves the bullet.
            if (bullet.Get<MoveEntity>() is { } move)
                (move.moveDirection, move.Enabled) = (MoveDirection.Back, false);
            bullet.Object.TweenPosition(Position, FinaleSeconds).EndingWith(Flight);
        }
    }
}
