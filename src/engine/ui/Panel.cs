using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>A widget with children, and with a rounded box behind them if it has a colour or a border.</summary>
public partial class Panel : Widget
{
    /// <summary>Ranks a namesake inside a nested layout behind every child that the asker's own layout declares.</summary>
    private const int NestedPenalty = 1000;

    private readonly List<Widget> _children = [];

    public Panel() => Color = Color.Clear;

    [Stored] public float Radius { get; set; }
    [Stored] public float Border { get; set; }
    [Stored] public Color BorderColor { get; set; } = Color.Black;

    /// <summary>How far below the box its shadow falls.</summary>
    [Stored] public float Shadow { get; set; }

    [Stored] public Color ShadowColor { get; set; } = Color.Black.WithAlpha(0.3f);

    /// <summary>Cuts off what reaches out of its rectangle.</summary>
    [Stored] public bool Clip { get; set; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Widget> Children => _children;

    internal Dictionary<string, Transition> Transitions => field ??= [];
    internal Dictionary<string, Controller> Controllers => field ??= [];

    /// <summary>The transition that repeats whenever the panel is shown.</summary>
    internal Transition? Idle { get; set; }

    private protected virtual bool Clips => Clip;
    private protected override bool IsSolid => Color.A > 0 || base.IsSolid;

    /// <inheritdoc cref="Get{T}"/>
    [IndexerName("Child")]
    public Widget this[string path] => Get<Widget>(path);

    /// <summary>
    /// The nearest descendant of that name, so that grouping is the layout's affair. "a/b" finds "b" within "a".
    /// </summary>
    /// <exception cref="KeyNotFoundException">There is none, or it is of another class.</exception>
    public T Get<T>(string path) where T : Widget =>
        Find<T>(path) ?? throw new KeyNotFoundException($"{this} has no {typeof(T).Name} \"{path}\".");

    /// <summary>As <see cref="Get{T}"/>, but null when there is none.</summary>
    public T? Find<T>(string path) where T : Widget
    {
        Widget? found = this;
        foreach (var step in path.AsSpan().Split('/'))
            found = (found as Panel)?.Nearest(path.AsSpan(step));
        return found as T;
    }

    public Widget? Find(string path) => Find<Widget>(path);

    /// <exception cref="KeyNotFoundException">The layout has none of that name.</exception>
    public Transition GetTransition(string name) =>
        FindTransition(name) ?? throw new KeyNotFoundException($"{this} has no transition \"{name}\".");

    public Transition? FindTransition(string name) => Transitions.GetValueOrDefault(name);

    /// <exception cref="KeyNotFoundException">The layout has none of that name.</exception>
    public Controller GetController(string name) =>
        Controllers.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"{this} has no controller \"{name}\".");

    /// <summary>All widgets within it, depth first.</summary>
    public IEnumerable<Widget> Descendants() =>
        _children.SelectMany(child => ((child as Panel)?.Descendants() ?? []).Prepend(child));

    /// <summary>Puts the widget in front of the other children, taking it from wherever it was.</summary>
    public T Add<T>(T child) where T : Widget
    {
        child.Detach();
        _children.Add(child);
        child.Parent = this;
        return child;
    }

    /// <summary>Puts the widget just behind one of the other children, taking it from wherever it was.</summary>
    /// <exception cref="ArgumentException">The other is not a child of this panel.</exception>
    public T AddBehind<T>(T child, Widget front) where T : Widget
    {
        if (front.Parent != this || front == child)
            throw new ArgumentException($"{front} is not another child of {this}.", nameof(front));
        child.Detach();
        _children.Insert(_children.IndexOf(front), child);
        child.Parent = this;
        return child;
    }

    public void Remove(Widget child)
    {
        if (_children.Remove(child))
            (child.Parent, child.Slot) = (null, null);
    }

    public void RemoveChildren()
    {
        while (_children is [.., var last])
            Remove(last);
    }

    public void DestroyChildren()
    {
        while (_children is [.., var last])
            last.Destroy();
    }

    public override void Destroy()
    {
        DestroyChildren();
        base.Destroy();
    }

    internal override void Advance(float seconds)
    {
        Idle?.Repeat(seconds);
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i].Visible)
                _children[i].Advance(seconds);
        }
    }

    private protected override Widget? HitChild(Vector2 local, bool isInside)
    {
        if (Clips && !isInside)
            return null;
        Arrange();
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].HitTest(local) is { } hit)
                return hit;
        }
        return null;
    }

    private protected override void Paint(Canvas canvas, Color tint)
    {
        var (area, toPixels) = (new Bounds(Vector2.Zero, ActualSize), canvas.Transform);
        PaintBox(canvas, area, tint);
        Arrange();
        if (Clips)
            canvas.PushClip(area);
        foreach (var child in _children)
        {
            if (!Clips || child.BoundsUnder(child.ToParent).Overlaps(area))
                child.Draw(canvas, toPixels, tint);
        }
        if (Clips)
            canvas.PopClip();
        canvas.Transform = toPixels;
    }

    private void PaintBox(Canvas canvas, Bounds area, Color tint)
    {
        if (Shadow > 0)
        {
            // The rest of it would be covered.
            var top = Math.Max(area.Max.Y - 2 * Radius - Shadow, 0);
            var strip = new Bounds(new Vector2(0, top + Shadow), area.Max + new Vector2(0, Shadow));
            new RoundedBox(canvas, strip, Radius).Fill(ShadowColor * tint);
        }
        if (Border > 0)
            new RoundedBox(canvas, area, Radius).Fill(Color * tint, Border, BorderColor * tint);
        else if (Color.A > 0)
            new RoundedBox(canvas, area, Radius).Fill(Color * tint);
    }

    private Widget? Nearest(ReadOnlySpan<char> name)
    {
        (Widget? Widget, int Rank) best = (null, int.MaxValue);
        Search(this, 0, name, ref best);
        return best.Widget;
    }

    private void Search(Panel panel, int depth, ReadOnlySpan<char> name, ref (Widget? Widget, int Rank) best)
    {
        foreach (var child in panel._children)
        {
            if (depth >= best.Rank)
                return;
            if (name.SequenceEqual(child.Name) && depth + (depth == 0 || IsWithin(child.Owner) ? 0 : NestedPenalty) is var rank
                && rank < best.Rank)
                best = (child, rank);
            else if (child is Panel inner)
                Search(inner, depth + 1, name, ref best);
        }
    }
}
