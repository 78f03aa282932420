namespace Skill.Entity.BaP.Building;

/// <summary>Answers the bodies that hit it, from its start.</summary>
public abstract class BuildingContactSkillEntity : BuildingSkillEntity
{
    /// <summary>
    /// Whether the skill takes the turn-start step of other skills. Without it, its charges are never refreshed and a
    /// cooldown of turns never ends.
    /// </summary>
    protected virtual bool HasTurnStart => true;

    protected override void Started()
    {
        if (HasTurnStart)
            base.Started();
        buildingEntity.OnCollisionAction += OnMyCollisionEnter;
    }

    /// <summary>Acts on the body that hit it, for the charge that a use spends.</summary>
    protected abstract void Answer(BaseBody body, Contact contact);

    /// <summary>The ground and other things that are no body neither spend a charge nor are answered.</summary>
    private void OnMyCollisionEnter(Contact col)
    {
        if (col.OtherObject.Get<BaseBody>() is { } body && Use())
            Answer(body, col);
    }
}

/// <summary>Throws a body that hits it straight back the way it came. It only listens, and never rests for a turn.</summary>
public sealed class BuildingSkill2Elastic : BuildingContactSkillEntity
{
    protected override bool HasTurnStart => false;

    protected override void OnUseSkill() { }

    // The velocity from before the impact, since the solver has already had its say.
    protected override void Answer(BaseBody body, Contact contact) =>
        body.Rigidbody.Velocity = -(buildingEntity.Rigidbody.Velocity + contact.RelativeVelocity);
}

/// <summary>Flings a body that hits it away from it.</summary>
public sealed class BuildingSkill4Flick : BuildingContactSkillEntity
{
    public float power = 10;

    protected override void OnUseSkill() { }

    protected override void Answer(BaseBody body, Contact contact) =>
        body.Rigidbody.Velocity = Position.DirectionTo(body.Position) * power;
}
