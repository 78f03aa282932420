namespace Audio.Constant;

/// <summary>Reference volumes for each kind of sound. What the player hears follows <see cref="GameMenuData"/>.</summary>
public static class VolumeConstant
{
    public const float musicVolume = 0.3f;
    public const float effectVolume = 0.8f;
    public const float sayVolume = 0.8f;
}
