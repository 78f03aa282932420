namespace Vandrel.BuffSystem;

public abstract class BuffTagData : Asset;

/// <summary>
/// For each tag, at <see cref="GetIndex"/>, a mask of the tags that it displaces and one of those that keep it out.
/// </summary>
public sealed class BitBuffTagData : BuffTagData
{
    private const int TagCount = 32;

    public List<int> removedTags = [];
    public List<int> blockTags = [];

    public int[] RemovedTags => [.. removedTags];
    public int[] BlockTags => [.. blockTags];

    /// <summary>0 for no tag, otherwise the number of the lowest tag in the mask.</summary>
    public static int GetIndex(BuffTag tag) => tag == BuffTag.none ? 0 : BitOperations.TrailingZeroCount((int)tag) + 1;

    public void Initialize() => (removedTags, blockTags) = ([.. new int[TagCount]], [.. new int[TagCount]]);
}

/// <summary>Gives the buff manager its tag rules.</summary>
public abstract class BuffTagManager : Component, IBuffTagManager
{
    public abstract bool IsTagRemoveOther(BuffTag tag, BuffTag other);

    public abstract bool IsTagCanAddWhenHaveOther(BuffTag tag, BuffTag other);

    protected override void Started() => BuffManager.GetInstance()?.RegisterBuffTagManager(this);
}

public sealed class BitBuffTagManager : BuffTagManager
{
    public BitBuffTagData? tagData;

    public void SetData(BitBuffTagData data) => tagData = data;

    public override bool IsTagRemoveOther(BuffTag tag, BuffTag other) => Lists(tagData?.removedTags, tag, other);

    public override bool IsTagCanAddWhenHaveOther(BuffTag tag, BuffTag other) => Lists(tagData?.blockTags, tag, other);

    protected override void Created()
    {
        if (tagData is null)
            Log.Error("Tag数据丢失");
    }

    private static bool Lists(List<int>? masks, BuffTag tag, BuffTag other) => tag switch
    {
        BuffTag.none => false,
        < 0 => throw new ArgumentException("使用了负标签"),
        _ => (masks?.ElementAtOrDefault(BitBuffTagData.GetIndex(tag)) & (int)other) > 0,
    };
}

/// <summary>An asset without data, for an editor of tags to open.</summary>
public sealed class BuffTagCollector : Asset;

/// <summary>The label under which an editor shows a field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReplaceLabelAttribute(string label) : Attribute
{
    public readonly string label = label;
}

public static class ReplaceLabelConfig
{
    public const bool Allow = true;
}
