namespace Prop.Entity;

/// <summary>An active prop that fires now and then while it is switched on.</summary>
public abstract class IntervalActivePropEntity : ActivePropEntity
{
    protected float _intervalTime = 0.2f;
    protected float _intervalTimer;

    public override void OnLaunchUpdate()
    {
        base.OnLaunchUpdate();
        if (!isActivate)
            return;
        _intervalTimer += Clock.Delta;
        if (_intervalTimer < _intervalTime)
            return;
        _intervalTimer = 0;
        Shoot();
    }

    protected abstract void Shoot();

    /// <summary>Bullet 0 with this damage from the prop at the nearest pig; no shot without a pig.</summary>
    protected void ShootAtNearestPig(float damage)
    {
        if (NearestPig is not { } pig)
            return;
        bulletList[0].damage = damage;
        CreateBullet(pig.Position);
    }
}

/// <summary>An active prop that places the medal of a hero two units above itself.</summary>
public abstract class MedalActivePropEntity : ActivePropEntity
{
    private static readonly Vector2 MedalOffset = new(0, 2);

    protected abstract SceneObject? MedalPrefab { get; }

    protected override void OnClick()
    {
        DisplaySprite(false);
        var medal = LevelAssetManager.Instance.AddBuilding(MedalPrefab, Position + MedalOffset);
        medal?.Get<BuildingSkill5Medal>()?.isPlus = isPlus;
    }
}
