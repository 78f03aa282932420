namespace Strengthen.Entity.Skill.Bird3;

/// <summary>Upgrades that make the kingfisher split more. Their numbers follow the hero's division rate.</summary>
public abstract class BlueDivisionEntity : StrengthenSkillEntity
{
    /// <summary>Null when the hero is not the kingfisher, which these upgrades are never offered to.</summary>
    protected BlueBirdEntity? Kingfisher => BirdEntity as BlueBirdEntity;

    protected int CloneNumber => (int)(GetValue(0) * BirdEntity.attr.elementRate.divideNumber);
}

/// <summary>At the first hard hit of a flight, a ring of clones round the bird.</summary>
public sealed class Skill3R300Entity : BlueDivisionEntity
{
    private const float RingRadius = 5;

    public int RingClones => CloneNumber;

    public override void OnLaunchStart() => count = 1;

    public override void OnMyCollisionEnter(Contact col) => Trigger();

    protected override void OnTrigger()
    {
        if (Kingfisher is not { } bird)
            return;
        var number = CloneNumber;
        var center = bird.Position;
        AudioManager.Instance.PlayOneShot(bird.skillUseEffect?.soundList ?? []);
        for (var i = 0; i < number; i++)
            bird.CreateCloneEntity(center + Vectors.FromAngle(360f / number * i) * RingRadius);
    }
}

/// <summary>From half a second into a flight, a clone every half second somewhere near the bird.</summary>
public sealed class Skill3R301Entity : BlueDivisionEntity
{
    private const float Scatter = 4;

    private readonly float _intervalTime = 0.5f;

    public override void OnLaunchStart()
    {
        count = 1;
        Trigger();
    }

    // A clone made after the flight would fly on into the next turn.
    protected override void OnTrigger() => Run(BirdEntity.Flight.Limit(Repeat(_intervalTime, () => CloneNumber, _ =>
    {
        var offset = new Vector2(Chance.Game.Range(-Scatter, Scatter), Chance.Game.Range(-Scatter, Scatter));
        Kingfisher?.CreateCloneEntity(BirdEntity.Rigidbody.Position + offset);
    }, _intervalTime)));
}

/// <summary>A clone that vanishes may hatch again where it was, and so may the new one.</summary>
public sealed class Skill3R302Entity : BlueDivisionEntity
{
    public override void OnLaunchStart()
    {
        count = 1;
        Trigger();
    }

    public void DivideCheck(Vector2 position)
    {
        if (GetValue(0) > Chance.Game.Value())
            SkillAttack(position);
    }

    public void SkillAttack(Vector2 position) => Kingfisher?.CreateCloneEntity(position);
}
