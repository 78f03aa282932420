/*
 * Covers the way from the area list over the area's info to the choice of hero, and the offer to
 * continue a saved run. One test clicks the whole way into a level and reads the run's record. The
 * others first change the save data in memory and then call Open on the area box, since that is
 * when the box takes the data up. Areas, Info and Heroes fetch the current panels on each read.
 */
namespace Game.Tests;

public sealed class SelectionScreenTests : IDisposable
{
    /// <summary>
    /// An id that no area and no hero has, for records that point at something gone.
    /// </summary>
    private const int MissingId = 999;

    private readonly GameFixture _game = new();

    private static Panel Areas => SkrinConstant.SelectAreaBox!.component;
    private static Panel Info => SkrinConstant.AreaInfoBox!.component;
    private static Panel Heroes => SkrinConstant.SelectHeroBox!.component;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClicksLeadIntoARunOfTheChosenAreaDifficultyAndHero(bool picksLastHero)
    {
        var heroIds = LevelCommonStatic.birdPrefabDic.Keys;
        _game.Click(SkrinConstant.TitleBox!.component["selectLevel"]);
        _game.Click(Areas["difficulty/d3"]);
        // List positions count from 0 and area ids from 1, so item 1 is the area with id 2 that
        // the record must show.
        _game.Click(AreaItem(1)["button"]);
        _game.Click(Info["confirm"]);
        // Without a pick the box keeps its preselected hero, the one with the lowest id. The last
        // entry is the one with the highest.
        if (picksLastHero)
            _game.Click(Heroes.Get<ListView>("list").Children[^1]);
        _game.Click(Heroes["confirm"]);
        _game.StepUntil(() => Scenes.ActiveName == SceneNames.Level);
        _game.Step(2);

        Assert.Equal((2, 3), (_game.RunRecord.id, _game.RunRecord.difficulty));
        Assert.Equal(picksLastHero ? heroIds.Max() : heroIds.Min(), _game.Hero.id);
    }

    [Fact]
    public void AnAreaShowsItsRecordsAndPassesOverWinnersThatAreGone()
    {
        // Area 1 is won up to difficulty 4, by a hero that is gone and by hero 2, with one round
        // count for each of the four difficulties.
        var record = SaveDataConstant.AreaData.itemDic[1];
        (record.successDifficulty, record.successBirdIdList, record.difficultyRoundList) = (4, [MissingId, 2], [0, 7, 0, 10]);
        // Joins the names of the visible difficulty marks with the path of the winner's picture.
        // Area 1 gives "d4" + "Sprites/Bird/2", and an area never won gives an empty string.
        string Marks(Panel item) =>
            string.Concat(item.Get<Panel>("difficultyIcon").Children.Where(mark => mark.Visible).Select(mark => mark.Name))
            + item.Get<Image>("birdIcon/icon").Path;

        SkrinConstant.SelectAreaBox!.Open();
        _game.Click(AreaItem(0)["button"]);

        Assert.Equal(["1", "2", "3"],
            Areas.Get<ListView>("list").Children.Select(item => ((Panel)item).Get<Label>("chapter").GetVariable("count")));
        Assert.Equal(("d4Sprites/Bird/2", ""), (Marks(Info.Get<Panel>("info")), Marks(AreaItem(1))));
        // The first difficulty has 0 rounds and is grey. The second has 7, so it is green and
        // shows the number.
        Assert.Equal((Color.Grey, Color.Green, "7"),
            (Info["roundD1"].Color, Info["roundD2"].Color, Info.Get<Label>("roundD2").Text));
        Assert.Single(Info.Get<ListView>("successBirdList").Children);
    }

    [Theory]
    [InlineData(new int[0], true)]
    [InlineData(new[] { MissingId }, true)]
    [InlineData(new[] { Birds.Oriole }, false)]
    public void AnEmptyRowOfWinnersSaysSoInItsPlace(int[] winners, bool saysNone)
    {
        // An id without a hero counts as no winner, so a list of only such ids must look like an
        // empty one.
        SaveDataConstant.AreaData.itemDic[1].successBirdIdList = [.. winners];
        SkrinConstant.SelectAreaBox!.Open();
        _game.Click(AreaItem(0)["button"]);

        var line = Info.Get<Label>("noWinners");
        Assert.Equal(saysNone, line.IsShown);
        Assert.Contains("No hero has won here yet", line.ShownText);
    }

    /// <summary>
    /// Area and hero must both exist: area 0, area 999 or hero 999 each withdraw the offer.
    /// </summary>
    [Theory]
    [InlineData(1, Birds.Oriole, true)]
    [InlineData(0, Birds.Oriole, false)]
    [InlineData(MissingId, Birds.Oriole, false)]
    [InlineData(1, MissingId, false)]
    public void ContinueIsOfferedOnlyForARunThatCanGoOn(int area, int hero, bool isOffered)
    {
        SaveDataConstant.AreaCurrentData =
            new AreaCurrentData { id = area, round = 4, difficulty = 3, bird = { id = hero, attr = new BaseAttr() } };

        SkrinConstant.SelectAreaBox!.Open();

        var summary = Areas.Get<Label>("continueText");
        Assert.Equal((isOffered, isOffered), (Areas["continue"].IsReachable, summary.IsShown));
        // The comparison works both ways: a refused run must not leave its summary in the text
        // either.
        Assert.Equal(isOffered, summary.ShownText.Contains("第 4 轮 · 困难 · 黄鹂"));
        Assert.Equal(isOffered, summary.ShownText.Contains("Round 4 · Hard · Oriole"));
    }

    private static Panel AreaItem(int index) => (Panel)Areas.Get<ListView>("list").Children[index];
}
