namespace Skrin.Entity.UI;

/// <summary>The map editor's tutorial.</summary>
public sealed class MapEditorTeachBoxEntity(Panel component) : DefaultComponentEntity(component);
