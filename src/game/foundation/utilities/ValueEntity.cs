namespace Game.Entity;

/// <summary>A tunable number that grows with a level.</summary>
public sealed class ValueEntity() : CloneableRecord
{
    private const float EvolvedFactor = 1.5f;

    /// <summary>The key by which code looks the value up.</summary>
    public string field = "";

    public string title = "";

    /// <summary>The value at level 1.</summary>
    public float baseValue;

    /// <summary>What each further level adds.</summary>
    public float layerValue;

    public bool isPercentage;

    /// <summary>The value is cut to a whole number.</summary>
    public bool isInt;

    public ValueEntity(string field, string title, float baseValue, float layerValue, bool isPercentage) : this() =>
        (this.field, this.title, this.baseValue, this.layerValue, this.isPercentage) =
            (field, title, baseValue, layerValue, isPercentage);

    /// <param name="number">The level; below 1 the value is 0.</param>
    /// <param name="isPlus">The owner has evolved.</param>
    public float GetValue(int number = 1, bool isPlus = false)
    {
        if (number <= 0)
            return 0;
        var value = (baseValue + layerValue * (number - 1)) * (isPlus ? EvolvedFactor : 1);
        return isInt ? (int)value : value;
    }

    public string GetValueStr(int number = 1, bool isPlus = false) =>
        GameUtils.GetValueStr(GetValue(number, isPlus), isPercentage);
}
