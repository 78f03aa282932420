namespace Skrin.Entity.UI;

/// <summary>Leads to the four handbooks, each of which enters itself here when it starts. It pauses the game.</summary>
public sealed class HandbookBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    public SkrinComponentEntity? BirdHandbookBox { get; set; }
    public SkrinComponentEntity? PigHandbookBox { get; set; }
    public SkrinComponentEntity? BuildingHandbookBox { get; set; }
    public SkrinComponentEntity? StrengthenHandbookBox { get; set; }

    public override void Start()
    {
        isOpenPause = true;
        base.Start();
        component["birdHandbook"].Clicked = () => BirdHandbookBox?.Open();
        component["pigHandbook"].Clicked = () => PigHandbookBox?.Open();
        component["buildingHandbook"].Clicked = () => BuildingHandbookBox?.Open();
        component["strengthenHandbook"].Clicked = () => StrengthenHandbookBox?.Open();
    }
}
