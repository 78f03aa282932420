namespace Strengthen.Entity.Skill.Bird0;

/// <summary>From the launch on, fires a dart to each side every tenth of a second, for a number of seconds.</summary>
public sealed class Skill0R2Entity : StrengthenSkillEntity
{
    private readonly float _intervalTime = 0.1f;

    public override void OnLaunchStart() => Trigger();

    protected override void OnTrigger() => Run(Attack());

    /// <summary>Goes on after the bird has landed, from wherever it is.</summary>
    public IEnumerable<Wait> Attack()
    {
        var (duration, elapsed) = (GetValue(0), 0f);
        while (duration > elapsed)
        {
            elapsed += _intervalTime;
            var shot = bulletList[0];
            (shot.damage, shot.triggerCount) = (GetValue(1), 1);
            var from = BirdEntity.Position;
            CreateBullet(from + Vectors.Left);
            CreateBullet(from + Vectors.Right);
            yield return Wait.Seconds(_intervalTime);
        }
    }
}

/// <summary>At the first hit of a launch, a rain of quills falls from high above the bird.</summary>
public sealed class Skill0R6Entity : StrengthenSkillEntity
{
    private const float Height = 15;
    private const float Spread = 15;
    private const float IntervalSeconds = 0.05f;

    public override void OnLaunchStart() => count = 1;

    public override void OnMyCollisionEnter(Contact col) => Trigger();

    protected override void OnTrigger() => Run(AttackStart());

    public IEnumerable<Wait> AttackStart()
    {
        var number = (int)GetValue(0);
        bulletList[0].damage = GetValue(1);
        for (var quill = 0; quill < number; quill++)
        {
            var bird = BirdEntity.Position;
            var from = new Vector2(bird.X + Chance.Game.Range(-Spread, Spread), bird.Y + Height);
            var to = new Vector2(bird.X + Chance.Game.Range(-Spread, Spread), bird.Y);
            CreateBullet(from, to);
            yield return Wait.Seconds(IntervalSeconds);
        }
    }
}
