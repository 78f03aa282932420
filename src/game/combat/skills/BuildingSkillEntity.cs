namespace Skill.Entity.BaP;

/// <summary>A skill of the building on this object, fired by a bird that comes near.</summary>
public abstract class BuildingSkillEntity : BaPSkillEntity
{
    public BuildingEntity buildingEntity => field ??= Require<BuildingEntity>();

    public override void TryUseSkill() => UseIfBirdIsNear(buildingEntity);
}
