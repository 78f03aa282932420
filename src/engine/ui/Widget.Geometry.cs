namespace Engine.UI;

/// <summary>One of nine points of a rectangle, in reading order.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class Anchors
{
    /// <summary>From (0, 0) at the top left to (1, 1) at the bottom right.</summary>
    public static Vector2 Fraction(this Anchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
}

public abstract partial class Widget
{
    /// <summary>This point of the widget lies on the same point of its parent, moved by <see cref="At"/>.</summary>
    [Stored] public Anchor Anchor { get; set; }

    [Stored] public Vector2 At { get; set; }

    /// <summary>A length of zero or less counts from the parent's: 0 fills it, −20 leaves 20 free.</summary>
    [Stored] public Vector2 Size { get; set; }

    /// <summary>Keeps to its anchor even in a row, column or grid.</summary>
    [Stored] public bool Loose { get; set; }

    /// <summary>What it scales and turns around.</summary>
    [Stored] public Anchor Pivot { get; set; } = Anchor.Center;

    [Stored] public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    [Stored] public float Rotation { get; set; }

    /// <summary>A displacement for animations, which so need not know where the widget rests.</summary>
    [Stored] public Vector2 Shift { get; set; }

    public float Width
    {
        get => ActualSize.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => ActualSize.Y;
        set => Size = Size with { Y = value };
    }

    public virtual Vector2 ActualSize => DeclaredSize;

    /// <summary>The top left corner in the parent, whatever the anchor. Setting it changes <see cref="At"/>.</summary>
    public Vector2 Position
    {
        get => Origin + At;
        set => At = value - Origin;
    }

    /// <summary>The upright rectangle around it in window pixels, whether or not it is shown.</summary>
    public Bounds ScreenBounds
    {
        get
        {
            Parent?.ArrangeFromTop();
            return BoundsUnder(ToScreen);
        }
    }

    /// <summary>The place that a row, column or grid has given it.</summary>
    internal Vector2? Slot { get; set; }

    internal Matrix3x2 ToParent
    {
        get
        {
            var (scale, corner) = (Scale * Swell, Position + Shift);
            if (scale == Vector2.One && Rotation == 0)
                return Matrix3x2.CreateTranslation(corner);
            var pivot = ActualSize * Pivot.Fraction();
            var matrix = Matrix3x2.CreateScale(scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot);
            matrix.Translation += corner;
            return matrix;
        }
    }

    internal Matrix3x2 ToScreen => ToParent * (Parent?.ToScreen ?? Matrix3x2.CreateScale(UiRoot.Scale));

    /// <summary>A scale of the widget's own, apart from the one that layouts and transitions set.</summary>
    private protected virtual float Swell => 1;

    private protected Vector2 DeclaredSize
    {
        get
        {
            if (Size is { X: > 0, Y: > 0 })
                return Size;
            var rest = Vector2.Max(Room + Size, Vector2.Zero);
            return new Vector2(Size.X > 0 ? Size.X : rest.X, Size.Y > 0 ? Size.Y : rest.Y);
        }
    }

    private Vector2 Room => Parent is null ? UiRoot.Size : Parent.RoomFor(this);

    private Vector2 Origin => Slot ?? (Anchor == Anchor.TopLeft ? Vector2.Zero : (Room - ActualSize) * Anchor.Fraction());

    /// <summary>Scrolls the lists around it as little as will show it.</summary>
    public void ScrollIntoView()
    {
        for (var above = Parent; above is not null; above = above.Parent)
            (above as ListView)?.Reveal(this);
    }

    internal Bounds BoundsUnder(Matrix3x2 matrix) => new Bounds(Vector2.Zero, ActualSize).Transformed(matrix);

    /// <summary>Not a number when the widget is scaled to nothing.</summary>
    internal Vector2 FromScreen(Vector2 pixel) => Undo(ToScreen, pixel);

    private static Vector2 Undo(Matrix3x2 matrix, Vector2 point) =>
        Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.NaN;
}
