using Raylib_cs;

namespace Desktop;

/// <summary>The device's side of one playback.</summary>
internal abstract class Voice(Playback playback) : IDisposable
{
    /// <summary>A sound cut off in the middle fades out over this time, as a hard stop clicks.</summary>
    private const float ReleaseSeconds = 0.08f;

    private bool _isPaused;
    private float? _stoppedAt;

    protected Playback Playback => playback;

    /// <summary>The share of the playback's gain that is heard: 1, falling to 0 once the playback has been cut off.</summary>
    protected float Fade
    {
        get
        {
            if (!playback.IsStopped)
                return 1;
            _stoppedAt ??= Clock.RealTime;
            return Math.Max(0, 1 - (Clock.RealTime - _stoppedAt.Value) / ReleaseSeconds);
        }
    }

    /// <summary>Brings the device in line with the playback.</summary>
    /// <returns>False once there is nothing more to be heard.</returns>
    public abstract bool Follow();

    public abstract void Dispose();

    protected void PassSettings(AudioStream stream, float fade)
    {
        Raylib.SetAudioStreamVolume(stream, playback.Gain * fade);
        Raylib.SetAudioStreamPitch(stream, playback.Pitch);
        // The device counts from 1, left, to 0, right.
        Raylib.SetAudioStreamPan(stream, (1 - playback.Pan) / 2);
    }

    protected void PassPause(AudioStream stream)
    {
        if (playback.IsPaused && !_isPaused)
            Raylib.PauseAudioStream(stream);
        else if (!playback.IsPaused && _isPaused)
            Raylib.ResumeAudioStream(stream);
        _isPaused = playback.IsPaused;
    }
}

/// <summary>Plays decoded samples once. The device lags a little behind the clock, and is left to finish.</summary>
internal sealed class OneShotVoice : Voice
{
    private readonly DecodedClip _clip;
    private Sound? _player;

    public OneShotVoice(Playback playback, DecodedClip clip) : base(playback) => (_clip = clip).AddUser();

    public override bool Follow()
    {
        var isStarting = _player is null;
        if (isStarting && Playback.IsStopped || (_player ??= _clip.TryTakePlayer()) is not { } player)
            return !Playback.IsOver;

        var fade = Fade;
        PassSettings(player.Stream, fade);
        if (isStarting)
            Raylib.PlaySound(player);
        PassPause(player.Stream);
        return fade > 0 && (!Playback.IsOver || Raylib.IsSoundPlaying(player));
    }

    public override void Dispose()
    {
        if (_player is { } player)
            Raylib.StopSound(player);
        _clip.RemoveUser(_player);
    }
}

/// <summary>Streams a clip from its file. The end and the beginning go into one buffer, so the loop has no gap.</summary>
internal sealed class LoopVoice(Playback playback) : Voice(playback)
{
    private readonly Music _music = Raylib.LoadMusicStream(playback.Clip.File);
    private bool _isStarted;

    public override bool Follow()
    {
        if (Playback.IsOver && (!_isStarted || !Playback.IsStopped) || !Raylib.IsMusicValid(_music))
            return !Playback.IsOver;

        var fade = Fade;
        PassSettings(_music.Stream, fade);
        if (!_isStarted)
            Raylib.PlayMusicStream(_music);
        _isStarted = true;
        Raylib.UpdateMusicStream(_music);
        PassPause(_music.Stream);
        return fade > 0;
    }

    public override void Dispose() => Raylib.UnloadMusicStream(_music);
}
