namespace Strengthen.Entity.Skill.Bird2;

/// <summary>
/// A blast that throws bodies up and away from the hero, harder the nearer they are to it and the better its rates
/// against them. Its radius and damage follow the hero's explosion rates.
/// </summary>
public abstract class YellowBlastEntity : StrengthenSkillEntity
{
    private const float BlastForce = 6;

    public EffectEntity? boomEffect;

    /// <summary>Which bodies in the blast are left alone.</summary>
    protected virtual Predicate<BaseBody>? Spares => null;

    public void SkillAttack(Vector2 position) => Explode(position, boomEffect, BlastForce, BlastFalloff.Force, Spares);
}

/// <summary>Wood that breaks during a flight explodes, and may set off the wood beside it.</summary>
public sealed class Skill2R300Entity : YellowBlastEntity
{
    private const int Wood = 1;

    public override void OnFirstAndContinue() => BirdEntity.OnKillBuildingAction += OnKillBuilding;

    public override void OnRevokeFirstAndContinue() => BirdEntity.OnKillBuildingAction -= OnKillBuilding;

    public override void OnLaunchStart() => count = 1;

    protected override Predicate<BaseBody> Spares => static body => body is BuildingEntity { buildingTypeIndex: Wood };

    public void OnKillBuilding(BuildingEntity building)
    {
        if (building.buildingTypeIndex != Wood)
            return;
        Trigger();
        SkillAttack(building.Position);
    }
}

/// <summary>Every pig that the bird hits explodes, once a flight.</summary>
public sealed class Skill2R301Entity : YellowBlastEntity
{
    private readonly List<PigEntity> _tempPigList = [];

    public override void OnLaunchStart() => _tempPigList.Clear();

    public override void OnMyCollisionEnter(Contact col)
    {
        if (NewPigTouched(col, _tempPigList) is not { } pig)
            return;
        Trigger();
        SkillAttack(pig.Position);
    }
}

/// <summary>After the skill, the bird drops a bomb every tenth of a second where it has just been.</summary>
public sealed class Skill2R302Entity : StrengthenSkillEntity
{
    private const float BombRadius = 3;
    private const float DropSeconds = 0.1f;

    private static readonly Vector2 Above = new(0, 1);

    public override void OnFirstAndContinue() => BirdEntity.OnUseSkillAction += Trigger;

    public override void OnRevokeFirstAndContinue() => BirdEntity.OnUseSkillAction -= Trigger;

    protected override void OnTrigger() => Run(SkillAttack());

    private IEnumerable<Wait> SkillAttack()
    {
        var rates = BirdEntity.attr.elementRate;
        var bomb = bulletList[0];
        (bomb.radius, bomb.damage) = (rates.explodeRange * BombRadius, GetValue(1) * rates.explodeDamage);
        var number = (int)GetValue(0);
        for (var i = 0; i < number; i++)
        {
            var behind = BirdEntity.Position;
            yield return Wait.Seconds(DropSeconds);
            CreateBullet(BirdEntity.Position + Above, behind);
        }
    }
}
