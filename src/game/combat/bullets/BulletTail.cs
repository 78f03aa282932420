namespace Bullet.Entity;

/// <summary>The tail of a falling shot: as wide as the shot where it is, half as wide where it ends.</summary>
public static class BulletTail
{
    private const float EndShare = 0.5f;

    /// <summary>Sizes the bullet's trail, and hides it while the player has turned the extra looks off.</summary>
    public static BulletEntity WithTail(this BulletEntity bullet, float width)
    {
        if (bullet.Get<TrailRenderer>() is not { } trail)
            return bullet;
        trail.Enabled = !SaveDataConstant.GameMenuData.lowMode2;
        (trail.StartWidth, trail.EndWidth) = (width, width * EndShare);
        trail.Clear();
        return bullet;
    }
}
