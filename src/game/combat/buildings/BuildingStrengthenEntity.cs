namespace Building.Entity;

/// <summary>Toughens the buildings of a group.</summary>
public sealed class BuildingStrengthenEntity : BodyStrengthenEntity<BuildingEntity>;
