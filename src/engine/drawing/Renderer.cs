namespace Engine;

/// <summary>Back to front. Within a layer the sorting order decides, and then the order of creation.</summary>
public enum SortingLayer { Background, Default, Effect }

/// <summary>A component that cameras draw.</summary>
public abstract class Renderer : Component
{
    /// <summary>The material as it was assigned, perhaps shared with others. Code uses <see cref="Material"/>.</summary>
    public Material? material;

    [Stored] public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;
    [Stored] public int SortingOrder { get; set; }
    [Stored] public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Safe to write to: reading swaps a loaded material for a copy of this renderer's own. One that is assigned and
    /// not read back stays shared, and so does a <see cref="Material.Copy"/>.
    /// </summary>
    public Material Material
    {
        get => material is { IsCopy: true } ? material : material = (material ?? Material.Default).Copy();
        set => material = value;
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The box in the world around what is drawn. Cameras skip a renderer whose box they do not see.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Something else draws it, such as a widget.</summary>
    internal bool IsHiddenFromCameras { get; set; }

    public Tween TweenColor(Color end, float seconds) => Tween.To(this, () => Color, value => Color = value, end, seconds);

    public Tween TweenAlpha(float end, float seconds) => Tween.To(this, () => Alpha, value => Alpha = value, end, seconds);

    /// <summary>Tweens a parameter of this renderer's own material.</summary>
    public Tween TweenFloat(string name, float end, float seconds) => Material.TweenFloat(name, end, seconds, this);

    /// <summary>The canvas comes with this renderer's material, and with a transform that takes the world to pixels.</summary>
    protected internal abstract void Draw(Canvas canvas);

    /// <summary>An override must call this, or the renderer is never drawn.</summary>
    protected internal override void Created() => Display.Add(this);
}

/// <summary>Sorts the renderers on and below its object as one, so that nothing else comes between them.</summary>
public sealed class SortingGroup : Component
{
    private static int s_lastSerial;

    [Stored] public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;
    [Stored] public int SortingOrder { get; set; }

    /// <summary>Keeps groups of the same order apart.</summary>
    internal int Serial { get; private set; }

    protected internal override void Created() => Serial = ++s_lastSerial;
}
