namespace Engine.UI;

/// <summary>A row, column or grid of items made from layouts, which are kept for reuse when they are released.</summary>
public sealed partial class ListView : Panel
{
    private readonly Dictionary<string, Stack<Panel>> _idle = [];
    private int _virtualCount;
    private int _firstRendered = -1;

    public ListView() => Flow = Flow.Column;

    /// <summary>The layout that items are made from unless another is named.</summary>
    [Stored] public string Item { get; set; } = "";

    /// <summary>Makes items only for the places in view and refills them while scrolling. All must be of one size.</summary>
    [Stored] public bool Virtual { get; set; }

    /// <summary>Fills the item for a place.</summary>
    public Action<int, Panel>? Renderer { get; set; }

    /// <summary>Setting it adds or releases items, then has <see cref="Renderer"/> fill them all.</summary>
    public int ItemCount
    {
        get => Virtual ? _virtualCount : Children.Count;
        set
        {
            (_virtualCount, _firstRendered) = (value, -1);
            if (Virtual)
                Arrange();
            else
                Render(0, value);
        }
    }

    /// <summary>
    /// The first selected button among the children, or −1. Setting it selects that one alone and raises nothing.
    /// </summary>
    public int SelectedIndex
    {
        get => Children.ToList().FindIndex(child => child is Button { Selected: true });
        set
        {
            for (var i = 0; i < Children.Count; i++)
                (Children[i] as Button)?.Selected = i == value;
        }
    }

    internal UiPackage? Package { get; set; }

    /// <summary>
    /// Appends an item. A reused one is visible, enabled, unselected and without handlers of its own, and otherwise as it was
    /// left.
    /// </summary>
    public T AddItem<T>(string? layout = null) where T : Panel
    {
        layout ??= Item;
        var item = _idle.GetValueOrDefault(layout) is { Count: > 0 } idle ? idle.Pop() : Package?.Create(layout);
        return Add(item as T ?? throw new InvalidOperationException($"{this} cannot make a {typeof(T).Name} of \"{layout}\"."));
    }

    /// <inheritdoc cref="AddItem{T}"/>
    public Panel AddItem(string? layout = null) => AddItem<Panel>(layout);

    public void Release(Widget child)
    {
        Remove(child);
        if (child is not Panel item)
            return;
        item.Visible = item.Enabled = true;
        item.Clicked = item.DoubleClicked = item.RightClicked = item.Pressed = null;
        if (item is Button button)
            (button.Selected, button.Changed) = (false, null);
        _idle.TryAdd(item.Name, []);
        _idle[item.Name].Push(item);
    }

    /// <summary>Empties the list and scrolls back to its start.</summary>
    public void ReleaseAll()
    {
        Render(0, 0);
        (_virtualCount, ScrollOffset) = (0, 0);
    }

    private protected override void Arrange()
    {
        if (Virtual && _virtualCount > 0)
            ArrangeVirtual();
        else
            base.Arrange();
    }

    private void ArrangeVirtual()
    {
        var pitch = (Children is [var first, ..] ? first : AddItem()).ActualSize + Gap;
        var perLine = Flow == Flow.Grid ? Math.Max((int)((InnerSize.X + Gap.X) / pitch.X), 1) : 1;
        var lines = (_virtualCount + perLine - 1) / perLine;
        ContentSize = (Flow == Flow.Row ? new Vector2(lines, 1) : new Vector2(perLine, lines)) * pitch - Gap + 2 * Padding;

        var firstPlace = Math.Clamp((int)((ScrollOffset - Along(Padding)) / Along(pitch)), 0, lines - 1) * perLine;
        var count = Math.Min(((int)(Along(ActualSize) / Along(pitch)) + 2) * perLine, _virtualCount - firstPlace);
        if (firstPlace != _firstRendered || count != Children.Count)
            Render(_firstRendered = firstPlace, count);

        var spare = Vector2.Max(ActualSize - ContentSize, Vector2.Zero) * Align.Fraction();
        for (var i = 0; i < Children.Count; i++)
        {
            var (line, across) = Math.DivRem(firstPlace + i, perLine);
            var cell = Flow == Flow.Row ? new Vector2(line, 0) : new Vector2(across, line);
            Children[i].Slot = Padding + spare + cell * pitch - ScrollShift;
        }
    }

    private void Render(int firstPlace, int count)
    {
        while (Children.Count > count)
            Release(Children[^1]);
        while (Children.Count < count)
            AddItem();
        for (var i = 0; i < count; i++)
            Renderer?.Invoke(firstPlace + i, (Panel)Children[i]);
    }
}
