namespace Bird.Entity.Bird;

/// <summary>The owl. It hangs still and stares a ray through everything toward the tap.</summary>
public sealed class TavinBirdEntity : HeroBirdEntity
{
    private const float RayLength = 30;
    private const float HangSeconds = 1;

    /// <summary>The ray's look, a line renderer.</summary>
    public SceneObject lineEffectPrefab = null!;

    protected override void OnUseSkill() => RunInFlight(Skill());

    private IEnumerable<Wait> Skill()
    {
        isEffect = true;
        PlaySkillAnimation(0, loop: false);
        var velocity = Hang();
        SkillAttack(TapPoint - Position);
        yield return Wait.Seconds(HangSeconds);

        ChangeHealth(1);
        FlyOn(velocity);
        isEffect = SkillAttr.isUse = false;
    }

    /// <summary>Hurts every building and pig on the ray, which nothing stops.</summary>
    private void SkillAttack(Vector2 direction)
    {
        var (along, from) = (direction.Normalized(), Position);
        var ray = lineEffectPrefab.Copy().Require<LineRenderer>();
        ray.SetPosition(0, from);
        ray.SetPosition(1, from + along * RayLength);
        foreach (var hit in Physics.RaycastAll(from, along, RayLength))
        {
            if (hit.Collider.Get<BaseBody>() is { } body && body is BuildingEntity or PigEntity)
                Hit(body, SkillValue(0));
        }
    }
}
