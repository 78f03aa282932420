namespace Common.PackValue;

/// <summary>A number with a default, to which an extra is added and a ratio applied.</summary>
public sealed class Float(float value)
{
    private float _value = value;

    public float DefaultValue { get; set; } = value;
    public float ExtraValue { get; set; }
    public float Ratio { get; set; } = 1;

    /// <summary>Read with the extra and the ratio; written without them.</summary>
    public float Value
    {
        get => (_value + ExtraValue) * Ratio;
        set => _value = value;
    }

    public void RestoreDefault()
    {
        RestoreDefaultValue();
        RestoreDefaultExtraValue();
        RestoreDefaultRatio();
    }

    public void RestoreDefaultValue() => _value = DefaultValue;

    public void RestoreDefaultExtraValue() => ExtraValue = 0;

    public void RestoreDefaultRatio() => Ratio = 1;
}
