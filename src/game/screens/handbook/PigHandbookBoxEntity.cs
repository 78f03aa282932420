namespace Skrin.Entity.UI.Handbook;

/// <summary>The handbook of pigs.</summary>
public sealed class PigHandbookBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    public override void Start()
    {
        base.Start();
        SkrinConstant.HandbookBox?.PigHandbookBox = this;
    }
}
