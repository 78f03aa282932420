namespace Bullet.Entity.Bird;

/// <summary>Sets off the blue bird's meteor blast at its first touch, if the player owns that upgrade.</summary>
public sealed class BlueMeteorEntity : BulletPartEntity
{
    private const int BlueBirdId = 3;
    private const int MeteorUpgradeId = 202;

    private bool _flag;

    public override void Reset() => _flag = false;

    protected override void Created()
    {
        base.Created();
        _bulletEntity.Entered += _ => Land();
    }

    private void Land()
    {
        if (_flag)
            return;
        _flag = true;
        (StrengthenManager.Instance.GetStrengthenSkill(BlueBirdId, MeteorUpgradeId) as Skill3R202Entity)?.Boom(Position);
    }
}

/// <summary>Can hold each hit's damage back: the push comes at once, and the harm a second later.</summary>
public sealed class ZorellaBoomEntity : BulletPartEntity
{
    private const float DelayRealSeconds = 1;

    /// <summary>Holds the damage back.</summary>
    public bool is4R0;

    private float _tempDamage;

    protected override void Started()
    {
        _tempDamage = _bulletEntity.attr?.damage ?? 0;
        if (is4R0)
            _bulletEntity.OnTriggerAction += HoldBack;
    }

    private void HoldBack(BulletEntity bullet, SceneObject hit)
    {
        if (hit.Get<BaseBody>() is not { } body || bullet.attr is not { } shot)
            return;
        shot.damage = 0;
        var carrier = new DamageEntity(_tempDamage, bullet.sourceBaseBody, bullet.sourceBaseBody?.attr.damageRate);
        Tween.Delay(null, DelayRealSeconds, () =>
        {
            shot.damage = _tempDamage;
            if (body.IsAlive() && body.attr.currentHealth > 0)
                body.Damage(carrier);
        }).InRealTime();
    }
}

/// <summary>Bursts into a second bullet on touching any body but a bird.</summary>
public sealed class EggEntity : BulletPartEntity
{
    public SceneObject? eggBoomPrefab;
    public BulletAttr boomBulletAttr = new();

    protected override void Created()
    {
        base.Created();
        _bulletEntity.Entered += Burst;
    }

    private void Burst(SceneObject other)
    {
        if (other.Get<BaseBody>() is not { attr.type: not BodyType.Bird })
            return;
        eggBoomPrefab?.CopyAt(Position).LocalScale *= Object.LocalScale.X;
        BulletManager.Instance.CreateBullet(null, boomBulletAttr, Position, Position);
    }
}

/// <summary>Kicks every body that it bumps into, birds apart, in a random direction.</summary>
public sealed class QidoBoomEntity : Component
{
    private const float MaxKick = 10;

    protected override void ContactBegan(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.Tag != "Bird" && other.Get<BaseBody>() is not null && other.Get<Rigidbody>() is { } rigidbody)
            rigidbody.Velocity += new Vector2(Chance.Game.Range(-MaxKick, MaxKick), Chance.Game.Range(-MaxKick, MaxKick));
    }
}
