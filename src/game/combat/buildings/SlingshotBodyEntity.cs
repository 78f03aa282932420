namespace Building.Entity;

/// <summary>Lets the slingshot be found as a body on contact. It never changes and never dies.</summary>
public sealed class SlingshotBodyEntity : BaseBody
{
    public BuildingType buildingType;
    public int buildingTypeIndex;
    public bool isStatic;
    public List<AudioClip> deathSoundList = [];

    public override void InitAttr() { }

    public override void ChangeHealth(float value) { }

    public override bool Death() => true;

    public override void OnDeath() { }

    protected override void Created() { }

    protected override void Frame() { }
}
