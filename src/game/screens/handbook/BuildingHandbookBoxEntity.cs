namespace Skrin.Entity.UI.Handbook;

/// <summary>The handbook of buildings.</summary>
public sealed class BuildingHandbookBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    public override void Start()
    {
        base.Start();
        SkrinConstant.HandbookBox?.BuildingHandbookBox = this;
    }
}
