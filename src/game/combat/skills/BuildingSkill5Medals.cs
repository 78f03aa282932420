namespace Skill.Entity.BaP;

/// <summary>
/// A medal that hands its hero the power of its colour when that hero flies near, and then breaks. Another bird only
/// spends the charge.
/// </summary>
public abstract class BuildingSkill5Medal : BuildingSkillEntity
{
    /// <summary>The power is the stronger one of an evolved medal.</summary>
    public bool isPlus;

    [Transient] public BirdEntity? currentTriggerBird;

    /// <summary>The id of the hero whose medal this is.</summary>
    protected abstract int BirdId { get; }

    protected override void OnUseSkill() => Run(SpeedUp());

    private IEnumerable<Wait> SpeedUp()
    {
        if (CurrentBird is { } bird && Object.IsAlive())
        {
            if (currentTriggerBird == bird)
                yield break;
            currentTriggerBird = bird;
        }
        if (currentTriggerBird is not MedalBirdEntity hero || hero.id != BirdId)
            yield break;
        hero.StartPower(isPlus);
        buildingEntity.Death();
    }
}

public sealed class BuildingSkill5RedMedal : BuildingSkill5Medal
{
    protected override int BirdId => 1;
}

public sealed class BuildingSkill5YellowMedal : BuildingSkill5Medal
{
    protected override int BirdId => 2;
}

public sealed class BuildingSkill5BlueMedal : BuildingSkill5Medal
{
    protected override int BirdId => 3;
}

public sealed class BuildingSkill5BlackMedal : BuildingSkill5Medal
{
    protected override int BirdId => 4;
}
