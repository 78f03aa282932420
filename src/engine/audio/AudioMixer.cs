namespace Engine;

/// <summary>A bus that sounds are sent through. Its volume also applies to the groups below it.</summary>
public sealed class AudioGroup : Asset
{
    public AudioGroup? parent;

    /// <summary>The name under which the mixer exposes this group's volume.</summary>
    public string parameter = "";

    public float Decibels { get; internal set; }

    /// <summary>The factor on the amplitude, with those of the groups above.</summary>
    public float Gain => MathF.Pow(10, Decibels / 20) * (parent?.Gain ?? 1);
}

/// <summary>The groups whose volumes the game may set by name.</summary>
public sealed class AudioMixer : Asset
{
    public List<AudioGroup> groups = [];

    public float GetVolume(string parameter) => GroupOf(parameter).Decibels;

    public void SetVolume(string parameter, float decibels) => GroupOf(parameter).Decibels = decibels;

    private AudioGroup GroupOf(string parameter) =>
        groups.Find(group => group.parameter == parameter)
            ?? throw new ArgumentException($"{this} has no parameter \"{parameter}\".");
}
