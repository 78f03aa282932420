namespace Prop.Entity.ActiveProp.Rank2;

/// <summary>The weathercock turns the bird straight at the nearest pig.</summary>
public sealed class ActiveProp2R1Entity : ActivePropEntity
{
    private const float DiveSpeed = 40;

    protected override void OnClick()
    {
        if (NearestPig is { } pig)
            BirdEntity.Rigidbody.Velocity = BirdEntity.Position.DirectionTo(pig.Position) * DiveSpeed;
    }
}

/// <summary>Waters what lies below the bird while it is switched on.</summary>
public sealed class ActiveProp2R2Entity : IntervalActivePropEntity
{
    public ActiveProp2R2Entity() => _intervalTime = 0.1f;

    protected override void Shoot()
    {
        bulletList[0].damage = GetValue(1);
        CreateBullet(BirdEntity.Position + Vectors.Down);
    }
}

/// <summary>The bell calls the whole flock to the bird, and scatters it round about.</summary>
public sealed class ActiveProp2R3Entity : ActivePropEntity
{
    private const float ScatterSeconds = 0.5f;
    private const float ScatterReach = 5;

    /// <summary>Carried by the template for the look of the call; the prop shows its trigger effect.</summary>
    public EffectEntity? boomEffect;

    protected override void OnClick()
    {
        var hub = LevelAssetManager.Instance;
        foreach (var bird in hub.birdList)
        {
            bird.Position = Position;
            var scatter = new Vector2(Chance.Game.Range(-ScatterReach, ScatterReach), Chance.Game.Range(-ScatterReach, ScatterReach));
            bird.Object.TweenPosition(Position + scatter, ScatterSeconds);
        }
        // The flock that waits would otherwise stay in the field; with no bird in flight it goes back at once.
        if (hub.currentAssets.currentBird.IfAlive() is { } flying)
            flying.Flight.Ended += hub.MoveIdleAssets;
        else
            hub.MoveIdleAssets();
    }
}

/// <summary>A hammer blow that flattens every building near the bird.</summary>
public sealed class ActiveProp2R4Entity : ActivePropEntity
{
    protected override void OnClick()
    {
        foreach (var body in Blast.BodiesWithin(BirdEntity.Position, GetValue(0), Layers.Mask("Building")))
            body.Death();
    }
}

/// <summary>A cannonball at the aimed point.</summary>
public sealed class ActiveProp2R5Entity : ActivePropEntity
{
    protected override void OnClick()
    {
        bulletList[0].damage = GetValue(0);
        bulletList[0].repelForce = GetValue(1);
        CreateBullet(mouseClickPosition);
    }
}

/// <summary>A stroke of the gong throws back what stands around the bird.</summary>
public sealed class ActiveProp2R6Entity : ActivePropEntity
{
    protected override void OnClick()
    {
        bulletList[0].radius = GetValue(0);
        bulletList[0].repelForce = GetValue(1);
        CreateBullet();
    }
}

/// <summary>Two persimmons drop from high above the bird.</summary>
public sealed class ActiveProp2R7Entity : ActivePropEntity
{
    private static readonly Vector2 SkyOffset = new(0, 10);
    private static readonly Vector2 Spread = new(2, 0);

    protected override void OnClick()
    {
        bulletList[0].scale = GetValue(0);
        bulletList[0].damage = GetValue(1);
        var sky = Position + SkyOffset;
        CreateBullet(sky - Spread, sky - Spread);
        CreateBullet(sky + Spread, sky - Spread);
    }
}

/// <summary>A pinwheel on the bird's beak that grinds whatever the bird flies through.</summary>
public sealed class ActiveProp2R8Entity : ActivePropEntity
{
    private const float BeakReach = 0.1f;

    protected override void OnClick()
    {
        bulletList[0].damage = GetValue(0);
        bulletList[0].scale = GetValue(1);
        bulletList[0].duration = GetValue(2);
        var at = BirdEntity.Position + BeakReach * Front;
        AttachToBird(CreateBullet(at, at));
    }
}

/// <summary>A spinning top at the aimed point, glancing from one thing to the next.</summary>
public sealed class ActiveProp2R9Entity : ActivePropEntity
{
    protected override void OnClick()
    {
        bulletList[0].triggerCount = GetValue(0);
        bulletList[0].repelForce = GetValue(1);
        CreateBullet(mouseClickPosition);
    }
}
