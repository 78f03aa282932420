using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The hooks without arguments. Those up to <see cref="AppQuitting"/> go to every running component that has them.</summary>
internal enum Hook
{
    PhysicsStep, Frame, Animate, LateFrame, MoveCamera, AppPaused, AppResumed, AppQuitting,
    Created, Activated, Started, Deactivated, Destroyed,
}

/// <summary>Calls components' hooks in creation order, each guarded on its own.</summary>
internal static class Hooks
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The hooks of every frame, which pass over an idle component.</summary>
    private const Hook LastOfFrame = Hook.MoveCamera;

    private static readonly Hook[] Broadcast = [.. Enum.GetValues<Hook>().Where(hook => hook <= Hook.AppQuitting)];
    private static readonly List<Listener>[] Listeners = [.. Broadcast.Select(_ => new List<Listener>())];
    private static int s_lastSerial;

    /// <summary>The method that a component overrides for each broadcast hook: the paused one serves both ends of a pause.</summary>
    private static readonly string[] MethodNames = [.. Broadcast.Select(hook => hook == Hook.AppResumed ? nameof(Component.AppPaused) : hook.ToString())];
    private static readonly Dictionary<Type, HashSet<string>> Overridden = [];

    /// <summary>For each class, a bit for each broadcast hook that it overrides: dozens of clones wake in one frame.</summary>
    private static readonly Dictionary<Type, int> BroadcastMasks = [];
    private static readonly Queue<Component> Unstarted = [];

    public static int ListenerCount => Listeners.Sum(listeners => listeners.Count) + Unstarted.Count;

    public static bool Overrides(Component component, string hookName)
    {
        var type = component.GetType();
        if (!Overridden.TryGetValue(type, out var names))
            Overridden[type] = names = FindOverrides(type);
        return names.Contains(hookName);
    }

    public static void Register(Component component)
    {
        var type = component.GetType();
        if (!BroadcastMasks.TryGetValue(type, out var mask))
        {
            foreach (var hook in Broadcast)
                mask |= Overrides(component, MethodNames[(int)hook]) ? 1 << (int)hook : 0;
            BroadcastMasks[type] = mask;
        }
        component.HookSerial = ++s_lastSerial;
        for (var hook = 0; mask != 0; hook++, mask >>= 1)
        {
            if ((mask & 1) != 0)
                Listeners[hook].Add(new Listener(component, component.HookSerial, component.IsIdle && hook <= (int)LastOfFrame));
        }
    }

    /// <summary>Marks a registered component's place in the lists of every frame's hooks, where it stays.</summary>
    public static void SetIdle(Component component, bool isIdle)
    {
        for (var hook = Hook.PhysicsStep; hook <= LastOfFrame; hook++)
        {
            var listeners = Listeners[(int)hook];
            var index = IndexOf(listeners, component.HookSerial);
            if (index >= 0)
                CollectionsMarshal.AsSpan(listeners)[index].IsIdle = isIdle;
        }
    }

    public static void QueueStart(Component component) => Unstarted.Enqueue(component);

    public static void RunStarts()
    {
        for (var count = Unstarted.Count; count > 0; count--)
        {
            if (Unstarted.Dequeue() is { IsRunning: true, IsStarted: false } component)
            {
                component.IsStarted = true;
                Call(component, Hook.Started);
            }
        }
    }

    public static void Run(Hook hook)
    {
        var listeners = Listeners[(int)hook];
        // The engine's own hooks do not wait for a first frame: a new object is drawn in the frame it appears.
        var needsStart = hook is Hook.PhysicsStep or Hook.Frame or Hook.LateFrame;
        // One guard for the whole pass, which a throw leaves and the next listener enters again: this runs for every
        // body in every frame. An idle listener is passed over without a look at the component, whose memory is the
        // cost; the flag is read when its turn comes, so one that wakes earlier in the pass still has its turn.
        for (int i = 0, count = listeners.Count; i < count; i++)
        {
            try
            {
                for (; i < count; i++)
                {
                    var listener = listeners[i];
                    if (!listener.IsIdle && listener.Component is { IsRunning: true } component && (component.IsStarted || !needsStart))
                        Invoke(component, hook);
                }
            }
            catch (Exception exception)
            {
                Log.Error($"{listeners[i].Component}: {exception}");
            }
        }
    }

    public static void Call(Component component, Hook hook)
    {
        try
        {
            Invoke(component, hook);
        }
        catch (Exception exception)
        {
            Log.Error($"{component}: {exception}");
        }
    }

    public static void DropDestroyed()
    {
        foreach (var listeners in Listeners)
            listeners.RemoveAll(listener => listener.Component.IsDestroyed);
    }

    public static void Clear()
    {
        DropDestroyed();
        Unstarted.Clear();
        if (Listeners.All(listeners => listeners.Count == 0))
            s_lastSerial = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Invoke(Component component, Hook hook)
    {
        switch (hook)
        {
            case Hook.PhysicsStep: component.PhysicsStep(); break;
            case Hook.Frame: component.Frame(); break;
            case Hook.Animate: component.Animate(); break;
            case Hook.LateFrame: component.LateFrame(); break;
            case Hook.MoveCamera: component.MoveCamera(); break;
            case Hook.AppPaused: component.AppPaused(true); break;
            case Hook.AppResumed: component.AppPaused(false); break;
            case Hook.AppQuitting: component.AppQuitting(); break;
            case Hook.Created: component.Created(); break;
            case Hook.Activated: component.Activated(); break;
            case Hook.Started: component.Started(); break;
            case Hook.Deactivated: component.Deactivated(); break;
            case Hook.Destroyed: component.Destroyed(); break;
        }
    }

    /// <summary>The lists are in the order of registration, and so of serials.</summary>
    private static int IndexOf(List<Listener> listeners, int serial)
    {
        var (low, high) = (0, listeners.Count - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var found = listeners[middle].Serial;
            if (found == serial)
                return middle;
            (low, high) = found < serial ? (middle + 1, high) : (low, middle - 1);
        }
        return -1;
    }

    private static HashSet<string> FindOverrides(Type type) =>
    [
        .. type.GetMethods(AnyInstance)
            .Where(method => method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component))
            .Select(method => method.Name),
    ];

    private struct Listener(Component component, int serial, bool isIdle)
    {
        public readonly Component Component = component;
        public readonly int Serial = serial;
        public bool IsIdle = isIdle;
    }
}
