namespace Engine.UI;

/// <summary>A short animation that a layout declares. It plays in real time, whether or not its panel is shown.</summary>
public sealed class Transition
{
    private static readonly List<Transition> Playing = [];

    internal static int ListCount => Playing.Count;

    private readonly Panel _owner;
    private readonly Track[] _tracks;
    private Action? _onComplete;
    private float _elapsed;
    private bool _isReversed;

    internal Transition(Panel owner, IEnumerable<Track> tracks)
    {
        (_owner, _tracks) = (owner, [.. tracks.OrderBy(track => track.delay)]);
        Seconds = _tracks.Select(track => track.delay + track.seconds).DefaultIfEmpty().Max();
    }

    public float Seconds { get; }
    public bool IsPlaying { get; private set; }

    /// <summary>Plays from the start. If it was playing, that play's callback is dropped.</summary>
    public void Play(Action? onComplete = null) => Begin(isReversed: false, onComplete);

    /// <summary>Plays from the end back to the start. If it was playing, that play's callback is dropped.</summary>
    public void PlayReverse(Action? onComplete = null) => Begin(isReversed: true, onComplete);

    /// <summary>If it is playing, jumps to where it was going and calls the callback.</summary>
    public void Finish()
    {
        var onComplete = _onComplete;
        Stop();
        Log.Guard(onComplete);
    }

    /// <summary>If it is playing, jumps to where it was going and drops the callback.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;
        (IsPlaying, _onComplete, _elapsed) = (false, null, Seconds);
        Show();
    }

    internal static void AdvanceAll(float seconds)
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
            Playing[i].Advance(seconds);
        Playing.RemoveAll(transition => !transition.IsPlaying);
    }

    internal static void StopAll() => Playing.Clear();

    /// <summary>Lets every track go round at its own pace, its delay being its phase.</summary>
    internal void Repeat(float seconds)
    {
        _elapsed += seconds;
        foreach (var track in _tracks)
            track.Show(track.delay + (_elapsed + track.delay) % track.seconds);
    }

    private void Begin(bool isReversed, Action? onComplete)
    {
        if (!Playing.Contains(this))
            Playing.Add(this);
        (IsPlaying, _isReversed, _onComplete, _elapsed) = (true, isReversed, onComplete, 0);
        foreach (var track in _tracks)
            InterfaceAudio.Play(isReversed ? track.reverseSound : track.sound);
        Show();
    }

    private void Advance(float seconds)
    {
        IsPlaying &= !_owner.IsDestroyed;
        if (!IsPlaying)
            return;
        _elapsed += seconds;
        if (_elapsed >= Seconds)
            Finish();
        else
            Show();
    }

    /// <summary>Of several tracks on one value, the last that has begun wins, and before any has, the first.</summary>
    private void Show()
    {
        var time = _isReversed ? Seconds - _elapsed : _elapsed;
        for (var i = _tracks.Length - 1; i >= 0 && _tracks[i].delay > time; i--)
            _tracks[i].Show(time);
        for (var i = 0; i < _tracks.Length && _tracks[i].delay <= time; i++)
            _tracks[i].Show(time);
    }
}
