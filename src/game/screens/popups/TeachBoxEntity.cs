namespace Skrin.Entity.UI;

/// <summary>One page of the tutorial.</summary>
public sealed class TeachBoxEntity(Panel component) : DefaultComponentEntity(component);
