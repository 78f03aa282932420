namespace Strengthen.Entity.Skill.Bird2;

/// <summary>After the skill, the bird dives at the nearest pigs, one dive every half second.</summary>
public sealed class Skill2R1Entity : StrengthenSkillEntity
{
    private const float FirstDelay = 0.1f;
    private const float DiveSeconds = 0.5f;

    public override void OnFirstAndContinue() => BirdEntity.OnUseSkillAction += Trigger;

    public override void OnRevokeFirstAndContinue() => BirdEntity.OnUseSkillAction -= Trigger;

    protected override void OnTrigger() => RunWithHero(SkillAttack());

    private IEnumerable<Wait> SkillAttack()
    {
        yield return Wait.Seconds(FirstDelay);
        for (var dive = 0; dive < (int)GetValue(0) && DashAtNearestPig(out _); dive++)
            yield return Wait.Seconds(DiveSeconds);
    }
}
