namespace Strengthen.Entity.Skill.Bird3;

/// <summary>After a pig falls during a flight, the bird dives at the nearest pigs, one dive every half second.</summary>
public sealed class Skill3R1Entity : StrengthenSkillEntity
{
    private const float FirstDelay = 0.1f;
    private const float DiveSeconds = 0.5f;

    /// <summary>Dives left. Every kill fills them up again.</summary>
    [Transient] public int attackNumber;

    public override void OnFirstAndContinue() => BirdEntity.OnKillPigAction += OnKillPig;

    public override void OnRevokeFirstAndContinue() => BirdEntity.OnKillPigAction -= OnKillPig;

    public override void OnLaunchStart() => attackNumber = 0;

    public void OnKillPig(PigEntity pig)
    {
        var old = attackNumber;
        attackNumber = (int)GetValue(0);
        if (old <= 0)
            Trigger();
    }

    protected override void OnTrigger() => RunWithHero(SkillAttack());

    private IEnumerable<Wait> SkillAttack()
    {
        yield return Wait.Seconds(FirstDelay);
        while (attackNumber > 0 && DashAtNearestPig(out var isInReach))
        {
            yield return Wait.Seconds(DiveSeconds);
            if (isInReach)
                attackNumber--;
        }
    }
}
