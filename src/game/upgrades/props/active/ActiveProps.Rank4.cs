/*
 * Gives the four medal props their prefabs, which they only hand to their shared base, and runs
 * the scarecrow's timed attack. A click starts Execution, which waits, picks the pig with the most
 * health, turns the camera to it, lifts it, and then beats it in ticks while volleys fly in. The
 * pig is kept in a field rather than in the routine, so that OnBirdDeath can let it go as well. A
 * finished run and a bird's death both free it through ReleaseTarget.
 */
namespace Prop.Entity.ActiveProp.Rank4;

/// <summary>Hangs the oriole's medal in the air.</summary>
public sealed class ActiveProp4R1Entity : MedalActivePropEntity
{
    public SceneObject? yellowPrefab;

    protected override SceneObject? MedalPrefab => yellowPrefab;
}

/// <summary>Hangs the kingfisher's medal in the air.</summary>
public sealed class ActiveProp4R2Entity : MedalActivePropEntity
{
    public SceneObject? bluePrefab;

    protected override SceneObject? MedalPrefab => bluePrefab;
}

/// <summary>The scarecrow lifts the strongest pig into the air and has the party's tools beat it.</summary>
public sealed class ActiveProp4R3Entity : ActivePropEntity
{
    private const float VolleyDamage = 80, PlusVolleyDamage = 200;
    private const float TickDamage = 400, PlusTickDamage = 1000;
    /// <summary>
    /// Thirty-five ticks of 0.1 seconds last about 3.5 seconds. Volleys fall on ticks 0, 3, 6 and
    /// so on up to 33, which makes 12. A pig that outlives them all is dealt 35 times 400, or
    /// 14000, from the ticks alone.
    /// </summary>
    private const int Ticks = 35;
    private const int TicksPerVolley = 3;
    private const float TickSeconds = 0.1f;
    private const float StepLength = 5;
    private const float LiftSeconds = 0.5f;
    private const float StartSeconds = 0.3f;
    private const float FollowSeconds = 0.5f;

    public EffectEntity? startEffect;
    public EffectEntity? attackEffect;

    /// <summary>
    /// Holds the pig with the most health, not the nearest one; null until Execution has chosen.
    /// </summary>
    [Transient] public PigEntity? _nearestPig;

    /// <summary>Which party props, by rank and id, add a bullet of which index to each volley.</summary>
    private static readonly (int Rank, int Id, int Bullet)[] Linked = [(1, 6, 0), (1, 7, 1), (2, 8, 2), (3, 5, 3)];

    public override void OnBirdDeath()
    {
        base.OnBirdDeath();
        CameraManager.Instance.virtualCamera.Follow = null;
        ReleaseTarget();
    }

    protected override void OnClick() => Run(Execution());

    private IEnumerable<Wait> Execution()
    {
        // Linked numbers its bullets 0 to 3, so bulletList needs at least as many entries as
        // Linked has rows.
        for (var index = 0; index < Linked.Length; index++)
            bulletList[index].damage = isPlus ? PlusVolleyDamage : VolleyDamage;
        // Forgets the pig of an earlier run, so that a bird's death during the first wait does not
        // touch it.
        _nearestPig = null;
        GameUtils.CreateEffect(startEffect, BirdEntity.Position);
        yield return Wait.Seconds(StartSeconds);

        _nearestPig = Strongest();
        if (_nearestPig is null)
            yield break;
        var volley = VolleyList();
        var camera = CameraManager.Instance.virtualCamera;
        camera.Follow = _nearestPig.Object;
        yield return Wait.Seconds(FollowSeconds);

        if (!_nearestPig.IsAlive())
            yield break;
        // A static body stays where the tween puts it instead of falling; ReleaseTarget makes it
        // dynamic again.
        _nearestPig.Rigidbody.Type = RigidbodyType.Static;
        _nearestPig.Object.TweenPosition(_nearestPig.Position + Vectors.Up, LiftSeconds);
        yield return Wait.Seconds(LiftSeconds);

        if (!_nearestPig.IsAlive())
            yield break;
        // Taken once after the lift, so later volleys keep aiming at this spot even when the pig
        // has died.
        var anchor = _nearestPig.Position;
        GameUtils.CreateEffect(attackEffect, anchor);
        for (var tick = 0; tick < Ticks; tick++)
        {
            if (tick % TicksPerVolley == 0)
                FireVolley(volley, anchor);
            // Checked on each tick because an earlier one may have killed the pig; the loop still
            // runs on to fire the remaining volleys.
            if (_nearestPig.IsAlive())
                _nearestPig.Damage(HitFromBird(isPlus ? PlusTickDamage : TickDamage, new DamageRate()));
            yield return Wait.Seconds(TickSeconds);
        }

        camera.Follow = null;
        if (LevelAssetManager.Instance.currentAssets.Bird is { } bird)
            camera.Follow = bird.Object;
        ReleaseTarget();
    }

    /// <summary>The pig with the most health; the first of equals, and never one at 0.</summary>
    private static PigEntity? Strongest()
    {
        // Starting from 0 with a strict comparison leaves out pigs without health and keeps the
        // first of equals: 50, 80, 80 gives the second pig.
        var (best, most) = ((PigEntity?)null, 0f);
        foreach (var pig in LevelUtils.GetPigList(LevelUtils.Any))
        {
            if (pig.attr.currentHealth > most)
                (best, most) = (pig, pig.attr.currentHealth);
        }
        return best;
    }

    /// <summary>One bullet for each linked prop that the party lists, also those out of stock, in the party's order.</summary>
    private static List<int> VolleyList()
    {
        List<int> volley = [];
        // Distinct visits rank 1 once although two rows share it; otherwise its props would be
        // added twice. A party listing 1-7, 1-6 and 3-5 yields bullets 1, 0, 3.
        foreach (var rank in Linked.Select(link => link.Rank).Distinct())
        {
            foreach (var prop in LevelUtils.GetActivePropList(rank, containZero: true))
                volley.AddRange(Linked.Where(link => (link.Rank, link.Id) == (rank, prop.id)).Select(link => link.Bullet));
        }
        return volley;
    }

    private void FireVolley(List<int> volley, Vector2 anchor)
    {
        var spawn = anchor;
        foreach (var index in volley)
        {
            var dice = Chance.Game;
            // Steps on from the previous bullet's place, not from the anchor. One coordinate moves
            // by exactly 5 either way and the other by anything between, so steps of (-5, 2) and
            // (3, 5) put two bullets at (-5, 2) and (-2, 7) from the anchor.
            spawn += dice.Value() < 0.5f
                ? new Vector2(dice.Value() < 0.5f ? -StepLength : StepLength, dice.Range(-StepLength, StepLength))
                : new Vector2(dice.Range(-StepLength, StepLength), dice.Value() < 0.5f ? -StepLength : StepLength);
            CreateBullet(index, spawn, anchor);
        }
    }

    private void ReleaseTarget()
    {
        if (_nearestPig.IfAlive() is { } pig)
            pig.Rigidbody.Type = RigidbodyType.Dynamic;
    }
}

/// <summary>Hangs the rosefinch's medal in the air.</summary>
public sealed class ActiveProp4R4Entity : MedalActivePropEntity
{
    public SceneObject? redPrefab;

    protected override SceneObject? MedalPrefab => redPrefab;
}

/// <summary>Hangs the myna's medal in the air.</summary>
public sealed class ActiveProp4R5Entity : MedalActivePropEntity
{
    public SceneObject? blackPrefab;

    protected override SceneObject? MedalPrefab => blackPrefab;
}
