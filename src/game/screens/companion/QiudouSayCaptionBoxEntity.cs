namespace Skrin.Entity.UI;

/// <summary>The companion's line as a caption at the foot of the screen.</summary>
public sealed class QiudouSayCaptionBoxEntity(Panel component) : DefaultComponentEntity(component);
