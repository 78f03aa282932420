namespace Skrin.Entity.UI;

/// <summary>The page of controls.</summary>
public sealed class GameShortcutKeyBoxEntity(Panel component) : DefaultComponentEntity(component);
