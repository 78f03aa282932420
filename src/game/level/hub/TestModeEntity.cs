namespace Level.Entity;

/// <summary>The flags that a test scene sets on the hub.</summary>
public sealed class TestModeEntity
{
    public bool isAllAssets;

    /// <summary>The level is only shown, and ignores the pointer.</summary>
    public bool isShow;

    public bool isPropMagic;
    public bool isBirdMagic;
}
