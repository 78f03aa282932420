/*
 * Checks what the boxes have in common: opening and closing with a transition, pausing the game,
 * stacking, and clearing up on a scene change. The tests open boxes from the shared dictionary and
 * step the clock, half a second being enough for a transition to finish. The last tests cover
 * helpers that fill parts of boxes, such as icons, stars, the author line and the list of starting
 * assets, and need no open box.
 */
namespace Game.Tests;

public sealed class BoxFrameworkTests : IDisposable
{
    private readonly GameFixture _game = new();

    private static GameMenuBoxEntity Menu => SkrinConstant.GameMenuBox!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Requests_during_a_transition_are_ignored()
    {
        List<string> calls = [];
        Menu.Open(() => calls.Add("opened"));
        // Comes in the same step as Open, so it falls into the transition. It is dropped and not
        // queued, and its callback never runs.
        Menu.Close(() => calls.Add("closed too early"));
        _game.StepSeconds(0.5f);
        Assert.True(Menu.isOpen);

        Menu.Close(() => calls.Add("closed"));
        Menu.Open(() => calls.Add("opened too early"));
        // A closing box still counts as open until its transition ends.
        Assert.True(Menu.isOpen);
        _game.StepSeconds(0.5f);
        // The box is closed by now, so this request has nothing to do and must not call back
        // either.
        Menu.Close(() => calls.Add("closed twice"));
        _game.StepSeconds(0.5f);

        Assert.False(Menu.isOpen || Menu.component.Visible);
        Assert.Equal(["opened", "closed"], calls);
    }

    [Fact]
    public void The_game_stands_still_until_the_last_pausing_box_has_finished_closing()
    {
        var second = SkrinConstant.GameShortcutKeyBox!;
        // Makes the second box pause as well, so that closing it alone must not let the game run
        // while the menu is open.
        second.isOpenPause = true;
        Menu.Open();
        second.Open();
        _game.StepSeconds(0.5f);

        _game.Click(second.component["back"]);
        _game.StepUntil(() => !second.isOpen);
        _game.Click(Menu.component["back"]);
        // The menu has only begun to close: time still stands at 0 and its buttons are already out
        // of reach. The scale returns to 1 when it has finished.
        Assert.Equal(0, Clock.Scale);
        Assert.False(Menu.component["showKey"].IsReachable);

        _game.StepUntil(() => !Menu.isOpen);
        Assert.Equal(1, Clock.Scale);
    }

    [Theory]
    [InlineData("GameMenuBox", "GameShortcutKeyBox")]
    [InlineData("HandbookBox", "PigHandbookBox")]
    [InlineData("SelectAreaBox", "AreaInfoBox")]
    public void Of_a_stack_of_boxes_only_the_top_one_shows_its_close_button(string under, string over)
    {
        AreaStatic.CurrentAreaConfig = Resources.Load<AreaConfig>(AreaConfig.PathOf(1));
        var (lower, upper) = (SkrinStatic.uiDic[under], SkrinStatic.uiDic[over]);
        // Looks through all boxes and not just the pair, so a button shown by a third one would
        // fail the test too.
        string[] ShownBacks() => [.. SkrinStatic.uiDic.Values.Where(box => box.component.Find("back") is { IsShown: true })
            .Select(box => box.name)];

        // Opened in either order, the box drawn on top keeps its button.
        upper.Open();
        lower.Open();
        _game.StepSeconds(0.5f);
        Assert.Equal([over], ShownBacks());

        _game.Click(upper.component["back"]);
        _game.StepUntil(() => !upper.isOpen);
        Assert.Equal([under], ShownBacks());
        // The lower box is still open, so this time the upper one is the last to open, the reverse
        // of the order above.
        lower.Open();
        upper.Open();
        _game.StepSeconds(0.5f);
        Assert.Equal([over], ShownBacks());
    }

    /// <summary>
    /// The cases catch the menu while opening, fully open and while closing.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.5f, true)]
    public void A_scene_change_leaves_no_box_open_and_no_pause(float secondsOpen, bool isClosing)
    {
        Menu.Open();
        _game.StepSeconds(secondsOpen);
        if (isClosing)
            Menu.Close();

        GameUtils.LoadScene(SceneNames.Title);
        // Checked without a step in between, so the boxes have to be gone at once and not after a
        // closing transition.
        Assert.DoesNotContain(SkrinStatic.uiDic.Values, box => box.isOpen || box.component.Visible);
        Assert.False(GameManager.Instance.IsPaused());

        _game.StepSeconds(1);
        Assert.Equal(["TitleBox"], SkrinStatic.uiDic.Values.Where(box => box.isOpen).Select(box => box.name));
        // Opens the menu that was cut off above, to show that it and its buttons still work.
        _game.Click(SkrinConstant.TitleBox!.component["option"]);
        _game.Click(Menu.component["showKey"]);
    }

    [Theory]
    [InlineData("Level", "GameMainBox DamageBox ScoreBox RoundDamageBox")]
    [InlineData("Test2", "GameMainBox DamageBox ScoreBox GoodsListBox")]
    public void A_scene_opens_its_own_boxes(string scene, string boxes)
    {
        _game.Restart(scene);
        _game.StepSeconds(2);
        // The comparison includes the order, so the names are listed as they stand in the
        // dictionary.
        Assert.Equal(boxes.Split(), SkrinStatic.uiDic.Values.Where(box => box.isOpen).Select(box => box.name));
    }

    [Fact]
    public void Boxes_are_made_once_and_one_without_a_layout_is_skipped()
    {
        var boxes = SkrinStatic.uiDic.Values.ToList();
        // Repeats the set-up that the fixture has already done. Neither this nor the two calls
        // below may replace, add or reorder a box.
        SkrinStatic.InitAwake();
        SkrinStatic.InitUIByName("GameMenuBox", typeof(DefaultComponentEntity));
        SkrinStatic.InitUIByName("NoSuchBox", typeof(DefaultComponentEntity));
        Assert.Equal(boxes, SkrinStatic.uiDic.Values);
    }

    [Fact]
    public void Icon_paths_follow_the_kind_of_object()
    {
        (object Subject, string Path)[] cases =
        [
            (new BuildingEntity { buildingTypeIndex = 2, id = 5 }, "Sprites/Building/Stone/5"),
            (new BuildingEntity { buildingTypeIndex = 0, id = 5 }, "Sprites/Building//5"),
            (new StrengthenConfig { type = StrengthenType.Attr, definedBirdId = 3, id = 12 }, "Sprites/Strengthen/Attr/Bird3/12"),
            (new TerrainEntity { type = 2, id = 4 }, "Sprites/Background/Terrain/2/4"),
            (new MapEntity.MapPassivePropEntity { rank = 3, id = 1 }, "Sprites/Prop/Passive/Rank3/1"),
            (new YellowBirdEntity { id = 2 }, "Sprites/Bird/2"),
        ];
        Assert.All(cases, entry => Assert.Equal(entry.Path, SkrinStatic.GetIcon(entry.Subject)));
        Assert.Equal("没有找到图片路径", Assert.Throws<ArgumentException>(() => SkrinStatic.GetIcon(null)).Message);
    }

    [Fact]
    public void A_rank_is_shown_in_half_stars()
    {
        // One component serves all ranks, from high to low, so each call must also hide the stars
        // of the one before.
        var stars = SkrinStatic.Package.Create("RankStars");
        // Each star is worth 2: rank 3 gives one whole and one half star, and 7 stops at three
        // whole ones because there is no fourth.
        foreach (var (rank, expected) in new[] { (7, "f1 f2 f3"), (3, "f1 h2"), (1, "h1"), (0, "") })
        {
            SkrinUtils.SetRank(stars, rank);
            Assert.Equal(expected, string.Join(' ', "f1 f2 f3 h1 h2 h3".Split().Where(name => stars[name].Visible)));
        }
    }

    /// <summary>
    /// A known author gets a second name and a picture; an unknown or empty one falls back to
    /// NoHead. The title 地图12 is left out just like an empty one.
    /// </summary>
    [Theory]
    [InlineData("翠鸟", "独木桥", "翠鸟 Kingfisher", "翠鸟", "独木桥")]
    [InlineData("无名氏", "地图12", "无名氏", "NoHead", "")]
    [InlineData("", "", "匿名 Anonymous", "NoHead", "")]
    public void The_author_line_copes_with_what_is_missing(string author, string title, string name, string picture, string map)
    {
        var line = SkrinStatic.Package.Create("AuthorLine");
        SkrinUtils.SetAuthor(line, new LevelAssetsEntity { authorText = author, mapItemData = { title = title } });

        // Only the end is compared, so the label may put text in front of the name.
        Assert.EndsWith(name, line.Get<Label>("authorText").ShownText);
        Assert.Equal($"Sprites/Author/{picture}", line.Get<Image>("authorIcon").Path);
        Assert.Equal(map, line.Get<Label>("mapText").ShownText);
    }

    [Fact]
    public void The_summary_of_starting_assets_marks_what_is_owned()
    {
        var summary = SkrinStatic.Package.Create("AssetsSummary");
        // The same summary is filled twice, so the single row also proves that the second call
        // replaces the first row instead of adding one.
        foreach (var count in (int[])[3, 0])
        {
            Dictionary<string, int> noProps = [];
            SkrinUtils.SetAssets(summary, new InitAssetsEntity(new Dictionary<int, int> { [2] = count }, noProps, noProps));

            var bird = (Panel)Assert.Single(summary.Get<ListView>("list").Children);
            // With 3 birds the plain mark is shown, with 0 the one ending in an underscore; the
            // plus mark stays hidden in both cases.
            Assert.Equal((count > 0, count == 0, false), (bird["n0"].Visible, bird["n0_"].Visible, bird["n0+"].Visible));
            Assert.Equal($"{count}", summary.Get<Label>("count").Text);
        }
    }
}
