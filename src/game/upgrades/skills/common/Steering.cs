/*
 * Hooks Trigger to the hero's skill event, so each use that has a trigger left reaches OnTrigger,
 * which rewrites the velocity.
 */
namespace Strengthen.Entity.Skill.Bird0;

/// <summary>At each use of the skill, turns the flight toward the tap and speeds it up.</summary>
public sealed class Skill0R3Entity : StrengthenSkillEntity
{
    private const float LeastDistance = 0.00001f;

    /// <summary>
    /// Kept so that revoking detaches from the same bird that was joined, whatever BirdEntity
    /// returns by then.
    /// </summary>
    private BirdEntity? _subscribed;

    public override void OnFirstAndContinue()
    {
        _subscribed = BirdEntity;
        _subscribed.OnUseSkillAction += Trigger;
    }

    public override void OnRevokeFirstAndContinue() => _subscribed?.OnUseSkillAction -= Trigger;

    protected override void OnTrigger()
    {
        var bird = BirdEntity;
        var toTap = bird.SkillAttr.mouseClickPosition - bird.Position;
        var velocity = bird.Rigidbody.Velocity;
        // Turns without changing speed: at speed 10, a tap offset of (3, 4) gives (6, 8). A tap on
        // the bird itself keeps the old heading, as normalizing a zero vector yields NaN.
        if (toTap.Length() > LeastDistance)
            velocity = Vector2.Normalize(toTap) * velocity.Length();
        bird.Rigidbody.Velocity = velocity;
        // A bird at rest has no heading to push along, so it gets no impulse.
        if (velocity != Vector2.Zero)
            bird.Rigidbody.AddImpulse(Vector2.Normalize(velocity) * GetValue(0));
    }
}
