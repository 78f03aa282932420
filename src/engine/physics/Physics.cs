using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>The rigid-body world. What the game writes is collected, and handed to the library before a step or a query.</summary>
public static partial class Physics
{
    private static readonly List<Rigidbody> Bodies = [];
    private static readonly Queue<Rigidbody> Moved = [];
    private static readonly Queue<Rigidbody> Carried = [];
    private static readonly Queue<Collider> Stale = [];
    private static Touches s_touches = null!;
    private static int s_lastSerial;

    public static Vector2 Gravity => new(0, -9.81f);

    public static int BodyCount => World.BodyList.Count;

    internal static World World { get; private set; } = null!;
    internal static BroadPhase BroadPhase { get; private set; } = null!;
    internal static List<Collider> Triggers { get; } = [];

    /// <summary>The layers that some trigger is on, so that a search that cannot meet any of them leaves them alone.</summary>
    internal static int TriggerLayers { get; private set; }

    private static readonly int[] TriggersOnLayer = new int[Layers.Count];

    /// <summary>What the library itself has allocated in its steps on this thread, so that a benchmark can tell it from ours.</summary>
    internal static long LibraryBytes { get; private set; }

    /// <summary>How many steps the world has taken, so that a benchmark can step a copy of it as often.</summary>
    internal static long StepCount { get; private set; }

    /// <summary>The body whose step result is being written to its object, which is no move by the game.</summary>
    internal static Rigidbody? Writer { get; set; }

    internal static void Reset()
    {
        Bodies.Clear();
        Moved.Clear();
        Stale.Clear();
        Triggers.Clear();
        Array.Clear(TriggersOnLayer);
        TriggerLayers = 0;
        s_lastSerial = 0;
        BroadPhase = new BroadPhase();
        World = new World(BroadPhase) { Gravity = Gravity.ToNative() };
        s_touches = new Touches(World);
    }

    internal static void Step()
    {
        Sync();
        foreach (var body in Bodies)
            body.BeforeStep();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        World.Step(Clock.StepSeconds);
        StepCount++;
        LibraryBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        foreach (var body in Bodies)
            body.AfterStep();
        while (Carried.TryDequeue(out var body))
            body.FollowParent();
        s_touches.Deliver();
    }

    internal static void Sync()
    {
        while (Moved.TryDequeue(out var body))
            body.Place();
        while (Stale.TryDequeue(out var collider))
        {
            collider.IsStale = false;
            collider.Build();
        }
    }

    internal static int NextSerial() => ++s_lastSerial;

    internal static void AddTrigger(Collider trigger, int layer)
    {
        Triggers.Add(trigger);
        if (TriggersOnLayer[layer]++ == 0)
            TriggerLayers |= 1 << layer;
    }

    internal static void RemoveTrigger(Collider trigger, int layer)
    {
        if (Triggers.Remove(trigger) && --TriggersOnLayer[layer] == 0)
            TriggerLayers &= ~(1 << layer);
    }

    internal static Body Add(Rigidbody rigidbody)
    {
        Bodies.Add(rigidbody);
        return World.CreateBody();
    }

    internal static void Remove(Rigidbody rigidbody)
    {
        Bodies.Remove(rigidbody);
        World.Remove(rigidbody.Body);
    }

    internal static void Remove(Fixture fixture)
    {
        var (body, velocity) = (fixture.Body, fixture.Body.LinearVelocity);
        WakeNeighbours(body);
        body.Remove(fixture);
        // Losing a fixture shifts the centre of mass, which the library would turn into speed.
        body.LinearVelocity = velocity;
    }

    internal static void MarkMoved(Rigidbody body) => Moved.Enqueue(body);

    internal static void MarkCarried(Rigidbody body) => Carried.Enqueue(body);

    internal static void MarkStale(Collider collider)
    {
        if (!collider.IsRunning || collider.IsStale)
            return;
        collider.IsStale = true;
        Stale.Enqueue(collider);
    }

    internal static void Teleport(Body body, Vector2 position, float radians)
    {
        if (body.Position == position.ToNative() && body.Rotation == radians)
            return;
        body.SetTransform(position.ToNative(), radians);
        body.Awake = true;
        WakeNeighbours(body);
    }

    private static void WakeNeighbours(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
    }
}
