/*
 * Tests the title screen's buttons, version check, statement and author list, and in a second
 * class the scenery behind them. The first class works on widgets and boxes, partly by putting its
 * own data in place and calling a box's Start again. The second resizes the window, lets the game
 * step and compares the bounds of the scene's sprites with the camera's view.
 */
namespace Game.Tests;

public sealed class TitleScreenTests : IDisposable
{
    private readonly GameFixture _game = new();

    private static Panel Title => SkrinConstant.TitleBox!.component;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("option", "GameMenuBox")]
    [InlineData("selectLevel", "SelectAreaBox")]
    [InlineData("statement", "StatementBox")]
    [InlineData("authorList", "AuthorListBox")]
    public void EachButtonLeadsToItsScreenAndBackToQuit(string button, string boxName)
    {
        var box = SkrinStatic.uiDic[boxName];

        _game.Click(Title[button]);
        _game.StepSeconds(0.5f);
        Assert.True(box.isOpen);
        // The open box must cover the quit button, or a click meant for the box could end the
        // game.
        Assert.False(Title["exit"].IsReachable);

        _game.Click(box.component["back"]);
        _game.Click(Title["exit"]);
        Assert.True(App.IsQuitRequested);
    }

    [Fact]
    public void SavesOfANewerVersionBarTheWayIntoARun()
    {
        // The with expression copies the other options, so only the version differs between the
        // two starts. That alone must hide the way into a run, while the options stay within
        // reach.
        _game.Restart(adjust: options => options with { Version = "1.4" });
        _game.StepSeconds(0.5f);

        Assert.False(Title["selectLevel"].IsShown);
        Assert.True(Title["oldVersionText"].IsShown);
        Assert.True(Title["option"].IsReachable);
        Assert.Equal("v1.4", Title.Get<Label>("version").ShownText);
    }

    [Fact]
    public void TheStatementOffersItsLinkOnceThereIsOne()
    {
        var statement = SkrinConstant.StatementBox!;
        Assert.False(statement.component["author"].Visible);

        Resources.Load<StatementConfig>(StatementConfig.AssetPath).link = "the link";
        // The author button was hidden without a link, so Start has to run again after the link is
        // set and before the box opens.
        statement.Start();
        statement.Open();
        _game.Click(statement.component["author"]);

        Assert.Equal("the link", App.Clipboard);
    }

    [Fact]
    public void AuthorsAreCountedAndThoseWithoutAPictureGetTheBlankFace()
    {
        static SceneObject LayoutBy(string by) =>
            Resources.ParseTemplate($$"""{ "base": "Prefabs/Area/Area1/1", "LevelAssetsEntity": { "authorText": "{{by}}" } }""");
        // The real areas are removed so that the counts come from these four layouts alone.
        LevelCommonStatic.areaPrefabDic.Clear();
        LevelCommonStatic.areaPrefabDic[1] = [LayoutBy("翠鸟"), LayoutBy("B")];
        LevelCommonStatic.areaPrefabDic[2] = [LayoutBy("翠鸟"), LayoutBy("")];
        var box = SkrinConstant.AuthorListBox!;

        box.Start();

        var rows = box.component.Get<ListView>("list").Children.Cast<Panel>().Select(item =>
            $"{item.Get<Label>("authorText").ShownText} {item.Get<Label>("number").GetVariable("value")}"
            + $" {item.Get<Image>("authorIcon").Sprite!.Name}");
        // The same author in two areas makes one row with a count of 2. The layout without a name
        // still gets a row, so there are three authors in the title. Sorting makes the check
        // independent of the order of rows.
        Assert.Equal([" 1 NoHead", "B 1 NoHead", "翠鸟 Kingfisher 2 翠鸟"], rows.Order());
        Assert.Equal("3", box.component.Get<Label>("title").GetVariable("count"));
    }

    [Fact]
    public void TheFeaturedThreeAreRealAuthors()
    {
        // The choice can differ from call to call, so thirty draws make it likely that a wrongly
        // admitted name turns up.
        var draws = Enumerable.Range(0, 30).Select(_ => AuthorListBoxEntity.GetAuthor3()).ToList();

        Assert.All(draws, draw => Assert.Equal(3, draw.Count));
        Assert.DoesNotContain(draws.SelectMany(draw => draw.Keys), name => name is "NoHead" or "秋豆o");
    }
}

/// <summary>The scenery behind the title, in windows from 4:3 to 21:9 and in one nearly square.</summary>
public sealed class TitleSceneryTests : IDisposable
{
    /// <summary>What the picture is made of, from the flock at the left to the lantern at the right.</summary>
    private static readonly string[] Figures = ["Rosefinch", "Oriole", "Slingshot", "Myna", "Sentry", "Fort", "Lantern", "Qiudou"];

    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void Every_figure_stands_whole_in_view_under_a_sky_that_fills_the_window(int width, int height)
    {
        // Resized while the title shows, as a player drags the window's edge.
        App.ScreenSize = new Vector2(width, height);
        // Camera and scenery need to run after the resize before the view is read.
        _game.Step(2);

        var view = CameraManager.Instance.mainCamera.View;
        foreach (var name in Figures)
        {
            var figure = Extent(Scenes.Find(name) ?? throw new InvalidOperationException($"The title has no {name}."));
            // Both are upright rectangles, so a figure is wholly in view when its lowest and
            // highest corners are.
            Assert.True(view.Contains(figure.Min) && view.Contains(figure.Max), $"{name} at {figure} is cut by the view {view}.");
        }

        var sky = Extent(Scenes.Find("Sky")!).Including(Extent(Scenes.Find("SkyTop")!));
        // The sky has to reach the top of the view and come down at least to its middle. In a view
        // from -5 to 5 it must span 0 to 5.
        Assert.True(sky.Max.Y >= view.Max.Y && sky.Min.Y <= view.Min.Y + view.Size.Y / 2, $"The sky {sky} leaves the view {view} bare.");
    }

    /// <summary>
    /// Merges the bounds of all sprites in the object and its children. Aggregate has no seed here,
    /// so an object without sprites throws instead of passing as an empty box.
    /// </summary>
    private static Bounds Extent(SceneObject figure) =>
        figure.GetAllInChildren<SpriteRenderer>().Select(sprite => sprite.Bounds).Aggregate((all, one) => all.Including(one));
}
