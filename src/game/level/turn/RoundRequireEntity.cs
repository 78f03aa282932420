namespace Level.Entity;

/// <summary>The share of a layout's pigs that must die, and what falling short of it costs the player.</summary>
public sealed class RoundRequireEntity
{
    private const int HardestRound = 20;
    private const float FirstRequireRatio = 0.5f;
    private const int BossDamage = 100;

    // Meeting a share exactly must never fail by a rounding error: against a boss that would cost the run.
    private const float Slack = 1e-5f;

    public int buildingTotal;
    public int pigTotal;
    public float requireRatio;
    public float baseDamageValue;

    // As of the last evaluation.
    public int buildingRemain;
    public int pigRemain;
    public float remainRatio;
    public int damageValue;

    public static RoundRequireEntity ForRound(int round, int buildingTotal, int pigTotal)
    {
        float hardness = Math.Min(round, HardestRound);
        return new RoundRequireEntity
        {
            buildingTotal = buildingTotal,
            pigTotal = pigTotal,
            requireRatio = float.Lerp(FirstRequireRatio, 1, hardness / HardestRound),
            baseDamageValue = hardness,
        };
    }

    /// <summary>By what share of the pigs the requirement is missed now. A layout without pigs counts as cleared.</summary>
    public float GetDamageRatio()
    {
        buildingRemain = LevelUtils.GetBuildingList(LevelUtils.Any).Count;
        pigRemain = LevelUtils.GetPigList(LevelUtils.Any).Count(IsUnbeaten);
        remainRatio = pigTotal == 0 ? 0 : (float)pigRemain / pigTotal;
        var shortfall = requireRatio - (1 - remainRatio);
        return shortfall > Slack ? shortfall : 0;
    }

    public int GetDamageValue()
    {
        var ratio = GetDamageRatio();
        var isBossUnbeaten = ratio > 0 && LevelAssetManager.Instance.turnEntity.isBoss;
        return damageValue = isBossUnbeaten ? BossDamage : (int)(ratio * baseDamageValue + Slack);
    }

    /// <summary>A boss is beaten once it has lost the required share of its health.</summary>
    private bool IsUnbeaten(PigEntity pig) =>
        pig.pigType != PigType.Boss || pig.attr.currentHealth / pig.attr.maxHealth > 1 - requireRatio + Slack;
}
