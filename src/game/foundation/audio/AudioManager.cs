namespace Audio.Manager;

/// <summary>Plays the scene's music and its sound effects, and sends the player's volumes to the mixer.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public const int AUDIO_CHANNEL_NUM = 32;

    /// <summary>In place of a channel's index: nothing was played.</summary>
    public const int NoChannel = -1;

    /// <summary>In place of a one-shot's volume: the player's effect volume.</summary>
    public const float SavedVolume = -1;

    private const float RepeatGuardSeconds = 0.03f;
    private const float Silence = 0.0001f;

    public AudioSource backgroundMusicAudioSource = null!;
    public AudioGroup? effectAudioGroup;
    public AudioGroup? uiAudioGroup;
    public AudioMixer audioMixer = null!;
    [Transient] public AudioClip? defaultBackgroundMusic;

    private readonly CHANNEL[] m_channels = new CHANNEL[AUDIO_CHANNEL_NUM];

    public static float Remap01ToDB(float x) => 20 * MathF.Log10(x > 0 ? x : Silence);

    /// <summary>Plays one clip of the list, drawn at random.</summary>
    public int PlayOneShot(IReadOnlyList<AudioClip?>? clipList, bool randomPitch = true, float randomPitchRange = 0,
        float volume = SavedVolume, float pan = 0, float pitch = 1) => clipList is { Count: > 0 }
        ? PlayOneShot(Chance.Looks.Pick(clipList), randomPitch, randomPitchRange, volume, pan, pitch)
        : NoChannel;

    /// <summary>Plays a clip unless it has only just been started, cutting the oldest one-shot if no channel is free.</summary>
    /// <returns>The channel's index, or <see cref="NoChannel"/>.</returns>
    public int PlayOneShot(AudioClip? clip, bool randomPitch = true, float randomPitchRange = 0,
        float volume = SavedVolume, float pan = 0, float pitch = 1)
    {
        if (clip is null || HasJustStarted(clip))
            return NoChannel;
        if (volume == SavedVolume)
            volume = SaveDataConstant.GameMenuData.effectVolume;
        if (randomPitch && randomPitchRange != 0)
            pitch += Chance.Looks.Range(-randomPitchRange, randomPitchRange);
        return Play(FreeChannel() ?? OldestOneShot(), clip, volume, pan, pitch, loop: false);
    }

    /// <summary>Holds a free channel until it is stopped.</summary>
    /// <returns>The channel's index, or <see cref="NoChannel"/>.</returns>
    public int PlayLoop(AudioClip? clip, float volume = 1, float pan = 0, float pitch = 1) =>
        clip is null ? NoChannel : Play(FreeChannel(), clip, volume, pan, pitch, loop: true);

    public void Stop(int id) => m_channels.ElementAtOrDefault(id).channel?.Stop();

    /// <summary>The music plays on.</summary>
    public void StopAll() => Array.ForEach(m_channels, entry => entry.channel.Stop());

    /// <summary>Starts other music from its beginning, or the scene's own when none is given.</summary>
    public void PlayMusic(AudioClip? newBackgroundMusic = null)
    {
        backgroundMusicAudioSource.Clip = newBackgroundMusic ?? defaultBackgroundMusic;
        backgroundMusicAudioSource.Play();
    }

    public void UpdateVolume()
    {
        var settings = SaveDataConstant.GameMenuData;
        audioMixer.SetVolume("MasterVolume", Remap01ToDB(settings.masterVolume));
        audioMixer.SetVolume("MusicVolume", Remap01ToDB(settings.musicVolume));
        audioMixer.SetVolume("EffectVolume", Remap01ToDB(settings.effectVolume));
        audioMixer.SetVolume("VoiceVolume", Remap01ToDB(settings.voiceVolume));
        audioMixer.SetVolume("UIVolume", Remap01ToDB(settings.uiVolume));
    }

    protected override void Created()
    {
        base.Created();
        for (var i = 0; i < m_channels.Length; i++)
            m_channels[i] = new CHANNEL(Object.Add(new AudioSource { Output = effectAudioGroup }), keyOnTime: 0);
    }

    protected override void Started()
    {
        defaultBackgroundMusic = backgroundMusicAudioSource.Clip;
        InterfaceAudio.Output = uiAudioGroup;
        UpdateVolume();
    }

    private bool HasJustStarted(AudioClip clip)
    {
        foreach (var (channel, keyOnTime) in m_channels)
        {
            if (channel.Clip == clip && channel.IsPlaying && keyOnTime >= Clock.Time - RepeatGuardSeconds)
                return true;
        }
        return false;
    }

    private int? FreeChannel() =>
        Array.FindIndex(m_channels, entry => !entry.channel.IsPlaying) is var index and >= 0 ? index : null;

    private int? OldestOneShot()
    {
        int? oldest = null;
        for (var i = 0; i < m_channels.Length; i++)
        {
            if (!m_channels[i].channel.Loop && (oldest is null || m_channels[i].keyOnTime < m_channels[oldest.Value].keyOnTime))
                oldest = i;
        }
        return oldest;
    }

    private int Play(int? choice, AudioClip clip, float volume, float pan, float pitch, bool loop)
    {
        if (choice is not { } index)
            return NoChannel;
        var channel = m_channels[index].channel;
        (channel.Clip, channel.Volume, channel.Pan, channel.Pitch, channel.Loop) = (clip, volume, pan, pitch, loop);
        channel.Play();
        m_channels[index].keyOnTime = Clock.Time;
        return index;
    }

    /// <param name="keyOnTime">The game time at which the channel's sound started.</param>
    private record struct CHANNEL(AudioSource channel, float keyOnTime);
}
