namespace Skrin.Entity.UI.Handbook;

/// <summary>The handbook of birds.</summary>
public sealed class BirdHandbookBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    public override void Start()
    {
        base.Start();
        SkrinConstant.HandbookBox?.BirdHandbookBox = this;
    }
}
