/*
 * Builds the box from a solid inside and bands along its outline. The constructor fits radius,
 * fade width and corner detail to the canvas scale; both Fill methods then lay FillInside and Band
 * edge to edge by giving them the same insets. All corners come from Point, which places an
 * outline point at a given inset, negative meaning outside the rectangle.
 */
namespace Engine.UI;

/// <summary>
/// Draws a rectangle with round corners out of quads. Its edges fade over one pixel, so it is smooth at any size.
/// </summary>
internal readonly struct RoundedBox
{
    private const int MaxCornerSteps = 16;

    private readonly Canvas _canvas;
    private readonly Bounds _area;
    private readonly float _radius;
    private readonly float _halfPixel;
    private readonly int _steps;

    public RoundedBox(Canvas canvas, Bounds area, float radius)
    {
        (_canvas, _area) = (canvas, area);
        // At most half the shorter side, or opposite corners would overlap: a 40 by 20 box gets no
        // more than 10.
        _radius = Math.Min(radius, Math.Min(area.Extents.X, area.Extents.Y));
        // The floor keeps the division below finite when the canvas is scaled to nothing.
        var scale = Math.Max(Math.Max(canvas.PixelScale.X, canvas.PixelScale.Y), 1e-3f);
        _halfPixel = 0.5f / scale;
        // Detail grows with the root of the radius in pixels: 25 pixels give 6 steps per corner.
        _steps = Math.Clamp((int)MathF.Ceiling(1.2f * MathF.Sqrt(_radius * scale)), 1, MaxCornerSteps);
    }

    /// <summary>Round the whole outline.</summary>
    private int PointCount => 4 * (_steps + 1);

    public void Fill(Color color)
    {
        if (_radius <= 0)
        {
            _canvas.Fill(_area, color);
            return;
        }
        FillInside(_halfPixel, color);
        Band(-_halfPixel, color.WithAlpha(0), _halfPixel, color);
    }

    /// <summary>A fill with a border, which lies inside the rectangle.</summary>
    public void Fill(Color color, float border, Color borderColor)
    {
        // At least one pixel wide, so the middle band never turns inside out.
        border = Math.Max(border, 2 * _halfPixel);
        // Reaches under the border's inner fade, so the border blends into the fill and not into
        // the background.
        FillInside(border - _halfPixel, color);
        Band(-_halfPixel, borderColor.WithAlpha(0), _halfPixel, borderColor);
        Band(_halfPixel, borderColor, border - _halfPixel, borderColor);
        Band(border - _halfPixel, borderColor, border + _halfPixel, borderColor.WithAlpha(0));
    }

    private void FillInside(float inset, Color color)
    {
        // Cuts the inside into strips from top to bottom, pairing each point on the right with its
        // mirror on the left: with 8 points 0 and 7, 1 and 6, 2 and 5, 3 and 4.
        var (lastRight, lastLeft) = (Point(0, inset, color), Point(PointCount - 1, inset, color));
        for (var i = 1; color.A > 0 && i < PointCount / 2; i++)
        {
            var (right, left) = (Point(i, inset, color), Point(PointCount - 1 - i, inset, color));
            _canvas.DrawQuad(null, Vector2.One, lastLeft, left, right, lastRight);
            (lastRight, lastLeft) = (right, left);
        }
    }

    private void Band(float outerInset, Color outerColor, float innerInset, Color innerColor)
    {
        // Starting from the last point closes the ring.
        var lastOuter = Point(PointCount - 1, outerInset, outerColor);
        var lastInner = Point(PointCount - 1, innerInset, innerColor);
        for (var i = 0; i < PointCount; i++)
        {
            var (outer, inner) = (Point(i, outerInset, outerColor), Point(i, innerInset, innerColor));
            _canvas.DrawQuad(null, Vector2.One, lastOuter, lastInner, inner, outer);
            (lastOuter, lastInner) = (outer, inner);
        }
    }

    /// <summary>The outline runs clockwise from where the top right corner begins.</summary>
    private Vertex Point(int index, float inset, Color color)
    {
        var (corner, step) = Math.DivRem(index, _steps + 1);
        // The angle is in units of pi, so each corner covers half a unit.
        var (sin, cos) = float.SinCosPi((corner + (float)step / _steps) / 2);
        var side = new Vector2(corner < 2 ? 1 : -1, corner is 1 or 2 ? 1 : -1);
        // Up to the radius, insets keep the arc's centre in place; beyond it the corner turns
        // square. Radius 5 with inset 8 gives a point 8 in from both edges.
        var radius = Math.Max(_radius - inset, 0);
        var centre = _area.Center + side * (_area.Extents - new Vector2(inset + radius));
        return new Vertex(centre + new Vector2(sin, -cos) * radius, Vector2.Zero, color);
    }
}
