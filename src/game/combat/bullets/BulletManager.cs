namespace Bullet.Manager;

/// <summary>Makes every bullet, from one pool for each template in "Prefabs/Bullet".</summary>
public sealed class BulletManager : Singleton<BulletManager>
{
    /// <summary>Idle bullets kept for each template: a volley of darts or a rain of quills, and no more.</summary>
    public const int SparesKept = 32;

    public readonly Dictionary<int, Pool<BulletEntity>> bulletPoolDic = [];

    /// <summary>Fires a bullet, with its x axis pointing at the target.</summary>
    /// <exception cref="ArgumentException">The record names no template.</exception>
    public BulletEntity CreateBullet(BaseBody? sourceBody, BulletAttr bulletAttr, Vector2 bulletPosition, Vector2 targetPosition)
    {
        var bullet = CreateBullet(bulletAttr) ?? throw new ArgumentException("The shot has no template.", nameof(bulletAttr));
        bullet.sourceBaseBody = sourceBody;
        bullet.Position = bulletPosition;
        bullet.Object.Rotation = bulletPosition.DirectionTo(targetPosition).Angle();
        bullet.Init();
        return bullet;
    }

    /// <summary>A bullet that is neither placed nor started; null when the record names no template.</summary>
    public BulletEntity? CreateBullet(BulletAttr bulletAttr)
    {
        if (bulletAttr.bulletPrefab is not { } template)
            return null;
        var id = AutoIdEntity.GetId(template);
        if (id != AutoIdEntity.NotPooled && !bulletPoolDic.ContainsKey(id))
            InitPool(template);
        var bullet = id == AutoIdEntity.NotPooled ? template.Copy().Require<BulletEntity>() : bulletPoolDic[id].Get();
        bullet.attr = new BulletAttr(bulletAttr);
        return bullet;
    }

    /// <summary>Ends every shot in flight without a trace.</summary>
    public static void EndAll() => Scenes.FindAll<BulletEntity>().ForEach(bullet => bullet.DestroySelf());

    /// <summary>Makes idle copies of a pooled template ahead of its use, inactive until then.</summary>
    public void Warm(SceneObject bulletPrefab, int copies)
    {
        var id = AutoIdEntity.GetId(bulletPrefab);
        if (id == AutoIdEntity.NotPooled)
            return;
        if (!bulletPoolDic.ContainsKey(id))
            InitPool(bulletPrefab);
        ParticleManager.FillInactive(bulletPoolDic[id], bulletPrefab, copies);
    }

    public void InitPool(SceneObject bulletPrefab)
    {
        var parent = ObjectPoolManager.Instance.bulletPoolParent;
        bulletPoolDic[AutoIdEntity.GetId(bulletPrefab)] = new Pool<BulletEntity>(
            create: () => bulletPrefab.Copy(parent).Require<BulletEntity>(),
            onGet: bullet =>
            {
                bullet.Object.SetActive(true);
                bullet.Reset();
            },
            onRelease: bullet =>
            {
                // Whatever was carrying it must neither move its next shot nor take it along when it goes.
                Tween.KillAll(bullet.Object);
                bullet.Object.SetActive(false);
                bullet.Object.SetParent(parent);
            },
            onDiscard: bullet => bullet.Object.Destroy())
        { MaxIdle = SparesKept };
    }

    protected override void Created()
    {
        base.Created();
        AutoIdEntity.NumberTemplates("Prefabs/Bullet");
    }
}
