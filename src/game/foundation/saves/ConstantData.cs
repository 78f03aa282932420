namespace Save.Data;

/// <summary>The choices for the next run.</summary>
public sealed class ConstantData : SaveData
{
    public const int MaxDifficulty = 4;

    public int difficulty = 2;

    public override IEnumerable<string> FindFaults() => Outside(0, MaxDifficulty, (nameof(difficulty), difficulty));
}
