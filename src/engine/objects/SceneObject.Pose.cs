namespace Engine;

public sealed partial class SceneObject
{
    private Pose _localPose = Pose.Identity;
    private Pose? _worldPose;

    // How far the last physics step moved and turned this object.
    private Vector2 _stepShift;
    private float _stepTurn;

    /// <summary>
    /// The rigid body that moves this object. While the object has no children, the body keeps the result of a step
    /// and hands it over only when the pose is next read or changed: a step then touches no object whose pose nobody
    /// looks at. Every way into the fields above takes what is owed first.
    /// </summary>
    internal Rigidbody? Mover
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                MarkKeepersAbove();
        }
    }

    /// <summary>
    /// Some object below may have a body that keeps its result, which has to be handed over before this one moves.
    /// It is never cleared, and an object that has it has a parent that has it too.
    /// </summary>
    private bool _mayOweBelow;

    /// <summary>Relative to the parent. A pose that holds NaN or infinity is refused and logged.</summary>
    public Pose LocalPose
    {
        get
        {
            Settle();
            return _localPose;
        }
        set
        {
            if (!value.Position.IsFinite() || !value.Scale.IsFinite() || !float.IsFinite(value.Rotation))
            {
                Log.Error($"{this} was given the pose {value}.\n{Environment.StackTrace}");
                return;
            }
            Settle();
            SettleBelow();
            if (value.Position != _localPose.Position)
                _stepShift = Vector2.Zero;
            if (value.Rotation != _localPose.Rotation)
                _stepTurn = 0;
            _localPose = value;
            ForgetWorldPose();
        }
    }

    /// <summary>In the world.</summary>
    public Pose Pose
    {
        get
        {
            Settle();
            return _worldPose ??= Parent?.Pose.Apply(_localPose) ?? _localPose;
        }
    }

    /// <summary>The world pose to draw: between the last two physics steps, so that slow motion stays smooth.</summary>
    public Pose DrawPose
    {
        get
        {
            Settle();
            if (_stepShift == Vector2.Zero && _stepTurn == 0)
                return IsCarriedByPhysics ? Parent!.DrawPose.Apply(_localPose) : Pose;
            var (pose, lag) = (Pose, 1 - Clock.StepFraction);
            return new Pose(pose.Position - _stepShift * lag, pose.Rotation - _stepTurn * lag, pose.Scale);
        }
    }

    public Vector2 LocalPosition
    {
        get => LocalPose.Position;
        set => LocalPose = LocalPose with { Position = value };
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => LocalPose.Rotation;
        set => LocalPose = LocalPose with { Rotation = value };
    }

    /// <summary>A negative x mirrors the object.</summary>
    public Vector2 LocalScale
    {
        get => LocalPose.Scale;
        set => LocalPose = LocalPose with { Scale = value };
    }

    public Vector2 Position
    {
        get => Pose.Position;
        set => LocalPosition = Parent?.Pose.Undo(value) ?? value;
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => Pose.Rotation;
        set => LocalRotation = Parent?.Pose.Undo(Pose with { Rotation = value }).Rotation ?? value;
    }

    /// <summary>The object's x axis in the world, whatever its scale.</summary>
    public Vector2 Right => Vectors.FromAngle(Rotation);

    /// <summary>The object's y axis in the world, whatever its scale.</summary>
    public Vector2 Up => Vectors.FromAngle(Rotation + 90);

    // A parent owes nothing: only an object without children lets its body keep a step's result.
    private bool IsCarriedByPhysics =>
        Parent is { } parent && (parent._stepShift != Vector2.Zero || parent._stepTurn != 0 || parent.IsCarriedByPhysics);

    /// <summary>Takes the result of a physics step, and remembers the movement for <see cref="DrawPose"/>.</summary>
    /// <remarks>
    /// The object's own listeners are not told: they are the body that moved it and the colliders that it carries,
    /// which move with it already. Those below it are, for a body there may have to follow.
    /// </remarks>
    internal void MoveByPhysics(Vector2 position, float rotation, Vector2 shift, float turn)
    {
        // Another body on this object may still owe an older step, and those below must take theirs under this pose.
        Settle();
        SettleBelow();
        var pose = new Pose(position, rotation, _localPose.Scale);
        var local = Parent is null ? pose : Parent.Pose.Undo(pose) with { Scale = _localPose.Scale };
        if (!local.Position.IsFinite() || !float.IsFinite(local.Rotation))
        {
            LocalPose = local;
            return;
        }
        _localPose = local;
        _worldPose = null;
        for (var i = 0; i < _children.Count; i++)
            _children[i].ForgetWorldPose();
        (_stepShift, _stepTurn) = (shift, turn);
    }

    internal void StopInterpolating()
    {
        Settle();
        (_stepShift, _stepTurn) = (Vector2.Zero, 0);
    }

    /// <summary>Takes the result of a step that the body has kept.</summary>
    private void Settle()
    {
        if (Mover is { OwesPose: true } mover)
            mover.HandOverPose();
    }

    /// <summary>Before this object moves, those below it take what their bodies found under its old pose.</summary>
    private void SettleBelow()
    {
        if (!_mayOweBelow)
            return;
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.Settle();
            child.SettleBelow();
        }
    }

    private void MarkKeepersAbove()
    {
        for (var above = Parent; above is { _mayOweBelow: false }; above = above.Parent)
            above._mayOweBelow = true;
    }

    private void ForgetWorldPose()
    {
        _worldPose = null;
        Changed?.Invoke();
        for (var i = 0; i < _children.Count; i++)
            _children[i].ForgetWorldPose();
    }
}
