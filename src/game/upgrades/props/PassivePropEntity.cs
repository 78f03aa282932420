namespace Prop.Entity;

/// <summary>A prop that triggers by itself, at the moment of the flight that its class chooses.</summary>
public abstract class PassivePropEntity : PropEntity
{
    /// <summary>Triggers left.</summary>
    public int count = 1;

    public override void Trigger()
    {
        if (count <= 0)
            return;
        if (--count == 0)
            DisplaySprite(false);
        base.Trigger();
    }
}
