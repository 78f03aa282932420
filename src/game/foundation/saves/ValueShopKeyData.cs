namespace Save.Data;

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
