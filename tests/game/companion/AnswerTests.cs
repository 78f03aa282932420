using Qiudou.Entity.Handle;

namespace Game.Tests.Companion;

/// <summary>
/// The companion's questions as a player meets them: asked by its idle life, answered by key, by pointer or by the
/// clock, and at the awkward moments of a pause, a death or a change of scene; then what it says about the outcome.
/// </summary>
public sealed class AnswerTests : CompanionTest
{
    private const int Quiz = 10100;

    public enum Way { Key1, Key2, PointerYes, PointerNo, TimeOut }

    private static QiudouSayCaptionBoxEntity Caption => SkrinConstant.QiudouSayCaptionBox!;
    private static string Shown => Caption.component.Get<Label>("text").Text;

    /// <summary>
    /// While an act runs, the idle life plans its next wait or move; the line that tells the act comes before that,
    /// for acts that take a while as well as for those done at once.
    /// </summary>
    [Theory]
    [InlineData(1700, Way.Key1, 2700)]
    [InlineData(700, Way.Key2, 600)]
    [InlineData(1500, Way.PointerYes, 2500)]
    public void An_act_answered_for_is_told_as_soon_as_it_ends_ahead_of_the_companion_s_idle_plans(int gamble, Way way, int act)
    {
        Hub.score = 500;
        Game.PlacePig(new Vector2(16, 0.5f)).score = 0;
        AskAsTheIdleLifeDoes(Line(gamble, SayType.Select));

        Answer(way);
        Game.StepUntil(() => Behavior.currentBehavior?.handleEntity?.id == act, limitSeconds: 1);
        var running = Behavior.currentBehavior!.handleFunction!;
        Game.StepUntil(() => running.end, limitSeconds: 3);

        Game.StepUntil(() => Behavior.currentSayEntity?.type == QiudouHandleFunctionDefault.ToldLines, limitSeconds: 0.3f);
        Assert.Equal(act, Behavior.currentSayEntity!.groupId);
        Game.StepUntil(() => Shown == Behavior.currentSayEntity.content, limitSeconds: 0.3f);
    }

    /// <summary>A quiz's verdict follows from the answer and the truth, however the answer was given; a quiz that runs out of time answers no.</summary>
    [Theory]
    [InlineData(Way.Key1, 3, true)]
    [InlineData(Way.Key2, 3, false)]
    [InlineData(Way.PointerYes, 2, false)]
    [InlineData(Way.PointerNo, 2, true)]
    [InlineData(Way.TimeOut, 2, true)]
    [InlineData(Way.TimeOut, 3, false)]
    public void A_quiz_verdict_shown_says_right_exactly_when_the_answer_was(Way way, int kills, bool isRight)
    {
        Hub.turnEntity.preTurnInfo = new TurnInfoStruct { killPigCount = kills };
        AskAsTheIdleLifeDoes(QuizLine());

        Answer(way);
        Game.StepUntil(() => Behavior.currentSayEntity?.type == SayType.Effect, limitSeconds: 1);

        var verdict = Behavior.currentSayEntity!;
        Assert.Equal(isRight ? GradeType.Good : GradeType.Bad, verdict.gradeType);
        Game.StepUntil(() => Shown == verdict.content, limitSeconds: 0.3f);
        Assert.StartsWith(isRight ? "R" : "W", verdict.content.Split('\n')[^1].Replace("Correct", "Right"));
    }

    /// <summary>A pause holds the question: no key answers it there, and once play goes on it is answered as ever.</summary>
    [Fact]
    public void A_question_stands_through_a_pause_and_is_answered_after_it()
    {
        Hub.score = 500;
        var question = AskAsTheIdleLifeDoes(Line(1500, SayType.Select));

        Game.WhilePaused(() =>
        {
            Game.PressKey(Key.Digit2);
            Game.StepSeconds(1);
            Assert.False(question.selected, "A key answered the question in the pause.");
        });
        Assert.Equal(500, Hub.score);

        Answer(Way.Key1);
        Game.StepUntil(() => Behavior.currentSayEntity?.groupId == 2500, limitSeconds: 1);
        Assert.Equal(450, Hub.score);
    }

    /// <summary>
    /// A companion hit in the very frame of the answer neither acts nor judges; one hit once its act is done keeps the
    /// act's line in view as it falls. Either way nothing changes that no line tells, and no verdict comes from a
    /// companion on its way down.
    /// </summary>
    [Theory]
    [InlineData(1500, 0)]
    [InlineData(1500, 10)]
    [InlineData(Quiz, 0)]
    [InlineData(Quiz, 10)]
    public void An_answer_as_the_companion_dies_changes_nothing_untold(int id, int framesLater)
    {
        Hub.score = 500;
        Body.score = 0;
        var birds = LevelUtils.GetBirdNumber();
        var question = AskAsTheIdleLifeDoes(id == Quiz ? QuizLine() : Line(id, SayType.Select));

        question.SelectYes();
        Game.Step(framesLater);
        Body.attr.currentHealth = 1;
        Body.ChangeHealth(-1);
        Game.StepSeconds(2);

        Assert.True(Body.IsDying);
        Assert.NotEqual(SayType.Effect, Behavior.currentSayEntity?.type);
        var isChanged = Hub.score != 500 || LevelUtils.GetBirdNumber() != birds;
        Assert.Equal(framesLater > 0 && id != Quiz, isChanged);
        if (isChanged)
            Assert.True(Caption.isOpen && Shown == Line(2500, QiudouHandleFunctionDefault.ToldLines).content.Replace("{points}", "50"),
                $"The act changed the run, and the box shows: {Shown}");
    }

    /// <summary>Leaving the level with a question standing, or a verdict still to come, leaves nothing behind.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_level_with_a_question_standing_leaves_no_line_or_answer_behind(bool isAnswered)
    {
        AskAsTheIdleLifeDoes(QuizLine());
        if (isAnswered)
            Answer(Way.Key1);

        GameUtils.LoadScene(SceneNames.Title);
        Game.StepUntil(() => Scenes.ActiveName == SceneNames.Title);
        Game.StepSeconds(1);
        Game.PressKey(Key.Digit1);
        Game.StepSeconds(1);

        Assert.False(Caption.isOpen, "The companion's box stayed open over the title.");
        Assert.False(Caption.component.Visible, "The companion's line stayed on the title screen.");
    }

    /// <summary>Asks the question as the companion's idle life does: its one roll that hits takes the question, and no later roll hits.</summary>
    private QiudouSayFunction AskAsTheIdleLifeDoes(QiudouSayEntity question)
    {
        Behavior.assignBehaviorMode = AssignBehaviorMode.WaitAndMoveAndTalkAndHandle;
        (Behavior.talkAndHandleProbability, Behavior.defaultTalkAndHandleProbability, Behavior.addTalkAndHandleProbability) = (1, -1, 0);
        Behavior.PushBehavior(Behavior.CreateTalk(question), NextTrigger.Prediction);
        Game.StepUntil(() => Behavior.currentSayEntity == question && Caption.isOpen, limitSeconds: 12);
        Game.StepSeconds(0.5f);
        return Behavior.currentSayFunction!;
    }

    private void Answer(Way way)
    {
        var question = Behavior.currentSayFunction!;
        switch (way)
        {
            case Way.Key1:
                Game.PressKey(Key.Digit1);
                break;
            case Way.Key2:
                Game.PressKey(Key.Digit2);
                break;
            case Way.PointerYes or Way.PointerNo:
                Game.Click(Caption.component.Get<Button>(way == Way.PointerYes ? "yes" : "no"));
                break;
            default:
                Game.StepUntil(() => question.IsDestroyed || question.end, question.qiudouSayEntity.limitTime + 1);
                break;
        }
        Assert.True(question.IsDestroyed || question.selected, $"The question was not answered by {way}.");
    }

    private static QiudouSayEntity QuizLine() =>
        QiudouSayEntity.FromRow(TablaUtils.Tables.QiudouSaySelect.DataList.Single(row => row.Id == Quiz), SayType.Select);
}
