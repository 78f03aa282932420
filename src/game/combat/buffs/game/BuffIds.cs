namespace MyBuff.Entity;

/// <summary>The places of the game's buffs in <c>Configs/Buff/Collection</c>.</summary>
public static class BuffIds
{
    public const int GravityInversion = 7;
    public const int Freeze = 8;
    public const int Teleport = 9;
    public const int Poison = 10;
    public const int Enchant = 11;
    public const int Fragile = 12;
    public const int BirdFragile = 13;
}
