namespace BirdCommon.Entity;

/// <summary>
/// Multipliers by the kind of the other body, 1 being neutral. They work both ways: a rate above 1 raises the damage
/// dealt to that kind and lowers the damage taken from it.
/// </summary>
public sealed class DamageRate
{
    public float toWooden = 1;
    public float toStone = 1;
    public float toGlass = 1;
    public float toMetal = 1;
    public float toFlight = 1;
    public float toBuilding = 1;
    public float toBird = 1;
    public float toPig = 1;

    public DamageRate() { }

    public DamageRate(DamageRate other)
    {
        (toWooden, toStone, toGlass, toMetal) = (other.toWooden, other.toStone, other.toGlass, other.toMetal);
        (toFlight, toBuilding, toBird, toPig) = (other.toFlight, other.toBuilding, other.toBird, other.toPig);
    }

    /// <summary>A rate as a whole percentage for screens: red below neutral, green above.</summary>
    /// <param name="isExtra">Shows only the part beyond neutral.</param>
    public static string GetToRate(float value, bool isExtra = false)
    {
        var text = GameUtils.GetValueStr(isExtra ? value - 1 : value, true, "F0");
        return value switch
        {
            < 1 => $"[color=#FF0000]{text}[/color]",
            > 1 => $"[color=#00FF00]{text}[/color]",
            _ => text,
        };
    }

    /// <summary>What these rates add to a damage multiplier against that body; 0 is neutral.</summary>
    public float BonusAgainst(BaseBody body) => body.attr.type switch
    {
        BodyType.Bird => toBird - 1,
        BodyType.Pig => toPig - 1,
        BodyType.Building when MaterialRate(body) is { } rate => rate - 1 + (toBuilding - 1),
        _ => 0,
    };

    private float? MaterialRate(BaseBody body) => (body as BuildingEntity)?.MaterialType switch
    {
        BuildingType.Wooden => toWooden,
        BuildingType.Stone => toStone,
        BuildingType.Glass => toGlass,
        BuildingType.Metal => toMetal,
        BuildingType.Flight => toFlight,
        _ => null,
    };
}
