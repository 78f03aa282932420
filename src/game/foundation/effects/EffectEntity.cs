namespace Game.Entity;

/// <summary>A picture and its sound, either of which may be left out. <c>GameUtils.CreateEffect</c> shows it.</summary>
public sealed class EffectEntity
{
    public SceneObject? effectPrefab;

    /// <summary>Still shown at reduced quality.</summary>
    public bool isLowQuality = true;

    /// <summary>One of them plays, drawn at random.</summary>
    public List<AudioClip> soundList = [];

    public bool isSoundRandomPitch;
    public float randomPitchRange = 0.2f;
}
