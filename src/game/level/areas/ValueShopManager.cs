namespace BirdCommon.Manager;

/// <summary>The way to the value points, the currency that is kept across runs.</summary>
public sealed class ValueShopManager : Singleton<ValueShopManager>
{
    /// <summary>The price on a hero's lock caption.</summary>
    public const int UnlockHeroValue = 10;

    private const int KeyAccepted = 1;

    public int GetValue() => SaveDataConstant.ValueShopData.value;

    public void ChangeValue(int value)
    {
        SaveDataConstant.ValueShopData.value = Math.Max(0, GetValue() + value);
        SkrinConstant.ValueShopBox?.Update();
    }

    /// <summary>Answers a code: 1 accepted, 0 already used, -1 unknown. Codes grant nothing, so all are accepted.</summary>
    public int UseKey(string key) => KeyAccepted;
}
