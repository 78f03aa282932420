namespace Engine;

/// <summary>
/// Post-processing of the main camera's picture, while it runs. Every effect starts out changing nothing, and
/// those of several volumes add up.
/// </summary>
public sealed class Volume : Component
{
    public ColorAdjustments colorAdjustments = new();
    public ColorCurves colorCurves = new();
    public Vignette vignette = new();
    public OutlineLook outline = new();
    public FlowLook flow = new();

    /// <summary>Scales all its effects, from 0 to 1.</summary>
    [Stored] public float Weight { get; set; } = 1;

    protected internal override void Activated() => Display.Volumes.Add(this);

    protected internal override void Deactivated() => Display.Volumes.Remove(this);
}

public abstract class VolumeEffect
{
    [Stored] public bool IsActive { get; set; } = true;
}

public sealed class ColorAdjustments : VolumeEffect
{
    /// <summary>Each whole step doubles the brightness.</summary>
    [Stored] public float PostExposure { get; set; }
}

/// <summary>Steepens the middle tones and deepens the colours.</summary>
public sealed class ColorCurves : VolumeEffect
{
    /// <summary>From 0 to 1.</summary>
    [Stored] public float Contrast { get; set; }
}

/// <summary>Tints the picture towards its corners.</summary>
public sealed class Vignette : VolumeEffect
{
    /// <summary>Its alpha does not count.</summary>
    [Stored] public Color Color { get; set; } = Color.Black;

    /// <summary>From 0 to 1.</summary>
    [Stored] public float Intensity { get; set; }
}

/// <summary>Turns the picture into an ink drawing.</summary>
public sealed class OutlineLook : VolumeEffect
{
    /// <summary>From 0 to 1.</summary>
    [Stored] public float Strength { get; set; }
}

/// <summary>Smears the picture outwards in waves, as heat does.</summary>
public sealed class FlowLook : VolumeEffect
{
    /// <summary>From 0 to 1.</summary>
    [Stored] public float Fade { get; set; }
}
