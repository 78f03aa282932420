namespace Engine.UI;

/// <summary>Switches a panel between the pages that its layout declares, each a set of changes to its widgets.</summary>
public sealed class Controller
{
    private readonly Look[] _pages;

    internal Controller(Look[] pages) => _pages = pages;

    public int PageCount => _pages.Length;

    /// <exception cref="ArgumentOutOfRangeException">There is no such page.</exception>
    public int Page
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)PageCount);
            _pages[field].Show(false);
            _pages[field = value].Show(true);
        }
    }
}

/// <summary>Values that some widgets take on for a while.</summary>
internal sealed class Look(List<(Widget Target, Member Member, object? Value)> changes)
{
    private object?[]? _replaced;

    public void Show(bool isShown)
    {
        if (isShown == _replaced is not null)
            return;
        var previous = _replaced;
        _replaced = isShown ? [.. changes.Select(change => change.Member.Get(change.Target))] : null;
        foreach (var (index, (target, member, value)) in changes.Index())
            member.Set(target, previous is null ? value : previous[index]);
    }
}
