namespace Strengthen.Config;

/// <summary>The definition of one upgrade. What each of its values means is up to the upgrade's class.</summary>
public sealed class StrengthenConfig : Asset
{
    /// <summary>The level at which an upgrade stops rising and may evolve.</summary>
    public const int MaxLevel = 10;

    /// <summary>The <see cref="definedBirdId"/> of an upgrade that every hero can take.</summary>
    public const int AnyBird = 0;

    public StrengthenType type;
    public int definedBirdId;
    public int id;
    public int plusDefinedBirdId;
    public int plusId;
    public string title = "";
    public string desc = "";
    public List<ValueEntity> valueList = [];

    public StrengthenKey Key => new(type, definedBirdId, id);

    /// <summary>Where a skill upgrade's template is. An attribute upgrade has none.</summary>
    public string TemplatePath => $"Prefabs/Strengthen/Skill/Bird{definedBirdId}/{id}";

    /// <summary>False for a skill upgrade without a template, which is never offered.</summary>
    public bool CanBeCreated => type == StrengthenType.Attr || Resources.Exists<SceneObject>(TemplatePath);

    /// <summary>The upgrade, always of the other kind, that must be owned for this one to evolve.</summary>
    public StrengthenKey? Partner => plusId > 0
        ? new StrengthenKey(type == StrengthenType.Attr ? StrengthenType.Skill : StrengthenType.Attr, plusDefinedBirdId, plusId)
        : null;

    /// <summary>Whether this upgrade needs the other one to evolve.</summary>
    public bool ReliesOn(StrengthenConfig other) => Partner == other.Key;
}
