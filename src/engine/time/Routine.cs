/*
 * Steps iterators forward, each yielded Wait deciding when the next step may run. Start lists the
 * routine and runs it up to its first wait; ResumeAll then moves on those whose wait is over.
 * Stopping only clears a flag, and the entry stays listed until ResumeAll sweeps it out or Clear
 * empties the list.
 */
namespace Engine;

/// <summary>A timed sequence that belongs to a component. Start one with <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private long _lastFrame;

    private Routine(Component owner, IEnumerable<Wait> steps) => (_owner, _steps) = (owner, steps.GetEnumerator());

    internal static int ListCount => Running.Count;

    public bool IsRunning { get; private set; }

    /// <summary>Abandons the routine where it waits. Its <c>finally</c> blocks do not run.</summary>
    public void Stop() => IsRunning = false;

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        // With an inactive or destroyed owner the caller gets a routine that is already stopped
        // and was never listed.
        var routine = new Routine(owner, steps) { IsRunning = owner.Object.IsActive && !owner.IsDestroyed };
        if (routine.IsRunning)
        {
            Running.Add(routine);
            routine.Resume(isFirstStep: true);
        }
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var routine in Running)
        {
            if (routine._owner == owner)
                routine.Stop();
        }
    }

    internal static void ResumeAll(bool afterPhysicsStep)
    {
        // Steps may start routines and so lengthen the list, which a foreach would not survive.
        // The fixed count leaves newcomers to the next pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            // The frame check keeps a wait from ending in the frame it began; physics waits skip
            // it, as one frame may hold several steps.
            if (routine.IsRunning && routine._steps.Current.IsForStep == afterPhysicsStep
                && (afterPhysicsStep || routine._lastFrame != Clock.FrameCount))
            {
                routine.Resume(isFirstStep: false);
            }
        }
        Running.RemoveAll(routine => !routine.IsRunning);
    }

    internal static void Clear() => Running.Clear();

    private void Resume(bool isFirstStep)
    {
        try
        {
            // Inside the try, so a condition that throws ends only its own routine.
            if (!isFirstStep && !_steps.Current.IsOver)
                return;
            _lastFrame = Clock.FrameCount;
            if (!_steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }
}
