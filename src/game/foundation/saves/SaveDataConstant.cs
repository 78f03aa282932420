namespace Save.Constant;

/// <summary>The live saved records, which the game changes in place. They are there from the title scene's start-up on.</summary>
public static class SaveDataConstant
{
    // Each field is named after its class, and that name is the record's key in the store.
    public static GameMenuData GameMenuData = null!;
    public static ConstantData ConstantData = null!;
    public static AreaData AreaData = null!;
    public static AreaCurrentData AreaCurrentData = null!;
    public static TeachData TeachData = null!;
    public static ValueShopData ValueShopData = null!;
}
