namespace BirdCommon.Entity;

/// <summary>Toughens the bodies of one kind on and below its object, before the level takes their defaults.</summary>
public abstract class BodyStrengthenEntity<TBody> : Component where TBody : BaseBody
{
    public float healthMultiplier = 1;
    public float linearDragMultiplier = 1;
    public float angularDragMultiplier = 1;
    public float massMultiplier = 1;

    /// <summary>Replaces the bodies' gravity scale by <see cref="gravity"/>.</summary>
    public bool useGravity;

    public float gravity = 1;
    public Material? strengthenMaterial;

    protected override void Created() => Object.GetAllInChildren<TBody>().ForEach(Strengthen);

    private void Strengthen(TBody body)
    {
        body.attr.maxHealth *= healthMultiplier;
        body.attr.currentHealth *= healthMultiplier;

        var rigidbody = body.Rigidbody;
        rigidbody.Drag *= linearDragMultiplier;
        rigidbody.AngularDrag *= angularDragMultiplier;
        rigidbody.Mass *= massMultiplier;
        if (useGravity)
            rigidbody.GravityScale = gravity;

        // A group is created before the bodies below it, which have not yet looked up their renderers.
        if (strengthenMaterial is null || body.Object.GetInChildren<SpriteRenderer>() is not { } renderer)
            return;
        renderer.Material = strengthenMaterial;
        body.Get<BuffHandler>()?.DefaultMaterial = strengthenMaterial;
    }
}
