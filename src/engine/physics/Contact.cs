namespace Engine;

/// <summary>Two solid colliders touching, as one of them sees it.</summary>
/// <param name="RelativeVelocity">The other's velocity minus this one's; when the contact begins, from before the impact.</param>
/// <param name="Normal">Points away from the other collider, towards this one.</param>
/// <param name="NormalImpulse">What the solver spent to keep the two apart in this step, over all their contact points.</param>
public readonly record struct Contact(Collider Own, Collider Other, Vector2 RelativeVelocity, Vector2 Point, Vector2 Normal, float NormalImpulse)
{
    /// <summary>The object of the other's rigid body, or of the other collider when it has none.</summary>
    public SceneObject OtherObject => Other.BodyObject;

    public float RelativeSpeed => RelativeVelocity.Length();

    internal Contact Reversed() => new(Other, Own, -RelativeVelocity, Point, -Normal, NormalImpulse);
}

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
