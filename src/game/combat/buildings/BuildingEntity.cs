namespace Building.Entity;

/// <summary>A block of a layout. Its material decides its weight and which of an attacker's rates applies.</summary>
public class BuildingEntity : TargetBody
{
    // Rubble and the ground are gentler than birds and pigs, or one falling plank would bring down everything.
    private const float MinRubbleHitSpeed = 5;
    private const float RubbleDamageDivisor = 3;

    public BuildingType buildingType;

    /// <summary>The material: 1 wood, 2 stone, 3 glass, 4 metal, 5 floating, anything else none.</summary>
    public int buildingTypeIndex;

    /// <summary>Its health never changes.</summary>
    public bool isStatic;

    /// <summary>It only holds other buildings, and level queries skip it.</summary>
    public bool isParentBuilding;

    public List<AudioClip> deathSoundList = [];

    public BuildingType MaterialType => (BuildingType)buildingTypeIndex;

    protected override float UsualScale => 1;

    public float GetBuildingMassRate() => MaterialType switch
    {
        BuildingType.Stone => 1.5f,
        BuildingType.Glass => 0.75f,
        BuildingType.Metal => 2,
        _ => 1,
    };

    public override float Damage(DamageEntity damageEntity) => isStatic ? 0 : base.Damage(damageEntity);

    public override void ChangeHealth(float value)
    {
        if (!isStatic)
            base.ChangeHealth(value);
    }

    public override void OnDeath()
    {
        FlyingHero?.OnKillBuildingAction?.Invoke(this);
        AudioManager.Instance.PlayOneShot(deathSoundList, true);
        LevelAssetManager.Instance.turnEntity.currentTurnInfo.killBuildingCount++;
        PayScore();
    }

    protected override float GrowRate(AreaConfig area) => area.buildingGrowRate;

    protected override void AdjustAttr()
    {
        attr.mass *= GetBuildingMassRate();
        base.AdjustAttr();
    }

    protected override float ContactDamage(float speed, BaseBody? source)
    {
        var amount = base.ContactDamage(speed, source);
        if (source is not (null or { attr.type: BodyType.Building }))
            return amount;
        return speed < MinRubbleHitSpeed ? 0 : amount / RubbleDamageDivisor;
    }
}
