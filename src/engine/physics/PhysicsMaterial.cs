namespace Engine;

/// <summary>How a surface grips and bounces. Two frictions mix by their geometric mean; the higher bounciness wins.</summary>
public sealed class PhysicsMaterial : Asset
{
    internal static readonly PhysicsMaterial Default = new();

    public float friction = 0.4f;
    public float bounciness;
}
