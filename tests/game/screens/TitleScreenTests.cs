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
        Assert.False(Title["exit"].IsReachable);

        _game.Click(box.component["back"]);
        _game.Click(Title["exit"]);
        Assert.True(App.IsQuitRequested);
    }

    [Fact]
    public void SavesOfANewerVersionBarTheWayIntoARun()
    {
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
        LevelCommonStatic.areaPrefabDic.Clear();
        LevelCommonStatic.areaPrefabDic[1] = [LayoutBy("翠鸟"), LayoutBy("B")];
        LevelCommonStatic.areaPrefabDic[2] = [LayoutBy("翠鸟"), LayoutBy("")];
        var box = SkrinConstant.AuthorListBox!;

        box.Start();

        var rows = box.component.Get<ListView>("list").Children.Cast<Panel>().Select(item =>
            $"{item.Get<Label>("authorText").ShownText} {item.Get<Label>("number").GetVariable("value")}"
            + $" {item.Get<Image>("authorIcon").Sprite!.Name}");
        Assert.Equal([" 1 NoHead", "B 1 NoHead", "翠鸟 Kingfisher 2 翠鸟"], rows.Order());
        Assert.Equal("3", box.component.Get<Label>("title").GetVariable("count"));
    }

    [Fact]
    public void TheFeaturedThreeAreRealAuthors()
    {
        var draws = Enumerable.Range(0, 30).Select(_ => AuthorListBoxEntity.GetAuthor3()).ToList();

        Assert.All(draws, draw => Assert.Equal(3, draw.Count));
        Assert.DoesNotContain(draws.SelectMany(draw => draw.Keys), name => name is "NoHead" or "秋豆o");
    }
}
