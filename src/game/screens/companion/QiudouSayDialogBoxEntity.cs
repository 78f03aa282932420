namespace Skrin.Entity.UI;

/// <summary>The companion's line in a bubble that follows it.</summary>
public sealed class QiudouSayDialogBoxEntity(Panel component) : DefaultComponentEntity(component);
