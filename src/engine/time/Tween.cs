namespace Engine;

/// <summary>
/// A value that changes over time, or a delayed call. It runs in game time with a quadratic ease-out unless told
/// otherwise, reads its start value when its delay is over, and ends with its target and with its scene.
/// </summary>
public sealed class Tween
{
    private const float Slack = 1e-5f;

    private static readonly List<Tween> Active = [];

    private readonly IMortal? _target;
    private readonly float _seconds;
    private readonly Func<Action<float>>? _begin;
    private Action<float>? _apply;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Tween? _previous;
    private IMortal? _limit;
    private Ease _ease = Ease.OutQuad;
    private float _elapsed;
    private bool _isRealTime;
    private bool _outlivesScene;
    private bool _isEnded;
    private bool _isCompleted;

    private Tween(IMortal? target, float seconds, Func<Action<float>>? begin)
    {
        (_target, _seconds, _begin) = (target, Math.Max(seconds, 0), begin);
        Active.Add(this);
    }

    internal static int ListCount => Active.Count;

    public static int ActiveCount => Active.Count(tween => tween.IsActive);

    /// <summary>Neither completed nor killed, and its target still there.</summary>
    public bool IsActive => !_isEnded && _target is not { IsDestroyed: true } && _limit is not { IsDestroyed: true };

    /// <summary>The general form: <paramref name="begin"/> reads the start and returns what to do with the eased progress.</summary>
    public static Tween Of(IMortal? target, float seconds, Func<Action<float>> begin) => new(target, seconds, begin);

    public static Tween To(IMortal? target, Func<float> get, Action<float> set, float end, float seconds) =>
        Between(target, get, set, end, seconds, float.Lerp);

    public static Tween To(IMortal? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        Between(target, get, set, end, seconds, Vector2.Lerp);

    public static Tween To(IMortal? target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        Between(target, get, set, end, seconds, Color.Lerp);

    /// <summary>Calls the action later, unless the target has gone by then.</summary>
    public static Tween Delay(IMortal? target, float seconds, Action action) => new Tween(target, seconds, null).OnComplete(action);

    /// <summary>Kills every tween and delayed call of exactly this target.</summary>
    public static void KillAll(IMortal target)
    {
        foreach (var tween in Active)
        {
            if (tween._target == target)
                tween.Kill();
        }
    }

    public Tween WithEase(Ease ease) => Also(_ease = ease);

    public Tween WithDelay(float seconds) => Also(_elapsed = -seconds);

    /// <summary>Runs at the same pace through slow motion and pauses.</summary>
    public Tween InRealTime() => Also(_isRealTime = true);

    /// <summary>Also stops where it is when something besides its target goes.</summary>
    public Tween EndingWith(IMortal limit) => Also(_limit = limit);

    public Tween OutlivingScene() => Also(_outlivesScene = true);

    /// <summary>Makes a sequence: waits for the other tween to complete, and dies with it if it is killed.</summary>
    public Tween After(Tween previous) => Also(_previous = previous);

    public Tween OnUpdate(Action action) => Also(_onUpdate += action);

    public Tween OnComplete(Action action) => Also(_onComplete += action);

    /// <summary>Stops where it is, without the completion callback.</summary>
    public void Kill() => _isEnded = true;

    /// <summary>Jumps to the end and calls the completion callback.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        _isEnded = _isCompleted = true;
        Show(1);
        Log.Guard(_onComplete);
    }

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Active.Count; i < count; i++)
            Active[i].Advance();
        Active.RemoveAll(tween => !tween.IsActive);
    }

    internal static void EndWithScene()
    {
        foreach (var tween in Active.Where(tween => !tween._outlivesScene))
            tween.Kill();
    }

    internal static void Clear() => Active.Clear();

    private static Tween Between<T>(IMortal? target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> lerp) =>
        new(target, seconds, () =>
        {
            var start = get();
            return progress => set(lerp(start, end, progress));
        });

    private Tween Also<T>(T _) => this;

    private void Advance()
    {
        if (_previous is { IsActive: false, _isCompleted: false })
            Kill();
        var delta = _isRealTime ? Clock.RealDelta : Clock.Delta;
        if (!IsActive || _previous is { IsActive: true } || delta == 0)
            return;

        _elapsed += delta;
        if (_elapsed < 0)
            return;
        if (_seconds == 0 || _elapsed + Slack >= _seconds)
        {
            Complete();
            return;
        }
        Show(_elapsed / _seconds);
    }

    private void Show(float progress)
    {
        try
        {
            (_apply ??= _begin?.Invoke())?.Invoke(_ease.Apply(progress));
            _onUpdate?.Invoke();
        }
        catch (Exception exception)
        {
            Kill();
            Log.Error(exception);
        }
    }
}
