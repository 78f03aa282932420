namespace Save.Data;

public sealed class TeachData : SaveData
{
    /// <summary>The tutorial pages that have been shown, by id.</summary>
    public Dictionary<int, bool> itemDic = [];
}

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

/// <summary>Which redemption codes have been used. The registry does not hold it.</summary>
public sealed class ValueShopKeyData : SaveData
{
    public Dictionary<string, bool> itemDic = [];

    public override void InitUpdate()
    {
        foreach (var code in TablaUtils.Tables.ValueShopKey.DataList)
            itemDic.TryAdd(code.Key, false);
    }
}
