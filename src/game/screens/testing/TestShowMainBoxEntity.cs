namespace Skrin.Entity.UI;

/// <summary>Presents a layout's author and rank in the showcase scene.</summary>
public sealed class TestShowMainBoxEntity(Panel component) : DefaultComponentEntity(component);
