namespace Game.Tests.Companion;

/// <summary>The companion at the edges of its rules: in a pause, at death, and with settings of nothing.</summary>
public sealed class CornerTests : CompanionTest
{
    private const string TenLetters = "一二三四五六七八九十";

    [Fact]
    public void A_question_keeps_its_time_to_answer_through_a_pause()
    {
        var question = Say(new QiudouSayEntity { id = 5, type = SayType.Select, content = "?", limitTime = 2 });
        Game.StepSeconds(0.5f);
        Game.WhilePaused(() => Game.StepSeconds(6));
        Assert.False(question.end, "The question ran out of time in the pause.");

        Game.StepSeconds(1.2f);
        Assert.False(question.end);
        Game.StepSeconds(0.6f);
        Assert.True(question is { end: true, selected: true });
    }

    /// <summary>A tutorial page stands over the game as the pause does, and a question waits under it.</summary>
    [Fact]
    public void A_question_keeps_its_time_to_answer_under_a_tutorial_page()
    {
        var question = Say(new QiudouSayEntity { id = 5, type = SayType.Select, content = "?", limitTime = 2 });
        Game.StepSeconds(0.5f);
        var page = SkrinConstant.TeachBox!;
        SaveDataConstant.TeachData.itemDic.Remove(LevelTeach.Props);
        LevelTeach.Raise(LevelTeach.Props);
        Assert.True(page.isOpen);
        Game.StepSeconds(6);
        Assert.False(question.end, "The question ran out of time under the page.");
        Game.Click(page.component["back"]);
        Game.StepUntil(() => !page.isOpen);

        Game.StepSeconds(1.2f);
        Assert.False(question.end);
        Game.StepSeconds(0.6f);
        Assert.True(question is { end: true, selected: true });
    }

    /// <summary>
    /// The run's result takes back a question that waits for its answer: time gives it no default answer, a click that
    /// lands then gives it none either, nothing follows it, and nothing is asked over the result. After a win, play goes
    /// on and the companion talks again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_runs_result_takes_back_a_waiting_question_and_nothing_is_asked_over_it(bool isWin)
    {
        var question = Say(Line(600, SayType.Select));
        var caption = SkrinConstant.QiudouSayCaptionBox!;
        Game.StepUntil(() => caption is { isOpen: true, IsInTransition: false });
        var click = caption.component.Get<Button>("yes").Clicked!;
        var (score, seconds) = (Hub.score, question.sayDuration);
        if (isWin)
            Game.Turn.currentRound = AreaStatic.CurrentAreaConfig.roundCount + 1;
        else
            Game.RunRecord.playerHealth = 0;
        Hub.CheckWinAndLose();
        var result = isWin ? (SkrinComponentEntity)SkrinConstant.VictoryBox! : SkrinConstant.FailBox!;
        Game.StepUntil(() => result.isOpen);
        click();

        Game.StepSeconds(seconds + 1);
        Assert.False(question.selected, "The question took an answer over the result.");
        Assert.False(caption.isOpen);
        Assert.Equal(score, Hub.score);
        Assert.Equal(BehaviorType.None, Behavior.currentBehaviorType);
        Assert.Empty(Upcoming);
        Say(Line(QiudouManager.QuizGroupId, SayType.Select));
        Game.StepSeconds(1);
        Assert.False(caption.isOpen, "A new question stands over the result.");
        if (!isWin)
            return;

        result.Close();
        Hub.WinContinue();
        var line = Say(Line(1, SayType.Normal));
        Assert.Equal(line, Behavior.currentSayFunction);
    }

    /// <summary>
    /// An act that is under way when the run's result comes stops there: the strike it flew off to deliver never lands,
    /// so that neither the field nor the score changes under the result, and the companion is free at once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_runs_result_stops_an_act_under_way(bool isWin)
    {
        var pig = Game.PlacePig(new Vector2(16, 0.5f), WithHealth("Prefabs/Pig/NoSkill/4", "PigEntity", 2000));
        var act = Act(3500);
        Game.StepSeconds(0.3f);
        var score = Hub.score;
        if (isWin)
            Game.Turn.currentRound = AreaStatic.CurrentAreaConfig.roundCount + 1;
        else
            Game.RunRecord.playerHealth = 0;
        Hub.CheckWinAndLose();
        Game.StepSeconds(0.2f);
        Assert.True(act.IsDestroyed, "The act runs on over the result.");

        Game.StepSeconds(3);
        Assert.Equal(2000, pig.attr.currentHealth);
        Assert.Equal(score, Hub.score);
        Assert.Equal(BehaviorType.None, Behavior.currentBehaviorType);
    }

    private static IEnumerable<QiudouBehaviorEntity> Upcoming =>
        Behavior.immediateQueue.Concat(Behavior.behaviorQueue).Concat(Behavior.predictionQueue);

    /// <summary>A question with no time to answer is timed as a line: by its voice, or without one by its text.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    public void A_question_with_no_time_to_answer_waits_for_its_answer_only_while_it_has_a_voice(float limitTime, bool isVoiced)
    {
        var question = Say(new QiudouSayEntity
        {
            id = 5,
            type = SayType.Select,
            content = TenLetters,
            soundName = isVoiced ? "UpMedium" : "",
            limitTime = limitTime,
            defaultOption = true,
        });
        Game.StepSeconds(1.8f);
        Assert.False(question.end);
        Game.StepSeconds(0.4f);
        Assert.Equal(!isVoiced, question.end);
        Game.StepSeconds(10);
        Assert.Equal(!isVoiced, question.end);
        Assert.Equal(!isVoiced, question.selected);
    }

    [Fact]
    public void A_companion_that_takes_its_last_hit_in_a_pause_falls_and_dies_only_in_play()
    {
        // High above everything, so that it touches nothing as it falls.
        Body.Object.Position = new Vector2(-40, 200);
        Say(Line(1, SayType.Normal));
        Game.StepSeconds(0.2f);
        var place = Body.Object.Position;
        var score = Hub.score;
        Game.WhilePaused(() =>
        {
            Body.attr.currentHealth = 1;
            Body.ChangeHealth(-1);
            Game.StepSeconds(8);
            Assert.True(Body.IsDying);
            Assert.Equal(place, Body.Object.Position);
            Assert.NotNull(Companion.qiudouObj);
        });
        Assert.True(Body.IsDying);

        // Nothing is under it up there: it dies in the air, five seconds of play later.
        Game.StepSeconds(4.5f);
        Assert.NotNull(Companion.qiudouObj);
        Game.StepSeconds(1);
        Assert.Null(Companion.qiudouObj);
        Assert.Equal(score + Body.score, Hub.score);
    }

    /// <summary>A layout may give the companion no health at all: it is then put aside, and a revival brings it back as any other.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_companion_given_no_health_is_put_aside_and_a_reviving_heal_brings_it_back_for_good(int health)
    {
        var score = Hub.score;
        Hub.SetQiudouOption(new QiudouOptionEntity { health = health });
        Assert.Null(Companion.qiudouObj);
        Assert.Equal(score + Body.score, Hub.score);

        // As the reviving prop does: back, then healed.
        Companion.ReviveQiudou();
        Body.ChangeHealth(50);
        Game.StepSeconds(1);
        Assert.NotNull(Companion.qiudouObj);
        Assert.False(Body.IsDying || Body.IsDeath, "The heal killed the companion.");
        Assert.True(Body.attr.currentHealth >= 1);
        Assert.Equal(score + Body.score, Hub.score);
    }
}
