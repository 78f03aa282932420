namespace Skill.Entity.BaP.Pig;

/// <summary>Hops up out of the bird's way.</summary>
public sealed class PigSkill1Jump : PigSkillEntity
{
    public float jumpTime = 0.5f;
    public float jumpHeight = 3;

    protected override void OnUseSkill() => Jump();

    private void Jump() => TweenY(Position.Y + jumpHeight, jumpTime);
}

/// <summary>Slides away from the bird.</summary>
public sealed class PigSkill2Back : PigSkillEntity
{
    public float backTime = 0.5f;
    public float backDistance = 2;

    protected override void OnUseSkill() => Back();

    private void Back()
    {
        var x = CurrentBird?.Position.X > Position.X ? Position.X - backDistance : Position.X + backDistance;
        TweenX(x, backTime);
    }
}

/// <summary>Slides to a point drawn at random around it.</summary>
public sealed class PigSkill9Teleport : PigSkillEntity
{
    public float moveTime = 0.5f;
    public float moveDistance = 3;

    protected override void OnUseSkill() => Move();

    private void Move()
    {
        var offset = new Vector2(Chance.Game.Range(-moveDistance, moveDistance), Chance.Game.Range(-moveDistance, moveDistance));
        Object.TweenPosition(Position + offset, moveTime);
    }
}

/// <summary>Flies after the bird, spinning, for a while at each use.</summary>
public sealed class PigSkill8Trace : PigSkillEntity
{
    public float maxTraceTime = 3;
    public float speed = 3;
    public bool trackRotation = true;

    private float _currentTime;

    protected override void OnUseSkill()
    {
        _currentTime = 0;
        Run(Trace(pigEntity, speed, trackRotation, () => (_currentTime += Clock.Delta) >= maxTraceTime));
    }
}
