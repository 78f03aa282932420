namespace Engine.UI;

/// <summary>Text in a rectangle. It wraps, and shrinks until it fits.</summary>
public sealed class Label : Widget
{
    private const float CaretWidth = 1.5f;

    private static readonly Vector3 LuminanceWeights = new(0.21f, 0.72f, 0.07f);

    private readonly TextLayout _layout = new();
    private Dictionary<string, string>? _variables;
    private string? _resolved;

    /// <summary>May hold variables, {name} or {name=default}, and the tags [color=#rrggbb], [size=12] and [gloss].</summary>
    [Stored]
    public string Text
    {
        get;
        set
        {
            if (field != value)
                (field, _resolved) = (value, null);
        }
    } = "";

    [Stored] public float FontSize { get; set; } = 16;
    [Stored] public bool Bold { get; set; } = true;
    [Stored] public Anchor Align { get; set; } = Anchor.Center;

    /// <summary>When off, a long line shrinks instead.</summary>
    [Stored] public bool Wrap { get; set; } = true;

    /// <summary>From line to line, in font sizes.</summary>
    [Stored] public float LineHeight { get; set; } = 1.25f;

    /// <summary>Makes it as high as its text, which then never shrinks: for text in a scrolling list.</summary>
    [Stored] public bool Grow { get; set; }

    [Stored] public GlossMode Gloss { get; set; }
    [Stored] public float GlossScale { get; set; } = 0.68f;
    [Stored] public float GlossAlpha { get; set; } = 0.68f;

    [Stored] public float Outline { get; set; }
    [Stored] public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>
    /// Brighter colours are darkened to this luminance, so that pure green or yellow can be read on a light panel.
    /// </summary>
    [Stored] public float MaxLuminance { get; set; } = 1;

    /// <summary>Shows the text letter for letter, without variables, tags or gloss: for what a player typed.</summary>
    [Stored] public bool Plain { get; set; }

    /// <summary>The text with its variables filled in and its tags left out.</summary>
    public string ShownText => Plain ? Text : Markup.Strip(Resolved);

    public override Vector2 ActualSize => Grow ? DeclaredSize with { Y = Layout.Size.Y } : DeclaredSize;

    internal bool ShowsCaret { get; set; }

    internal TextLayout Layout => _layout.Of(
        Plain ? Text : Resolved,
        new TextStyle(FontSize, Bold, LineHeight, Wrap, Gloss, GlossScale, Plain, Align),
        Grow ? DeclaredSize with { Y = float.PositiveInfinity } : DeclaredSize);

    private string Resolved => _resolved ??= Markup.FillIn(Text, _variables);

    /// <summary>Sets a variable. A value in two languages gives each line of a text in two languages its own half.</summary>
    public Label Set(string variable, string value)
    {
        _variables ??= [];
        if (GetVariable(variable) != value)
            (_variables[variable], _resolved) = (value, null);
        return this;
    }

    public Label Set(string variable, int value) => Set(variable, value.ToString());

    /// <summary>Null until it has been set.</summary>
    public string? GetVariable(string variable) => _variables?.GetValueOrDefault(variable);

    private protected override void Paint(Canvas canvas, Color tint)
    {
        var layout = Layout;
        if (Outline > 0)
        {
            foreach (var (letter, origin, isBold) in layout.Letters)
            {
                var width = letter.IsGloss ? Outline * GlossScale : Outline;
                var fattened = new Glyph(letter.CodePoint, letter.Size, isBold, width);
                Typeface.Current.Draw(canvas, fattened, origin, OutlineColor * tint);
            }
        }
        foreach (var (letter, origin, isBold) in layout.Letters)
            Typeface.Current.Draw(canvas, new Glyph(letter.CodePoint, letter.Size, isBold), origin, ColorOf(letter) * tint);
        if (ShowsCaret)
            canvas.Fill(new Bounds(layout.End - new Vector2(0, FontSize), layout.End + new Vector2(CaretWidth)), Color * tint);
    }

    private Color ColorOf(Letter letter)
    {
        var color = letter.Color ?? Color;
        var luminance = Vector3.Dot(new Vector3(color.R, color.G, color.B), LuminanceWeights);
        var shade = luminance > MaxLuminance ? MaxLuminance / luminance : 1;
        return color * new Color(shade, shade, shade, letter.IsGloss ? GlossAlpha : 1);
    }
}
