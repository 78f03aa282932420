/*
 * Consecutive integers, not flags, so a value names one type: 3 is ReverseGravity, not Heavy plus
 * Static.
 */
namespace BirdCommon.Entity;

/// <summary>The values of <see cref="BaseBody.specialType"/>.</summary>
public static class SpecialTypes
{
    public const int None = 0;
    public const int Heavy = 1;
    public const int Static = 2;
    public const int ReverseGravity = 3;
    public const int Weightless = 4;
}
