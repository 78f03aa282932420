namespace BirdCommon.Entity;

/// <summary>One entry of a body's gravity stack.</summary>
public sealed class PriorityValue : ICloneable
{
    public string key = "";
    public float value;
    public int priority;

    public object Clone() => MemberwiseClone();
}
