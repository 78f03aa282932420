namespace Pig.Entity;

/// <summary>What the pig on this object does every few attacks in place of the ordinary one.</summary>
public abstract class PigSpecialAttackEntity : Component
{
    protected PigEntity Attacker => Require<PigEntity>();

    /// <returns>The seconds that the attack takes: <see cref="PigEntity.AttackSeconds"/>, or 0 for none.</returns>
    public abstract float Attack();
}
