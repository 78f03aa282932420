using Raylib_cs;

namespace Desktop;

/// <summary>Makes the engine's playbacks heard. It only follows them, so without a sound device it simply does nothing.</summary>
public sealed class SoundOutput : IDisposable
{
    /// <summary>Two such buffers carry the music through a frame of well over half a second.</summary>
    private const int StreamBufferFrames = 32768;

    private readonly Dictionary<Playback, Voice> _voices = [];
    private readonly Dictionary<string, DecodedClip> _clips = [];

    public SoundOutput()
    {
        Raylib.InitAudioDevice();
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        HasDevice = Raylib.IsAudioDeviceReady();
    }

    public bool HasDevice { get; }

    /// <summary>Call it after each frame of the game.</summary>
    public void Update()
    {
        if (!HasDevice)
            return;
        for (var i = 0; i < Playback.All.Count; i++)
        {
            if (Playback.All[i] is { IsOver: false } playback && !_voices.ContainsKey(playback))
                _voices[playback] = VoiceFor(playback);
        }
        foreach (var (playback, voice) in _voices)
        {
            if (voice.Follow())
                continue;
            voice.Dispose();
            _voices.Remove(playback);
        }
    }

    public void Dispose()
    {
        foreach (var held in _voices.Values.Concat<IDisposable>(_clips.Values))
            held.Dispose();
        if (HasDevice)
            Raylib.CloseAudioDevice();
    }

    private Voice VoiceFor(Playback playback)
    {
        if (playback.IsLooping)
            return new LoopVoice(playback);
        if (!_clips.TryGetValue(playback.Clip.File, out var decoded))
            _clips[playback.Clip.File] = decoded = new DecodedClip(playback.Clip);
        return new OneShotVoice(playback, decoded);
    }
}
