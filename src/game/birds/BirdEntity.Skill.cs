namespace Bird.Entity;

public abstract partial class BirdEntity
{
    public EffectEntity? skillUseEffect;

    /// <summary>Raised when a charge has been spent, before the skill itself runs.</summary>
    public Action? OnUseSkillAction;

    /// <summary>The live skill record, which every reset replaces.</summary>
    public BirdSkillAttr SkillAttr => attr.skillAttr;

    /// <summary>Where the player points, in the world.</summary>
    public static Vector2 PointerPosition => CameraManager.Instance.mainCamera.PointerInWorld;

    /// <summary>Answers a tap in flight.</summary>
    public virtual void UseSkill()
    {
        var skill = SkillAttr;
        if (!skill.IsCanUse() || !CheckSkillCondition())
            return;
        skill.ChangeCount(-1);
        skill.StartCoolDown();
        GameUtils.CreateEffect(skillUseEffect, Position);
        skill.mouseClickPosition = skill.range > 0 ? Position.MoveTowards(PointerPosition, skill.range) : PointerPosition;

        var flight = Flight;
        OnUseSkillAction?.Invoke();
        if (flight.IsOver)
            return;
        skill.isUse = true;
        OnUseSkill();
    }

    public virtual bool CheckSkillCondition() => true;

    /// <summary>While the bird waits at the slingshot: makes ahead what its skill will make, so that the tap's frame copies nothing.</summary>
    public virtual void PrepareSkill() { }

    /// <summary>The skill itself. It clears <see cref="BirdSkillAttr.isUse"/> when it is done.</summary>
    protected virtual void OnUseSkill() => SkillAttr.isUse = false;
}
