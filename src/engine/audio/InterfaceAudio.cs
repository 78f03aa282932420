namespace Engine;

/// <summary>The sounds of buttons and transitions. They overlap freely and, like the screens, outlive scenes.</summary>
public static class InterfaceAudio
{
    static InterfaceAudio() => Runtime.Stopped += () => Output = null;

    public static AudioGroup? Output { get; set; }

    /// <summary>A clip asked for twice in one frame plays once, not twice as loud.</summary>
    public static void Play(AudioClip? clip, float volume = 1)
    {
        if (clip is not null && !Playback.All.Any(playback => playback is { IsOver: false, Time: 0 } && playback.Clip == clip))
            _ = new Playback(clip) { Output = Output, Volume = volume };
    }
}
