namespace Engine.UI;

/// <summary>A panel whose child "fill" is as wide a share of its parent as the value is of the range.</summary>
public class ProgressBar : Panel
{
    private Widget? _fill;
    private Tween? _tween;
    private float _value;

    [Stored] public float Min { get; set; }
    [Stored] public float Max { get; set; } = 100;

    /// <summary>Kept as given, also outside the range. Setting it ends a running <see cref="TweenValue"/>.</summary>
    [Stored]
    public float Value
    {
        get => _value;
        set
        {
            _tween?.Kill();
            _value = value;
        }
    }

    /// <summary>From 0 to 1; 0 for an empty range.</summary>
    public float Fraction => Max > Min ? Math.Clamp((_value - Min) / (Max - Min), 0, 1) : 0;

    /// <summary>Moves the value there in real time.</summary>
    public void TweenValue(float value, float seconds)
    {
        _tween?.Kill();
        _tween = Tween.To(this, () => _value, reached => _value = reached, value, seconds).InRealTime().OutlivingScene();
    }

    internal override void Built() => _fill = Find("fill");

    private protected override void Arrange()
    {
        if (_fill is { Parent: { } track })
        {
            _fill.Visible = Fraction > 0;
            _fill.Width = track.Width * Fraction;
        }
        base.Arrange();
    }
}

/// <summary>
/// A bar that the player sets by pressing or dragging. Its child "grip" is centred on the value, along a way that
/// keeps the whole grip on the bar at both ends, and the pointer sets the value along the same way.
/// </summary>
public sealed class Slider : ProgressBar
{
    private Widget? _grip;

    /// <summary>The player has changed the value.</summary>
    public Action? Changed { get; set; }

    public override bool IsInteractive => true;

    internal override void Built()
    {
        base.Built();
        _grip = Find("grip");
    }

    internal override void PointerHeld(Vector2 local)
    {
        var (start, length) = GripWay;
        var value = float.Lerp(Min, Max, Math.Clamp((local.X - start) / length, 0, 1));
        if (value == Value || float.IsNaN(value))
            return;
        Value = value;
        Log.Guard(Changed);
    }

    private protected override void Arrange()
    {
        if (_grip is not null)
        {
            var (start, length) = GripWay;
            _grip.Position = _grip.Position with { X = start + length * Fraction - _grip.Width / 2 };
        }
        base.Arrange();
    }

    /// <summary>Where the grip's centre goes from the least value to the most.</summary>
    private (float Start, float Length) GripWay
    {
        get
        {
            var inset = Math.Min(_grip?.Width / 2 ?? 0, Width / 2);
            return (inset, Math.Max(Width - 2 * inset, float.Epsilon));
        }
    }
}
