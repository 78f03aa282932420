namespace Engine;

/// <summary>
/// One playing of a clip. How far it has come follows from the real-time clock and never from a device, so the game
/// behaves the same with sound and without. A host that has a device makes <see cref="All"/> heard.
/// </summary>
public sealed class Playback
{
    private const float MinPitch = 0.01f;

    private static readonly List<Playback> List = [];

    private double _playedSeconds;
    private double _countedUntil = Clock.ExactRealTime;

    static Playback() => Runtime.Stopped += () =>
    {
        List.ForEach(playback => playback.Stop());
        List.Clear();
    };

    internal Playback(AudioClip clip)
    {
        Clip = clip;
        List.RemoveAll(playback => playback.IsOver);
        List.Add(this);
    }

    /// <summary>Everything that sounds or is paused, and some that are over.</summary>
    public static IReadOnlyList<Playback> All => List;

    public AudioClip Clip { get; }
    public AudioGroup? Output { get; internal set; }
    public float Volume { get; internal set; } = 1;

    /// <summary>From −1, left, to 1, right.</summary>
    public float Pan { get; internal set; }

    public bool IsLooping { get; internal set; }

    /// <summary>The speed, as a factor.</summary>
    public float Pitch
    {
        get;
        internal set
        {
            CountTime();
            field = Math.Max(value, MinPitch);
        }
    } = 1;

    public bool IsPaused
    {
        get;
        internal set
        {
            CountTime();
            field = value;
        }
    }

    /// <summary>Cut off, as opposed to played to its end.</summary>
    public bool IsStopped { get; private set; }

    public bool IsOver => IsStopped || !IsLooping && PlayedSeconds >= Clip.Length;

    /// <summary>The place in the clip, in seconds.</summary>
    public float Time => IsOver ? 0 : (float)(PlayedSeconds % Clip.Length);

    /// <summary>The factor on the amplitude after the mixer.</summary>
    public float Gain => Math.Clamp(Volume, 0, 1) * (Output?.Gain ?? 1);

    private double PlayedSeconds => _playedSeconds + (IsPaused ? 0 : (Clock.ExactRealTime - _countedUntil) * Pitch);

    internal void Stop() => IsStopped |= !IsOver;

    private void CountTime() => (_playedSeconds, _countedUntil) = (PlayedSeconds, Clock.ExactRealTime);
}
