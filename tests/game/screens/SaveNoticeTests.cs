/*
 * Provokes failures of the run's save file and follows the notice that the title shows for them.
 * One test breaks the file between two starts of the game, the other blocks its writing during a
 * run. Both then move between level and title, checking that the notice appears once, pauses
 * nothing and lets no tutorial page through after it.
 */
namespace Game.Tests;

/// <summary>The title's notice of saves that went wrong, among scene changes and tutorial pages.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private const string Run = AreaCurrentData.File;
    private const string Unwritable = "存档文件夹无法写入，游戏进度不会保存。\nThe save folder cannot be written, so progress will not be kept.";

    private readonly GameFixture _game = new();

    private static TextPopupBoxEntity Notice => SkrinConstant.TextPopupBox!;
    private static TeachBoxEntity Teach => SkrinConstant.TeachBox!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_notice_open_as_the_run_is_entered_goes_with_the_title_and_holds_nothing_up()
    {
        _game.StartLevel();
        _game.RunRecord.round = 2;
        _game.RunRecord.Save();
        _game.Quit();
        // A lone brace is not valid JSON. It is written after Quit and before Restart, so the next
        // start is the one that meets it.
        File.WriteAllText(_game.SaveFile(Run), "{");
        _game.Restart();
        Assert.True(Notice.isOpen && AreaStatic.CanContinue);

        AreaStatic.ContinueLevel();
        _game.Step(2);
        _game.WaitForSlingshot();
        Assert.False(Notice.isOpen || Notice.component.IsShown, "The notice of the title stands over the level.");
        // A scale of 1 shows that the closed notice has not left the game paused.
        Assert.Equal(1, Clock.Scale);
        _game.Launch();

        GoToTitle();
        Assert.False(Notice.isOpen, "The notice was told twice.");
    }

    [Fact]
    public void A_save_that_fails_in_a_run_is_told_at_the_title_and_the_tutorial_pages_that_waited_do_not_follow_it()
    {
        _game.StartLevel();
        // Something in the way of the new file: the run cannot be written.
        Directory.CreateDirectory(_game.SaveFile(Run + ".new"));
        _game.RunRecord.score = 1234;
        _game.RunRecord.Save();
        // With both entries removed, both pages are due again, so two requests in a row leave
        // pages waiting.
        SaveDataConstant.TeachData.itemDic.Remove(LevelTeach.Skill);
        SaveDataConstant.TeachData.itemDic.Remove(LevelTeach.Next);
        Teach.TryOpenTeach(LevelTeach.Skill);
        Teach.TryOpenTeach(LevelTeach.Next);

        GoToTitle();
        Assert.Equal(Unwritable, Notice.component.Get<Label>("text").Text);
        Assert.False(Teach.isOpen);
        _game.StepUntil(() => !Notice.IsInTransition);
        _game.Click(Notice.component["back"]);
        _game.StepUntil(() => !Notice.isOpen && !Notice.IsInTransition);
        // A page still waiting would get its chance to open in these steps.
        _game.Step(5);
        Assert.False(Teach.isOpen, "A page of the level followed the notice over the title.");
        Assert.Equal(1, Clock.Scale);

        Directory.Delete(_game.SaveFile(Run + ".new"));
        // The page dropped on the way to the title was not marked as seen, so asking again opens
        // it.
        Teach.TryOpenTeach(LevelTeach.Next);
        Assert.True(Teach.isOpen);
    }

    private void GoToTitle()
    {
        GameUtils.LoadScene(SceneNames.Title);
        // The scene does not count as changed at once, so step until its name is active, then once
        // more with the title running.
        _game.StepUntil(() => Scenes.ActiveName == SceneNames.Title);
        _game.Step();
    }
}
