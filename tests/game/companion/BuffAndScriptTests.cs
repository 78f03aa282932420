/*
 * Checks the companion's timed buffs, the level script that queues its lines and bounds its
 * movement, a rehearsal act that combines moves, talk and a buff, and the odds behind the tone of
 * its comments. The buff tests step frame by frame and watch the manager's dictionary, where a
 * buff stays while it runs. The script and rehearsal tests drive their objects by hand and read
 * the result from the behaviour manager.
 */
namespace Game.Tests.Companion;

public sealed class BuffAndScriptTests : CompanionTest
{
    private const int Buff = 1;

    [Fact]
    public void A_buff_triggers_at_its_pace_ends_at_its_time_and_cannot_be_started_twice()
    {
        Companion.AddQiudouBuff(Buff, 3.5f, 1);
        var buff = Companion.currentQiudouBuffDic[Buff];
        // A second start under the same id must leave the running buff's duration and pace as they
        // were.
        Companion.AddQiudouBuff(Buff, 100, 100);
        Assert.Equal((3.5f, 1f), (buff.qiudouBuffEntity.duration, buff.qiudouBuffEntity.triggerTime));

        var triggers = 0;
        var seconds = 0f;
        while (Companion.currentQiudouBuffDic.ContainsKey(Buff))
        {
            var before = buff._triggerTimer;
            Game.Step();
            seconds += Clock.Delta;
            // The timer climbs and drops back at a trigger, so a lower value than in the frame
            // before counts as one. With a pace of 1 and a duration of 3.5 seconds, that gives
            // triggers at about 1, 2 and 3 seconds.
            triggers += buff._triggerTimer < before ? 1 : 0;
        }
        Assert.Equal(3.5f, seconds, 1);
        Assert.Equal(3, triggers);
        Game.Step();
        Assert.True(buff.IsDestroyed);
    }

    [Fact]
    public void A_buff_ended_early_is_gone_and_the_test_buff_keeps_its_ten_seconds_for_next_time()
    {
        Companion.AddQiudouBuff(100);
        Game.Step(2);
        Companion.RemoveQiudouBuff(100);
        Assert.Empty(Companion.currentQiudouBuffDic);
        Assert.Equal(10, Companion.GetQiudouBuff(100)!.duration);
    }

    [Fact]
    public void A_level_script_says_its_queue_first_and_gives_the_companion_the_sky_over_the_field()
    {
        var script = Companion.Object.Add(new LevelSayTest());
        Game.Step();
        script.SetDefaultSayQueue();
        // The queue must be filled first, since this call takes its line from it.
        script.NextSay(default);
        Assert.Equal(QiudouManager.QuizGroupId, Behavior.currentSayEntity!.groupId);

        Hub.isInitRight = true;
        script.SetMoveDistance();
        var start = Hub.initTransform.Position;
        Assert.Equal((start + new Vector2(-15, 7), start + new Vector2(6, -2)), (Behavior.movePositionLeftUp, Behavior.movePositionRightDown));
        script.SetAssignBehaviorMode();
        Assert.Equal(AssignBehaviorMode.WaitAndMove, Behavior.assignBehaviorMode);
    }

    [Fact]
    public void The_rehearsal_wanders_talks_and_takes_the_test_buff_four_times_and_ends()
    {
        // The act is built without a table id, so the test must attach it to a copy of the
        // function object and give the behaviour the same entity and function.
        var rehearsal = new Qiudou.Entity.Handle.Data.QiudouHandle000 { qiudouHandleEntity = new QiudouHandleEntity() };
        Companion.qiudouFunctionObj!.Copy(Companion.Object).Add(rehearsal);
        Behavior.PushBehavior(new QiudouBehaviorEntity
        {
            type = BehaviorType.Handle,
            handleEntity = rehearsal.qiudouHandleEntity,
            handleFunction = rehearsal,
        }, NextTrigger.Immediate);
        var (buffed, talks) = (0, 0);
        QiudouSayFunction? line = null;
        Game.StepUntil(() =>
        {
            buffed += Companion.currentQiudouBuffDic.ContainsKey(100) ? 1 : 0;
            // A change back to no line counts as well, so a line followed by silence adds two.
            if (Behavior.currentSayFunction != line)
                (line, talks) = (Behavior.currentSayFunction, talks + 1);
            return rehearsal.IsDestroyed;
        }, 40);
        Assert.Equal(4, rehearsal._moveCount);
        Assert.True(buffed > 0 && talks >= 6, $"{talks} lines, buffed for {buffed} frames.");
    }

    [Theory]
    [InlineData(9, 8, 1, 0)]
    [InlineData(1, 0, 1, 8)]
    [InlineData(5, 3, 3, 3)]
    public void The_layouts_mood_decides_the_tone_of_the_companions_comments(int work, int good, int neutral, int bad)
    {
        // The shares in each row add up to 9, so one share is 1000 draws: mood 9 expects 8000 good
        // and 1000 neutral. Chance spreads a count by about 45 at most, so a margin of 300 does
        // not fail by bad luck.
        const int Draws = 9000;
        var grades = Enumerable.Range(0, Draws).Select(_ => LevelSayAbstract.GradeOf(work)).ToList();
        var total = good + neutral + bad;
        foreach (var (grade, share) in new[] { (GradeType.Good, good), (GradeType.Neutral, neutral), (GradeType.Bad, bad) })
            Assert.InRange(grades.Count(each => each == grade), Draws * share / total - 300, Draws * share / total + 300);
    }
}
