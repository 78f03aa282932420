/*
 * Draws labels and checks which text they show, how it breaks into rows, and each letter's size,
 * place and colour. The drawing tests pass a Label to the Draw helper, which puts in a typeface
 * that records letters, draws the display onto a canvas that drops everything, and returns the
 * record. Letters with the same Y make a row. The last test needs the usual typeface instead and
 * measures what a frame allocates.
 */
using Engine.UI;

namespace Engine.Tests;

public sealed class TextTests : UiTest
{
    /// <summary>
    /// A name without a value shows its default or nothing: with a = 5, {b=7} gives 7 and {c} an
    /// empty string. Braces inside a value are not filled in again. When text and value both have
    /// two lines, each line takes its match; a one-line value goes into both.
    /// </summary>
    [Theory]
    [InlineData("{a}/{b=7}/{c}", "5", "5/7/")]
    [InlineData("[color=#FF0000]{a}[/color] [x]", "{b}", "{b} [x]")]
    [InlineData("{a}", "翠鸟\nKingfisher", "翠鸟\nKingfisher")]
    [InlineData("选{a}！\nTake {a}!", "翠鸟\nKingfisher", "选翠鸟！\nTake Kingfisher!")]
    [InlineData("第{a}轮\nRound {a}", "3", "第3轮\nRound 3")]
    public void VariablesAreFilledInByLanguage(string text, string value, string shown) =>
        Assert.Equal(shown, new Label { Text = text }.Set("a", value).ShownText);

    /// <summary>
    /// The box is 50 wide at font size 10, so a row holds five Chinese characters. 。 may not begin
    /// a row, so it takes 五 down with it, and （ may not end one. English breaks at a space, which
    /// is then not drawn.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七八", GlossMode.Stacked, "一二三四五|六七八")]
    [InlineData("一二三四五。六七", GlossMode.Stacked, "一二三四|五。六七")]
    [InlineData("一二三四（五）", GlossMode.Stacked, "一二三四|（五）")]
    [InlineData("aim high now", GlossMode.Stacked, "aim high|now")]
    [InlineData("翠鸟\nBird", GlossMode.Stacked, "翠鸟|Bird")]
    [InlineData("翠鸟\nBird", GlossMode.Inline, "翠鸟  Bird")]
    [InlineData("翠鸟\nBird\n一二", GlossMode.Hidden, "翠鸟|一二")]
    [InlineData("翠鸟\n[color=#FF0000]Bird\n一二", GlossMode.Hidden, "翠鸟|一二")]
    public void LinesBreakAsEachLanguageAllows(string text, GlossMode gloss, string lines)
    {
        var drawn = Draw(new Label { Text = text, Gloss = gloss, FontSize = 10, Size = new Vector2(50, 200) });

        // GroupBy yields groups in the order of their first letter, so rows come out as they were
        // drawn.
        var rows = drawn.GroupBy(letter => letter.Origin.Y, letter => (char)letter.Glyph.CodePoint);
        Assert.Equal(lines, string.Join('|', rows.Select(row => string.Concat(row))));
    }

    /// <summary>In a box five Chinese characters wide.</summary>
    [Theory]
    [InlineData("", Anchor.Center, "")]
    [InlineData("一二三四五", Anchor.Center, "一二三四五")]
    [InlineData("一二三四五六。", Anchor.Center, "一二三|四五六。")]
    [InlineData("[color=#FF0000]一二三四五六[/color]。", Anchor.TopLeft, "一二三|四五六。")]
    [InlineData("对木头的伤害提高了一千。", Anchor.Center, "对木头的|伤害提高|了一千。")]
    [InlineData("一二三四五六\nHit it.", Anchor.Center, "一二三|四五六|Hit it.")]
    [InlineData("shoot at it.", Anchor.Center, "shoot|at it.")]
    [InlineData("先拉弓再放 go!", Anchor.TopLeft, "先拉弓再|放 go!")]
    [InlineData("一二三四五六七八九十。", Anchor.Center, "一二三|四五六|七八九十。")]
    [InlineData("[color=#FF0000]一二三四[/color][size=14]五[/size]六。", Anchor.TopLeft, "一二三|四五六。")]
    [InlineData("一二三四五六七\n[gloss]Hit it now, go.[/gloss]", Anchor.Center, "一二三四|五六七|Hit it|now, go.")]
    // Mending these would leave the line above as short, or cut a word.
    [InlineData("一二三四五。", Anchor.Center, "一二三四|五。")]
    [InlineData("Kingfish ok", Anchor.Center, "Kingfish|ok")]
    [InlineData("Kingfisher", Anchor.Center, "Kingfish|er")]
    [InlineData("12345678 90", Anchor.Center, "12345678|90")]
    [InlineData("Supercalifragilistic is", Anchor.Center, "Supercal|ifragili|stic is")]
    [InlineData("。。。。。。。", Anchor.Center, "。。。。。|。。")]
    public void AWrappedLastLineHoldsMoreThanTwoCharactersWhereTheLinesAboveCanSpareThem(
        string text, Anchor align, string lines)
    {
        // Filling each row first would break 一二三四五六。 into 一二三四五 and 六。, with two characters at the
        // end. The expected rows hold three and four instead.
        var drawn = Draw(new Label { Text = text, Align = align, FontSize = 10, Size = new Vector2(50, 200) });

        var rows = drawn.GroupBy(letter => letter.Origin.Y, letter => (char)letter.Glyph.CodePoint);
        Assert.Equal(lines, string.Join('|', rows.Select(row => string.Concat(row))));
        Assert.All(drawn, letter => Assert.InRange(letter.Origin.X, 0, 50 - letter.Glyph.Size / 2));
    }

    [Fact]
    public void TagsAndTheGlossSetSizeAndColour()
    {
        const string Text = "[color=#FF0000]一[size=30]二[/size][/color]三\nA";

        var drawn = Draw(new Label { Text = Text, FontSize = 20, GlossScale = 0.5f, GlossAlpha = 0.6f });

        Assert.Equal([(20, Color.Red), (30, Color.Red), (20, Color.White), (10, Color.White.WithAlpha(0.6f))],
            drawn.Select(letter => (letter.Glyph.Size, letter.Color)));
    }

    [Fact]
    public void AColourLeftOpenRunsOnIntoTheGlossAndAfterIt()
    {
        const string Text = "[color=#FF0000]一\nA[size=30]B[/size]\n二";

        var drawn = Draw(new Label { Text = Text, FontSize = 20, GlossScale = 0.5f, GlossAlpha = 0.6f });

        var glossRed = Color.Red.WithAlpha(0.6f);
        // A tag's size is scaled in a gloss too: B has 30 × 0.5 = 15. The gloss fades the red but
        // does not end it, so 二 is red at full alpha.
        Assert.Equal([(20, Color.Red), (10, glossRed), (15, glossRed), (20, Color.Red)],
            drawn.Select(letter => (letter.Glyph.Size, letter.Color)));
    }

    /// <summary>Each letter as its character, size and colour (R, G or W), with g for a gloss's faded alpha.</summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("[x]一", "[20W x20W ]20W 一20W")]
    [InlineData("[color=#FF0000]一[color=#00FF00]二[/color]三[/color]四", "一20R 二20G 三20R 四20W")]
    [InlineData("[color=#FF0000][/color]一[/size][/gloss]二", "一20W 二20W")]
    [InlineData("一[gloss]A[/gloss]二", "一20W A10Wg 二20W")]
    // A closing tag ends the tag opened last, whatever its name.
    [InlineData("[size=30][color=#FF0000]一[/size]二", "一30R 二30W")]
    [InlineData("[color=#FF0000]选[/color]！\n[color=#00FF00]Go[/color]!", "选20R ！20W G10Gg o10Gg !10Wg")]
    [InlineData("一\r\nA", "一20W A10Wg")]
    [InlineData("一\n\n二\nB", "一20W 二20W B10Wg")]
    [InlineData("[color=#FF0000][/color]\nA", "A20W")]
    [InlineData("A\nB\n一\nC", "A20W B20W 一20W C10Wg")]
    // A gloss is the whole line, whatever its tags leave open or close, and the line after it is no gloss.
    [InlineData("一\n[color=#FF0000]A\n二", "一20W A10Rg 二20R")]
    [InlineData("一\nA[/color]B\n二", "一20W A10Wg B10Wg 二20W")]
    [InlineData("一\n[size=30]A\n二[/size]三", "一20W A15Wg 二30W 三20W")]
    public void TagsAndGlossesAreReadLineByLine(string text, string letters)
    {
        var label = new Label { Text = text, FontSize = 20, GlossScale = 0.5f, GlossAlpha = 0.6f, Size = new Vector2(400, 300) };

        var first = Describe(Draw(label));
        // Leaves colour, size and gloss open, so that anything kept from this text would show when
        // the first one is drawn again.
        label.Text = "[color=#00FF00]翠鸟[size=9]\nKing[gloss]fisher";
        Describe(Draw(label));
        label.Text = text;

        Assert.Equal(letters, first);
        Assert.Equal(letters, Describe(Draw(label)));

        // Alpha is set to 1 before comparing, so a faded red still counts as R; a colour neither
        // red nor green becomes W. A red A at size 10 and alpha 0.6 reads A10Rg.
        static string Describe(List<(Glyph Glyph, Vector2 Origin, Color Color)> drawn) =>
            string.Join(' ', drawn.Select(letter => $"{char.ConvertFromUtf32(letter.Glyph.CodePoint)}{letter.Glyph.Size:0.#}"
                + (letter.Color with { A = 1 } == Color.Red ? "R" : letter.Color with { A = 1 } == Color.Green ? "G" : "W")
                + (letter.Color.A < 1 ? "g" : "")));
    }

    [Fact]
    public void TextShrinksToFitUnlessItsLabelGrows()
    {
        // At size 20 a row of 100 holds five characters, so 20 of them need four rows, 80 high, in
        // a box of 40.
        Label Long(bool grows) =>
            new() { Text = new string('鸟', 20), FontSize = 20, LineHeight = 1, Size = new Vector2(100, 40), Grow = grows };

        var drawn = Draw(Long(grows: false));

        Assert.Equal(20, drawn.Count);
        Assert.All(drawn, letter => Assert.True(letter.Origin.X + letter.Glyph.Size <= 100 && letter.Origin.Y is > 0 and <= 40));
        Assert.Equal(80, Long(grows: true).Height);
    }

    /// <summary>
    /// Without wrapping, ten characters would need size 3 to fit a width of 30, yet shrinking stops
    /// at 11. A gloss that begins below that, at 14 × 0.68 = 9.52, keeps its size.
    /// </summary>
    [Theory]
    [InlineData("鸟鸟鸟鸟鸟鸟鸟鸟鸟鸟", 20, 11)]
    [InlineData("翠鸟\nKingfisher in a long name", 20, 11)]
    [InlineData("翠鸟\nKingfisher in a long name", 14, 14 * 0.68f)]
    public void TextShrinksNoSmallerThanTheSmallPrint(string text, float size, float smallest)
    {
        var drawn = Draw(new Label { Text = text, FontSize = size, Wrap = false, Size = new Vector2(30, 40) });

        Assert.Equal(smallest, drawn.Min(letter => letter.Glyph.Size), 0.6f);
        // The check above allows 0.6 either way; this one narrows the lower side to 0.01.
        Assert.True(drawn.Min(letter => letter.Glyph.Size) >= Math.Min(smallest, 11) - 0.01f);
    }

    [Fact]
    public void AFrameWithoutChangesAllocatesNothing()
    {
        Show("""
            { "flow": "Row", "children": {
              "text": { "is": "Label", "size": 99, "outline": 2, "text": "{n=1} 分\nPoints" },
              "key": { "is": "Button", "size": 99, "color": "#ffffff", "radius": 9, "border": 2, "shadow": 3 } },
              "transitions": { "idle": [{ "target": "key", "scale": [1, 2] }] } }
            """);
        var canvas = new BlindCanvas();
        // Counts the current thread's bytes only. The canvas is made outside, and no recorder is
        // used, as its growing list would allocate.
        long BytesOfAFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Too short for a physics step, which allocates by itself.
            Step(1, secondsEach: 0.001f);
            Display.Draw(canvas);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Two frames run first, so that what is made on first use is not counted.
        BytesOfAFrame();
        BytesOfAFrame();

        Assert.Equal(0, BytesOfAFrame());
    }

    /// <summary>
    /// Adds the label only if it has no parent, so that one label can be drawn again after a
    /// change. The whole display is drawn, so other labels left on the panel would be recorded too.
    /// </summary>
    private static List<(Glyph Glyph, Vector2 Origin, Color Color)> Draw(Label label)
    {
        var (usual, recorder) = (Typeface.Current, new RecordingTypeface());
        // Set before the label joins the panel and put back after drawing, because the current
        // typeface is shared.
        Typeface.Current = recorder;
        if (label.Parent is null)
            UiRoot.Panel.Add(label);
        Display.Draw(new BlindCanvas());
        Typeface.Current = usual;
        return recorder.Drawn;
    }

    private sealed class RecordingTypeface : Typeface
    {
        public List<(Glyph, Vector2, Color)> Drawn { get; } = [];

        public override void Draw(Canvas canvas, Glyph glyph, Vector2 origin, Color color) => Drawn.Add((glyph, origin, color));
    }

    /// <summary>
    /// Lets the drawing code run without a window, as these overrides do nothing.
    /// </summary>
    private sealed class BlindCanvas : Canvas
    {
        protected override void SetTarget(RenderTexture? target, Color background) { }

        protected override void SetClip(Bounds pixels) { }

        protected override void Submit(Texture? texture, Vector2 texturePixels, ReadOnlySpan<Vertex> quad) { }
    }
}
