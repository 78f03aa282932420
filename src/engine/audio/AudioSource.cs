namespace Engine;

/// <summary>Plays one clip at a time, in real time whatever the clock's scale, and falls silent with its object.</summary>
public sealed class AudioSource : Component
{
    private Playback? _playback;

    /// <summary>Plays whenever the object becomes active.</summary>
    public bool playOnActivate;

    /// <summary>What <see cref="Play"/> starts. Setting another clip stops the old one.</summary>
    [Stored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    [Stored] public AudioGroup? Output { get; set => Change(ref field, value); }
    [Stored] public float Volume { get; set => Change(ref field, value); } = 1;
    [Stored] public float Pitch { get; set => Change(ref field, value); } = 1;

    /// <summary>From −1, left, to 1, right.</summary>
    [Stored] public float Pan { get; set => Change(ref field, value); }

    [Stored] public bool Loop { get; set => Change(ref field, value); }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => _playback is { IsOver: false, IsPaused: false };

    public bool IsPaused => _playback is { IsOver: false, IsPaused: true };

    /// <summary>The place in the clip, in seconds; 0 once it has ended.</summary>
    public float Time => _playback?.Time ?? 0;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !Object.IsActive || !Enabled)
            return;
        _playback = new Playback(Clip);
        PassSettings();
    }

    public void Stop()
    {
        _playback?.Stop();
        _playback = null;
    }

    public void Pause() => _playback?.IsPaused = true;

    public void Resume() => _playback?.IsPaused = false;

    protected internal override void Activated()
    {
        if (playOnActivate)
            Play();
    }

    protected internal override void Deactivated() => Stop();

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        PassSettings();
    }

    private void PassSettings()
    {
        if (_playback is { IsOver: false } sound)
            (sound.Output, sound.Volume, sound.Pitch, sound.Pan, sound.IsLooping) = (Output, Volume, Pitch, Pan, Loop);
    }
}
