namespace Skrin.Entity.UI;

/// <summary>Where a gift code is typed.</summary>
public sealed class ValueShopKeyBoxEntity(Panel component) : DefaultComponentEntity(component);
