namespace Bird.Config;

/// <summary>Makes a bird a hero that can be chosen, and tints its card. The assets are in "Configs/Hero".</summary>
public sealed class HeroConfig : Asset
{
    public int id;
    public Color backgroundColor;

    /// <summary>Behind the description.</summary>
    public Color background2Color;

    /// <summary>The template of the hero's bird.</summary>
    public BirdEntity Bird => LevelCommonStatic.birdPrefabDic[id].Require<BirdEntity>();

    /// <summary>The heroes whose bird is in the game, by id.</summary>
    public static List<HeroConfig> LoadPlayable() =>
    [
        .. Resources.LoadAll<HeroConfig>("Configs/Hero")
            .Where(hero => LevelCommonStatic.birdPrefabDic.ContainsKey(hero.id)).OrderBy(hero => hero.id),
    ];
}
