namespace Save.Data;

/// <summary>The value points kept across runs, and what was bought with them.</summary>
public sealed class ValueShopData : SaveData
{
    public int value;

    /// <summary>The level bought, by bird id.</summary>
    public Dictionary<int, int> birdLevelDic = [];

    public override void InitUpdate()
    {
        foreach (var (id, template) in LevelCommonStatic.birdPrefabDic)
        {
            if (!template.Require<BirdEntity>().isRareBird)
                birdLevelDic.TryAdd(id, 0);
        }
    }

    public override IEnumerable<string> FindFaults() =>
        Negative([(nameof(value), value), .. birdLevelDic.Select(bird => ($"bird {bird.Key}'s level", (float)bird.Value))]);
}
