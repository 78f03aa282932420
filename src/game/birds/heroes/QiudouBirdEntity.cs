/*
 * A tap picks a pig, and a tween carries the companion to where that pig stood. Skill runs beside
 * the tween and kicks the bodies near the companion as it passes, while the tween's completion
 * calls Strike, which kicks a wider circle and hurts the pig. The companion's collider is closed
 * before the trip and opened again by Strike.
 */
namespace Bird.Entity.Bird;

/// <summary>The bean quail. It sends the companion flying at the pig nearest the tap, jostling all it passes.</summary>
public sealed class QiudouBirdEntity : HeroBirdEntity
{
    private const float FlySeconds = 0.5f;
    private const float KickSeconds = 0.1f;
    private const float PassingKickRadius = 2;
    private const float StrikeKickRadius = 4;
    private const float MaxKick = 3;

    /// <summary>Marks the pig that the companion flies at.</summary>
    public SceneObject? targetEffectPrefab;

    // Not bound to the flight: the companion is not the bird's to call back, and its strike still lands.
    protected override void OnUseSkill() => Run(Skill());

    private static void Kick(Vector2 centre, float radius)
    {
        foreach (var body in Blast.BodiesWithin(centre, radius))
        {
            var rigidbody = body.Get<Rigidbody>();
            // Added to the velocity, so a body keeps its own motion; one without a rigidbody is
            // passed over.
            rigidbody?.Velocity += new Vector2(Chance.Game.Range(-MaxKick, MaxKick), Chance.Game.Range(-MaxKick, MaxKick));
        }
    }

    private IEnumerable<Wait> Skill()
    {
        // Kept because this routine can outlive the flight; the check at the end needs the one in
        // which the skill was used.
        var flight = Flight;
        PlaySkillAnimation(0, loop: false);
        isEffect = true;
        var (from, tap, range) = (Rigidbody.Position, TapPoint, SkillAttr.range);
        // Range is measured from the bird, nearness from the tap, so a pig right under the tap is
        // left out when the bird is too far off. With no pig left, MinBy gives null and the flags
        // are simply cleared.
        var target = LevelUtils.GetPigList(LevelUtils.Any)
            .Where(pig => pig.IsAlive() && pig.Rigidbody.Position.DistanceTo(from) < range)
            .MinBy(pig => pig.Position.DistanceTo(tap));
        if (target is not null && QiudouManager.Existing is { } companions)
        {
            companions.CloseQiudouCollider();
            targetEffectPrefab?.CopyAt(target.Position, 0);
            if (companions.qiudouObj is { } companion)
            {
                companion.TweenPosition(target.Position, FlySeconds).OnComplete(() => Strike(companions, target));
                var kickTimer = 0f;
                var flown = 0f;
                while (true)
                {
                    flown += Clock.Delta;
                    if ((kickTimer += Clock.Delta) >= KickSeconds)
                    {
                        // The surplus is dropped: with frames of 0.03 seconds a kick comes every
                        // 0.12, not every 0.1.
                        kickTimer = 0;
                        Kick(companion.Position, PassingKickRadius);
                    }
                    if (flown >= FlySeconds)
                        break;
                    yield return Wait.Frame;
                }
            }
        }
        // Once that flight is over the flags are left alone, as they may already serve another.
        if (!flight.IsOver)
            isEffect = SkillAttr.isUse = false;
        yield return Wait.Frame;
    }

    private void Strike(QiudouManager companions, PigEntity target)
    {
        if (companions.qiudouObj is { } companion)
            Kick(companion.Position, StrikeKickRadius);
        // The pig may have died during the trip; the kick and the collider do not depend on it.
        if (target.IsAlive())
            Hit(target, SkillValue(0));
        companions.OpenQiudouCollider();
    }
}
