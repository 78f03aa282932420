namespace Vandrel.BuffSystem.Manager;

/// <summary>Hands out clones of the buff templates.</summary>
public sealed class BuffManager : MonoSingleton<BuffManager>, IBuffManager
{
    public BuffCollection? collection;

    private IBuffTagManager? tagManager;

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

    protected override void Created()
    {
        base.Created();
        if (!IsWorking)
            Log.Error("BuffCollection??????");
    }
}
