namespace Bird.Entity.Bird;

/// <summary>The hummingbird. It rises, blinks to the tap and slashes to that side.</summary>
public sealed class ZorellaBirdEntity : HeroBirdEntity
{
    private const float StepSeconds = 0.5f;
    private const float BlinkExtraSeconds = 0.4f;
    private const float BulletScaleFactor = 1;

    private static readonly Vector2 RiseVelocity = new(0, 1);

    /// <summary>The slash. Each use writes the skill's damage into it.</summary>
    public BulletAttr bulletAttr = new();

    public override void Reset()
    {
        base.Reset();
        Rigidbody.Type = RigidbodyType.Dynamic;
        Rigidbody.Velocity = Vector2.Zero;
        isEffect = false;
    }

    // Not bound to the flight: the slash still comes where the bird was to blink, even if it is back on the slingshot.
    protected override void OnUseSkill() => Run(Skill());

    private IEnumerable<Wait> Skill()
    {
        var flight = Flight;
        var blinkPoint = TapPoint;
        var side = blinkPoint.X - Position.X > 0 ? Vectors.Right : Vectors.Left;
        isEffect = true;
        Rigidbody.Velocity = RiseVelocity;
        PlaySkillAnimation(0, loop: false);
        BuffHandler?.AddBuff(BuffIds.Teleport, Object, BlinkExtraSeconds);
        yield return Wait.Seconds(StepSeconds);

        if (!flight.IsOver)
        {
            Object.Rotation = 0;
            PlaySkillAnimation(1, loop: false);
            Position = blinkPoint;
        }
        yield return Wait.Seconds(StepSeconds);

        bulletAttr.damage = SkillValue(0);
        var from = (flight.IsOver ? blinkPoint : Position) + side;
        BulletManager.Instance.CreateBullet(this, bulletAttr, from, from).Object.LocalScale *= side.X * BulletScaleFactor;
        if (flight.IsOver)
            yield break;
        Rigidbody.Type = RigidbodyType.Dynamic;
        Rigidbody.Velocity = Vector2.Zero;
        isEffect = false;
        yield return Wait.Seconds(StepSeconds);

        if (!flight.IsOver)
            SkillAttr.isUse = false;
    }
}
