namespace Pig.Entity;

public partial class PigEntity
{
    /// <summary>The time that an attack asks its caller to leave before the next pig's.</summary>
    public const float AttackSeconds = 0.2f;

    private const int MaxVictimDraws = 100;

    /// <summary>
    /// One attack turn: the special attack when it is due, otherwise the ordinary one, which only the tower has.
    /// </summary>
    /// <returns>The seconds that the attack takes.</returns>
    public float Attack()
    {
        Oink();
        if (attr.specialAttackCoolDown != BaseAttr.NoSpecialAttack)
        {
            if (attr.currentSpecialAttackCoolDown <= 0)
            {
                attr.currentSpecialAttackCoolDown = attr.specialAttackCoolDown;
                return OnSpecialAttack();
            }
            attr.currentSpecialAttackCoolDown--;
        }
        return GameConstant.GameMode == GameMode.Tower ? OnAttack() : 0;
    }

    /// <summary>Strikes a random bird that is in stock.</summary>
    public virtual float OnAttack()
    {
        Perform(LaughState);
        Oink();
        if (DrawVictim() is { } bird)
        {
            GameUtils.CreateEffect(LevelCommonManager.Instance.pigAttackEffect, bird.Position);
            bird.Damage(new DamageEntity(attr.attack, this, attr.damageRate));
        }
        return AttackSeconds;
    }

    public virtual float OnSpecialAttack()
    {
        Perform(LaughState);
        return Get<PigSpecialAttackEntity>()?.Attack() ?? 0;
    }

    private static BirdEntity? DrawVictim()
    {
        var birds = LevelAssetManager.Instance.birdList;
        for (var draw = 0; draw < MaxVictimDraws && birds.Count > 0; draw++)
        {
            if (Chance.Game.Pick(birds).IfAlive() is { number: > 0 } bird)
                return bird;
        }
        return null;
    }
}
