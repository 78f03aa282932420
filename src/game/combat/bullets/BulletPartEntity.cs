namespace Bullet.Entity;

/// <summary>Adds behaviour to the bullet on the same object.</summary>
public abstract class BulletPartEntity : Component
{
    protected BulletEntity _bulletEntity = null!;

    /// <summary>How far the shot travels in this physics step.</summary>
    protected float StepDistance => (_bulletEntity.attr?.bulletSpeed ?? 0) * Clock.StepSeconds;

    /// <summary>Forgets the last shot, when the bullet is taken from its pool.</summary>
    public virtual void Reset() { }

    protected override void Created() =>
        _bulletEntity = Get<BulletEntity>() ?? throw new InvalidOperationException("没有挂载子弹类");
}
