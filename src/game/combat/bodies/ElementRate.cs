namespace BirdCommon.Entity;

/// <summary>A bird's multipliers for the lasers, lightning, explosions, meteors and divisions that it causes.</summary>
public sealed class ElementRate
{
    public float laserNumber = 1;
    public float laserDamage = 1;
    public float lightningNumber = 1;
    public float lightningDamage = 1;
    public float explodeRange = 1;
    public float explodeDamage = 1;
    public float meteorNumber = 1;
    public float meteorDamage = 1;
    public float divideNumber = 1;

    public ElementRate() { }

    public ElementRate(ElementRate other)
    {
        (laserNumber, laserDamage) = (other.laserNumber, other.laserDamage);
        (lightningNumber, lightningDamage) = (other.lightningNumber, other.lightningDamage);
        (explodeRange, explodeDamage) = (other.explodeRange, other.explodeDamage);
        (meteorNumber, meteorDamage) = (other.meteorNumber, other.meteorDamage);
        divideNumber = other.divideNumber;
    }

    /// <summary>A rate as a whole percentage for screens: red below 100%, green above.</summary>
    public static string GetToRate(float value) => DamageRate.GetToRate(value);
}
