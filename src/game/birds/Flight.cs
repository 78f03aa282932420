namespace Bird.Entity;

/// <summary>
/// The span from one reset of a bird to the next. A bird's object flies many times, so whatever acts on it later
/// (a routine, a tween, a portal, a grab) holds on to the flight in which it began, and lets go when that is over.
/// </summary>
public sealed class Flight : IMortal
{
    /// <summary>Raised once, just before the bird is reset: the moment to undo what was done to it.</summary>
    public event Action? Ended;

    public bool IsOver { get; private set; }

    bool IMortal.IsDestroyed => IsOver;

    /// <summary>The same steps, abandoned at the first wait that outlasts this flight.</summary>
    public IEnumerable<Wait> Limit(IEnumerable<Wait> steps)
    {
        using var step = steps.GetEnumerator();
        while (!IsOver && step.MoveNext())
            yield return step.Current;
    }

    internal void End()
    {
        IsOver = true;
        Log.Guard(Ended);
    }
}
