/*
 * Gives flying objects their course and their contact sounds. The nut and the eagle are parts of a
 * pooled bullet: a timer advanced in each physics step decides the phase, and Reset must clear it
 * before the next shot. The other two are plain components without a Reset: one seeks the current
 * bird and destroys its own object on arrival, the other only listens for contacts.
 */
namespace Bullet.Entity.Prop;

/// <summary>Falls for a second, or until it touches something, and then rolls to the right.</summary>
public sealed class NutEntity : BulletPartEntity
{
    private const float FallSeconds = 1;

    [Transient] public bool isImpact;

    private float _currentTime;

    public override void Reset() => (isImpact, _currentTime) = (false, 0);

    protected override void ContactBegan(Contact contact) => isImpact = true;

    protected override void PhysicsStep()
    {
        _currentTime += Clock.StepSeconds;
        var isFalling = _currentTime < FallSeconds;
        _bulletEntity.Rigidbody.MovePosition(Position + (isFalling ? Vectors.Down : Vectors.Right) * StepDistance);
        // An early contact moves the clock to the end of the fall, so a nut that lands at 0.4
        // seconds rolls from the next step on; this step's downward move is already made.
        if (isFalling && isImpact)
            _currentTime = FallSeconds;
    }
}

/// <summary>Dives under a darkened sky, strikes with a jolt of the camera, and climbs away.</summary>
public sealed class EagleEntity : BulletPartEntity
{
    private const float DiveSeconds = 1.5f;
    private const float DiveAngle = -35;
    private const float ClimbAngle = 25;

    public SceneObject backgroundObj = null!;
    public AudioClip? boomSound;

    private Animator _animator = null!;
    private ImpulseSource _cameraImpulseSource = null!;
    private float _currentTime;
    private bool _flag;

    public override void Reset()
    {
        (_currentTime, _flag) = (0, false);
        _animator.Play("4_4_0");
        backgroundObj.SetActive(true);
        backgroundObj.Require<Animator>().Play("4_4_2");
    }

    protected override void Created()
    {
        base.Created();
        _animator = Require<Animator>();
        _cameraImpulseSource = Require<ImpulseSource>();
        // Subscribed once for each object, not for each shot, or handlers would pile up with
        // reuse; Reset shows the background again.
        _bulletEntity.OnDestroyAction += _ => backgroundObj.SetActive(false);
    }

    protected override void PhysicsStep()
    {
        _currentTime += Clock.StepSeconds;
        // Only the heading is set here; a part that moves along the bullet's own axis, as
        // MoveEntity can, turns it into a dive and a climb.
        Object.Rotation = _currentTime < DiveSeconds ? DiveAngle : ClimbAngle;
    }

    protected override void LateFrame()
    {
        if (_flag || _currentTime < DiveSeconds)
            return;
        _flag = true;
        _animator.Play("4_4_1");
        _cameraImpulseSource.Fire(1);
        AudioManager.Instance.PlayOneShot(boomSound);
    }
}

/// <summary>Spins for a while, then flies to the current bird and vanishes there.</summary>
public sealed class TraceBirdEntity : Component
{
    private const float SpinDegreesPerSecond = 720;
    private const float ArrivalDistance = 0.2f;

    public float time = 3;
    public float speed = 5;
    public bool isRotate = true;

    private float _currentTime;

    protected override void Frame()
    {
        if (_currentTime < time)
        {
            // Without isRotate the wait lasts just as long; with it, the default three seconds
            // make six turns.
            Object.Rotation += isRotate ? SpinDegreesPerSecond * Clock.Delta : 0;
            _currentTime += Clock.Delta;
        }
        else if (LevelAssetManager.Instance.currentAssets.currentBird is { } bird)
        {
            // Aimed anew each frame, since the bird may move; while there is no current bird the
            // object stays put.
            Object.Rotation = Position.DirectionTo(bird.Position).Angle();
            Position = Position.MoveTowards(bird.Position, speed * Clock.Delta);
            if (Position.DistanceTo(bird.Position) < ArrivalDistance)
                Object.Destroy();
        }
    }
}

/// <summary>Makes a sound on bumping into any body but a bird.</summary>
public sealed class CollisionSoundEntity : Component
{
    public AudioClip? sound;

    protected override void ContactBegan(Contact contact)
    {
        if (contact.OtherObject.Tag != "Bird" && contact.OtherObject.Get<BaseBody>() is not null)
            AudioManager.Instance.PlayOneShot(sound);
    }
}
