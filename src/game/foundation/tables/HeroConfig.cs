namespace Bird.Config;

/// <summary>Makes a bird a hero that can be chosen, and tints its card. The assets are in "Configs/Hero".</summary>
public sealed class HeroConfig : Asset
{
    public int id;
    public Color backgroundColor;

    /// <summary>Behind the description.</summary>
    public Color background2Color;
}
