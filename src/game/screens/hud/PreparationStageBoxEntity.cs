namespace Skrin.Entity.UI;

/// <summary>A note on how to launch, which the level closes when it starts.</summary>
public sealed class PreparationStageBoxEntity(Panel component) : DefaultComponentEntity(component);
