namespace Engine;

/// <summary>A component of which a scene has one. It is published from its creation hook until it is destroyed.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The instance, or null in a scene that has none.</summary>
    public static T? Existing { get => field.IfAlive(); private set; }

    /// <summary>The instance, for code that only runs in scenes that have one.</summary>
    public static T Instance => Existing ?? throw new InvalidOperationException($"This scene has no {typeof(T).Name}.");

    protected internal override void Created() => Existing = (T)this;
}
