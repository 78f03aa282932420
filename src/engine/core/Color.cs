/*
 * Holds a colour as four floats and converts it from and to hex text; only parsing and ToHex keep
 * to 0 to 1, as the constructor, product and Lerp do not clamp.
 */
using System.Globalization;

namespace Engine;

/// <summary>A colour with straight (not premultiplied) alpha, each channel from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The length leaves out the #, and the hex style refuses signs and spaces.
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;
        // Moves the digits up and adds full alpha, so both forms unpack alike: "#ff8000" becomes
        // 0xff8000ff.
        if (digits.Length == 6)
            rgba = rgba << 8 | 0xff;
        color = new Color((rgba >> 24) / 255f, (rgba >> 16 & 0xff) / 255f, (rgba >> 8 & 0xff) / 255f, (rgba & 0xff) / 255f);
        return true;
    }

    /// <summary>The six upper-case digits RRGGBB.</summary>
    public readonly string ToHex() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    /// <summary>
    /// Clamped first, so that a channel above 1 still gives two digits; 0.5 becomes 127.5, rounds
    /// to 128 and prints as "80".
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
