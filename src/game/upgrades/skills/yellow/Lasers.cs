namespace Strengthen.Entity.Skill.Bird2;

/// <summary>Laser beams, one every tenth of a second. Their number and damage follow the hero's laser rates.</summary>
public abstract class LaserStrengthenEntity : StrengthenSkillEntity
{
    protected const float BeamSeconds = 0.1f;

    protected ElementRate Rates => BirdEntity.attr.elementRate;

    protected int BeamNumber => (int)(GetValue(0) * Rates.laserNumber);

    /// <summary>Fires one beam between two points, with the damage that the values give now.</summary>
    protected void FireBeam(Vector2 from, Vector2 to)
    {
        bulletList[0].damage = GetValue(1) * Rates.laserDamage;
        CreateBullet(from, to);
    }
}

/// <summary>Half a second after the skill, beams chase the bird from where it used it, and from above and below.</summary>
public sealed class Skill2R100Entity : LaserStrengthenEntity
{
    private const float FirstDelay = 0.5f;
    private const float SideOffset = 5;

    public override void OnFirstAndContinue() => BirdEntity.OnUseSkillAction += Trigger;

    public override void OnRevokeFirstAndContinue() => BirdEntity.OnUseSkillAction -= Trigger;

    protected override void OnTrigger()
    {
        var start = BirdEntity.Position;
        Run(Repeat(FirstDelay, () => BeamNumber, i =>
        {
            var from = (i % 3) switch { 0 => start, 1 => start + new Vector2(0, SideOffset), _ => start - new Vector2(0, SideOffset) };
            FireBeam(from, BirdEntity.Position);
        }, BeamSeconds));
    }
}

/// <summary>A fan of beams rises through every pig that falls during a flight.</summary>
public sealed class Skill2R101Entity : LaserStrengthenEntity
{
    private const float Reach = 5;
    private const float Fan = 2;

    public override void OnFirstAndContinue() => BirdEntity.OnKillPigAction += OnKillPig;

    public override void OnRevokeFirstAndContinue() => BirdEntity.OnKillPigAction -= OnKillPig;

    public void OnKillPig(PigEntity pig)
    {
        Trigger();
        Run(SkillAttack(pig.Position));
    }

    public IEnumerable<Wait> SkillAttack(Vector2 position)
    {
        var from = position - new Vector2(0, Reach);
        return Repeat(0, () => BeamNumber, i => FireBeam(from, position + new Vector2((i % 3) switch { 0 => 0, 1 => -Fan, _ => Fan }, Reach)), BeamSeconds);
    }
}

/// <summary>At every launch the sun scorches every building in the field.</summary>
public sealed class Skill2R102Entity : LaserStrengthenEntity
{
    public override void OnLaunchStart()
    {
        count = 1;
        Trigger();
    }

    protected override void OnTrigger()
    {
        var damage = GetValue(0) * Rates.laserDamage;
        foreach (var building in LevelUtils.GetBuildingList(LevelUtils.Any))
            building.Damage(CreateDamage(damage));
    }
}
