/*
 * Drives two timed explosives, both of which hurt through Blast.Drain, so birds lose no health and
 * nothing is pushed. The bomb runs one coroutine from Started, which waits on a nested one for
 * each fall or rise; the contact callback ends the current leg by clearing a shared flag. The mine
 * counts frame time, then starts a coroutine that warns, explodes and destroys the object.
 */
namespace Bullet.Entity.Prop;

/// <summary>A bomb that hops on ten times, with a blast at every landing.</summary>
public sealed class BombEntity : Component
{
    private const int BlastCount = 10;
    private const float BlastRadius = 3;
    private const float BlastHealthLoss = 500;
    private const float MaxFallSeconds = 2;
    private const float MaxRiseSeconds = 0.5f;

    private static readonly Vector2 FallVelocity = new(0, -20);
    private static readonly Vector2 RiseVelocity = new(5, 40);

    public SceneObject? effectPrefab;
    public AudioClip? jumpSound;
    public AudioClip? boomSound;

    /// <summary>Still on its way: only the ground, or a body that would survive the blast, stops it.</summary>
    [Transient] public bool isImpact;

    [Transient] public Rigidbody rigidbody = null!;

    protected override void Created() => rigidbody = Require<Rigidbody>();

    protected override void Started() => Run(Attack());

    protected override void ContactBegan(Contact contact)
    {
        // A body with 500 health or less lets the fall go on, since one blast takes all of that;
        // one with 501 ends it.
        if (contact.OtherObject.Get<BaseBody>() is { attr: { type: not BodyType.Bird, currentHealth: > BlastHealthLoss } }
            || contact.OtherObject.Get<Rigidbody>() is { Type: RigidbodyType.Static })
        {
            isImpact = false;
        }
    }

    private IEnumerable<Wait> Attack()
    {
        for (var blast = 0; blast < BlastCount; blast++)
        {
            // A leg also ends at its time limit, so the blast comes after about two seconds, or 40
            // units of falling, even if nothing was hit.
            yield return Wait.For(Run(Travel(FallVelocity, MaxFallSeconds)));
            AudioManager.Instance.PlayOneShot(boomSound);
            effectPrefab?.CopyAt(Position);
            Blast.Drain(Position, BlastRadius, BlastHealthLoss);
            yield return Wait.For(Run(Travel(RiseVelocity, MaxRiseSeconds)));
            AudioManager.Instance.PlayOneShot(jumpSound);
        }
    }

    private IEnumerable<Wait> Travel(Vector2 velocity, float maxSeconds)
    {
        // Set again for each leg, or the contact that ended the last one would stop this one
        // before it moved.
        isImpact = true;
        for (var time = 0f; isImpact && time < maxSeconds; time += Clock.Delta)
        {
            Position += velocity * Clock.Delta;
            yield return Wait.Frame;
        }
    }
}

/// <summary>A mine on a timer, which changes its look just before it goes off.</summary>
public sealed class MineEntity : Component
{
    private const float WarningSeconds = 0.3f;
    private const float EffectScale = 1.5f;
    private const float BlastHealthLoss = 500;

    public float boomTime = 6;
    public float radius = 6;
    public Sprite? boomSprite;
    public SceneObject? effectPrefab;
    public AudioClip? effectSound;

    private float _currentTime;
    private bool _flag;

    protected override void Frame()
    {
        _currentTime += Clock.Delta;
        if (_flag || _currentTime < boomTime)
            return;
        // Frame keeps running during the warning; without the flag each frame would start another
        // Boom.
        _flag = true;
        Run(Boom());
    }

    private IEnumerable<Wait> Boom()
    {
        Require<SpriteRenderer>().Sprite = boomSprite;
        yield return Wait.Seconds(WarningSeconds);
        effectPrefab?.CopyAt(Position).LocalScale *= EffectScale;
        AudioManager.Instance.PlayOneShot(effectSound);
        Blast.Drain(Position, radius, BlastHealthLoss);
        Object.Destroy();
    }
}
