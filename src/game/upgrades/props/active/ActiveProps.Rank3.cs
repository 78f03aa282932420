namespace Prop.Entity.ActiveProp.Rank3;

/// <summary>Pops corn at the nearest pig while it is switched on.</summary>
public sealed class ActiveProp3R1Entity : IntervalActivePropEntity
{
    protected override void Shoot() => ShootAtNearestPig(GetValue(1));
}

/// <summary>The bird leaps to the aimed point as a giant pumpkin, and shoves aside what it hits while it shrinks.</summary>
public sealed class ActiveProp3R2Entity : ActivePropEntity
{
    private const float ShrinkSeconds = 1;
    private const float ShoveForce = 30;

    [Transient] public bool _isBig;

    public override void Reset()
    {
        base.Reset();
        _isBig = false;
    }

    public override void OnMyCollisionEnter(Contact collision)
    {
        if (_isBig && collision.OtherObject.Get<BaseBody>() is { } body)
            HitFromBird(0).AddForce(body, ShoveForce);
    }

    protected override void OnClick()
    {
        var bird = BirdEntity;
        bird.Position = mouseClickPosition;
        var scale = bird.attr.scale;
        bird.SetScale(scale * (1 + GetValue(0)), isBreak: true);
        bird.SetScale(scale, ShrinkSeconds);
        _isBig = true;
        Tween.Delay(this, ShrinkSeconds, () => _isBig = false).InRealTime();
    }
}

/// <summary>A gust of wind from the fan.</summary>
public sealed class ActiveProp3R3Entity : ActivePropEntity
{
    protected override void OnClick()
    {
        bulletList[0].scale = GetValue(0);
        bulletList[0].repelForce = GetValue(1);
        bulletList[0].duration = GetValue(2);
        CreateBullet();
    }
}

/// <summary>Sends out bees at the nearest pig while it is switched on.</summary>
public sealed class ActiveProp3R4Entity : IntervalActivePropEntity
{
    protected override void Shoot() => ShootAtNearestPig(GetValue(0));
}

/// <summary>A sickle's sweep ahead of the bird.</summary>
public sealed class ActiveProp3R5Entity : ActivePropEntity
{
    protected override void OnClick()
    {
        bulletList[0].damage = GetValue(0);
        bulletList[0].scale = GetValue(1);
        var at = BirdEntity.Position;
        CreateBullet(at, at + Front);
    }
}

/// <summary>A firecracker that bursts at the aimed point.</summary>
public sealed class ActiveProp3R6Entity : ActivePropEntity
{
    protected override void OnClick()
    {
        bulletList[0].radius = GetValue(0);
        bulletList[0].repelForce = GetValue(1);
        CreateBullet(mouseClickPosition);
    }
}

/// <summary>The rattle drum flings its beads both ways while it is switched on.</summary>
public sealed class ActiveProp3R7Entity : IntervalActivePropEntity
{
    public ActiveProp3R7Entity() => _intervalTime = 0.1f;

    protected override void Shoot()
    {
        bulletList[0].damage = GetValue(0);
        bulletList[0].triggerCount = GetValue(1);
        CreateBullet(Position + Vectors.Left);
        CreateBullet(Position + Vectors.Right);
    }
}
