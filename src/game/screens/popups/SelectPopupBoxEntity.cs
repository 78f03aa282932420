namespace Skrin.Entity.UI;

/// <summary>A question with the answers yes and no.</summary>
public sealed class SelectPopupBoxEntity(Panel component) : DefaultComponentEntity(component);
