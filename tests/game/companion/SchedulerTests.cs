/*
 * Checks how the companion picks what to do next and which lines and acts it draws. Tests push
 * behaviours into the scheduler under a trigger, or set assignBehaviorMode so that the idle life
 * chooses, then step the game and watch currentBehavior change. Others call the companion directly
 * for lines, acts and skins. Where chance decides, a test either draws many times or sets the odds
 * to certain.
 */
namespace Game.Tests.Companion;

public sealed class SchedulerTests : CompanionTest
{
    [Fact]
    public void Behaviours_that_cut_in_go_first_in_their_order_and_suggestions_wait_for_the_idle_life()
    {
        // With nothing running, a queued behaviour starts at once. Its 100 s keep the companion
        // occupied, so the later pushes have something to wait for or to cut into.
        Behavior.PushBehavior(Behavior.CreateWait(100), NextTrigger.Queue);
        Assert.Equal(BehaviorType.Wait, Behavior.currentBehaviorType);
        var queued = Behavior.CreateWait(0.5f);
        Behavior.PushBehavior(queued, NextTrigger.Queue);
        var (first, second) = (Behavior.CreateMove(Vector2.Zero, 0.2f, false), Behavior.CreateWait(0.3f));
        Behavior.PushBehavior(first, NextTrigger.Immediate);
        Behavior.PushBehavior(second, NextTrigger.Immediate);
        var suggestion = Behavior.CreateWait(0.1f);
        Behavior.PushBehavior(suggestion, NextTrigger.Prediction);

        List<QiudouBehaviorEntity?> order = [];
        // The frame limit stops a scheduler that never empties. The three short behaviours take
        // 0.2, 0.3 and 0.5 s, 1 s together, far less than 200 frames.
        for (var frame = 0; frame < 200 && Behavior.currentBehaviorType != BehaviorType.None; frame++)
        {
            if (order.LastOrDefault() != Behavior.currentBehavior)
                order.Add(Behavior.currentBehavior);
            Game.Step();
        }
        // Skips the long wait, which is still current when the loop begins. That the rest follow
        // within the limit shows that it was cut short and not resumed.
        Assert.Equal([first, second, queued], order.Skip(1));
        Assert.Equal([suggestion], Behavior.predictionQueue);
    }

    [Fact]
    public void The_idle_life_takes_a_suggestion_at_its_next_hit_and_then_starts_the_odds_again()
    {
        Behavior.assignBehaviorMode = AssignBehaviorMode.WaitAndTalkAndHandle;
        // Odds of 1 make the next draw a sure hit, so one second is enough for the suggestion to
        // be taken.
        Behavior.talkAndHandleProbability = 1;
        var suggestion = Behavior.CreateTalk(Line(1, SayType.Fixed))!;
        Behavior.PushBehavior(suggestion, NextTrigger.Prediction);
        Game.StepUntil(() => Behavior.currentBehavior == suggestion, 1);
        Assert.Equal(Behavior.defaultTalkAndHandleProbability, Behavior.talkAndHandleProbability);
    }

    [Fact]
    public void Waiting_and_wandering_alternate_with_random_lengths_and_a_move_never_ends_close_by()
    {
        Behavior.assignBehaviorMode = AssignBehaviorMode.WaitAndMove;
        List<QiudouBehaviorEntity> seen = [];
        for (var frame = 0; frame < 3000; frame++)
        {
            // Read before the step because the move is chosen during it; afterwards the companion
            // may already have set off.
            var before = Companion.qiudouObj!.Position;
            Game.Step();
            if (Behavior.currentBehavior is not { } current || seen.Contains(current))
                continue;
            seen.Add(current);
            if (current.type == BehaviorType.Move)
                Assert.True(Vector2.Distance(current.targetPosition, before) > 2, $"A move to {current.targetPosition} from {before}.");
        }
        // A minute at 6 s at most for each behaviour gives about 10, so 8 leaves room for the ones
        // cut off at either end.
        Assert.True(seen.Count >= 8, $"Only {seen.Count} behaviours in a minute.");
        Assert.All(seen, behavior => Assert.InRange(behavior.duration, 2, 6));
        // Pairs each behaviour with the one after it, so two waits or two moves in a row fail.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.NotEqual(pair.First.type, pair.Second.type));
        Assert.DoesNotContain(seen, behavior => behavior.type is BehaviorType.Talk or BehaviorType.Handle);
    }

    [Fact]
    public void A_pause_holds_the_voice_only_while_the_companion_talks()
    {
        GameManager.Instance.Pause(this);
        Assert.False(Companion.isAudioPause);
        GameManager.Instance.UnPause(this);

        Say(Line(1, SayType.Normal));
        GameManager.Instance.Pause(this);
        Assert.True(Companion.isAudioPause);
        // Far longer than the pause needs to show itself: a line whose time ran on could be over
        // by then.
        Game.StepSeconds(8);
        Assert.Equal(BehaviorType.Talk, Behavior.currentBehaviorType);
        GameManager.Instance.UnPause(this);
        Assert.False(Companion.isAudioPause);
    }

    [Fact]
    public void Lines_are_looked_up_by_group_and_a_line_that_is_not_repeatable_uses_up_its_group()
    {
        Companion.AddQiudouSay(new QiudouSayEntity { id = 7001, groupId = 7000, type = SayType.Normal, repeatable = true });
        Companion.AddQiudouSay(new QiudouSayEntity { id = 7002, groupId = 7000, type = SayType.Normal, repeatable = false });
        // The draws are random, such as 7001, 7001, 7002 and then null to the end. Twenty make it
        // very unlikely that 7002 never comes, in which case the next check would fail.
        var taken = Enumerable.Range(0, 20).Select(_ => Companion.GetQiudouSay(7000, SayType.Normal, false)?.id).ToList();
        Assert.Equal(7002, taken.First(id => id != 7001));
        Assert.All(taken.SkipWhile(id => id != 7002).Skip(1), id => Assert.Null(id));
        Assert.Equal(1, Line(1, SayType.Normal).groupId);
    }

    [Theory]
    [InlineData(GradeType.Good, SayType.Effect)]
    [InlineData(GradeType.Bad, SayType.Effect)]
    public void A_random_line_by_tone_keeps_its_tone_or_is_a_quiz(GradeType grade, SayType type)
    {
        for (var draw = 0; draw < 40; draw++)
        {
            var say = Companion.GetRandomQiudouSay(grade)!;
            // A quiz passes whatever its tone. Any other line needs the tone asked for, and must
            // be of the given type or a question.
            Assert.True(say.groupId == QiudouManager.QuizGroupId || say.gradeType == grade && (say.type == type || say.type == SayType.Select),
                $"{say.type} {say.id} of {say.gradeType}");
        }
    }

    [Fact]
    public void A_random_act_of_a_tone_that_none_has_fails_after_its_draws()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Companion.GetRandomQiudouHandle((GradeType)7));
        Assert.Equal("未找到相应评级的处理", error.Message);
    }

    [Fact]
    public void An_unknown_skin_changes_nothing_and_a_move_to_the_left_mirrors_the_companion()
    {
        Companion.ChangeSkin("Joke");
        // Neither of these names may take the place of Joke, which has to stay active.
        Companion.ChangeSkin("Moustache");
        Companion.ChangeSkin("");
        Assert.True(Companion.QiudouRootObj!.Find("Joke")!.IsActiveSelf);

        var sprite = Companion.QiudouRootObj.Find("Joke")!.Require<SpriteRenderer>();
        // Starts from the unmirrored state, so that only the move to the left can have set FlipX.
        Companion.SetQiudouSkinFlipX(false);
        Companion.Move(Companion.qiudouObj!.Position + Vectors.Left, 0.5f, false);
        Assert.True(sprite.FlipX);
    }
}
