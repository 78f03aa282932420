using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A ribbon whose width and colour change from its start to its end.</summary>
public abstract class StripRenderer : Renderer
{
    private static readonly List<StripPoint> Strip = [];

    /// <summary>Lies along the ribbon, its left at the start. None draws a plain band.</summary>
    [Stored] public Sprite? Sprite { get; set; }

    /// <summary>Repeats the sprite in its own proportions instead of stretching it once.</summary>
    [Stored] public bool IsTiled { get; set; }

    /// <summary>In world units, whatever the object's scale.</summary>
    [Stored] public float StartWidth { get; set; } = 0.1f;

    [Stored] public float EndWidth { get; set; } = 0.1f;
    [Stored] public Color StartColor { get; set; } = Color.White;
    [Stored] public Color EndColor { get; set; } = Color.White;

    public abstract int PositionCount { get; }

    public override Bounds Bounds
    {
        get
        {
            var box = Bounds.Around(PositionCount > 0 ? DrawnPoint(0) : Position, Vector2.Zero);
            for (var i = 1; i < PositionCount; i++)
                box = box.Including(DrawnPoint(i));
            return Bounds.Around(box.Center, box.Extents + new Vector2(Widest / 2));
        }
    }

    private float Widest => Math.Max(StartWidth, EndWidth);

    /// <summary>In the world, counted from the ribbon's start.</summary>
    private protected abstract Vector2 DrawnPoint(int index);

    protected internal override void Draw(Canvas canvas)
    {
        var length = 0f;
        for (var i = 1; i < PositionCount; i++)
            length += DrawnPoint(i - 1).DistanceTo(DrawnPoint(i));
        if (length == 0 || Widest <= 0)
            return;

        var spriteLength = Sprite is null ? length : Widest * Sprite.Size.X / Sprite.Size.Y;
        var covered = 0f;
        Strip.Clear();
        for (var i = 0; i < PositionCount; i++)
        {
            var point = DrawnPoint(i);
            covered += i == 0 ? 0 : Strip[^1].Position.DistanceTo(point);
            var share = Math.Min(covered / length, 1);
            var color = Color.Lerp(StartColor, EndColor, share) * Color;
            var along = IsTiled ? covered / spriteLength : share;
            Strip.Add(new StripPoint(point, float.Lerp(StartWidth, EndWidth, share), color, along));
        }
        canvas.DrawStrip(Sprite, new Vector2(spriteLength, Widest), CollectionsMarshal.AsSpan(Strip));
    }
}

/// <summary>A ribbon through points that code or content sets.</summary>
public sealed class LineRenderer : StripRenderer
{
    [Stored] public List<Vector2> Points { get; set; } = [Vector2.Zero, Vector2.Zero];

    /// <summary>Off makes the points local to the object.</summary>
    [Stored] public bool UseWorldSpace { get; set; } = true;

    public override int PositionCount => Points.Count;

    public Vector2 GetPosition(int index) => Points[index];

    public void SetPosition(int index, Vector2 position) => Points[index] = position;

    private protected override Vector2 DrawnPoint(int index) =>
        UseWorldSpace ? Points[index] : Object.DrawPose.Apply(Points[index]);
}
