/*
 * Changes the body's health by a fixed step every two seconds, scaled by a rate that the start
 * settles from the building's material. Between start and destroy it also listens for the body's
 * death, which leaves a prefab and a blast with that body as its source. A flag limits this to one
 * blast for each buff.
 */
namespace MyBuff.Entity;

/// <summary>Eats at the body's health, and makes it burst if it dies meanwhile. It corrodes metal and spares glass.</summary>
public sealed class Buff10Poison : BuffDefault
{
    private const float TickSeconds = 2;
    private const float HealthPerTick = 120;
    private const float MetalRate = 2;
    private const float BoomRadius = 3;
    private const float BoomDamage = 50;
    private const float BoomForce = 40;

    public SceneObject? boomPrefab;

    /// <summary>It heals what it would otherwise take.</summary>
    public bool isCure;

    public float damageRate = 1;

    private bool _boomFlag;

    public override void OnBuffStart()
    {
        base.OnBuffStart();
        StartBuffTickEffect(TickSeconds);
        BaseBody?.OnDeathAction += Boom;
        // Metal loses 2 * 120 = 240 a tick and glass 0, whatever rate was set before. Other
        // materials, and a body that is no building, keep theirs.
        damageRate = (BaseBody as BuildingEntity)?.MaterialType switch
        {
            BuildingType.Metal => MetalRate,
            BuildingType.Glass => 0,
            _ => damageRate,
        };
    }

    public override void OnBuffDestroy()
    {
        base.OnBuffDestroy();
        BaseBody?.OnDeathAction -= Boom;
    }

    protected override void OnBuffTickEffect() => BaseBody?.ChangeHealth(damageRate * (isCure ? HealthPerTick : -HealthPerTick));

    private void Boom()
    {
        if (_boomFlag)
            return;
        // Set before detonating, so that a death raised again during the blast stops at the check.
        _boomFlag = true;
        var center = Target.Position;
        boomPrefab?.CopyAt(center);
        new Blast(center, BoomRadius) { Source = BaseBody, Damage = BoomDamage, Force = BoomForce, Throw = BlastThrow.Outward }
            .Detonate();
    }
}
