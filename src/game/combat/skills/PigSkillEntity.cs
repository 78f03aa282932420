namespace Skill.Entity.BaP;

/// <summary>A skill of the pig on this object, fired by a bird that comes near.</summary>
public abstract class PigSkillEntity : BaPSkillEntity
{
    public PigEntity pigEntity => field ??= Require<PigEntity>();

    public override void TryUseSkill() => UseIfBirdIsNear(pigEntity);

    /// <summary>The pig has joined the level: the moment to listen for its contacts and its death.</summary>
    public virtual void OnAppearing() { }
}
