namespace Skrin.Entity.UI;

/// <summary>Shows the value points that runs have earned, and leads to the bird page.</summary>
public sealed class ValueShopBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    /// <summary>Set by the page itself when it starts.</summary>
    public ValueShopBirdBoxEntity? BirdShopBox { get; set; }

    public override void Start()
    {
        base.Start();
        component["birdShop"].Clicked = () => BirdShopBox?.Open();
    }

    public override void Update()
    {
        component.Get<Label>("valueText").Set("value", ValueShopManager.Instance.GetValue());
        BirdShopBox?.Update();
    }
}
