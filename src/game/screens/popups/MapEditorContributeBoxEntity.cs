namespace Skrin.Entity.UI;

/// <summary>A note on contributing a map.</summary>
public sealed class MapEditorContributeBoxEntity(Panel component) : DefaultComponentEntity(component);
