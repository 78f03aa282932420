namespace Skrin.Entity.UI;

/// <summary>The map editor's page of controls.</summary>
public sealed class MapEditorShortcutKeyBoxEntity(Panel component) : DefaultComponentEntity(component);
