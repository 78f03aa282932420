namespace Game.Tests;

/// <summary>Props without an effect, for tests of what the hub does with any prop.</summary>
internal static class PropStubs
{
    public const int Rank = 2;

    /// <summary>Two ids of the rank whose pictures the stubs borrow.</summary>
    public const int First = 5, Second = 9;

    /// <summary>Puts an aimed prop without an effect in the registry in place of a real one, and five of it in the party.</summary>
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
        var party = LevelAssetManager.Instance.CreateActiveProp(Rank, id);
        LevelAssetManager.Instance.AddActiveProp(Rank, id, 5 - party.number, isUpdateGoods: false);
        return party;
    }

    private sealed class Aimed : ActivePropEntity;
}
