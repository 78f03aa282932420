namespace Pig.Entity;

/// <summary>Toughens the pigs of a group.</summary>
public sealed class PigStrengthenEntity : BodyStrengthenEntity<PigEntity>;
