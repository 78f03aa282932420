/*
 * Changes the velocity of a bird that comes near, when the inherited distance trigger fires. Each
 * skill remembers the last bird it acted on, so repeated checks during one flight don't compound
 * the change.
 */
namespace Skill.Entity.BaP.Building;

/// <summary>Slows each bird once, for the rest of the level.</summary>
public sealed class BuildingSkill6SpeedDown : BuildingSkillEntity
{
    /// <summary>
    /// The share taken away, not kept: at 0.3, a velocity of 10 becomes 7.
    /// </summary>
    public float speed = 0.3f;
    public SceneObject? effectPrefab;
    [Transient] public BirdEntity? currentTriggerBird;

    protected override void OnUseSkill() => SpeedDown();

    private void SpeedDown() => SlowDown(ref currentTriggerBird, speed, effectPrefab);
}

/// <summary>Speeds each bird up by half, once a turn.</summary>
public sealed class BuildingSkill10SpeedUp : BuildingSkillEntity
{
    private const float Boost = 1.5f;

    public EffectEntity? effectEntity;
    [Transient] public BirdEntity? currentTriggerBird;

    protected override void OnUseSkill() => SpeedUp();

    protected override void OnStartTurn()
    {
        base.OnStartTurn();
        // Forgetting the bird lets the same one be boosted again this turn.
        currentTriggerBird = null;
    }

    private void SpeedUp()
    {
        // Use has already spent the charge, even if no bird is boosted.
        if (NewBird(ref currentTriggerBird) is not { } bird)
            return;
        GameUtils.CreateEffect(effectEntity, bird.Position);
        bird.Rigidbody.Velocity *= Boost;
    }
}
