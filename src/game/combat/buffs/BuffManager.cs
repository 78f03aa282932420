namespace Vandrel.BuffSystem.Manager;

/// <summary>Hands out clones of the buff templates.</summary>
public sealed class BuffManager : MonoSingleton<BuffManager>, IBuffManager
{
    public BuffCollection? collection;

    private IBuffTagManager? tagManager;
    private BuffCollection? _prepared;

    public bool IsWorking => collection is not null;
    public IBuffTagManager? TagManager => tagManager;

    public void SetData(BuffCollection buffCollection) => collection = buffCollection;

    public void RegisterBuffTagManager(IBuffTagManager mgr) => tagManager = mgr;

    public Buff GetBuff(int id)
    {
        var size = collection?.size ?? 0;
        if (id < 0 || id >= size)
            throw new ArgumentException($"??÷????Buff id??{id} (???Buff?????{size})");
        return collection!.buffList.ElementAtOrDefault(id)?.Clone() ?? throw new ArgumentException($"?????Buff?null??id??{id}");
    }

    /// <summary>
    /// Clones each template once, so that the plan that copies its class is compiled now and not at the buff's first
    /// use, which took a few milliseconds of that frame.
    /// </summary>
    public void PrepareClones()
    {
        if (collection is null || ReferenceEquals(_prepared, collection))
            return;
        _prepared = collection;
        foreach (var template in collection.buffList)
            _ = template?.Clone();
    }

    protected override void Created()
    {
        base.Created();
        if (!IsWorking)
            Log.Error("BuffCollection??????");
    }
}
