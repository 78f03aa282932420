/// <summary>A base value under two layers, each an addition followed by a percentage.</summary>
public abstract class LayeredAttribute<T> where T : struct, INumber<T>
{
    private const float Whole = 100;

    /// <summary>
    /// Goes through the property's setter, so Value is already worked out when construction ends.
    /// </summary>
    protected LayeredAttribute(T baseValue) => SetBaseValue(baseValue);

    public T Value { get; private set; }
    public T BaseValue { get; private set => Change(ref field, value); }
    public T Addition0 { get; private set => Change(ref field, value); }
    public int PctAddion0 { get; private set => Change(ref field, value); }
    public T Addition1 { get; private set => Change(ref field, value); }
    public int PctAddion1 { get; private set => Change(ref field, value); }

    public void SetBaseValue(T value) => BaseValue = value;

    public void ModifyValue(T change) => BaseValue += change;

    public void ModifyAddition0(T change) => Addition0 += change;

    public void ModifyAddition1(T change) => Addition1 += change;

    public void ModifyPctAddition0(int change) => PctAddion0 += change;

    public void ModifyPctAddition1(int change) => PctAddion1 += change;

    /// <summary>
    /// Clears the base as well, so Value ends at 0 and not at the constructor's number. Each
    /// assignment recalculates.
    /// </summary>
    public void Reset() => (BaseValue, Addition0, PctAddion0, Addition1, PctAddion1) = (T.Zero, T.Zero, 0, T.Zero, 0);

    public void UpdateValue()
    {
        // Kept as a float until the end, so an integer attribute loses its fraction only once.
        // Base 10, addition 5 and 50 percent give 22.5; a second addition of 1 and 100 percent
        // give 47, where cutting 22.5 to 22 first would give 46.
        var inner = float.CreateChecked(BaseValue + Addition0) * (Whole + PctAddion0) / Whole;
        Value = T.CreateTruncating((inner + float.CreateChecked(Addition1)) * (Whole + PctAddion1) / Whole);
    }

    private void Change<TPart>(ref TPart part, TPart value)
    {
        // Stored before the update, because UpdateValue reads the parts back through their
        // properties.
        part = value;
        UpdateValue();
    }
}

public sealed class FloatAttribute(float baseValue) : LayeredAttribute<float>(baseValue);

/// <summary>Computed in floating point and then truncated.</summary>
public sealed class IntAttribute(int baseValue) : LayeredAttribute<int>(baseValue);
