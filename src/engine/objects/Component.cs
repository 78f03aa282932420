namespace Engine;

/// <summary>
/// A piece of behaviour or data on a scene object. Its public fields and its <see cref="StoredAttribute"/> properties
/// are what content sets and what a copy takes over. The engine calls the hooks that a class overrides.
/// </summary>
public abstract class Component : IMortal
{
    private bool _hasRoutines;

    public SceneObject Object { get; internal set; } = null!;

    /// <summary>A disabled component gets no hooks but <see cref="Created"/> and <see cref="Destroyed"/>. Its routines go on.</summary>
    [Stored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    public string Name => Object.Name;

    public Vector2 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }

    /// <summary>Its place among the listeners of the hooks, which are kept in this order.</summary>
    internal int HookSerial { get; set; }

    /// <summary>
    /// Passed over in the hooks of every frame (physics steps, frames, animation, late frames and cameras) without a
    /// look at it. A component may say so only while those hooks would change nothing, and wakes itself before they
    /// would again: in a crowd of bodies most have nothing to do in most frames, and their memory is what costs.
    /// </summary>
    protected internal bool IsIdle
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (HookSerial != 0)
                Hooks.SetIdle(this, value);
        }
    }

    /// <inheritdoc cref="SceneObject.Get"/>
    public T? Get<T>() where T : class => Object.Get<T>();

    /// <inheritdoc cref="SceneObject.Require"/>
    public T Require<T>() where T : class => Object.Require<T>();

    /// <summary>Runs the first step at once. The routine stops when this object is deactivated or destroyed.</summary>
    public Routine Run(IEnumerable<Wait> steps)
    {
        _hasRoutines = true;
        return Routine.Start(this, steps);
    }

    public void StopRoutines()
    {
        if (_hasRoutines)
            Routine.StopAll(this);
        _hasRoutines = false;
    }

    public override string ToString() => $"{GetType().Name} of {Object}";

    /// <summary>Once, when the object is first active. All components of the copy are attached by then.</summary>
    protected internal virtual void Created() { }

    /// <summary>Whenever <see cref="IsRunning"/> turns on, the first time right after <see cref="Created"/>.</summary>
    protected internal virtual void Activated() { }

    /// <summary>Once, in the frame after the component first runs, before any of its other per-frame hooks.</summary>
    protected internal virtual void Started() { }

    protected internal virtual void PhysicsStep() { }

    protected internal virtual void Frame() { }

    protected internal virtual void LateFrame() { }

    protected internal virtual void ContactBegan(Contact contact) { }

    /// <summary>After each further physics step for which the two colliders touch.</summary>
    protected internal virtual void ContactStayed(Contact contact) { }

    protected internal virtual void ContactEnded(Contact contact) { }

    protected internal virtual void TriggerEntered(Collider other) { }

    /// <summary>After each further physics step for which the two colliders overlap.</summary>
    protected internal virtual void TriggerStayed(Collider other) { }

    /// <summary>Also when the other collider was disabled or destroyed.</summary>
    protected internal virtual void TriggerExited(Collider other) { }

    protected internal virtual void AppPaused(bool isPaused) { }

    protected internal virtual void AppQuitting() { }

    /// <summary>Whenever <see cref="IsRunning"/> turns off, destruction included.</summary>
    protected internal virtual void Deactivated() { }

    /// <summary>Once, and only after <see cref="Created"/>.</summary>
    protected internal virtual void Destroyed() { }

    /// <summary>The engine's own turn for animation and particles, after tweens and before late hooks.</summary>
    internal virtual void Animate() { }

    /// <summary>The engine's own turn for cameras, after late hooks.</summary>
    internal virtual void MoveCamera() { }

    /// <summary>Catches up with the object's activity.</summary>
    internal void Refresh()
    {
        if (Object.IsActive && !IsCreated && !IsDestroyed)
        {
            IsCreated = true;
            Hooks.Register(this);
            Hooks.Call(this, Hook.Created);
        }
        if (!Object.IsActive)
            StopRoutines();
        if (IsCreated)
            RefreshRunning();
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        if (IsCreated)
            Hooks.Call(this, Hook.Destroyed);
        IsDestroyed = true;
        StopRoutines();
    }

    private void RefreshRunning()
    {
        var shouldRun = Enabled && Object.IsActive && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun && !IsStarted)
            Hooks.QueueStart(this);
        Hooks.Call(this, shouldRun ? Hook.Activated : Hook.Deactivated);
    }
}
