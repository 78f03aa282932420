namespace Prop.Entity.ActiveProp.Rank1;

/// <summary>A cloud of flour around the bird.</summary>
public sealed class ActiveProp1R1Entity : ActivePropEntity
{
    protected override void OnClick()
    {
        bulletList[0].scale = GetValue(0);
        CreateBullet();
    }
}

/// <summary>A chestnut burr at the nearest pig.</summary>
public sealed class ActiveProp1R2Entity : ActivePropEntity
{
    protected override void OnClick()
    {
        bulletList[0].damage = GetValue(1);
        ShootAtNearestPigOrHere(this);
    }

    /// <summary>Bullet 0 at the nearest pig, or at the prop's own place when there is none.</summary>
    internal static void ShootAtNearestPigOrHere(PropEntity prop)
    {
        var target = LevelUtils.GetNearestPig(prop.BirdEntity.Position, LevelUtils.Any);
        BulletManager.Instance.CreateBullet(
            prop.BirdEntity, prop.bulletList[0], prop.Position, target?.Position ?? prop.Position);
    }
}

/// <summary>A fiery chilli at the nearest pig, as hot as its template.</summary>
public sealed class ActiveProp1R3Entity : ActivePropEntity
{
    protected override void OnClick() => ActiveProp1R2Entity.ShootAtNearestPigOrHere(this);
}

/// <summary>Saws through the wooden buildings nearby.</summary>
public sealed class ActiveProp1R4Entity : ActivePropEntity
{
    public EffectEntity? damageEffect;

    protected override void OnClick()
    {
        var plainRates = new DamageRate();
        foreach (var body in Blast.BodiesWithin(Position, GetValue(0), Layers.Mask("Building")))
        {
            if (body is not BuildingEntity { MaterialType: BuildingType.Wooden } building)
                continue;
            GameUtils.CreateEffect(damageEffect, building.Position);
            building.Damage(HitFromBird(GetValue(1), plainRates));
        }
    }
}

/// <summary>A bamboo copter that climbs beside the bird before it flies off.</summary>
public sealed class ActiveProp1R5Entity : ActivePropEntity
{
    private const float ClimbSeconds = 1;
    private static readonly Vector2 Climb = new(1, 2);

    protected override void OnClick()
    {
        bulletList[0].scale = GetValue(0);
        bulletList[0].damage = GetValue(1);
        var bullet = CreateBullet();
        bullet.Position = BirdEntity.Position;
        var move = bullet.Object.GetInChildren<MoveEntity>();
        move?.Enabled = false;
        var climb = BirdEntity.Rigidbody.Velocity.X > 0 ? Climb : Climb with { X = -Climb.X };
        bullet.Object.TweenPosition(bullet.Position + climb, ClimbSeconds).OnComplete(() => move?.Enabled = true);
    }
}

/// <summary>A pitchfork that dives out of the sky ahead of the bird.</summary>
public sealed class ActiveProp1R6Entity : ActivePropEntity
{
    private const float DiveAngle = -75;
    private static readonly Vector2 SkyOffset = new(0, 10);

    protected override void OnClick()
    {
        bulletList[0].damage = GetValue(0);
        bulletList[0].triggerCount = GetValue(1);
        var sky = Position + SkyOffset;
        CreateBullet(sky + 2 * Front, sky + 4 * Front).Object.Rotation = DiveAngle;
    }
}

/// <summary>The bird dashes ahead behind a shovel that digs through what it meets.</summary>
public sealed class ActiveProp1R7Entity : ActivePropEntity
{
    private const float BladeAngle = 75;
    private const float DashSeconds = 0.5f;
    private const float DashLength = 4;

    protected override void OnClick()
    {
        var bird = BirdEntity;
        var (from, front) = (Position, Front);
        bird.Object.Rotation = 0;
        bulletList[0].damage = GetValue(0);
        var blade = CreateBullet(from + 0.1f * front, from + 0.1f * front);
        blade.Object.Rotation = BladeAngle;
        AttachToBird(blade);
        var end = new Vector2(from.X + DashLength * front.X, from.Y + DashLength * front.Y + GetValue(1));
        bird.Object.TweenPosition(end, DashSeconds).EndingWith(bird.Flight);
    }
}
