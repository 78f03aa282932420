namespace Game.Tests;

/// <summary>Props without an effect, for tests of what the hub does with any prop.</summary>
internal static class PropStubs
{
    public const int Rank = 2;

    /// <summary>Puts a new kind of aimed prop in the registry, and five of it in the party.</summary>
    public static ActivePropEntity Grant(int id, float reach = 0)
    {
        var template = Resources.ParseTemplate("{}");
        template.Add(new Aimed
        {
            id = id,
            rank = Rank,
            maxNumber = 2,
            count = 1,
            useType = ActivePropUseType.SpeedDown,
            valueList = [new ValueEntity { field = "range", baseValue = reach }],
        });
        LevelCommonStatic.activePropPrefabDic[Rank][id] = template;
        LevelAssetManager.Instance.AddActiveProp(Rank, id, 5, isUpdateGoods: false);
        return LevelAssetManager.Instance.CreateActiveProp(Rank, id);
    }

    private sealed class Aimed : ActivePropEntity;
}
