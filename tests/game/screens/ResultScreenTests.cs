/*
 * Ends a level by victory or defeat and checks what the result boxes show and where their buttons
 * lead. The constructor starts a level and brings the score to 340, the number that the defeat
 * tests then expect. Win and Lose are handed to Hub.Run, and the game is stepped until the box
 * reports itself open.
 */
namespace Game.Tests;

public sealed class ResultScreenTests : IDisposable
{
    private readonly GameFixture _game = new();

    public ResultScreenTests()
    {
        _game.StartLevel();
        _game.Hub.ChangeScore(340);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Play_goes_on_after_a_victory_even_if_the_screen_is_still_opening()
    {
        var victory = SkrinConstant.VictoryBox!;
        _game.Hub.Run(_game.Hub.Win());
        _game.StepUntil(() => victory.isOpen);
        Assert.Equal($"{_game.Hub.score}", victory.component.Get<Label>("score").ShownText);

        _game.StepSeconds(0.3f);
        // Guards the premise of the test: if the opening took less than 0.3 seconds, the click
        // below would no longer fall within it and the test would prove nothing.
        Assert.True(victory.IsInTransition);
        _game.Click(victory.component["continue"]);
        _game.StepUntil(() => !victory.isOpen, limitSeconds: 1);
        _game.WaitForSlingshot();
        _game.Launch();
    }

    [Fact]
    public void What_falls_after_the_end_scores_nothing_until_a_won_run_plays_on()
    {
        var (defeat, hud) = (SkrinConstant.FailBox!, SkrinConstant.GameMainBox!.component);
        _game.Hub.Run(_game.Hub.Lose());
        _game.StepUntil(() => defeat.isOpen);
        // Pigs that die after the defeat would normally add to the score, so both labels must
        // still read 340.
        _game.KillPigs();
        _game.StepSeconds(1);
        Assert.Equal(("340", "340"),
            (defeat.component.Get<Label>("score").ShownText, hud.Get<Label>("score").ShownText));

        // Scoring resumes from the frozen total: 340 + 30 = 370.
        _game.Hub.WinContinue();
        _game.Hub.ChangeScore(30);
        Assert.Equal(370, _game.Hub.score);
    }

    [Fact]
    public void A_power_victory_shows_its_bird()
    {
        var victory = SkrinConstant.Victory2Box!;
        victory.OpenWin(3);
        Assert.Equal("Sprites/PowerVicory/3", victory.component.Get<Image>("icon").Path);
        Assert.Equal("Sprites/PowerVicory/3_", victory.component.Get<Image>("icon_").Path);
    }

    [Fact]
    public void A_defeat_leads_back_to_the_title()
    {
        var defeat = SkrinConstant.FailBox!;
        _game.Hub.Run(_game.Hub.Lose());
        _game.StepUntil(() => defeat.isOpen);
        _game.StepSeconds(1);
        Assert.Equal(("340", "菜。"), (defeat.component.Get<Label>("score").ShownText, defeat.component.Get<Label>("text").Text));

        _game.Click(defeat.component["toTitle"]);
        _game.Step(3);
        Assert.Equal(GameMode.Title, GameConstant.GameMode);
        // Comparing the whole list of open boxes also catches a defeat box that stayed open behind
        // the title.
        Assert.Equal(["TitleBox"], SkrinStatic.uiDic.Values.Where(box => box.isOpen).Select(box => box.name));
    }
}
