namespace Building.Entity;

/// <summary>Pulls the bodies inside it towards its centre and spins them round it. It reaches five times its scale.</summary>
public sealed class VortexEntity : BuildingSkillEntity
{
    private const float ReachPerScale = 5;
    private const float NearPull = 1;
    private const float FarPull = 0.1f;
    private const float OuterBand = 0.9f;
    private const float InnerBand = 0.35f;
    private const float OuterBandPull = 2;
    private const float InnerBandPull = 0.5f;
    private const float LeastDistance = 0.00001f;

    /// <summary>The bodies inside float as in water.</summary>
    public bool isNoGravity;

    /// <summary>The forces act as on a mass of 1.</summary>
    public bool isIgnoreMass;

    /// <summary>0 turns bodies counter-clockwise, 1 clockwise, anything else not at all.</summary>
    public int rotateDirection;

    public float rotateForge = 10;

    /// <summary>1 pulls hardest near the centre; 2 hardest at the rim, and brakes bodies leaving it; else evenly.</summary>
    public int vortexMode;

    public float vortexForge = 10;
    public EffectEntity? enterVortexEffect;
    public EffectEntity? exitVortexEffect;
    [Transient] public List<BaseBody> vortexBaseBodyList = [];

    private readonly List<BaseBody> _tempVortexBaseBodyList = new(AreaBodies.Room);

    private AreaBodies Bodies => field ??= new AreaBodies(vortexBaseBodyList, _tempVortexBaseBodyList);

    protected override void Created() { }

    protected override void Frame()
    {
        foreach (var body in Bodies.Pass())
        {
            if (AreaBodies.Movable(body) is { } rigidbody)
                rigidbody.Velocity = Pulled(rigidbody);
        }
    }

    protected override void OnUseSkill() { }

    protected override void TriggerEntered(Collider other)
    {
        if (AreaBodies.Of(other) is not { } body)
            return;
        if (isNoGravity)
            body.EnterWater();
        GameUtils.CreateEffect(enterVortexEffect, body.Position);
        Bodies.Add(body);
    }

    protected override void TriggerExited(Collider other)
    {
        if (AreaBodies.Of(other) is not { } body)
            return;
        if (isNoGravity)
            body.ExitWater(false);
        GameUtils.CreateEffect(exitVortexEffect, body.Position);
        Bodies.Remove(body);
    }

    /// <summary>The velocity after this frame's pull and spin.</summary>
    private Vector2 Pulled(Rigidbody rigidbody)
    {
        var mass = isIgnoreMass || rigidbody.Mass < 1 ? 1 : rigidbody.Mass;
        var scale = Object.LocalScale.X;
        var reach = ReachPerScale * scale;
        var distance = rigidbody.Position.DistanceTo(Position);
        var direction = distance > LeastDistance ? (Position - rigidbody.Position) / distance : Vector2.Zero;
        var pull = Math.Clamp(vortexMode switch
        {
            1 => GameUtils.Map(distance, scale, reach, NearPull, FarPull),
            2 => GameUtils.Map(distance, scale, reach, FarPull, NearPull),
            _ => 1,
        }, 0, 1);
        var step = vortexForge / mass * Clock.Delta;

        var velocity = rigidbody.Velocity;
        if (vortexMode == 2 && vortexForge > 0)
        {
            if (distance > OuterBand * reach)
            {
                velocity = Braked(velocity, direction, step);
                pull *= OuterBandPull;
            }
            else if (distance <= InnerBand * reach)
            {
                pull *= InnerBandPull;
            }
        }

        var spin = Clock.Delta * rotateForge / mass;
        var turn = rotateDirection switch
        {
            0 => new Vector2(spin * direction.Y, -spin * direction.X),
            1 => new Vector2(-spin * direction.Y, spin * direction.X),
            _ => Vector2.Zero,
        };
        return velocity + direction * step * pull + turn;
    }

    /// <summary>Slows each component of the velocity that points away from the centre.</summary>
    private static Vector2 Braked(Vector2 velocity, Vector2 inwards, float step)
    {
        var unit = velocity.Length() < LeastDistance ? Vector2.Zero : Vector2.Normalize(velocity);
        if (MathF.Sign(velocity.X) == -MathF.Sign(inwards.X) && velocity.X != 0)
            velocity.X -= step * unit.X;
        if (MathF.Sign(velocity.Y) == -MathF.Sign(inwards.Y) && velocity.Y != 0)
            velocity.Y -= step * unit.Y;
        return velocity;
    }
}
