namespace Bullet.Entity;

/// <summary>The attributes of one shot. Every bullet gets its own copy.</summary>
public sealed class BulletAttr
{
    /// <summary>As a <see cref="duration"/>, or a <see cref="triggerCount"/>: no limit.</summary>
    public const int Unlimited = -1;

    /// <summary>Uses <see cref="damageRate"/> even when a body fired it, in place of that body's rates.</summary>
    public bool isUseDamageRate;

    public DamageRate damageRate = new();
    public float damage = 5;
    public float duration = 5;
    public float repelForce = 5;

    /// <summary>Each component that is not zero replaces that of the direction away from the bullet.</summary>
    public Vector2 forceDirection;

    /// <summary>It ends after so many triggers; 0 or less for never.</summary>
    public float triggerCount = 1;

    public float scale = 1;

    /// <summary>A trigger also hits every target this near.</summary>
    public float radius;

    public float bulletSpeed = 5;
    public SceneObject? bulletPrefab;

    /// <summary>The upgrade that is credited with the damage.</summary>
    [Transient] public StrengthenEntity? sourceStrengthen;

    // Carried for whoever fires the shot; the bullet itself reads none of these.
    public float range = 5;
    public float speed = 0.5f;
    public float intervalTime = 5;
    public float intervalTimer;
    public float number = 1;

    public BulletAttr() { }

    public BulletAttr(BulletAttr attr)
    {
        (isUseDamageRate, damageRate, damage) = (attr.isUseDamageRate, new DamageRate(attr.damageRate), attr.damage);
        (duration, repelForce, forceDirection) = (attr.duration, attr.repelForce, attr.forceDirection);
        (triggerCount, scale, radius, bulletSpeed) = (attr.triggerCount, attr.scale, attr.radius, attr.bulletSpeed);
        (bulletPrefab, sourceStrengthen) = (attr.bulletPrefab, attr.sourceStrengthen);
        (range, speed, number) = (attr.range, attr.speed, attr.number);
        (intervalTime, intervalTimer) = (attr.intervalTime, attr.intervalTimer);
    }
}
