namespace Tools.Sounds;

/// <summary>A shape of the mouth, as its two lowest resonances.</summary>
public readonly record struct Vowel(double Low, double High)
{
    public static readonly Vowel Ah = new(800, 1250);
    public static readonly Vowel Eh = new(550, 1850);
    public static readonly Vowel Ee = new(320, 2300);
    public static readonly Vowel Oh = new(520, 900);
    public static readonly Vowel Oo = new(340, 780);
    public static readonly Vowel Mm = new(250, 1100);
}
