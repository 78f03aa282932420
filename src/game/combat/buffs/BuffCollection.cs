namespace Vandrel.BuffSystem;

/// <summary>The buff templates, each at the index of its id.</summary>
public sealed class BuffCollection : Asset, IChecked
{
    public int size = 20;
    public List<Buff?> buffList = [];

    /// <summary>Cuts the list to that size, or fills it up with placeholders.</summary>
    public void Resize(int size)
    {
        if (buffList.Count > size)
            buffList.RemoveRange(size, buffList.Count - size);
        while (buffList.Count < size)
            buffList.Add(Buff.CreateInstance(nameof(PlaceholderBuff), buffList.Count));
        this.size = size;
    }

    public void Resize() => Resize(size);

    public IEnumerable<string> FindFaults() => buffList.Index()
        .Where(entry => entry.Item is { } buff && buff.ID != entry.Index)
        .Select(entry => $"the buff at index {entry.Index} has the id {entry.Item!.ID}");
}
