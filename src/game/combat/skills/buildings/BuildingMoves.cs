namespace Skill.Entity.BaP.Building;

/// <summary>Leaps up as the bird comes, the higher the farther off it still is.</summary>
public sealed class BuildingSkill1Jump : BuildingSkillEntity
{
    public float jumpForce = 15;
    public float jumpDistanceForce = 3;

    protected override void OnUseSkill() => Jump();

    private void Jump()
    {
        if (CurrentBird is not { } bird)
            return;
        var body = buildingEntity.Rigidbody;
        var distance = bird.Position.DistanceTo(Position);
        body.Velocity += new Vector2(0, jumpForce + distance * jumpDistanceForce);
    }
}

/// <summary>
/// Flies after the bird, spinning. Its time is counted over all its uses: once that is spent, a use no longer moves it.
/// </summary>
public sealed class BuildingSkill3Trace : BuildingSkillEntity
{
    public float maxTraceTime = 3;
    public float speed = 3;
    public bool trackRotation = true;

    private float _currentTime;

    protected override void OnUseSkill() =>
        Run(Trace(buildingEntity, speed, trackRotation, () => (_currentTime += Clock.Delta) >= maxTraceTime));
}
