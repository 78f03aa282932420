namespace Engine.UI;

/// <summary>One character to draw, with its size in local units.</summary>
/// <param name="Outline">How far it is fattened on every side, to lie behind the plain one.</param>
public readonly record struct Glyph(int CodePoint, float Size, bool IsBold, float Outline = 0);

/// <summary>
/// The font. This class estimates widths and draws nothing; a host with a window puts its own in <see cref="Current"/>.
/// </summary>
public class Typeface
{
    private const float SpaceWidth = 0.25f;
    private const float LatinWidth = 0.56f;

    public static Typeface Current { get; set; } = new();

    /// <summary>How far the character moves the pen, in font sizes.</summary>
    public virtual float Advance(int codePoint, bool isBold) =>
        codePoint == ' ' ? SpaceWidth : Bilingual.IsWide(codePoint) ? 1 : LatinWidth;

    /// <param name="origin">The point on the baseline where the character starts.</param>
    public virtual void Draw(Canvas canvas, Glyph glyph, Vector2 origin, Color color) { }
}
