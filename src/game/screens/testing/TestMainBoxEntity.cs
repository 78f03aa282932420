namespace Skrin.Entity.UI;

/// <summary>The test scene's panel for upgrades, layout rank and launches.</summary>
public sealed class TestMainBoxEntity(Panel component) : DefaultComponentEntity(component);
