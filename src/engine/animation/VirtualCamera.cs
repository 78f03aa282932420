namespace Engine;

/// <summary>Steers the main camera. It glides after a target or stands where it is put, inside its confiner, and can be shaken.</summary>
public sealed class VirtualCamera : Component
{
    private const float MinSize = 0.1f;

    /// <summary>The time, along x and y, in which the view makes up most of its way to the target.</summary>
    public Vector2 damping = new(0.3f, 0.4f);

    /// <summary>Where the view's centre lies from the target.</summary>
    public Vector2 followOffset;

    private Vector2 _velocity;

    /// <summary>The running virtual camera that was switched on last.</summary>
    public static VirtualCamera? Live { get => field is { IsRunning: true } ? field : null; private set; }

    [Stored] public SceneObject? Follow { get => field.IfAlive(); set; }

    /// <summary>Half the height of the view, in world units.</summary>
    [Stored] public float OrthographicSize { get; set => field = Math.Max(value, MinSize); } = 8;

    internal Shake Shake { get; } = new();

    protected internal override void Activated() => Live = this;

    internal override void MoveCamera()
    {
        var camera = Camera.Main;
        var extents = new Vector2(camera?.Aspect ?? App.ScreenSize.X / App.ScreenSize.Y, 1) * OrthographicSize;
        var confiner = Get<CameraConfiner>();
        var position = Position;
        if (Follow is { } target)
        {
            // Aiming at the confined place lets the view slow down before an edge instead of running into it.
            var goal = target.DrawPose.Position + followOffset;
            position = Glide(position, confiner?.Confine(goal, extents) ?? goal);
        }
        else
        {
            _velocity = Vector2.Zero;
        }
        Position = confiner?.Confine(position, extents) ?? position;

        if (Live != this || camera is null)
            return;
        camera.Position = Position + Shake.Advance(Clock.Delta);
        camera.OrthographicSize = OrthographicSize;
    }

    /// <summary>A critically damped spring, solved exactly, so that the glide is the same at every frame rate.</summary>
    private Vector2 Glide(Vector2 position, Vector2 goal)
    {
        var stiffness = new Vector2(2) / Vector2.Max(damping, new Vector2(0.001f));
        var offset = position - goal;
        var push = (_velocity + stiffness * offset) * Clock.Delta;
        var decay = Vector2.Exp(-stiffness * Clock.Delta);
        _velocity = (_velocity - stiffness * push) * decay;
        return goal + (offset + push) * decay;
    }
}

/// <summary>Keeps the view of the virtual camera on its object inside the box around a collider.</summary>
public sealed class CameraConfiner : Component
{
    /// <summary>Only its bounds are read, so it may be disabled. Without one the view is free.</summary>
    [Stored] public Collider? Shape { get => field.IfAlive(); set; }

    /// <summary>A view too wide for the shape is centred on it; one too tall stands on its bottom.</summary>
    internal Vector2 Confine(Vector2 center, Vector2 extents)
    {
        if (!IsRunning || Shape?.Bounds is not { } bounds)
            return center;
        var min = bounds.Min + new Vector2(Math.Min(extents.X, bounds.Extents.X), extents.Y);
        return Vector2.Clamp(center, min, Vector2.Max(min, bounds.Max - extents));
    }
}
