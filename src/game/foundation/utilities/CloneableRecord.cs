namespace Game.Entity;

/// <summary>A record whose clone has the same field values, and so shares whatever they refer to.</summary>
public abstract class CloneableRecord : ICloneable
{
    public object Clone() => MemberwiseClone();
}
