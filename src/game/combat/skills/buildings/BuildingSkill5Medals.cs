namespace Skill.Entity.BaP.Building;

/// <summary>A medal that puts its hero into power mode and then falls. Other birds only spend its charge.</summary>
public abstract class BuildingSkill5Medal : BuildingSkillEntity
{
    [Transient] public BirdEntity? currentTriggerBird;

    /// <summary>The medal is an evolved one; the prop that places it says so.</summary>
    public bool isPlus;

    /// <summary>The id of the hero that the medal answers.</summary>
    protected abstract int HeroId { get; }

    /// <summary>A medal hung in front of its hero looks at once: at the usual interval the hero flies into it first and breaks it.</summary>
    protected override void Started()
    {
        base.Started();
        TryUseSkill();
    }

    protected override void OnUseSkill() => SpeedUp();

    private void SpeedUp()
    {
        if (!buildingEntity.IsAlive() || NewBird(ref currentTriggerBird) is not { } bird || bird.id != HeroId)
            return;
        (bird as MedalBirdEntity)?.StartPower(isPlus);
        buildingEntity.Death();
    }
}

public sealed class BuildingSkill5RedMedal : BuildingSkill5Medal
{
    protected override int HeroId => 1;
}

public sealed class BuildingSkill5YellowMedal : BuildingSkill5Medal
{
    protected override int HeroId => 2;
}

public sealed class BuildingSkill5BlueMedal : BuildingSkill5Medal
{
    protected override int HeroId => 3;
}

public sealed class BuildingSkill5BlackMedal : BuildingSkill5Medal
{
    protected override int HeroId => 4;
}
