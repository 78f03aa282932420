namespace Strengthen.Entity.Skill.Bird3;

/// <summary>Meteors that fall from high above onto a point. Their number and damage follow the hero's meteor rates.</summary>
public abstract class BlueMeteorStrengthenEntity : StrengthenSkillEntity
{
    private const float FallHeight = 15;
    private const float MinScale = 1;
    private const float MaxScale = 3;
    private const float MinSpeed = 5;
    private const float MaxSpeed = 12;

    protected ElementRate Rates => BirdEntity.attr.elementRate;

    /// <param name="above">The point 15 units below where the meteor starts, before it is shifted sideways.</param>
    /// <param name="spread">The largest shift to either side.</param>
    protected void FireMeteor(Vector2 target, Vector2 above, float spread, float damage)
    {
        var scale = Chance.Game.Range(MinScale, MaxScale);
        var shot = bulletList[0];
        (shot.damage, shot.scale) = (damage, scale);
        var from = new Vector2(above.X - Chance.Game.Range(-spread, spread), above.Y + FallHeight);
        var meteor = CreateBullet(from, target);
        meteor.attr!.bulletSpeed = Chance.Game.Range(MinSpeed, MaxSpeed);
        meteor.WithTail(scale);
    }
}

/// <summary>Half a second into every flight, meteors start to fall on what is near the bird.</summary>
public sealed class Skill3R100Entity : BlueMeteorStrengthenEntity
{
    private const float Spread = 15;
    private const float SearchRadius = 10;

    private readonly float _intervalTime = 0.5f;

    public override void OnLaunchStart()
    {
        count = 1;
        Trigger();
    }

    protected override void OnTrigger() => Run(Repeat(_intervalTime, () => (int)(GetValue(0) * Rates.meteorNumber), _ =>
    {
        if (PickTargetNear(BirdEntity.Position, SearchRadius) is { } target)
            FireMeteor(target.Position, BirdEntity.Rigidbody.Position, Spread, GetValue(1) * Rates.meteorDamage);
    }, _intervalTime));
}

/// <summary>Every clone calls down a meteor where it appears.</summary>
public sealed class Skill3R101Entity : BlueMeteorStrengthenEntity
{
    private const float Spread = 15;

    public override void OnFirstAndContinue()
    {
        if (BirdEntity is BlueBirdEntity kingfisher)
            kingfisher.OnDivideAction += OnDivide;
    }

    public override void OnRevokeFirstAndContinue()
    {
        if (BirdEntity is BlueBirdEntity kingfisher)
            kingfisher.OnDivideAction -= OnDivide;
    }

    public void OnDivide(BlueBirdEntity cloneBird)
    {
        Trigger();
        StartMeteor(cloneBird.Position);
    }

    public void StartMeteor(Vector2 position) => FireMeteor(position, position, Spread, GetValue(0) * Rates.meteorDamage);
}

/// <summary>Meteors fall where glass breaks during a flight.</summary>
public sealed class Skill3R102Entity : BlueMeteorStrengthenEntity
{
    private const int Glass = 3;
    private const float Spread = 1;
    private const float MeteorSeconds = 0.2f;

    public override void OnFirstAndContinue() => BirdEntity.OnKillBuildingAction += OnKillBuilding;

    public override void OnRevokeFirstAndContinue() => BirdEntity.OnKillBuildingAction -= OnKillBuilding;

    public void OnKillBuilding(BuildingEntity building)
    {
        if (building.buildingTypeIndex != Glass)
            return;
        Trigger();
        Run(StartMeteor(building.Position));
    }

    public IEnumerable<Wait> StartMeteor(Vector2 position)
    {
        var damage = GetValue(1) * Rates.meteorDamage;
        return Repeat(0, () => (int)(GetValue(0) * Rates.meteorNumber), _ => FireMeteor(position, position, Spread, damage), MeteorSeconds);
    }
}
