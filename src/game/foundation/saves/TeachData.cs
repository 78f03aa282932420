namespace Save.Data;

/// <summary>The progress through the tutorial: each page is shown once per player.</summary>
public sealed class TeachData : SaveData
{
    /// <summary>The tutorial pages that have been shown, by id.</summary>
    public Dictionary<int, bool> itemDic = [];
}
