namespace Skill.Entity.BaP;

/// <summary>Steps that several skills of buildings and pigs take.</summary>
public abstract partial class BaPSkillEntity
{
    private const string TraceGravityKey = "Trace";
    private const int TraceGravityPriority = 30;
    private const float TurnsPerSecond = 360;

    /// <summary>
    /// Throws up and hurts the buildings, pigs and birds around the skill, the less the farther they are; the source's
    /// rates apply, and its bonus against a body also throws that harder.
    /// </summary>
    protected Blast BlastAround(BaseBody source, float radius, float damage, float force) =>
        new(Position, radius)
        {
            Source = source,
            Damage = damage,
            Force = force,
            Throw = BlastThrow.Up,
            Falloff = BlastFalloff.ForceAndDamage,
            IsPlainImpulse = true,
            LayerMask = Layers.Mask("Building", "Pig", "Bird"),
        };

    /// <summary>Places a copy of the template, unturned, and leaves it to itself.</summary>
    protected static SceneObject? Place(SceneObject? template, Vector2 position) => template?.CopyAt(position, 0);

    /// <summary>Moves the object sideways, leaving its height to physics.</summary>
    protected Tween TweenX(float x, float seconds) =>
        Tween.To(Object, () => Position.X, value => Position = Position with { X = value }, x, seconds);

    /// <summary>Moves the object up or down, leaving its sideways motion to physics.</summary>
    protected Tween TweenY(float y, float seconds) =>
        Tween.To(Object, () => Position.Y, value => Position = Position with { Y = value }, y, seconds);

    protected static void PlayOnce(AudioClip? clip) => AudioManager.Existing?.PlayOneShot(clip);

    /// <summary>
    /// The current bird, unless this skill has acted on it already; without a current bird, the last one.
    /// </summary>
    /// <param name="lastBird">The bird that the skill acted on last, which becomes the current one.</param>
    protected static BirdEntity? NewBird(ref BirdEntity? lastBird)
    {
        if (CurrentBird is { } bird)
        {
            if (bird == lastBird)
                return null;
            lastBird = bird;
        }
        return lastBird.IfAlive();
    }

    /// <summary>Takes a share of the velocity of a bird that this skill has not slowed yet.</summary>
    protected static void SlowDown(ref BirdEntity? lastBird, float share, SceneObject? effectPrefab)
    {
        if (NewBird(ref lastBird) is not { } bird)
            return;
        bird.Rigidbody.Velocity -= bird.Rigidbody.Velocity * share;
        Place(effectPrefab, bird.Position);
    }

    /// <summary>
    /// Flies the body weightless at the current bird, until time is up or that bird's flight is over: a bird back on
    /// the slingshot is left alone.
    /// </summary>
    /// <param name="isTimeUp">Called once a frame, which it may count.</param>
    protected static IEnumerable<Wait> Trace(BaseBody body, float speed, bool trackRotation, Func<bool> isTimeUp)
    {
        body.PushGravity(TraceGravityKey, TraceGravityPriority, 0);
        var flight = CurrentBird?.Flight;
        while (body.IsAlive() && CurrentBird is { } bird && bird.Flight == flight && !isTimeUp())
        {
            if (trackRotation)
                body.Object.Rotation += Clock.Delta * TurnsPerSecond;
            var direction = body.Position.DirectionTo(bird.Position);
            body.Rigidbody.MovePosition(body.Position + direction * speed * Clock.Delta);
            yield return Wait.Frame;
        }
        if (body.IsAlive())
            body.PopGravity(TraceGravityKey);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Places a shot with its x axis turned away from the target, so that one moving backwards flies at it, and
    /// starts it as the source's if it is a bullet.
    /// </summary>
    protected static void Shoot(SceneObject? template, Vector2 position, Vector2 target, BaseBody source)
    {
        if (Place(template, position) is not { } shot)
            return;
        shot.Rotation = (shot.Position - target).Normalized().Angle();
        if (shot.Get<BulletEntity>() is { } bullet)
        {
            bullet.sourceBaseBody = source;
            bullet.Init();
        }
    }
}
