/*
 * Plain holders of a body's numbers, with starting values set in the field initialisers. Most
 * factors start at 1 and chances at 0, which leaves a result unchanged until something sets them.
 * The fields are all numbers or flags, so a Clone shares nothing with its source and can be
 * changed freely.
 */
namespace Game.Entity;

/// <summary>General role-playing attributes. The bodies of a level use <see cref="BaseAttr"/>.</summary>
public sealed class BodyAttribute : CloneableRecord
{
    /// <summary>
    /// Both start at 0 and nothing here ties them together, so whoever sets maxHealth must fill
    /// currentHealth too.
    /// </summary>
    public float maxHealth, currentHealth;
    public bool isDeath, isInvincible;
    public float speed, meleeDefense, rangedDefense, recoveryHealth, luck;
    public float pickupRange = 0.5f, reviveRange = 1, collectionRange = 0.5f, lightRange = 3;
    public float reviveTime = 5, reviveHealthRatio = 0.5f;
    public float eDamage = 5, eDamageIntervalTime = 1;
}

/// <summary>Factors and chances on top of a <see cref="BodyAttribute"/>.</summary>
public sealed class BodyExtraAttribute : CloneableRecord
{
    public float damageMultiplier = 1, meleeDamageMultiplier = 1, rangedDamageMultiplier = 1;
    public float meleeDamageReduction = 1, rangedDamageReduction = 1;
    /// <summary>
    /// An initialiser covers one name only: speedMultiplier starts at 1, recoveryHealthMultiplier
    /// at 0.
    /// </summary>
    public float speedMultiplier = 1, recoveryHealthMultiplier;
    /// <summary>
    /// Only the critical damage factor has a starting value, 1.5; the rates and life steal begin at
    /// 0.
    /// </summary>
    public float criticalHitRate, criticalDamageMultiplier = 1.5f, dodgeRate, lifeStealMultiplier;
    public float experienceMultiplier = 1, pickupRangeMultiplier = 1, reviveRangeMultiplier = 1, reviveTimeMultiplier = 1;
    public float collectionRangeMultiplier = 1, collectionSpeedMultiplier = 1, lightRangeMultiplier = 1, goldMultiplier = 1;
}

/// <summary>Factors and chances for each of the five elements, and for none.</summary>
public sealed class BodyFiveAttribute : CloneableRecord
{
    public float damageEmptyMultiplier = 1, damageMetalMultiplier = 1, damageWoodMultiplier = 1,
        damageWaterMultiplier = 1, damageFireMultiplier = 1, damageEarthMultiplier = 1;
    public float defenseEmptyMultiplier = 1, defenseMetalMultiplier = 1, defenseWoodMultiplier = 1,
        defenseWaterMultiplier = 1, defenseFireMultiplier = 1, defenseEarthMultiplier = 1;
    public float criticalHitEmptyRate, criticalHitMetalRate, criticalHitWoodRate,
        criticalHitWaterRate, criticalHitFireRate, criticalHitEarthRate;
    /// <summary>
    /// These start at 1, unlike the general critical factor of 1.5 in BodyExtraAttribute.
    /// </summary>
    public float criticalDamageEmptyMultiplier = 1, criticalDamageMetalMultiplier = 1, criticalDamageWoodMultiplier = 1,
        criticalDamageWaterMultiplier = 1, criticalDamageFireMultiplier = 1, criticalDamageEarthMultiplier = 1;
    public float dodgeEmptyRate, dodgeMetalRate, dodgeWoodRate,
        dodgeWaterRate, dodgeFireRate, dodgeEarthRate;
    /// <summary>
    /// Called multipliers, but they start at 0, like the rates above.
    /// </summary>
    public float lifeStealEmptyMultiplier, lifeStealMetalMultiplier, lifeStealWoodMultiplier,
        lifeStealWaterMultiplier, lifeStealFireMultiplier, lifeStealEarthMultiplier;
}
