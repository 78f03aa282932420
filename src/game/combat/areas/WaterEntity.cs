namespace Building.Entity;

/// <summary>
/// Water that lifts the bodies inside it and carries them on its current. As magma it also burns a share of their
/// health at every interval.
/// </summary>
public sealed class WaterEntity : BuildingSkillEntity
{
    /// <summary>Splashes farther from the camera than this are not worth showing.</summary>
    private const float SplashDistance = 25;

    /// <summary>The acceleration that the current gives the bodies inside.</summary>
    public Vector2 waterForge;

    public EffectEntity? enterWaterEffect;
    public EffectEntity? exitWaterEffect;
    public bool isMagma;
    public EffectEntity? damageEffect;

    /// <summary>Seconds between two burns.</summary>
    public float damageTime = 0.5f;

    /// <summary>The share of a body's greatest health that each burn takes.</summary>
    public float damageRate = 0.2f;

    [Transient] public List<BaseBody> waterBaseBodyList = [];

    private readonly List<BaseBody> _tempWaterBaseBodyList = new(AreaBodies.Room);
    private float _damageTimer;

    private AreaBodies Bodies => field ??= new AreaBodies(waterBaseBodyList, _tempWaterBaseBodyList);

    private bool IsNearCamera =>
        CameraManager.Existing?.virtualCamera.IfAlive() is { } camera && camera.Position.DistanceTo(Position) < SplashDistance;

    /// <summary>Whether the direction goes against the current, across it in x or else in y.</summary>
    public bool IsOppositeDirection(Vector2 direction) =>
        AreOpposite(direction.X, waterForge.X) || AreOpposite(direction.Y, waterForge.Y);

    protected override void Created() { }

    protected override void Frame()
    {
        var isBurning = false;
        if (isMagma)
        {
            _damageTimer += Clock.Delta;
            if (_damageTimer >= damageTime)
                (_damageTimer, isBurning) = (0, true);
        }
        foreach (var body in Bodies.Pass())
        {
            if (AreaBodies.Movable(body) is { } rigidbody)
                rigidbody.Velocity += waterForge / MathF.Max(rigidbody.Mass, 1) * Clock.Delta;
            if (isBurning)
                Burn(body);
        }
    }

    protected override void OnUseSkill() { }

    protected override void TriggerEntered(Collider other)
    {
        if (AreaBodies.Of(other) is not { } body)
            return;
        if (body.EnterWater() && IsNearCamera)
            GameUtils.CreateEffect(enterWaterEffect, body.Position);
        Bodies.Add(body);
    }

    protected override void TriggerExited(Collider other)
    {
        if (AreaBodies.Of(other) is not { } body)
            return;
        if (body.ExitWater(false) && IsNearCamera)
            GameUtils.CreateEffect(exitWaterEffect, body.Position);
        Bodies.Remove(body);
    }

    private static bool AreOpposite(float a, float b) => a < 0 && b > 0 || a > 0 && b < 0;

    private void Burn(BaseBody body)
    {
        var position = body.Position;
        if (body.Damage(new DamageEntity(body.attr.maxHealth * damageRate, null, null)) > 0)
            GameUtils.CreateEffect(damageEffect, position);
    }
}
