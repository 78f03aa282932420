namespace BirdCommon.Entity;

/// <summary>A body's attributes. A reset replaces the whole record, so nobody keeps a reference to it.</summary>
public sealed class BaseAttr
{
    public const int NoSpecialAttack = -1;

    public BodyType type;
    public float maxHealth = 100;
    public float currentHealth;
    public bool isInvincible;

    /// <summary>A bird's launch velocity for each unit of pull.</summary>
    public float speed = 5;

    public DamageRate damageRate = new();

    /// <summary>A second set of rates, whose multiplier is applied on top of the first one's.</summary>
    public DamageRate extraDamageRate = new();

    public ElementRate elementRate = new();
    public bool isInWater;

    /// <summary>How much drag a bird picks up from its hits.</summary>
    public float damageDragRate = 1;

    public BirdSkillAttr skillAttr = new();

    /// <summary>The damage of a pig's attack.</summary>
    public float attack;

    /// <summary>The attacks that a pig lets pass between two special ones.</summary>
    public int specialAttackCoolDown = NoSpecialAttack;

    public int currentSpecialAttackCoolDown;

    /// <summary>The size, without the sign that mirrors it.</summary>
    public float scale = 1;

    public float mass = 1;
    public float drag = 1;
    public bool isReverseGravity;

    /// <summary>The gravity stack, in ascending priority.</summary>
    public List<PriorityValue> gravityScaleValueList = [];

    public BaseAttr() { }

    /// <summary>The copy has records of its own, and a gravity stack of its own that shares the entries.</summary>
    public BaseAttr(BaseAttr other)
    {
        (type, maxHealth, currentHealth, isInvincible) = (other.type, other.maxHealth, other.currentHealth, other.isInvincible);
        (speed, isInWater, damageDragRate, attack) = (other.speed, other.isInWater, other.damageDragRate, other.attack);
        (specialAttackCoolDown, currentSpecialAttackCoolDown) = (other.specialAttackCoolDown, other.currentSpecialAttackCoolDown);
        (scale, mass, drag, isReverseGravity) = (other.scale, other.mass, other.drag, other.isReverseGravity);
        damageRate = new DamageRate(other.damageRate);
        extraDamageRate = new DamageRate(other.extraDamageRate);
        elementRate = new ElementRate(other.elementRate);
        skillAttr = new BirdSkillAttr(other.skillAttr);
        gravityScaleValueList = [.. other.gravityScaleValueList];
    }

    /// <summary>What the top of the gravity stack asks for.</summary>
    public float GravityScale => gravityScaleValueList is [.., var top] ? top.value : 1;

    public float HealthRatio => maxHealth > 0 ? currentHealth / maxHealth : 0;

    public void Reset() => (isInvincible, currentHealth) = (false, maxHealth);
}
