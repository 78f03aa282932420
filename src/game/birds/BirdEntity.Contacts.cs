namespace Bird.Entity;

public abstract partial class BirdEntity
{
    /// <summary>Contacts this soon after the release do not count.</summary>
    protected const float LaunchGraceSeconds = 0.5f;

    private const float DragPerHitSpeed = 0.02f;
    private const float MaxHitDrag = 1;

    /// <summary>A hit never hurts a bird. It tires it, and brakes or spares it by how strong it is against what it hit.</summary>
    protected override void ContactBegan(Contact contact)
    {
        var speed = contact.RelativeSpeed;
        if (LevelCommonManager.Instance.disableDamage || stateType != BirdState.Launch
            || launchTime <= LaunchGraceSeconds || speed < MinHitSpeed)
        {
            return;
        }

        var flight = Flight;
        OnCollisionAction?.Invoke(contact);
        isCollision = !flight.IsOver;
        FlightHooks.OnMyCollisionEnter(contact);
        if (flight.IsOver)
            return;
        PlayIdleAnimation();
        GameUtils.CreateEffect(collisionEffect, Position);

        var advantage = GetToDamageRate(contact.OtherObject.Get<BaseBody>());
        if (Rigidbody.Drag < MaxHitDrag)
        {
            var added = Math.Max(0, speed * DragPerHitSpeed * (1 - advantage) * attr.damageDragRate);
            SetDrag(Math.Min(MaxHitDrag, Rigidbody.Drag + added), 0, isBreak: true);
        }
        if (advantage < 0)
            Rigidbody.Velocity *= 1 - Math.Min(-advantage, 1);
        else if (advantage > 0)
            Rigidbody.AddImpulse(new Vector2(-Math.Min(advantage, 1) * contact.NormalImpulse * contact.Normal.X, 0));
    }
}
