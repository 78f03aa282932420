namespace Engine;

/// <summary>Keeps idle items for reuse. Scene objects and components that were destroyed while idle are dropped.</summary>
public sealed class Pool<T>(Func<T> create, Action<T>? onGet = null, Action<T>? onRelease = null, Action<T>? onDiscard = null)
    where T : class
{
    private const int InitialCapacity = 10;

    private readonly List<T> _idle = new(InitialCapacity);

    /// <summary>An item released beyond this many idle ones is discarded.</summary>
    public int MaxIdle { get; init; } = 10000;

    public int IdleCount => _idle.Count;

    public T Get()
    {
        var item = TakeIdle() ?? create();
        onGet?.Invoke(item);
        return item;
    }

    /// <exception cref="InvalidOperationException">The item is already idle in this pool.</exception>
    public void Release(T item)
    {
        if (_idle.Contains(item))
            throw new InvalidOperationException($"{item} was released to its pool twice.");
        onRelease?.Invoke(item);
        if (_idle.Count < MaxIdle)
            _idle.Add(item);
        else
            onDiscard?.Invoke(item);
    }

    /// <summary>Makes items until this many are idle, so that the next ones taken cost nothing.</summary>
    public void Fill(int idle)
    {
        while (_idle.Count < Math.Min(idle, MaxIdle))
            Release(create());
    }

    /// <summary>Discards every idle item.</summary>
    public void Clear()
    {
        while (TakeIdle() is { } item)
            onDiscard?.Invoke(item);
    }

    private T? TakeIdle()
    {
        while (_idle is [.., var item])
        {
            _idle.RemoveAt(_idle.Count - 1);
            if (item is not IMortal { IsDestroyed: true })
                return item;
        }
        return null;
    }
}
