/*
 * Gives the bird two attacks: a dash along its present course when the skill is used, and a longer
 * one in power mode. PowerAttack runs two routines in turn: StrikePigs carries the bird from pig
 * to pig, then ShockBuildings drains the buildings around the spot where it ended, while Back
 * flies it home. Back relies on _initPosition, which has to be stored before the first strike
 * moves the bird. EndPower comes last and undoes power mode.
 */
namespace Bird.Entity.Bird;

/// <summary>The oriole. It dashes at a tap; with its medal it strikes the pigs as lightning, then shocks the buildings.</summary>
public sealed class YellowBirdEntity : MedalBirdEntity
{
    private const int MaxStrikes = 23;
    private const float StrikeDamage = 250;
    private const float HopSeconds = 0.02f;
    private const float BoltFadeSeconds = 1;
    private const float ReturnSeconds = 1;
    private const float ShockRadius = 99;
    private const int PulseCount = 5;
    private const int PulsesPerThunder = 3;
    private const float PulseSeconds = 0.2f;
    private const float PulseHealthLoss = 5;
    private const float LastShockHealthLoss = 1000;
    private const float SpinSeconds = 2;
    private const float FinaleShakeSeconds = 2;

    private static readonly Vector2 FinaleShake = new(2, 0);
    private static readonly Vector2 FinaleOffset = new(-12, 0);

    /// <summary>The bolt of each strike.</summary>
    public SceneObject lightningLineEffectPrefab = null!;

    /// <summary>The bolt behind the bird on its way back.</summary>
    public SceneObject lightningLinePrefab = null!;

    /// <summary>The look of each pulse that shocks the buildings.</summary>
    public SceneObject? attackBuildingPrefab;

    /// <summary>The look of each pulse of the finale.</summary>
    public SceneObject? attackBuildingPrefab2;

    public List<AudioClip> lightningSoundList = [];

    private Vector2 _initPosition;

    /// <summary>The finale, which is all show.</summary>
    public IEnumerable<Wait> CreateAttackPrefab()
    {
        PlayAnimationByName("Dance0", loop: true);
        GameUtils.PlayEffectSound(skillUseEffect);
        Object.PunchPosition(FinaleShake, FinaleShakeSeconds, swings: 10).EndingWith(Flight);
        for (var pulse = 0; pulse < PulseCount; pulse++)
        {
            if (ShowsExtras)
                attackBuildingPrefab2?.CopyAt(Position + FinaleOffset);
            AudioManager.Instance.PlayOneShot(lightningSoundList);
            yield return Wait.Seconds(PulseSeconds);
        }
    }

    protected override void OnUseSkill()
    {
        PlaySkillAnimation(0, loop: true);
        Trail.Enabled = true;
        // The impulse keeps the direction of flight; its size is attr.speed times the skill's
        // value 0, whatever the bird's present speed.
        Rigidbody.AddImpulse(Rigidbody.Velocity.Normalized() * attr.speed * SkillAttr.GetValue(0));
        SkillAttr.isUse = false;
    }

    protected override void OnStartPower() => Trail.Enabled = false;

    protected override IEnumerable<Wait> PowerAttack()
    {
        _initPosition = Position;
        // Concat enumerates lazily, so ShockBuildings picks its buildings only after the last
        // strike, from where the bird then is.
        foreach (var wait in StrikePigs().Concat(ShockBuildings()))
            yield return wait;
        if (Power.EndPower())
            RunInFlight(CreateAttackPrefab());
    }

    private static void Shock(List<BuildingEntity> buildings, float healthLoss)
    {
        // Checked anew on each call, since a building may be destroyed or emptied between two
        // pulses.
        foreach (var building in buildings.Where(building => building.IsAlive() && building.attr.currentHealth > 0))
            building.ChangeHealth(-healthLoss);
    }

    private IEnumerable<Wait> StrikePigs()
    {
        for (var strike = 0; strike < MaxStrikes; strike++)
        {
            // Takes the pig farthest from the bird, so the strikes swing across the scene: from x
            // = 0 with pigs at 3 and 10 it hits 10, then 3. An empty list ends the strikes early.
            if (LevelUtils.GetPigList(-1).MaxBy(pig => pig.Position.DistanceTo(Position)) is not { } target)
                yield break;
            // Kept because the pig may die or move during the hop: the bolt still goes to this
            // point, but damage needs a living pig.
            var point = target.Position;
            if (LightningBolts.MustLeap(Position, point))
            {
                Position += LightningBolts.RandomLeap();
                yield return Wait.Seconds(HopSeconds);
            }

            LightningBolts.Draw(lightningLineEffectPrefab, Position, point).FadeOut(BoltFadeSeconds);
            Position = point;
            target.IfAlive()?.Damage(new DamageEntity(PowerDamage(StrikeDamage), this, attr.damageRate));
            AudioManager.Instance.PlayOneShot(flyingSoundList);
            yield return Wait.Seconds(LightningBolts.WaitAfter(strike));
        }
    }

    private IEnumerable<Wait> ShockBuildings()
    {
        // Chosen once, before Back starts to move the bird; measured later, the circle would shift
        // with it.
        var buildings = LevelAssetManager.Instance.buildingList
            .FindAll(building => building.IsAlive() && building.Position.DistanceTo(Position) <= ShockRadius);
        PlayAnimationByName("Dance1", loop: true);
        Back();
        Power.volume.colorCurves.IsActive = false;
        var spin = BirdRotate(SpinSeconds);
        GameUtils.PlayEffectSound(skillUseEffect);

        for (var pulse = 0; pulse < PulseCount; pulse++)
        {
            Shock(buildings, PulseHealthLoss);
            if (ShowsExtras)
                attackBuildingPrefab?.CopyAt(Position);
            // True for pulses 0 and 3, so thunder sounds twice.
            if (pulse % PulsesPerThunder == 0)
                AudioManager.Instance.PlayOneShot(lightningSoundList);
            yield return Wait.Seconds(PulseSeconds);
        }
        // Five pulses of 0.2 s end after about one second, so the two-second spin has to be
        // stopped here.
        spin.Kill();
        Shock(buildings, LastShockHealthLoss);
    }

    /// <summary>Flies back to where the strikes began, drawing a bolt behind it.</summary>
    private void Back()
    {
        // Both ends start at the bird; the update below drags point 1 along, and the fade waits
        // until the flight home is over.
        var bolt = LightningBolts.Draw(lightningLinePrefab, Position, Position);
        bolt.FadeOut(BoltFadeSeconds)?.WithDelay(ReturnSeconds);
        Object.TweenPosition(_initPosition, ReturnSeconds).EndingWith(Flight).OnUpdate(() => bolt?.SetPosition(1, Position));
    }
}
