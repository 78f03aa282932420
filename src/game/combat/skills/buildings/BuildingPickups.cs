namespace Skill.Entity.BaP.Building;

/// <summary>A pick-up that strengthens the bird that takes it for the rest of the level.</summary>
public abstract class BuildingPickupSkillEntity : BuildingTriggerSkillEntity
{
    /// <summary>Changes both the bird's present attributes and those that its next flight starts with.</summary>
    protected abstract void Strengthen(BaseAttr attr);

    protected override void OnUseSkill()
    {
        if (targetBody is not BirdEntity bird)
            return;
        Strengthen(bird.attr);
        Strengthen(bird.defaultAttr);
    }
}

/// <summary>Gives the bird more skill charges.</summary>
public sealed class BuildingSkill17AddSkillCount : BuildingPickupSkillEntity
{
    public int addCount = 1;

    protected override void Strengthen(BaseAttr attr) => attr.skillAttr.ChangeCount(addCount);
}

/// <summary>Makes the bird hit buildings harder.</summary>
public sealed class BuildingSkill18AddDamageRate : BuildingPickupSkillEntity
{
    public float addToBuildingRatio = 0.3f;

    protected override void Strengthen(BaseAttr attr) => attr.damageRate.toBuilding += addToBuildingRatio;
}
