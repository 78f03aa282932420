namespace Bird.Entity.Bird;

/// <summary>The hanging poisoner. It stops in mid-air with a burst and poisons the bodies around it.</summary>
public sealed class VorsaBirdEntity : HeroBirdEntity
{
    private const float BurstSeconds = 0.3f;
    private const float HangSeconds = 0.7f;

    /// <summary>The burst shown when it stops.</summary>
    public SceneObject? boomPrefab;

    /// <summary>Waiting birds of the party can be poisoned too.</summary>
    private static int Poisonable => Layers.Mask("Building", "Pig", "IdleBird");

    // Not bound to the flight: the poison still comes, where the bird stopped, if the flight ends before it.
    protected override void OnUseSkill() => Run(Skill());

    private IEnumerable<Wait> Skill()
    {
        var flight = Flight;
        PlaySkillAnimation(0, loop: false);
        var velocity = Hang();
        var stop = Position;
        boomPrefab?.CopyAt(stop, 0);
        yield return Wait.Seconds(BurstSeconds);

        Poison(stop);
        yield return Wait.Seconds(HangSeconds);
        if (flight.IsOver)
            yield break;
        FlyOn(velocity);
        SkillAttr.isUse = false;
    }

    /// <summary>So many of the bodies around, in the order the query finds them; at least the first.</summary>
    private void Poison(Vector2 centre)
    {
        var limit = (int)SkillValue(0);
        var walked = 0;
        foreach (var body in Blast.BodiesWithin(centre, SkillAttr.range, Poisonable).Where(body => body != this))
        {
            body.BuffHandler?.AddBuff(BuffIds.Poison, Object, SkillValue(1));
            if (++walked >= limit)
                break;
        }
    }
}
