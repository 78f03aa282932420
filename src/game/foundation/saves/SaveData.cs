namespace Save.Data;

/// <summary>A saved record. The names and types of its public fields are the stored format.</summary>
public abstract class SaveData : IChecked
{
    /// <summary>Saved whenever everything is.</summary>
    public bool isAutoSave = true;

    /// <summary>The record's file in the save folder; empty for the default file.</summary>
    public string savePath = "";

    /// <summary>Brings a record that was just loaded or made up to date with the content.</summary>
    public virtual void InitUpdate() { }

    /// <summary>What the game could never have saved. A stored record with a fault counts as damaged.</summary>
    public virtual IEnumerable<string> FindFaults() => [];

    protected static IEnumerable<string> Outside(float min, float max, params (string Name, float Value)[] values) =>
        values.Where(entry => entry.Value < min || entry.Value > max).Select(entry => $"{entry.Name} cannot be {entry.Value}");

    protected static IEnumerable<string> Negative(params (string Name, float Value)[] values) =>
        Outside(0, float.MaxValue, values);
}
