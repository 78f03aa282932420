/// <summary>The practice target of the buff test scene.</summary>
public sealed class Entity1 : Component
{
    public int maxHealth;
    public float startDamageMultiplier;

    [Transient] public int health;
    [Transient] public float damageMultiplier;

    /// <summary>
    /// With 30 of 100, a change of -50 gives 0 and one of 90 gives 100. A negative maxHealth makes
    /// Clamp throw.
    /// </summary>
    public void ModifyHealth(int changeValue) => health = Math.Clamp(health + changeValue, 0, maxHealth);

    public void ModifyDamageMultiplier(float changeValue) => damageMultiplier += changeValue;

    protected override void Created() => (health, damageMultiplier) = (maxHealth, startDamageMultiplier);
}
