namespace MyBuff.Entity;

/// <summary>The body floats, then falls upwards ever faster.</summary>
public sealed class Buff7GravityInversion : BuffDefault
{
    private const string GravityKey = "ReverseGravity";
    private const int GravityPriority = 20;
    private const float TickSeconds = 0.3f;
    private const float LeastGrowth = 0.05f;
    private const float MostGrowth = 0.1f;

    public override void OnBuffStart()
    {
        base.OnBuffStart();
        StartBuffTickEffect(TickSeconds);
        BaseBody?.attr.isReverseGravity = true;
        BaseBody?.PushGravity(GravityKey, GravityPriority, 0);
    }

    public override void OnBuffRemove()
    {
        if (!HasStarted || BaseBody is not { } body)
            return;
        body.attr.isReverseGravity = body.defaultAttr.isReverseGravity;
        body.PopGravity(GravityKey);
    }

    protected override void OnBuffTickEffect()
    {
        if (BaseBody is { attr.GravityScale: < 1 and var gravity } body)
            body.PushGravity(GravityKey, GravityPriority, gravity + Chance.Game.Range(LeastGrowth, MostGrowth));
    }
}

/// <summary>Stops the body at every tick; in between it creeps a little.</summary>
public sealed class Buff8Freeze : BuffDefault
{
    protected override void OnBuffTickEffect() => Rigidbody?.Velocity = Vector2.Zero;
}

/// <summary>Nothing hurts a body that is between two places.</summary>
public sealed class Buff9Teleport : BuffDefault
{
    public override void OnBuffStart()
    {
        base.OnBuffStart();
        BaseBody?.attr.isInvincible = true;
    }

    public override void OnBuffDestroy()
    {
        base.OnBuffDestroy();
        if (HasStarted)
            BaseBody?.attr.isInvincible = false;
    }
}

/// <summary>Only marks a bird that has been given an extra charge, so that it is not given another.</summary>
public sealed class Buff11Enchant : BuffDefault
{
    public override void OnBuffStart()
    {
        base.OnBuffStart();
        StartBuffTickEffect(1);
    }
}

/// <summary>The bird deals less to buildings and pigs, and takes more from them.</summary>
public sealed class Buff13BirdFragile : BuffDefault
{
    private const float RateLoss = 0.3f;

    public override void OnBuffStart()
    {
        base.OnBuffStart();
        StartBuffTickEffect(1);
        ChangeRates(-RateLoss);
    }

    public override void OnBuffRemove()
    {
        if (HasStarted)
            ChangeRates(RateLoss);
    }

    private void ChangeRates(float change)
    {
        BaseBody?.attr.damageRate.toBuilding += change;
        BaseBody?.attr.damageRate.toPig += change;
    }
}

/// <summary>Writes each of its hooks to the log, for trying the framework out.</summary>
public sealed class MyBuff1 : Buff
{
    public int value;

    public override void OnBuffStart()
    {
        Tell("MyBuff1");
        StartBuffTickEffect(1);
    }

    public override void OnBuffRemove() => Tell("移除了MyBuff1");

    public override void OnBuffModifyLayer(int change) => Tell("MyBuff1层数改变");

    public override void Reset() => Tell("MyBuff1重置");

    protected override void OnBuffTickEffect() => Tell("MyBuff1触发效果");

    private static void Tell(string message) => Debug.Log(message, "Buff");
}
