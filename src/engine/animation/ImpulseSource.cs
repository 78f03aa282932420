namespace Engine;

/// <summary>Shakes the live virtual camera, when asked to or whenever it is switched on, as part of an effect.</summary>
public sealed class ImpulseSource : Component
{
    /// <summary>How far the view is thrown at force 1, in world units.</summary>
    public float amplitude = 0.3f;

    public float seconds = 0.35f;
    public bool fireOnActivate;

    public void Fire(float force = 1) => VirtualCamera.Live?.Shake.Add(amplitude * force, seconds);

    protected internal override void Activated()
    {
        if (fireOnActivate)
            Fire();
    }
}

/// <summary>A wobble that dies away. Shakes do not add up: the strongest wins.</summary>
internal sealed class Shake
{
    // Radians a second; unrelated, so that the way never looks like a line or a circle.
    private static readonly Vector2 Pace = new(53, 71);

    private float _amplitude;
    private float _seconds = 1;
    private float _elapsed;

    private float Strength => _amplitude * (1 - Ease.OutQuad.Apply(_elapsed / _seconds));

    public void Add(float amplitude, float seconds)
    {
        if (amplitude >= Strength && seconds > 0)
            (_amplitude, _seconds, _elapsed) = (amplitude, seconds, 0);
    }

    public Vector2 Advance(float seconds)
    {
        _elapsed += seconds;
        return Vector2.Sin(Pace * _elapsed) * Strength;
    }
}
