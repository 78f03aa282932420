/*
 * Exercises the button that triggers the active prop during a flight. The first class checks what
 * the button shows, such as count, running period and cooldown, with Fly putting a prop into play
 * and launching a bird. The second checks where it stands at many window shapes: it must leave the
 * fort, the Next button and the companion's question clear. Those tests set the screen size before
 * starting the level, then compare rectangles in pixels, with Pixels converting from the world.
 */
namespace Game.Tests;

public sealed class PropSkillBoxTests : IDisposable
{
    private readonly GameFixture _game = GameFixture.InEmptyField();

    public void Dispose() => _game.Dispose();

    private static Panel Box => SkrinConstant.PropSkillBox!.component;

    [Fact]
    public void An_activation_prop_shows_its_off_face_until_it_runs_and_its_period_while_it_does()
    {
        Fly(2, 2);
        Assert.Equal((false, true, "1"), (Box["activate"].Visible, Box["disable"].Visible, Box.Get<Label>("count").Text));

        _game.PressKey(Key.Space);
        _game.StepSeconds(0.5f);
        Assert.Equal((true, false), (Box["activate"].Visible, Box["disable"].Visible));
        // Half a second into the run 1.5 seconds are left, and a fill of 0.75 agrees with that for
        // a period of 2 seconds: 1.5 / 2 = 0.75.
        Assert.Equal("1.5s", Box.Get<Label>("activate/time").Text, StringComparer.Ordinal);
        Assert.Equal(0.75f, Box.Get<Image>("activate/b1").Fill, 0.03f);
    }

    [Fact]
    public void A_used_prop_counts_its_cooldown_down_and_an_unlimited_one_shows_no_count()
    {
        var prop = Fly(1, 2);
        prop.count = ActivePropEntity.Unlimited;
        // The count was changed directly on the prop, so the box is closed and opened again to
        // take it up.
        SkrinConstant.PropSkillBox!.Close();
        SkrinConstant.PropSkillBox.Open();
        Assert.False(Box["count"].Visible || Box["countBackground"].Visible);

        _game.PressKey(Key.Space);
        _game.StepSeconds(0.1f);
        var time = Box.Get<Label>("click/time");
        Assert.True(time.Visible && Box.Get<Image>("click/icon_").Visible);
        // The expected text is built from the prop's own timer, so the check does not depend on
        // how far the cooldown has run.
        Assert.Equal(PropSkillBoxEntity.GetTimeStr(prop.CooldownTimer) + PropSkillBoxEntity.SecondsMark, time.Text);
        // About 0.7 seconds after use the cooldown is over, and both its text and its shade must
        // be gone.
        _game.StepSeconds(0.6f);
        Assert.False(time.Visible || Box.Get<Image>("click/icon_").Visible);
    }

    /// <summary>
    /// From ten seconds up the fraction is left out, 12.3 as 12; below that one rounded decimal is
    /// kept, 3.46 as 3.5.
    /// </summary>
    [Theory]
    [InlineData(12.3f, "12")]
    [InlineData(3.46f, "3.5")]
    public void Time_is_shown_in_tenths_below_ten_seconds(float time, string shown) =>
        Assert.Equal(shown, PropSkillBoxEntity.GetTimeStr(time));

    private ActivePropEntity Fly(int rank, int id)
    {
        _game.PlacePig(new Vector2(20, 0.435f));
        // The prop has to be pushed before the launch. It is read back as the flight's active prop
        // 0.3 seconds later.
        _game.Hub.PushProp(_game.Hub.CreateActiveProp(rank, id));
        _game.Launch();
        _game.StepSeconds(0.3f);
        return _game.Hub.currentAssets.ActiveProp!;
    }
}

/// <summary>Where the prop button stands in a flight, in windows from 4:3 to 21:9.</summary>
public sealed class PropButtonPlaceTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_prop_button_hides_neither_the_fort_nor_next(int width, int height)
    {
        App.ScreenSize = new Vector2(width, height);
        _game.StartLevel();
        // Measured before the launch, while everything still stands. Pieces outside the window are
        // left out, as no button could cover them.
        var fort = _game.Hub.buildingList.Select(building => LevelUtils.BoundsOf(building))
            .Concat(_game.Hub.pigList.Select(pig => LevelUtils.BoundsOf(pig)))
            .Select(Pixels).Where(InWindow).ToList();
        // Assert.All passes on an empty list, so without this check the test could succeed with no
        // fort in the window.
        Assert.NotEmpty(fort);

        _game.Hub.PushProp(_game.Hub.CreateActiveProp(1, 2));
        _game.Launch();
        _game.StepSeconds(0.3f);
        var button = SkrinConstant.PropSkillBox!.component["click"];
        var next = SkrinConstant.GameMainBox!.component["next"];
        Assert.True(button.IsReachable && next.IsReachable, $"The prop button at {button.ScreenBounds} or Next cannot be pressed.");
        Assert.False(button.ScreenBounds.Overlaps(next.ScreenBounds), $"{button.ScreenBounds} covers Next at {next.ScreenBounds}.");
        Assert.All(fort, piece => Assert.False(button.ScreenBounds.Overlaps(piece), $"{button.ScreenBounds} covers the fort at {piece}."));
    }

    /// <summary>The companion's question over the field, its plate and answers, leaves the prop button clear.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void A_question_hides_not_the_prop_button(int width, int height)
    {
        App.ScreenSize = new Vector2(width, height);
        _game.StartLevel();
        _game.Hub.PushProp(_game.Hub.CreateActiveProp(1, 2));
        _game.Launch();
        var caption = AskOverTheField();

        var button = SkrinConstant.PropSkillBox!.component["click"];
        Assert.True(button.IsReachable, $"The prop button at {button.ScreenBounds} cannot be pressed.");
        // The caption's parts are checked one by one, so a failure names the part that is in the
        // way.
        Assert.All(["plate", "yes", "no"], part =>
            Assert.False(caption.component[part].ScreenBounds.Overlaps(button.ScreenBounds), $"Its {part} covers the button."));
    }

    /// <summary>The answers stacked over the field take a click anywhere on them, each its own, at every shape.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void A_questions_answers_each_take_every_click_on_them(int width, int height)
    {
        App.ScreenSize = new Vector2(width, height);
        _game.StartLevel();
        _game.Launch();
        var caption = AskOverTheField();

        List<string> missed = [];
        foreach (var answer in new[] { "yes", "no" })
        {
            var button = caption.component[answer];
            var (min, max) = (button.ScreenBounds.Min, button.ScreenBounds.Max);
            // Tries 7 by 3 points inside each answer, at eighths of its width and quarters of its
            // height. On a button 80 pixels wide they lie 10 to 70 pixels from its left edge.
            for (var across = 1; across < 8; across++)
            {
                for (var down = 1; down < 4; down++)
                {
                    var point = min + (max - min) * new Vector2(across / 8f, down / 4f);
                    // The var pattern matches even null and only names the result. With no widget
                    // at the point, hit?.IsWithin is null, which differs from true, so the point
                    // counts as missed.
                    if (UiRoot.WidgetAt(point) is var hit && hit?.IsWithin(button) != true)
                        missed.Add($"{answer} at {point}: {hit?.Name ?? "nothing"}");
                }
            }
        }
        Assert.True(missed.Count == 0, string.Join("\n", missed.Take(12)));
    }

    /// <summary>A question of the companion's while a bird flies, its caption open and still.</summary>
    private QiudouSayCaptionBoxEntity AskOverTheField()
    {
        var behavior = QiudouBehaviorManager.Instance;
        var question = QiudouManager.Instance.GetQiudouSay(600, SayType.Select, false);
        // Pushed to run at once, yet the caption still needs time to open, hence the wait below
        // before it is returned.
        behavior.PushBehavior(behavior.CreateTalk(question), NextTrigger.Immediate);
        var caption = SkrinConstant.QiudouSayCaptionBox!;
        _game.StepUntil(() => caption is { isOpen: true, IsInTransition: false });
        return caption;
    }

    private Bounds Pixels(Bounds world)
    {
        // The vertical axis flips on the way to pixels, so the converted corners are no longer the
        // smallest and largest. Corners at (10, 500) and (60, 420) have to become (10, 420) and
        // (60, 500).
        var (one, other) = (_game.PixelAt(world.Min), _game.PixelAt(world.Max));
        return new Bounds(Vector2.Min(one, other), Vector2.Max(one, other));
    }

    /// <summary>
    /// An overlap is enough, so a piece only partly inside the window still counts as part of the
    /// fort.
    /// </summary>
    private static bool InWindow(Bounds pixels) => pixels.Overlaps(new Bounds(Vector2.Zero, App.ScreenSize));
}
