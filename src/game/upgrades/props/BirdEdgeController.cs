namespace Prop.Controller;

/// <summary>A wall round the field that is the end of any pig or building thrown against it.</summary>
public sealed class BirdEdgeController : Component
{
    protected override void ContactBegan(Contact contact)
    {
        contact.OtherObject.Get<PigEntity>()?.Death();
        contact.OtherObject.Get<BuildingEntity>()?.Death();
    }
}
