namespace Bullet.Entity.Common;

/// <summary>Moves the bullet at its record's speed.</summary>
public sealed class MoveEntity : BulletPartEntity
{
    private const float _trackIntervalTime = 0.5f;
    private const float TrackRadius = 5;

    public MoveDirection moveDirection;

    /// <summary>Now and then turns its back to a target on the layer "Enemy"; for bullets that move backwards.</summary>
    public bool isTrack;

    private float _trackIntervalTimer;
    private BaseBody? _targetBaseBody;
    private Rigidbody? _rigidbody;
    private (bool Enabled, MoveDirection Direction) _asCreated;

    public override void Reset()
    {
        (Enabled, moveDirection) = _asCreated;
        (_trackIntervalTimer, _targetBaseBody) = (0, null);
    }

    protected override void Created()
    {
        base.Created();
        _rigidbody = Get<Rigidbody>();
        _asCreated = (Enabled, moveDirection);
    }

    protected override void PhysicsStep()
    {
        if (StepDistance <= 0)
            return;
        if (isTrack)
            Track();

        var destination = Position + StepDistance * moveDirection switch
        {
            MoveDirection.Front => Object.Right,
            MoveDirection.Back => -Object.Right,
            MoveDirection.Left => Vectors.Left,
            MoveDirection.Right => Vectors.Right,
            MoveDirection.Up => Vectors.Up,
            _ => Vectors.Down,
        };
        // A dynamic body that moves along its own axis keeps its fall; for the others the physics move draws more smoothly.
        var isAlongAxis = moveDirection is MoveDirection.Front or MoveDirection.Back;
        if (_rigidbody is null || isAlongAxis && _rigidbody.Type == RigidbodyType.Dynamic)
            Position = destination;
        else
            _rigidbody.MovePosition(destination);
    }

    private void Track()
    {
        _trackIntervalTimer += Clock.StepSeconds;
        if (_trackIntervalTimer <= _trackIntervalTime)
            return;
        _trackIntervalTimer = 0;
        if (Physics.OverlapCircle(Position, TrackRadius, Layers.Mask("Enemy")) is [var first, ..]
            && first.Get<BaseBody>() is { } body && _bulletEntity.CheckTrigger(first.Object))
        {
            _targetBaseBody = body;
        }
        if (_targetBaseBody.IsAlive())
            _bulletEntity.RotationToTarget(_targetBaseBody.Position);
    }
}

/// <summary>Turns the bullet away from each object that it hits.</summary>
public sealed class ReboundEntity : BulletPartEntity
{
    public bool randomAngle;

    protected override void Created()
    {
        base.Created();
        _bulletEntity.OnTriggerAction += (_, hit) => Rebound(hit);
    }

    private void Rebound(SceneObject hit) =>
        Object.Rotation = randomAngle ? Chance.Game.Range(0f, 360f) : (hit.Position - Position).Angle() + 180;
}

/// <summary>Spins the bullet.</summary>
public sealed class RotateEntity : BulletPartEntity
{
    /// <summary>Degrees a second.</summary>
    public float rotateSpeed = 10;

    public bool isReverse;

    protected override void PhysicsStep() => Object.Rotation += (isReverse ? -rotateSpeed : rotateSpeed) * Clock.StepSeconds;
}

/// <summary>Gives a buff to each object that the bullet hits.</summary>
public sealed class AddBuffEntity : BulletPartEntity
{
    private const int NoBuff = -1;

    public int buffId = NoBuff;
    public float extraTime;

    protected override void Created()
    {
        base.Created();
        _bulletEntity.OnTriggerAction += (_, hit) => AddBuff(hit);
    }

    private void AddBuff(SceneObject hit)
    {
        if (buffId == NoBuff || hit.Get<BuffHandler>() is not { } buffs)
            return;
        if (extraTime > 0)
            buffs.AddBuff(buffId, Object, extraTime);
        else
            buffs.AddBuff(buffId, Object);
    }
}
