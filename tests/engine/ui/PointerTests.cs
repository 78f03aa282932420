/*
 * Checks what buttons, sliders, lists, popups and text inputs do with pointer and keyboard input.
 * Show builds the widgets, Click and Drag or Input.Feed supply the input, and handlers set by the
 * test record what was heard for comparison. Drag takes pixels, and at the scale of 2 seen here a
 * slider 100 units wide covers 200 of them. A drag whose two points are equal is a plain press and
 * release.
 */
using Engine.UI;

namespace Engine.Tests;

public sealed class PointerTests : UiTest
{
    /// <summary>
    /// The face lies over the middle of "a", so a click there lands on a child and must still count
    /// for the button. The cover comes last and so lies on top once it is visible.
    /// </summary>
    private const string TwoButtons = """
        { "children": {
          "a": { "is": "Button", "size": 50, "children": { "face": { "color": "#ffffff" } } },
          "b": { "is": "Button", "at": [100, 0], "size": 50 },
          "cover": { "color": "#00000080", "visible": false } } }
        """;

    /// <summary>
    /// In pixels, clear of the widgets that the tests press.
    /// </summary>
    private static readonly Vector2 Nowhere = new(700, 500);
    private static readonly (string, string) Row = ("Row", """{ "is": "Button", "size": [100, 20] }""");

    [Fact]
    public void AClickNeedsPressAndReleaseOnOneReachableButton()
    {
        var box = Show(TwoButtons);
        var (a, b, heard) = (box["a"], box["b"], "");
        (a.Clicked, a.DoubleClicked, a.RightClicked) = (() => heard += "a", () => heard += "2", () => heard += "r");
        b.Clicked = () => heard += "b";

        Click(a);
        Click(a);
        Click(a, MouseButton.Right);
        Click(a);
        StepSeconds(0.5f);
        Click(a);
        // The clicks give "a", then "a2", "r", "a" and "a". The second is both a click and a
        // double click. The fourth follows a right click and the fifth comes half a second later,
        // so neither is a double.
        Assert.Equal("aa2raa", heard);

        // Pressed on one button and released on the other, so neither hears a click.
        Drag(a.ScreenBounds.Center, b.ScreenBounds.Center);
        a.Enabled = false;
        Click(a);
        Assert.True(b.IsReachable);
        box["cover"].Visible = true;
        Click(b);
        Assert.False(b.IsReachable);
        Assert.Equal("aa2raa", heard);
    }

    [Fact]
    public void FrameHooksSeeAPressOnTheInterfaceAtOnceAndUntilItsRelease()
    {
        var box = Show(TwoButtons);
        var probe = new SceneObject("Probe").Add<PointerProbe>();
        Input.Feed.MovePointer(Nowhere);
        Step();

        Drag(box["a"].ScreenBounds.Center, Nowhere);
        Step();

        // One frame before the press, two during the drag and one after it. In the second of the
        // middle frames the pointer is bound for empty space, but the press began on the button
        // and still counts.
        Assert.Equal([false, true, true, false], probe.Seen);
    }

    [Fact]
    public void RadioButtonsExcludeTheirGroupAndChecksToggle()
    {
        var box = Show("""
            { "flow": "Column", "children": {
              "one": { "is": "Row", "mode": "Radio", "selected": true, "whenSelected": { ".": { "radius": 7 } } },
              "two": { "is": "Row", "mode": "Radio" },
              "other": { "is": "Row", "mode": "Radio", "group": "x", "selected": true },
              "check": { "is": "Row", "mode": "Check" } } }
            """, Row);
        var (buttons, changes) = (box.Children.Cast<Button>().ToList(), new List<string>());
        // Set after the layout is shown, so the buttons selected from the start don't appear among
        // the changes.
        buttons.ForEach(button => button.Changed = () => changes.Add($"{button.Name} {button.Selected}"));
        Assert.Equal(7, buttons[0].Radius);

        Array.ForEach(["two", "two", "check", "check"], name => Click(box[name]));

        // The second click on "two" changes nothing, as a radio button can't be switched off by
        // clicking it. Nor is "one" told through Changed that its group has deselected it.
        Assert.Equal(["two True", "check True", "check False"], changes);
        Assert.Equal([false, true, true, false], buttons.Select(button => button.Selected));
        // The radius of 7 applied only while "one" was selected, so it is undone without a click
        // on that button.
        Assert.Equal(0, buttons[0].Radius);
    }

    [Fact]
    public void ASliderFollowsTheDragAndStopsAtItsEnds()
    {
        var slider = (Slider)Show("""{ "is": "Slider", "size": [100, 20], "min": 2, "max": 6, "children": { "fill": {} } }""");
        List<float> values = [];
        slider.Changed = () => values.Add(slider.Value);

        Drag(new Vector2(100, 10), Nowhere);
        Drag(new Vector2(50, 10), new Vector2(50, 10));

        // Pixel 100 is half of the bar, 2 + 4 / 2 = 4. Dragging beyond the end stops at 6, and
        // pixel 50 is a quarter, 3. Repeated frames at one value add no entry.
        Assert.Equal([4, 6, 3], values);
        // At a quarter of its range the fill is 25 units wide, which is 50 pixels.
        Assert.Equal(50, slider["fill"].ScreenBounds.Size.X);
    }

    /// <summary>
    /// A grip of 20 units leaves its centre 80 units of travel, from 10 to 90, and the value is
    /// measured along that. A press at 30 gives (30 - 10) / 80, or 25 of 100. Presses beyond the
    /// travel are held at its ends.
    /// </summary>
    [Fact]
    public void ASlidersGripStaysOnItAtBothEndsAndUnderThePointer()
    {
        var slider = (Slider)Show("""{ "is": "Slider", "size": [100, 20], "children": { "grip": { "size": 20 } } }""");
        var (bar, grip) = (slider.ScreenBounds, slider["grip"]);

        // Where the pointer presses, in design units, what it sets, and where the grip's centre then stands.
        foreach (var (x, value, centre) in new[] { (100f, 100f, 90f), (0f, 0f, 10f), (50f, 50f, 50f), (30f, 25f, 30f) })
        {
            var pixel = new Vector2(x, 10) * UiRoot.Scale;
            Drag(pixel, pixel);
            Assert.Equal(value, slider.Value, 0.01f);
            var shown = grip.ScreenBounds;
            Assert.True(shown.Min.X >= bar.Min.X - 0.01f && shown.Max.X <= bar.Max.X + 0.01f, $"The grip leaves the bar at {x}.");
            Assert.Equal(centre * UiRoot.Scale, shown.Center.X, 0.01f);
        }
    }

    [Fact]
    public void AListScrollsByDragWithoutClickingAndReusesCleanItems()
    {
        var list = (ListView)Show("""{ "is": "ListView", "item": "Row", "size": 100, "scrolls": true }""", Row);
        List<int> clicked = [];
        list.Renderer = (index, item) => item.Clicked = () => clicked.Add(index);
        list.ItemCount = 20;
        var items = list.Children.ToList();

        // Moves 120 pixels up, which scrolls by 60 units. The press starts on a row, but since it
        // became a drag that row must not be clicked.
        Drag(new Vector2(50, 150), new Vector2(50, 30));
        Assert.Equal(60, list.ScrollOffset);
        // Row 15 begins at 15 * 20 = 300 units, far below the view from 60 to 160.
        Assert.False(items[15].IsReachable);
        items[15].ScrollIntoView();
        Click(items[15]);
        Assert.Equal([15], clicked);

        items[0].Enabled = false;
        list.ReleaseAll();
        var reused = list.AddItem();
        Assert.Same(items[0], reused);
        // The item comes back as the same object, so the handler and the disabled state of its
        // former use must be gone.
        Assert.True(reused is { Clicked: null, IsReachable: true });
    }

    [Fact]
    public void AVirtualListMakesOnlyWhatIsInViewAndWheelsToItsEnd()
    {
        var list = (ListView)Show("""{ "is": "ListView", "item": "Row", "size": 100, "scrolls": true, "virtual": true }""", Row);
        var clicked = -1;
        list.Renderer = (index, item) => item.Clicked = () => clicked = index;
        list.ItemCount = 1000;

        Input.Feed.MovePointer(new Vector2(50));
        Input.Feed.TurnWheel(-1000);
        StepSeconds(1);
        // The wheel turns far beyond the end, and the second gives the scrolling time to settle
        // there. Pixel 190 is 95 units down a view of 100, which is inside the last row, number
        // 999.
        Drag(new Vector2(50, 190), new Vector2(50, 190));

        Assert.Equal(999, clicked);
        // Five rows of 20 units fill the view, with up to two more allowed at its edges.
        Assert.InRange(list.Children.Count, 5, 7);
    }

    [Fact]
    public void OnlyAPressOutsideDismissesAPopup()
    {
        var popup = Show(TwoButtons)["a"];
        UiRoot.ShowPopup(popup);

        Click(popup);
        Assert.True(popup.IsShown);
        Drag(Nowhere, Nowhere);
        Assert.False(popup.IsShown);
    }

    /// <summary>
    /// The first text comes before the click that gives focus and is lost. The second has ten
    /// characters, so the limit of 9 cuts off the "!", and Backspace then removes the last one
    /// left. The brackets must show as typed and not be read as markup.
    /// </summary>
    [Fact]
    public void AnInputTakesTextOnlyWhileFocusedAndShowsItLiterally()
    {
        var input = (TextInput)Show(
            """{ "is": "TextInput", "size": 50, "maxLength": 9, "children": { "text": { "is": "Label" } } }""");
        Input.Feed.Type("no");
        Step();
        Click(input);

        Input.Feed.Type("[gloss]秋豆!");
        Step();
        Input.Feed.SetKey(Key.Backspace, true);
        Step();

        Assert.Equal("[gloss]秋", input.Get<Label>("text").ShownText);
    }

    private sealed class PointerProbe : Component
    {
        public List<bool> Seen { get; } = [];

        /// <summary>
        /// Reads the flag inside the frame hook, because the test is about what game code sees at
        /// that moment and not after the frame.
        /// </summary>
        protected override void Frame() => Seen.Add(UiRoot.IsPointerOver);
    }
}
