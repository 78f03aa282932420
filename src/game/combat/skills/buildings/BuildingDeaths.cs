namespace Skill.Entity.BaP.Building;

/// <summary>Blows up when it falls, or when a bird comes near.</summary>
public sealed class BuildingSkill6DeathBoom : BuildingSkillEntity
{
    public float boomRadius = 3;
    public float boomDamage = 200;
    public float boomForce = 50;

    protected override void OnUseSkill() => BlastAround(buildingEntity, boomRadius, boomDamage, boomForce).Detonate();

    protected override void Started()
    {
        base.Started();
        buildingEntity.OnDeathAction += () => Use();
    }
}

/// <summary>A building that hands out gifts at its death.</summary>
public abstract class BuildingDropSkillEntity : BuildingSkillEntity
{
    public int number = 5;

    protected override void OnUseSkill() { }

    /// <summary>One of the gifts.</summary>
    protected abstract void Drop();

    protected override void Started()
    {
        base.Started();
        buildingEntity.OnDeathAction += () =>
        {
            for (var i = 0; i < number; i++)
                Drop();
        };
    }
}

/// <summary>Adds plain birds of the party's kinds when it falls.</summary>
public sealed class BuildingSkill7DeathDropBird : BuildingDropSkillEntity
{
    protected override void Drop()
    {
        if (LevelUtils.GetRandomBird(containZero: true, containRare: false) is { } bird)
            LevelAssetManager.Instance.AddBird(bird.id, 1, true);
    }
}

/// <summary>Adds props of the lower ranks when it falls.</summary>
public sealed class BuildingSkill7DeathDropProp : BuildingDropSkillEntity
{
    private const int HighestRank = 3;

    protected override void Drop()
    {
        var rank = Chance.Game.Range(1, HighestRank + 1);
        LevelAssetManager.Instance.AddProp(LevelUtils.GetRandomProp(LevelUtils.Any, rank, containZero: true), 1, true);
    }
}
