namespace Game.Entity;

/// <summary>
/// A bar that knows nothing of the load: it climbs ever slower, waits at the top, then runs down and starts over.
/// </summary>
public sealed class LoadingPace
{
    public const float Top = 99;

    private const float Bottom = 1;
    private const float PatienceSeconds = 10;

    private float _value;
    private float _maxTimer;

    private float ClimbRate =>
        _value switch { <= 30 => 100, <= 50 => 100f / 3, <= 70 => 20, <= 80 => 12.5f, <= 90 => 10, <= 94 => 5, _ => 2 };
    private float FallRate => _value switch { <= 30 => 100, <= 50 => 100f / 3, <= 70 => 20, <= 90 => 12.5f, _ => 10 };

    /// <returns>The bar's value, out of 100.</returns>
    public float Advance(float seconds)
    {
        if (_maxTimer > PatienceSeconds)
        {
            _value -= FallRate * seconds;
            if (_value <= Bottom)
                _maxTimer = 0;
        }
        else if (_value >= Top)
            _maxTimer += seconds;
        else
            _value += ClimbRate * seconds;
        return _value;
    }
}
