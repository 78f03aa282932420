/*
 * Exercises the boxes that stop the player to teach or to ask: the tutorial pages, the yes-or-no
 * question and the map editor's tutorial. Teach opens one page at a time and queues the rest, and
 * Seen, held in the save data, decides which pages are still due. Tests arrange Seen to suit, then
 * click through, waiting for each transition to end before the next click.
 */
namespace Game.Tests;

public sealed class PopupTests : IDisposable
{
    private readonly GameFixture _game = new();

    private static TeachBoxEntity Teach => SkrinConstant.TeachBox!;
    private static Dictionary<int, bool> Seen => SaveDataConstant.TeachData.itemDic;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Tutorial_pages_asked_for_meanwhile_follow_one_another_each_once_and_skip_what_was_shown()
    {
        Seen.Clear();
        List<string> shown = [];
        Teach.TryOpenTeach(2);
        shown.Add(Title());
        // Page 2 is open, so these wait in a queue. Page 3 is asked for twice but may come up
        // once.
        foreach (var id in new[] { 3, 3, 5, 4 })
            Teach.TryOpenTeach(id);
        // Page 5 is marked as seen after it was queued, so the box has to look again when a page's
        // turn comes and not only when it is asked for.
        Seen[5] = true;

        while (Teach.isOpen)
        {
            _game.StepUntil(() => !Teach.IsInTransition);
            _game.Click(Teach.component["back"]);
            _game.StepUntil(() => !Teach.IsInTransition);
            // When a page has closed, the next in the queue may already stand in its place, with
            // time still stopped.
            if (Teach.isOpen)
            {
                Assert.Equal(0, Clock.Scale);
                shown.Add(Title());
            }
        }

        Assert.Equal(["技能", "下一发", "小猪反击"], shown);
        Assert.Equal(1, Clock.Scale);
        Teach.TryOpenTeach(2);
        Assert.False(Teach.isOpen);

        static string Title() => Teach.component.Get<Label>("title").ShownText.Split('\n')[0];
    }

    [Fact]
    public void A_scene_change_closes_the_tutorial_and_forgets_the_pages_that_waited_for_it()
    {
        _game.StartLevel();
        // Removed so that both pages count as unseen and will not be refused.
        Seen.Remove(2);
        Seen.Remove(3);
        Teach.TryOpenTeach(2);
        Teach.TryOpenTeach(3);

        GameUtils.LoadScene(SceneNames.Title);
        _game.StepUntil(() => Scenes.ActiveName == SceneNames.Title);
        _game.Step();
        Assert.False(Teach.isOpen, "A page of the level stands over the title.");
        Assert.Equal(1, Clock.Scale);

        // Page 3 only waited and was not shown, so it is not marked as seen and can still be
        // opened on the title.
        Teach.TryOpenTeach(3);
        Assert.True(Teach.isOpen);
    }

    [Fact]
    public void A_new_player_is_taught_the_launch_at_the_first_preparation_and_never_again()
    {
        // Must come before StartLevel, since the first preparation is what asks for the launch
        // pages.
        Seen.Clear();
        _game.StartLevel();
        for (var page = LevelTeach.Launch; page <= LevelTeach.Next; page++)
        {
            Assert.True(Teach.isOpen && Seen.ContainsKey(page));
            Assert.Equal(0, Clock.Scale);
            _game.StepUntil(() => !Teach.IsInTransition);
            _game.Click(Teach.component["back"]);
            _game.StepUntil(() => !Teach.IsInTransition);
        }
        Assert.False(Teach.isOpen);

        // Quitting and starting again shows that the seen pages are kept in the save and not just
        // in memory.
        _game.Quit();
        _game.Restart();
        _game.StartLevel();
        Assert.False(Teach.isOpen);
    }

    [Fact]
    public void The_props_are_taught_when_the_tray_first_opens()
    {
        _game.StartLevel();
        // Cleared only when the level is under way, so the launch pages do not come up and the
        // tray's own page is the one that opens.
        Seen.Clear();
        _game.Click(SkrinConstant.GameMainBox!.component["open"]);
        Assert.True(Teach.isOpen && Seen.ContainsKey(LevelTeach.Props));
    }

    [Fact]
    public void An_answer_hides_the_question_runs_its_action_and_the_next_question_takes_its_place()
    {
        var select = SkrinConstant.SelectPopupBox!;
        List<string> answers = [];
        select.OpenSelect("再来一局？\nOnce more?", () => answers.Add("yes"), () => answers.Add("no"));
        _game.StepUntil(() => !select.IsInTransition);
        _game.Click(select.component["yes"]);
        Assert.False(select.component.Visible);

        select.OpenSelect("真的吗？\nReally?", noAction: () => answers.Add("really no"));
        _game.StepUntil(() => select.component["no"].IsReachable);
        _game.Click(select.component["no"]);
        // Clicks the spot where the other answer stood. The question has been answered, so nothing
        // more may be added to the list.
        _game.Click(select.component["yes"].ScreenBounds.Center);

        Assert.Equal(["yes", "really no"], answers);
        Assert.Equal("真的吗？\nReally?", select.component.Get<Label>("text").Text);
    }

    [Fact]
    public void The_editor_tutorial_turns_round_at_both_ends_and_keeps_its_page()
    {
        var pages = SkrinConstant.MapEditorTeachBox!;
        pages.Open();
        _game.StepUntil(() => !pages.IsInTransition);
        string Page() => pages.component.Get<Label>("pageNumber").ShownText;

        // Going back from page 1 wraps to page 3. The two steps forward then go by way of page 1
        // to page 2, which is kept when the box is closed and opened again.
        _game.Click(pages.component["pre"]);
        Assert.Equal("3 / 3", Page());
        Assert.True(pages.component["g3"].Visible && !pages.component["g1"].Visible);
        _game.Click(pages.component["next"]);
        _game.Click(pages.component["next"]);
        Assert.Equal("2 / 3", Page());

        _game.Click(pages.component["back"]);
        _game.StepUntil(() => !pages.isOpen);
        pages.Open();
        Assert.Equal("2 / 3", Page());
    }
}
