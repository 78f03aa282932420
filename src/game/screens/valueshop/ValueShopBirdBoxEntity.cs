namespace Skrin.Entity.UI.ValueShop;

/// <summary>The value shop's bird page.</summary>
public sealed class ValueShopBirdBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    public override void Start()
    {
        base.Start();
        SkrinConstant.ValueShopBox?.BirdShopBox = this;
    }

    public override void Update() => component.Get<Label>("valueText").Set("value", ValueShopManager.Instance.GetValue());
}
