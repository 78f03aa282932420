/*
 * Checks how JSON layouts become placed widgets, and how controllers and transitions change them
 * afterwards. Show builds the layout under test, with any further layouts or theme given as name
 * and text pairs, and the tests then read bounds and properties from the result. Positions in JSON
 * are design units while ScreenBounds is in pixels, so the expected numbers include the interface
 * scale.
 */
using Engine.UI;

namespace Engine.Tests;

public sealed class LayoutTests : UiTest
{
    /// <summary>
    /// The expected values imply a scale of 2 for the first two windows and 1 for the narrow one.
    /// At 800 wide, the offset of -10 units puts the corner 20 pixels in, at 780. A negative size
    /// means the parent's size less that much, so the strip is 800 - 40 = 760 wide.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 780, 580, 760)]
    [InlineData(1400, 600, 1380, 580, 1360)]
    [InlineData(400, 900, 390, 890, 380)]
    public void AnchorsAndSizesFollowTheWindow(float width, float height, float right, float bottom, float stripWidth)
    {
        var box = Show("""
            { "children": {
              "corner": { "anchor": "BottomRight", "at": -10, "size": 50 },
              "strip": { "anchor": "Top", "size": [-20, 9] } } }
            """);

        // Resized only after the layout is shown, so the existing widgets have to be placed anew.
        App.ScreenSize = new Vector2(width, height);

        AssertNear(new Vector2(right, bottom), box["corner"].ScreenBounds.Max);
        Assert.Equal((stripWidth, width / 2), (box["strip"].ScreenBounds.Size.X, box["strip"].ScreenBounds.Center.X));
    }

    /// <summary>
    /// Only a, b and c take part, with cells of 40 by 20. In a row, c stands at 5 + 2 * (40 + 10) =
    /// 105, past the box's edge, as a row doesn't wrap. The grid fits two columns into the 110
    /// units inside the padding, so c starts the second row at y 5 + 30 = 35. Aligned BottomRight,
    /// that short row moves to x 120 - 5 - 40 = 75.
    /// </summary>
    [Theory]
    [InlineData("Row", "TopLeft", 105, 5)]
    [InlineData("Column", "TopLeft", 5, 65)]
    [InlineData("Column", "Center", 40, 65)]
    [InlineData("Grid", "TopLeft", 5, 35)]
    [InlineData("Grid", "BottomRight", 75, 65)]
    public void AFlowPlacesTheChildrenThatAreNeitherHiddenNorLoose(string flow, string align, float x, float y)
    {
        var box = Show($$"""
            { "size": [120, 90], "flow": "{{flow}}", "align": "{{align}}", "gap": 10, "padding": 5, "children": {
              "a": { "is": "Cell" }, "hidden": { "is": "Cell", "visible": false }, "b": { "is": "Cell" },
              "loose": { "is": "Cell", "loose": true }, "c": { "is": "Cell" } } }
            """, ("Cell", """{ "size": [40, 20] }"""));

        AssertNear(new Vector2(x, y), UiRoot.FromScreen(box["c"].ScreenBounds.Min));
        // A loose child ignores the padding as well as the flow, so it sits in the box's very
        // corner.
        AssertNear(Vector2.Zero, box["loose"].ScreenBounds.Min);
    }

    [Fact]
    public void ALayoutChangesWhatItInheritsAndItsOwnNamesComeFirst()
    {
        var box = Show("""
            { "children": {
              "ok": { "is": "Key", "title": "OK", "children": { "title": { "color": "ink" } } },
              "outer": { "children": { "inner": { "children": { "title": { "is": "Label", "text": "mine" } } } } } } }
            """,
            ("Kit/Key", """{ "is": "Button", "children": { "title": { "is": "Label", "fontSize": 30 } } }"""),
            ("Theme", """{ "colors": { "ink": "#0000ff" } }"""));

        var title = box.Get<Label>("ok/title");
        // Text comes from the "title" field of the button, the size from the inherited layout and
        // the colour from the override, so the three sources must merge without erasing each
        // other.
        Assert.Equal(("OK", 30, Color.Blue), (title.Text, title.FontSize, title.Color));
        // The "title" inside "ok" stands earlier but belongs to the Key layout. A name written in
        // the shown layout itself wins, even two levels deeper.
        Assert.Equal("mine", box.Get<Label>("title").Text);
        // A child of that name exists but is a Label, so a search for another type gives null.
        Assert.Null(box.Find<Image>("title"));
    }

    /// <summary>
    /// Each layout has one fault, and the message must lead to it by its path through the JSON,
    /// with list indexes counted from 0. The third case is a loop because the layout is itself
    /// stored as "Broken". In the last, a single page has number 0, so page 1 doesn't exist.
    /// </summary>
    [Theory]
    [InlineData("""{ "children": { "a": { "colour": 1 } } }""", "children.a.colour: Panel has no field")]
    [InlineData("""{ "children": { "a": { "is": "Nope" } } }""", "children.a.is: there is no widget or layout")]
    [InlineData("""{ "children": { "a": { "is": "Broken" } } }""", "children.a.is: the layout contains itself")]
    [InlineData("""{ "children": { "a/b": {} } }""", "children.a/b: there is no child")]
    [InlineData("""{ "is": "Image", "sprite": "Sprites/Gone" }""", "sprite: there is no Sprite")]
    [InlineData("""{ "is": "ListView", "item": "Gone" }""", "item: there is no layout")]
    [InlineData("""{ "color": "puce" }""", "color: the theme has no colour")]
    [InlineData("""{ "transitions": { "t0": [{ "target": "gone" }] } }""", "transitions.t0[0].target: there is no child")]
    [InlineData("""{ "transitions": { "t0": [{ "is": "Gone" }] } }""", "transitions.t0[0].is: the theme has no motion")]
    [InlineData("""{ "controllers": { "c1": { "page": 1, "pages": [{}] } } }""", "controllers.c1: there is no page 1")]
    public void TheCheckNamesFileAndPlace(string layout, string fault)
    {
        // Shows an empty layout and only adds the broken one to the package, so the error comes
        // from Check and not from building it.
        Show("{}", ("Broken", layout));

        UiPackage.Load("Ui").Check();

        Assert.StartsWith("Ui/Broken.json: " + fault, Assert.Single(TakeErrors()));
    }

    [Fact]
    public void LeavingAPageUndoesItsChanges()
    {
        var box = Show("""
            { "children": { "a": { "alpha": 0.5 } },
              "controllers": { "c1": { "page": 1, "pages": [{ "a": { "rotation": 9 } }, { "a": { "alpha": 0 } }] } } }
            """);
        // Page 1 is active from the start, so its alpha of 0 already covers the layout's own 0.5.
        Assert.Equal((0, 0), (box["a"].Alpha, box["a"].Rotation));

        box.GetController("c1").Page = 0;

        // Page 0 says nothing about alpha, so the value from the layout returns.
        Assert.Equal((0.5f, 9), (box["a"].Alpha, box["a"].Rotation));
    }

    [Fact]
    public void ATransitionPlaysBothWaysThroughAPauseAndCallsBackOnce()
    {
        // The first motion runs from 0.2 to 1.2 seconds and the second from 1.2 to 2.2, passing
        // through 0 at its middle.
        var box = Show("""
            { "transitions": { "t0": [
              { "rotation": [10, 20], "seconds": 1, "ease": "Linear", "delay": 0.2 },
              { "rotation": [20, 0, 60], "seconds": 1, "ease": "Linear", "delay": 1.2 } ] } }
            """);
        var (transition, calls) = (box.GetTransition("t0"), 0);
        Clock.Scale = 0;

        transition.Play(() => calls++);
        // The starting value applies at once, before the delay of 0.2 seconds has passed.
        Assert.Equal(10, box.Rotation);
        StepSeconds(0.7f);
        // At 0.7 seconds the first motion is half done, so it stands midway between 10 and 20.
        Assert.Equal(15, box.Rotation, 0.01f);
        StepSeconds(2);
        Assert.Equal((60, 1, false), (box.Rotation, calls, transition.IsPlaying));

        transition.PlayReverse(() => calls++);
        StepSeconds(0.5f);
        // Half a second back from the end at 2.2 is 1.7, the middle of the second motion.
        Assert.Equal(0, box.Rotation, 0.01f);
        transition.Finish();
        // Finishing again does nothing: the callback has run once more, for a total of 2, and the
        // rotation stays at the start value of 10.
        transition.Finish();
        Assert.Equal((10, 2), (box.Rotation, calls));

        transition.Play(() => calls++);
        transition.Stop();
        StepSeconds(3);
        // A stopped transition shows its end value of 60 but drops its callback, unlike Finish.
        Assert.Equal((60, 2), (box.Rotation, calls));
    }
}
