namespace BirdCommon.Entity;

/// <summary>Makes the body on this object burst into pieces of its own kind when it dies.</summary>
public sealed class DeathDebris : Component
{
    public EffectEntity? effect;

    /// <summary>Where the bursts appear, in the object's own space: a long plank breaks all along its length.</summary>
    public List<Vector2> points = [Vector2.Zero];

    protected override void Created() => Require<BaseBody>().OnDeathAction += Scatter;

    private void Scatter()
    {
        foreach (var point in points)
            GameUtils.CreateEffect(effect, Object.Pose.Apply(point));
    }
}
