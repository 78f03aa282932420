/// <summary>A buff for the practice target of the buff test scene.</summary>
public abstract class SampleBuff : QuietBuff
{
    protected Entity1? targetEntity;

    /// <summary>
    /// Overrides must call this first. On a target without an Entity1 the field stays null, and the
    /// health and multiplier changes do nothing.
    /// </summary>
    public override void OnBuffStart() => targetEntity = Target.Get<Entity1>();

    /// <summary>
    /// Takes a positive amount as harm: 5 at 3 layers changes health by -15.
    /// </summary>
    protected void HurtForEachLayer(int damage) => targetEntity?.ModifyHealth(-damage * Layer);
}

public sealed class Buff_Bleed : SampleBuff
{
    public int bleedDamage;
    public float bleedTimeInterval;

    public override void OnBuffStart()
    {
        base.OnBuffStart();
        StartBuffTickEffect(bleedTimeInterval);
    }

    protected override void OnBuffTickEffect() => HurtForEachLayer(bleedDamage);
}

public sealed class Buff_Poison : SampleBuff
{
    public int poisonDamage;
    public float poisonTimeInterval;
    public SceneObject? effect;

    public override void OnBuffStart()
    {
        base.OnBuffStart();
        StartBuffTickEffect(poisonTimeInterval);
    }

    protected override void OnBuffTickEffect()
    {
        HurtForEachLayer(poisonDamage);
        effect?.CopyAt(Target.Position);
    }
}

public sealed class Buff_Fragile : SampleBuff
{
    public float hurtIncreaseRate;

    /// <summary>
    /// The change is signed: at a rate of 0.2, gaining 2 layers adds 0.4 and losing them takes 0.4
    /// off. OnBuffRemove restores nothing, so the multiplier falls only through a negative change
    /// here.
    /// </summary>
    public override void OnBuffModifyLayer(int change) => targetEntity?.ModifyDamageMultiplier(hurtIncreaseRate * change);

    public override void OnBuffRemove() => Log.Info("OnRemove");
}
