namespace Bird.Entity.Bird;

/// <summary>The flamingo. A burst that turns the pigs and buildings around it upside down; it flies on as it was.</summary>
public sealed class PinkBirdEntity : HeroBirdEntity
{
    public SceneObject? boomEffectPrefab;

    protected override void OnUseSkill()
    {
        boomEffectPrefab?.CopyAt(Position, 0);
        PlaySkillAnimation(0, loop: false);
        foreach (var collider in Physics.OverlapCircle(Position, SkillAttr.range, BuildingsAndPigs))
        {
            if (collider.Get<BaseBody>() is { attr.type: BodyType.Pig or BodyType.Building, BuffHandler: { } handler } body
                && body is not BuildingEntity { MaterialType: BuildingType.Flight })
            {
                handler.AddBuff(BuffIds.GravityInversion, null, SkillValue(0));
            }
        }
        SkillAttr.isUse = false;
    }
}
