namespace Bird.Entity.Bird;

/// <summary>
/// A hero whose tap skill is all it has: the values that the skill reads, the way it hurts a body, and the ways it
/// holds itself in the air. A skill's steps run within the flight, so a bird that is back on the slingshot is left alone.
/// </summary>
public abstract class HeroBirdEntity : BirdEntity
{
    protected const float SpinDegreesPerSecond = 720;

    protected static int BuildingsAndPigs => Blast.BuildingsAndPigs;

    /// <summary>Contacts do nothing while the level has switched damage off.</summary>
    protected static bool IsDamageOff => LevelCommonManager.Instance.disableDamage;

    /// <summary>Where the player tapped, as far as the skill reaches.</summary>
    protected Vector2 TapPoint => SkillAttr.mouseClickPosition;

    /// <summary>The skill's value at an index, as it stands now.</summary>
    protected float SkillValue(int index) => SkillAttr.GetValue(index);

    /// <summary>Hurts a body by an amount, through this bird's rates.</summary>
    protected float Hit(BaseBody body, float damage) => body.Damage(new DamageEntity(damage, this, attr.damageRate));

    /// <summary>Turns the bird about itself, by one frame of a fast spin.</summary>
    protected void Spin() => Object.Rotation += SpinDegreesPerSecond * Clock.Delta;

    /// <summary>Stops it in the air, and gives back the velocity that it had.</summary>
    protected Vector2 Hang()
    {
        var velocity = Rigidbody.Velocity;
        Rigidbody.Type = RigidbodyType.Static;
        return velocity;
    }

    /// <summary>Lets it fall and fly again, as it was before it hung.</summary>
    protected void FlyOn(Vector2 velocity)
    {
        Rigidbody.Type = RigidbodyType.Dynamic;
        Rigidbody.Velocity = velocity;
    }

    /// <summary>
    /// The contact of a bird that smashes through what it breaks. Out of impact mode it is a plain contact. In it, the body
    /// met takes the damage, and the bird goes on through while it leaves no more than <paramref name="healthToPass"/>;
    /// a fixed body stops it, and so may one that it is weak against, which also slows it as a plain contact does.
    /// </summary>
    protected void SmashingContact(Contact contact, ref bool isImpact, float damage, float healthToPass, bool isStoppedByWeakness)
    {
        if (IsDamageOff)
            return;
        if (!isImpact)
        {
            base.ContactBegan(contact);
            return;
        }
        if (stateType != BirdState.Launch)
            return;
        if (contact.OtherObject.Get<BaseBody>() is { } body)
        {
            if (GetToDamageRate(body) < 0)
            {
                isImpact &= !isStoppedByWeakness;
                base.ContactBegan(contact);
            }
            Hit(body, damage);
            if (body.attr.currentHealth > healthToPass)
                isImpact = false;
        }
        if (IsStatic(contact.OtherObject))
            isImpact = false;
    }

    protected static bool IsStatic(SceneObject other) => other.Get<Rigidbody>() is { Type: RigidbodyType.Static };
}
