/*
 * Runs the companion's lines and questions in a simulated game and checks when they end, what they
 * push next and how they look on screen. A test hands an entity to Say and keeps the running line
 * it gets back, then moves time on with Game.StepSeconds or Game.StepUntil and reads the line's
 * end and selected flags, the scheduler's queues or the caption. The layout tests set
 * App.ScreenSize first, wait until the caption is open and out of its transition, and only then
 * compare screen bounds. AssertCoversNothingOf holds the overlap rules for the boxes of offers and
 * the HUD, while LettersOf redraws the display through a recording typeface to learn where the
 * letters fall.
 */
namespace Game.Tests.Companion;

public sealed class SayTests : CompanionTest
{
    /// <summary>
    /// Looked up anew at each use, so a test reads the box that the constant holds at that moment;
    /// it must exist by then.
    /// </summary>
    private static QiudouSayCaptionBoxEntity Caption => SkrinConstant.QiudouSayCaptionBox!;

    /// <summary>What the companion does now and will do next, in order.</summary>
    private static IEnumerable<QiudouBehaviorEntity> Upcoming =>
        new[] { Behavior.currentBehavior }.Concat(Behavior.immediateQueue).Concat(Behavior.behaviorQueue).OfType<QiudouBehaviorEntity>();

    /// <summary>
    /// Ten letters at 0.2 s make 2 s. One letter would make 0.2 s, which the floor raises to 0.5 s.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七八九十", 2)]
    [InlineData("一", 0.5f)]
    public void A_line_without_a_voice_lasts_a_fifth_of_a_second_a_letter_and_half_a_second_at_least(string content, float seconds)
    {
        var line = Say(new QiudouSayEntity { id = 9, type = SayType.Normal, content = content, soundName = "none" });
        // The two steps bracket the end: a line of 2 s must still run at 1.9 s and be over at 2.1
        // s.
        Game.StepSeconds(seconds - 0.1f);
        Assert.False(line.end);
        Game.StepSeconds(0.2f);
        Assert.True(line.end);
    }

    [Fact]
    public void A_line_with_a_voice_ends_with_it_and_key_1_ends_it_at_once()
    {
        var line = Say(Line(1, SayType.Normal));
        // The length is read from the sound itself, so the test holds for a voice of any length
        // above 0.2 s.
        var voice = QiudouUtils.GetQiudouSaySound(line.qiudouSayEntity)!;
        Game.StepSeconds(voice.Length - 0.2f);
        Assert.False(line.end);
        Game.StepSeconds(0.4f);
        Assert.True(line.end);

        var next = Say(Line(1, SayType.Normal));
        // No time is stepped on purpose here, so the key and not the end of the voice must be what
        // ends the line.
        Game.PressKey(Key.Digit1);
        Assert.True(next.end);
    }

    [Fact]
    public void A_question_that_runs_out_of_time_takes_its_default_answer_and_pushes_that_sequel_before_its_own()
    {
        // With defaultOption false the answer that time takes is B, so B alone has a sequel. Both
        // sequels name id 1 and the same trigger, which leaves the say type, Fixed or Normal, to
        // tell them apart.
        var question = Say(new QiudouSayEntity
        {
            id = 5,
            type = SayType.Select,
            content = "?",
            limitTime = 8,
            defaultOption = false,
            optionBNextBehaviorType = NextBehaviorType.Talk,
            optionBNextId = 1,
            optionBNextSayType = SayType.Fixed,
            optionBNextTrigger = NextTrigger.Queue,
            nextBehaviorType = NextBehaviorType.Talk,
            nextId = 1,
            nextSayType = SayType.Normal,
            nextTrigger = NextTrigger.Queue,
        });
        // 7.9 s lies just inside the limit of 8 s, and the next 0.2 s carries the question past it
        // to 8.1 s.
        Game.StepSeconds(7.9f);
        Assert.False(question.end);
        Game.StepSeconds(0.2f);
        Assert.True(question is { end: true, selected: true });
        // Upcoming begins with the current behaviour, so the check holds whether the first sequel
        // is still queued or has already begun.
        Assert.Equal([SayType.Fixed, SayType.Normal], Upcoming.Select(next => next.sayEntity!.type));
        // An answer after the end must push nothing: were it taken, the question's own sequel
        // would be queued again and the count would pass 2.
        question.SelectYes();
        Assert.Equal(2, Upcoming.Count());
    }

    /// <summary>A line that ends inside a pause, by an answer or cut by a line said directly, leaves no voice held.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_pause_in_which_a_line_ended_every_later_line_ends_with_its_voice(bool isAnswered)
    {
        var menu = SkrinConstant.GameMenuBox!;
        var line = Say(Line(1, SayType.Normal));
        // The line gets a moment to run first, so that the pause meets it in the middle of its
        // voice.
        Game.StepSeconds(0.2f);
        Game.Click(SkrinConstant.GameMainBox!.component["option"]);
        // Proves that the option button really stopped the clock; without that the rest would not
        // test a pause.
        Assert.Equal(0, Clock.Scale);
        // Two ways for a line to end while the clock stands: by its answer, or pushed aside by a
        // line said directly.
        if (isAnswered)
            line.SelectYes();
        else
            Companion.Talk("嗯\nHm", 0.5f);
        Game.StepUntil(() => !menu.IsInTransition);
        Game.Click(menu.component["back"]);
        // Waits until the scheduler is empty, so that the next line starts at once and its time
        // can be measured from here.
        Game.StepUntil(() => !menu.isOpen && Behavior.currentBehaviorType == BehaviorType.None);

        var next = Say(Line(1, SayType.Normal));
        // The line gets its voice's length and 0.3 s to spare. A hold left over from the pause
        // would keep the voice from running out, and the line would still be on.
        Game.StepSeconds(QiudouUtils.GetQiudouSaySound(next.qiudouSayEntity)!.Length + 0.3f);
        Assert.True(next.end, "The line outlived its voice.");
    }

    [Fact]
    public void A_line_that_follows_an_answer_given_in_a_pause_is_held_with_the_voice_and_said_in_full_afterwards()
    {
        var menu = SkrinConstant.GameMenuBox!;
        // Only answer A has a sequel, and no time limit is set, so SelectYes is what brings the
        // next line on.
        var question = Say(new QiudouSayEntity
        {
            id = 5,
            type = SayType.Select,
            content = "?",
            soundName = "UpMedium",
            optionANextBehaviorType = NextBehaviorType.Talk,
            optionANextId = 1,
            optionANextSayType = SayType.Normal,
            optionANextTrigger = NextTrigger.Queue,
        });
        Game.Step();
        Game.Click(SkrinConstant.GameMainBox!.component["option"]);
        question.SelectYes();
        // The sequel takes over while the menu is still open, so it starts inside the pause and
        // has to be held from its beginning.
        Game.StepUntil(() => Behavior.currentSayFunction != question);
        var sequel = Behavior.currentSayFunction!;
        // These frames pass under the pause; a voice that ignored it would be playing by now.
        Game.StepSeconds(1);
        Assert.True(Companion.audioSource!.IsPaused, "The sequel's voice plays in the pause.");

        Game.StepUntil(() => !menu.IsInTransition);
        Game.Click(menu.component["back"]);
        var voice = QiudouUtils.GetQiudouSaySound(sequel.qiudouSayEntity)!;
        // Counted from the click on back. Had the sequel used up part of its time in the pause, it
        // would be over before this point, 0.3 s short of its voice; the next step goes 0.3 s
        // beyond it.
        Game.StepSeconds(voice.Length - 0.3f);
        Assert.False(sequel.end, "The sequel ended before its voice did.");
        Game.StepSeconds(0.6f);
        Assert.True(sequel.end);
    }

    [Fact]
    public void Keys_1_and_2_answer_the_question_and_a_second_answer_changes_nothing()
    {
        GrantProp(1, 1, 1);
        // The stocks are taken after the grant and before the question, so the comparison at the
        // end shows the effect of the answers alone.
        var (birds, props) = (LevelUtils.GetBirdNumber(), LevelUtils.GetPropNumber());
        var question = Say(Line(600, SayType.Select));
        // Key 2 comes first and must win. Key 1 follows with no time stepped between them, the
        // closest that two answers can come.
        Game.PressKey(Key.Digit2);
        Game.PressKey(Key.Digit1);
        Game.StepSeconds(0.2f);
        Assert.True(question.end);
        // Both stocks are compared as one pair: a prop more and the birds as before is the outcome
        // of key 2 with nothing added by key 1.
        Assert.Equal((birds, props + 1), (LevelUtils.GetBirdNumber(), LevelUtils.GetPropNumber()));
    }

    [Fact]
    public void The_caption_shows_the_line_and_its_answers_and_counts_down_on_the_default_one()
    {
        // The titles differ in form on purpose: the default one ends in a bracket, whose place the
        // count takes, and the other has a line break and a trailing space, which must come
        // through unchanged.
        var say = new QiudouSayEntity
        {
            id = 5,
            type = SayType.Select,
            content = "喜欢吗？\nLike it?",
            limitTime = 10,
            optionATitle = "是 (yes)",
            optionBTitle = "否\nNo ",
            defaultOption = true,
        };
        var question = Say(say);
        Game.StepUntil(() => Caption.isOpen);
        var (yes, no) = (Caption.component.Get<Button>("yes"), Caption.component.Get<Button>("no"));
        Assert.Equal(say.content, Caption.component.Get<Label>("text").Text);
        Assert.True(yes.Visible && no.Visible);
        // Of 10 s, 2.6 passed leave 7.4, shown as 7. The halves go to the even number: 3.5 passed
        // leave 6.5, shown as 6, and 2.5 leave 7.5, shown as 8.
        foreach (var (passed, shown) in new[] { (2.6f, "是 (7)"), (3.5f, "是 (6)"), (2.5f, "是 (8)") })
        {
            // The time is set by hand and the caption updated without a game step, so no frame
            // time is added to a value that sits exactly on a half.
            question.sayCurrentTime = passed;
            Caption.Update();
            Assert.Equal(shown, yes.Get<Label>("text").Text);
        }
        Assert.Equal("否\nNo ", no.Get<Label>("text").Text);

        Game.Click(no);
        Assert.True(question is { end: true, selected: true });
        // A plain line goes into the same caption after the question, which must then take both
        // answer buttons away again.
        Say(Line(1, SayType.Normal));
        Game.StepUntil(() => Caption.isOpen && !Caption.IsInTransition);
        Assert.False(yes.Visible || no.Visible);
    }

    [Fact]
    public void A_question_without_a_time_limit_shows_no_count()
    {
        var question = Say(new QiudouSayEntity
        {
            id = 5,
            type = SayType.Select,
            content = "?",
            soundName = "UpMedium",
            optionATitle = "是",
            optionBTitle = "否",
        });
        // Long enough to show that the question waits for its player; the titles are read after
        // it, when a count would have had time to appear.
        Game.StepSeconds(10);
        Assert.False(question.end);
        Assert.Equal(("是", "否"), (Caption.component.Get<Button>("yes").Get<Label>("text").Text, Caption.component.Get<Button>("no").Get<Label>("text").Text));
    }

    [Fact]
    public void The_dialog_box_colours_a_line_by_its_tone_and_follows_the_companion()
    {
        var dialog = SkrinConstant.QiudouSayDialogBox!;
        // Sends the lines to the dialog box in place of the caption, so this has to come before
        // the first Say.
        QiudouSayManager.Instance.sayBoxComponent = dialog;
        var text = dialog.component.Get<Label>("text");

        Say(new QiudouSayEntity { id = 5, type = SayType.Effect, content = "好", gradeType = GradeType.Good });
        Game.Step();
        Assert.Equal(new Color(0.5f, 1, 0.5f), text.Color);
        // The colour here goes with the quiz group, as the entity sets no tone of its own.
        Say(new QiudouSayEntity { id = 10100, groupId = QiudouManager.QuizGroupId, type = SayType.Select, content = "?" });
        Game.Step(3);
        Assert.Equal(new Color(0.7f, 0, 0.7f), text.Color);
        Say(new QiudouSayEntity { id = 5, type = SayType.Normal, content = "嗯", gradeType = GradeType.All });
        Game.Step(3);
        Assert.Equal(new Color(0.7f, 0, 0.7f), text.Color);

        // The centre is kept before the companion moves by 3 world units. Update is called
        // directly, so the shift of more than 10 pixels comes from following the companion and not
        // from anything else in a game step.
        var bubble = dialog.component.ScreenBounds.Center;
        Companion.qiudouObj!.Position += new Vector2(3, 0);
        dialog.Update();
        Assert.True(dialog.component.ScreenBounds.Center.X > bubble.X + 10);
    }

    /// <summary>
    /// Over the field a question's answers stand in the soil, below the ground that the fort, the slingshot and every
    /// flight stand on, from 4:3 to 21:9 and a window taller than wide. They name their keys, and the one that time would
    /// take looks like the other.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1100, 1000)]
    public void Over_the_field_a_question_keeps_its_answers_below_the_ground_and_names_their_keys(int width, int height)
    {
        // The window gets its size before the question is said, so the caption opens in the layout
        // for that size.
        App.ScreenSize = new Vector2(width, height);
        var fort = Game.PlaceBuilding(new Vector2(14, 0.41f));
        var question = Say(Line(600, SayType.Select));
        Game.StepUntil(() => Caption is { isOpen: true, IsInTransition: false });
        Caption.Update();

        var camera = CameraManager.Instance.mainCamera;
        // The ground is at world height 0. Screen Y grows downwards, so an answer is below the
        // ground when its Min.Y is at least this value.
        var ground = camera.WorldToScreen(Vector2.Zero).Y;
        // Guards the premise: a view that left the fort out could put the ground anywhere and
        // still pass the checks below.
        Assert.True(camera.WorldToScreen(fort.Position).X < width, "The fort is in view.");
        var answers = new[] { "yes", "no" }.Select(name => Caption.component.Get<Button>(name)).ToList();
        Assert.All(answers, answer =>
        {
            Assert.True(answer.IsReachable);
            Assert.True(answer.ScreenBounds.Min.Y >= ground, $"{answer} reaches above the ground at {ground}.");
            Assert.True(answer.ScreenBounds.Max.X <= width && answer.ScreenBounds.Max.Y <= height, $"{answer} leaves the window.");
        });
        // Nor do they cover a button or a text of anything else on the screen, such as the props' button.
        var own = Caption.component.Descendants().ToHashSet();
        // Searches the whole screen but for the caption's own widgets. Only shown buttons and
        // labels with text count, so backgrounds and empty labels may lie under the answers.
        var covered = UiRoot.Panel.Descendants()
            .Where(widget => !own.Contains(widget) && widget is Button or Label { ShownText.Length: > 0 } && widget.IsShown)
            .Where(widget => answers.Any(answer => answer.ScreenBounds.Overlaps(widget.ScreenBounds)));
        // Comparing names rather than a count makes a failure list the widgets that are covered.
        Assert.Empty(covered.Select(widget => widget.ToString()));

        Assert.Equal(["1", "2"], answers.Select(answer => answer.Get<Label>("title").Text));
        Assert.Equal(answers[0].Color, answers[1].Color);
        // Settles which answer the count belongs to: the default is yes, so the closing bracket
        // must be on the first answer and no bracket on the second.
        Assert.True(question.qiudouSayEntity.defaultOption);
        Assert.EndsWith(")", answers[0].Get<Label>("text").Text);
        Assert.DoesNotContain("(", answers[1].Get<Label>("text").Text);
    }

    /// <summary>The offers fill the screen down to the caption, in windows from the smallest that the game allows up.</summary>
    [Theory]
    [InlineData(true, 1280, 720)]
    [InlineData(true, 640, 360)]
    [InlineData(true, 3840, 360)]
    [InlineData(true, 640, 1400)]
    [InlineData(true, 3840, 2160)]
    [InlineData(false, 1280, 720)]
    [InlineData(false, 3840, 360)]
    public void Over_the_offers_a_question_covers_nothing_of_them_and_keeps_its_answers_by_it(bool isShop, int width, int height)
    {
        App.ScreenSize = new Vector2(width, height);
        var upgrades = StrengthenManager.Instance;
        // Takes the first upgrade of each type, so the boxes are checked with upgrades of all
        // types already held.
        foreach (var kind in upgrades.allStrengthenList.GroupBy(config => config.type))
            upgrades.ExecStrengthen(kind.First());
        var offers = isShop ? (SkrinComponentEntity)SkrinConstant.GameShopBox! : SkrinConstant.SelectStrengthenBox!;
        if (isShop)
            upgrades.StartShop();
        else
            upgrades.StartSelectStrengthen();
        Game.StepUntil(() => offers is { isOpen: true, IsInTransition: false });
        Say(Line(QiudouManager.QuizGroupId, SayType.Select));
        Game.StepUntil(() => Caption is { isOpen: true, IsInTransition: false });

        AssertCoversNothingOf(offers.component);

        // Back in the field, the next question covers none of the HUD.
        upgrades.ConfirmShop();
        // Both confirmations run in both cases, although only one kind of offers was opened; null
        // stands for taking no upgrade.
        upgrades.ConfirmStrengthen(null);
        // The next question may come only once the offers have closed, or the caption would still
        // be arranged for them.
        Game.StepUntil(() => !offers.isOpen);
        Say(Line(QiudouManager.QuizGroupId, SayType.Select));
        Game.StepUntil(() => Caption is { isOpen: true, IsInTransition: false });
        AssertCoversNothingOf(SkrinConstant.GameMainBox!.component);
    }

    /// <summary>
    /// The widest questions of the content, by their Chinese and by their English, wrap on their plate between the leaf
    /// and the answers, over the field and over offers, in windows of every shape, in letters no smaller than the small print.
    /// </summary>
    [Theory]
    [InlineData(false, 1024, 768)]
    [InlineData(false, 1280, 720)]
    [InlineData(false, 2560, 1080)]
    [InlineData(true, 960, 720)]
    [InlineData(true, 1280, 720)]
    [InlineData(true, 2560, 1080)]
    public void The_widest_questions_stay_on_their_plate_between_the_leaf_and_the_answers(bool isOverOffers, int width, int height)
    {
        App.ScreenSize = new Vector2(width, height);
        // Sets the layout over offers directly, without opening any, so the test can measure the
        // caption by itself.
        Caption.Arrange(isOverOffers);
        var rows = TablaUtils.Tables.QiudouSaySelect.DataList;
        foreach (var part in new Func<string, string>[] { Bilingual.Main, Bilingual.Gloss })
        {
            // Estimates the width of a text by counting letters from U+2E80 upwards, Chinese among
            // them, as 2 and others as 1: "你好" makes 4 and "Hello" 5. The row with the largest sum
            // is the one tried.
            var widest = QiudouSayEntity.FromRow(
                rows.MaxBy(row => part(row.Content).Sum(letter => letter >= '\u2e80' ? 2 : 1))!, SayType.Select);
            Say(widest);
            Game.StepUntil(() => Caption is { isOpen: true, IsInTransition: false });

            var (plate, leaf) = (Caption.component["plate"].ScreenBounds, Caption.component["leaf"].ScreenBounds);
            var firstAnswer = Caption.component["yes"].ScreenBounds;
            var letters = LettersOf(Caption.component, leftOut: Caption.component["answers"]);

            var shown = letters.Count(letter => letter.Glyph.CodePoint != ' ');
            // Spaces are left out on both sides, since wrapping may drop or add them. Equal counts
            // mean that no letter was cut off, which the checks of position alone would miss.
            Assert.Equal(widest.content.Count(letter => !char.IsWhiteSpace(letter)), shown);
            Assert.All(letters, letter =>
            {
                var (box, at) = (letter.Box, $"{char.ConvertFromUtf32(letter.Glyph.CodePoint)} of {widest.id} at {letter.Box.Min}");
                Assert.True(box.Min.X >= leaf.Max.X && box.Max.X <= firstAnswer.Min.X, $"{at} is not between leaf and answers.");
                Assert.True(box.Min.Y >= plate.Min.Y && box.Max.Y <= plate.Max.Y, $"{at} is off the plate.");
                // The 0.01 allows for float rounding when a size is scaled to fit.
                Assert.True(letter.Glyph.Size >= 11 - 0.01f, $"{at} is of size {letter.Glyph.Size}.");
            });
            Settle();
        }
    }

    /// <summary>The letters that the box draws, but for those of a part of it, each with its box in window pixels.</summary>
    private static List<(Glyph Glyph, Bounds Box)> LettersOf(Panel box, Widget leftOut)
    {
        // Gathers the visible screens that do not contain the box. Those already hidden stay out
        // of the list, as the end of the method shows everything in it again. The part left out is
        // added whatever its state, so it should be visible when passed in.
        var hidden = UiRoot.Panel.Children.Where(screen => screen.Visible && !box.IsWithin(screen)).Append(leftOut).ToList();
        var (usual, recorder) = (Typeface.Current, new RecordingTypeface());
        hidden.ForEach(widget => widget.Visible = false);
        Typeface.Current = recorder;
        // The current typeface and the visibility of widgets are shared by the whole UI, so they
        // are put back even when drawing throws; otherwise later tests would draw into this
        // recorder.
        try
        {
            // Runs the normal drawing of the display; the canvas drops the pictures, and the
            // recorder keeps the letters.
            Display.Draw(new BlindCanvas());
        }
        finally
        {
            Typeface.Current = usual;
            hidden.ForEach(widget => widget.Visible = true);
        }
        return recorder.Drawn;
    }

    /// <summary>Measures as the usual face does, and keeps what it is asked to draw.</summary>
    private sealed class RecordingTypeface : Typeface
    {
        /// <summary>Of a font size, how far letters reach above and below the baseline.</summary>
        private const float Ascent = 0.88f, Descent = 0.12f;

        public List<(Glyph Glyph, Bounds Box)> Drawn { get; } = [];

        public override void Draw(Canvas canvas, Glyph glyph, Vector2 origin, Color color)
        {
            // The origin is the left end of the baseline. A letter of size 20 with an advance of
            // 0.5 gets a box 10 wide, from 17.6 above the baseline to 2.4 below it.
            var width = Advance(glyph.CodePoint, glyph.IsBold) * glyph.Size;
            var (top, bottom) = (origin - new Vector2(0, Ascent * glyph.Size), origin + new Vector2(width, Descent * glyph.Size));
            // Two corners are enough to carry the box into window pixels as long as the transform
            // only scales and moves; a rotation would need all four.
            Drawn.Add((glyph, new Bounds(Vector2.Transform(top, canvas.Transform), Vector2.Transform(bottom, canvas.Transform))));
        }
    }

    /// <summary>
    /// Lets the display draw without a target: every override is empty, so nothing reaches a
    /// texture or the screen.
    /// </summary>
    private sealed class BlindCanvas : Canvas
    {
        protected override void SetTarget(RenderTexture? target, Color background) { }

        protected override void SetClip(Bounds pixels) { }

        protected override void Submit(Texture? picture, Vector2 picturePixels, ReadOnlySpan<Vertex> quad) { }
    }

    /// <summary>The caption's plate and answers lie on no button or text of the box, and the answers stand by the line.</summary>
    private static void AssertCoversNothingOf(Panel box)
    {
        var plate = Caption.component["plate"];
        var answers = new[] { "yes", "no" }.Select(name => Caption.component[name]).ToList();
        var covered = box.Descendants()
            .Where(widget => widget is Button or Label { ShownText.Length: > 0 } && widget.IsShown)
            .Where(widget => answers.Append(plate).Any(part => part.ScreenBounds.Overlaps(widget.ScreenBounds)));
        Assert.Empty(covered.Select(widget => widget.ToString()));
        Assert.All(answers, answer =>
        {
            var (bounds, line) = (answer.ScreenBounds, plate.ScreenBounds);
            // The gap is measured on each axis and is 0 where the two overlap. A line spanning x
            // 100 to 500 and y 50 to 100 and an answer spanning x 520 to 600 and y 60 to 100 are
            // 20 apart, less than the answer's height of 40, so they pass.
            var gap = Vector2.Max(Vector2.Max(line.Min - bounds.Max, bounds.Min - line.Max), Vector2.Zero);
            Assert.True(answer.IsReachable);
            Assert.True(gap.Length() < bounds.Size.Y, "The answers stand apart from the line.");
        });
    }

    [Fact]
    public void A_line_said_directly_makes_a_waiting_question_take_its_default_answer()
    {
        var question = Say(Line(600, SayType.Select));
        var line = Companion.Talk("你好\nHello")!;
        // Checked with no step in between: the direct line must settle the question within the
        // call to Talk.
        Assert.True(question is { end: true, selected: true });
        Assert.Equal(line, Behavior.currentSayFunction);
        // The direct line must also go away by itself within 5 s, rather than stay on as the
        // current one.
        Game.StepUntil(() => line.IsDestroyed, 5);
    }
}
