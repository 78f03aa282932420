namespace Engine.UI;

/// <summary>A rectangle in the tree of the user interface. Lengths are design units, with y pointing down.</summary>
public abstract partial class Widget : IMortal
{
    private static readonly Color DisabledTint = new(0.68f, 0.7f, 0.74f, 0.88f);

    public string Name { get; set; } = "";
    public Panel? Parent { get; internal set; }
    public bool IsDestroyed { get; private set; }

    [Stored] public bool Visible { get; set; } = true;

    /// <summary>Multiplies down the tree. A transparent widget can still be clicked.</summary>
    [Stored] public float Alpha { get; set; } = 1;

    /// <summary>A panel's fill, a picture's tint, a label's letters.</summary>
    [Stored] public Color Color { get; set; } = Color.White;

    /// <summary>Visible, as is everything above it, and attached to the root.</summary>
    public bool IsShown => Visible && (this == UiRoot.Panel || Parent is { IsShown: true });

    /// <summary>The widget whose layout file declares this one.</summary>
    internal Widget? Owner { get; set; }

    public bool IsWithin(Widget? other) => this == other || Parent?.IsWithin(other) == true;

    public void Detach() => Parent?.Remove(this);

    /// <summary>Removes it for good, which also ends its transitions and the tweens that name it as their target.</summary>
    public virtual void Destroy()
    {
        Detach();
        IsDestroyed = true;
    }

    public override string ToString() => Parent is null || Parent == UiRoot.Panel ? Name : $"{Parent}/{Name}";

    /// <summary>Once, when its whole layout has been read.</summary>
    internal virtual void Built() { }

    /// <summary>Every frame in which it is shown.</summary>
    internal virtual void Advance(float seconds) { }

    internal void Draw(Canvas canvas, in Matrix3x2 parentToPixels, Color tint)
    {
        tint = (Enabled ? tint : tint * DisabledTint) * Color.White.WithAlpha(Alpha);
        if (!Visible || tint.A <= 0)
            return;
        canvas.Transform = ToParent * parentToPixels;
        Paint(canvas, tint);
    }

    /// <summary>The canvas comes with its origin on the widget's top left corner.</summary>
    private protected abstract void Paint(Canvas canvas, Color tint);
}
