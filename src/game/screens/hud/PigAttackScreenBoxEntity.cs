namespace Skrin.Entity.UI;

/// <summary>An overlay for two close views of the pigs' attack.</summary>
public sealed class PigAttackScreenBoxEntity(Panel component) : DefaultComponentEntity(component);
