using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

public enum RigidbodyType { Dynamic, Kinematic, Static }

/// <summary>
/// Lets physics move its object, with the colliders on it and below it. Writing the object's pose moves or
/// reshapes the body. A velocity, force or number that is not finite is refused and logged.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float MinMass = 0.0001f;

    private readonly List<Collider> _colliders = [];
    private Vector2 _velocity;
    private float _angularVelocity;

    /// <summary>The velocity for the next step alone; during that step, the one to go back to.</summary>
    private Vector2? _moveVelocity;

    private Vector2 _steppedPosition;
    private float _steppedAngle;
    private bool _wasAwake;
    private bool _isMoved;

    /// <summary>The object has no children, and this body moves it: it can take a step's result when it is next read.</summary>
    private bool _mayKeepPose;

    /// <summary>The last step's result is kept here, and not yet handed to the object: the stepped pose and this movement.</summary>
    private bool _owesPose;
    private Vector2 _owedShift;
    private float _owedTurn;

    [Stored] public RigidbodyType Type { get; set => Change(ref field, value); }
    [Stored] public float Mass { get; set => Change(ref field, Math.Max(Finite(value, field), MinMass)); } = 1;
    [Stored] public float Drag { get; set => Change(ref field, Math.Max(Finite(value, field), 0)); }
    [Stored] public float AngularDrag { get; set => Change(ref field, Math.Max(Finite(value, field), 0)); } = 0.05f;
    [Stored] public float GravityScale { get; set => Change(ref field, Finite(value, field)); } = 1;
    [Stored] public bool FreezeRotation { get; set => Change(ref field, value); }

    /// <summary>Never passes through thin bodies, however fast it is. Costs time.</summary>
    [Stored] public bool IsBullet { get; set => Change(ref field, value); }

    /// <summary>For those of its colliders that have none of their own.</summary>
    [Stored]
    public PhysicsMaterial? Material
    {
        get;
        set
        {
            field = value;
            _colliders.ForEach(Physics.MarkStale);
        }
    }

    /// <summary>A mask of layers that this body passes through, besides those that its own layer does.</summary>
    public int ExcludedLayers
    {
        get;
        set
        {
            field = value;
            _colliders.ForEach(Physics.MarkStale);
        }
    }

    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToVector() ?? _velocity;
        set
        {
            _velocity = new Vector2(Finite(value.X, 0), Finite(value.Y, 0));
            Body?.LinearVelocity = _velocity.ToNative();
        }
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : float.RadiansToDegrees(Body.AngularVelocity);
        set
        {
            _angularVelocity = Finite(value, 0);
            Body?.AngularVelocity = float.DegreesToRadians(_angularVelocity);
        }
    }

    public bool IsAwake => Body?.Awake ?? false;

    internal bool OwesPose => _owesPose;

    /// <summary>Exists while the component runs.</summary>
    internal Body? Body { get; private set; }

    /// <summary>Changes the velocity at once. Only a dynamic body yields.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Type == RigidbodyType.Dynamic)
            Velocity += impulse / Mass;
    }

    /// <summary>Pushes for the length of one physics step.</summary>
    public void AddForce(Vector2 force) => AddImpulse(force * Clock.StepSeconds);

    /// <summary>Travels to a point during the next physics step, meeting what is in the way, and then has its old velocity again.</summary>
    public void MovePosition(Vector2 position)
    {
        if (Type == RigidbodyType.Static)
            Position = position;
        else
            _moveVelocity = (position - Position) / Clock.StepSeconds;
    }

    public void WakeUp() => Body?.Awake = true;

    protected internal override void Activated()
    {
        Body = Physics.Add(this);
        Object.Changed += OnMoved;
        Object.Mover ??= this;
        NoteChildren();
        Configure();
        Place();
        (Velocity, AngularVelocity) = (_velocity, _angularVelocity);
        Object.GetAllInChildren<Collider>().ForEach(Physics.MarkStale);
    }

    /// <summary>A body that comes back, from a pool for instance, starts at rest.</summary>
    protected internal override void Deactivated()
    {
        Object.Changed -= OnMoved;
        if (_owesPose)
            HandOverPose();
        if (Object.Mover == this)
            Object.Mover = null;
        _mayKeepPose = false;
        Object.StopInterpolating();
        while (_colliders is [.., var collider])
        {
            collider.Unbuild();
            Physics.MarkStale(collider);
        }
        Physics.Remove(this);
        (Body, _velocity, _angularVelocity, _moveVelocity) = (null, Vector2.Zero, 0, null);
    }

    internal void Join(Collider collider) => _colliders.Add(collider);

    /// <summary>Called when the object gains or loses a child, which has to be told of each step at once.</summary>
    internal void NoteChildren() => _mayKeepPose = Object.Mover == this && Object.Children.Count == 0;

    /// <summary>Gives the object the result of the step that this body has kept.</summary>
    internal void HandOverPose()
    {
        _owesPose = false;
        var writer = Physics.Writer;
        Physics.Writer = this;
        Object.MoveByPhysics(_steppedPosition, float.RadiansToDegrees(_steppedAngle), _owedShift, _owedTurn);
        Physics.Writer = writer;
    }

    internal void Leave(Collider collider)
    {
        _colliders.Remove(collider);
        SpreadMass();
    }

    /// <summary>The library derives mass and inertia from densities whenever it likes, so the densities are made to give our mass.</summary>
    internal void SpreadMass()
    {
        if (Body is not { BodyType: BodyType.Dynamic })
            return;
        var area = 0f;
        foreach (var fixture in Body.FixtureList)
            area += fixture.IsSensor ? 0 : fixture.Shape.MassData.Area;
        foreach (var fixture in Body.FixtureList)
            fixture.Shape.Density = fixture.IsSensor ? 0 : Mass / area;

        var velocity = Body.LinearVelocity;
        Body.ResetMassData();
        Body.Mass = Mass;
        Body.LinearVelocity = velocity;
    }

    /// <summary>Hands a pose that the game has written to the body.</summary>
    internal void Place()
    {
        _isMoved = false;
        if (Body is null)
            return;
        (_steppedPosition, _steppedAngle) = (Object.Position, float.DegreesToRadians(Object.Rotation));
        Physics.Teleport(Body, _steppedPosition, _steppedAngle);
    }

    internal void BeforeStep()
    {
        if (_moveVelocity is { } move)
            (Velocity, _moveVelocity) = (move, Velocity);
        // The library has no gravity scale. Only awake bodies are pulled, so that resting ones can sleep.
        if (Body is { IgnoreGravity: true, Awake: true } && GravityScale != 0)
            Body.ApplyForce((Physics.Gravity * GravityScale * Mass).ToNative());
    }

    internal void AfterStep()
    {
        var isAwake = Body!.Awake && Type != RigidbodyType.Static;
        if (_moveVelocity is { } own)
            (Velocity, _moveVelocity) = (own, null);
        if (isAwake || _wasAwake)
            WritePose();
        _wasAwake = isAwake;
    }

    /// <summary>Called when physics has moved a body above this one: a dynamic body stays where it is, others are carried along.</summary>
    internal void FollowParent()
    {
        if (Type == RigidbodyType.Dynamic)
            WritePose();
        else
            Place();
    }

    private void WritePose()
    {
        var (position, angle) = (Body!.Position.ToVector(), Body.Rotation);
        var (shift, turn) = (position - _steppedPosition, float.RadiansToDegrees(angle - _steppedAngle));
        // A kinematic body that stood still must not pin its object, which a moving parent carries along.
        if (Type == RigidbodyType.Kinematic && shift == Vector2.Zero && turn == 0)
        {
            Object.StopInterpolating();
            return;
        }
        (_steppedPosition, _steppedAngle) = (position, angle);
        // A pose that is no number goes to the object at once, which refuses it and says so.
        if (_mayKeepPose && position.IsFinite() && float.IsFinite(angle))
        {
            (_owedShift, _owedTurn, _owesPose) = (shift, turn, true);
            return;
        }
        Physics.Writer = this;
        Object.MoveByPhysics(position, float.RadiansToDegrees(angle), shift, turn);
        Physics.Writer = null;
    }

    private void OnMoved()
    {
        if (Physics.Writer == this || _isMoved)
            return;
        if (Physics.Writer is not null)
        {
            Physics.MarkCarried(this);
            return;
        }
        _isMoved = true;
        Physics.MarkMoved(this);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Configure();
    }

    private void Configure()
    {
        if (Body is null)
            return;
        Body.BodyType = Type switch
        {
            RigidbodyType.Dynamic => BodyType.Dynamic,
            RigidbodyType.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        (Body.LinearDamping, Body.AngularDamping, Body.IsBullet) = (Drag, AngularDrag, IsBullet);
        (Body.FixedRotation, Body.IgnoreGravity) = (FreezeRotation, GravityScale != 1);
        SpreadMass();
        Body.Awake = true;
        _wasAwake = true;
    }

    private float Finite(float value, float fallback)
    {
        if (float.IsFinite(value))
            return value;
        Log.Error($"{this} was given {value}.\n{Environment.StackTrace}");
        return fallback;
    }
}
