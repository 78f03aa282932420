/*
 * Checks the companion's questions from asking to outcome: a gamble's answer queues an act, while
 * a quiz's answer is judged against the state of play and followed by a verdict. Apart from the
 * threshold check, which calls the judge directly, the tests ask through Say, answer or let the
 * time run out, and then read the immediate queue or the current behavior. They work on the global
 * state behind Hub and Behavior, so stocks, kills and bodies are set before the judging. Threshold
 * holds the limit of each quiz statement and builds on the placing and granting helpers at the
 * end.
 */
using Qiudou.Entity.Say;

namespace Game.Tests.Companion;

public sealed class GambleAndQuizTests : CompanionTest
{
    /// <summary>
    /// Each row gives the gamble's id, the acts that a yes may start, and those that a no may
    /// start. An empty string means that the answer must start none: 100 answered yes leads to act
    /// 100 or 200, and answered no to nothing.
    /// </summary>
    [Theory]
    [InlineData(100, "100 200", "")]
    [InlineData(200, "300 400", "")]
    [InlineData(300, "1400 1500", "")]
    [InlineData(400, "1600 1700", "")]
    [InlineData(500, "800 1800", "")]
    [InlineData(600, "100", "300")]
    [InlineData(700, "500", "600")]
    [InlineData(800, "1700", "1400")]
    [InlineData(900, "200", "400")]
    [InlineData(1000, "1500", "700")]
    [InlineData(1100, "1200", "1800")]
    [InlineData(1200, "2500 2600 2700 4100", "")]
    [InlineData(1300, "2800 3100 3600 4200", "")]
    [InlineData(1400, "2800 2900", "")]
    [InlineData(1500, "2500", "3300")]
    [InlineData(1600, "2600", "3400")]
    [InlineData(1700, "2700", "3500")]
    [InlineData(1800, "2800", "3000")]
    [InlineData(1900, "2700", "3100")]
    [InlineData(2000, "2900", "1600")]
    [InlineData(2100, "3100 3200", "")]
    [InlineData(2200, "3600 3700", "")]
    [InlineData(2300, "3900", "4000")]
    [InlineData(2400, "500", "3800")]
    [InlineData(2500, "3600", "3100")]
    [InlineData(2600, "3300 3400 3500", "")]
    [InlineData(2700, "2900 3200 3700", "")]
    public void A_gamble_answered_starts_one_of_its_acts_right_after_the_question(int id, string yes, string no)
    {
        foreach (var (answer, acts) in new[] { (true, yes), (false, no) })
        {
            var expected = acts.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
            HashSet<int> seen = [];
            // An answer with several acts starts one at a time, so the question is repeated six
            // times per expected act: 24 times for the four of 1200, and still six times where
            // none is expected.
            for (var attempt = 0; attempt < 6 * Math.Max(expected.Count, 1); attempt++)
            {
                var question = Say(Line(id, SayType.Select));
                if (answer)
                    question.SelectYes();
                else
                    question.SelectNo();
                // Read before the game takes another step, so an act that was queued only later
                // would be missed and fail the test.
                var act = Behavior.immediateQueue.FirstOrDefault(next => next.type == BehaviorType.Handle);
                if (act is not null)
                    seen.Add(act.handleEntity!.id);
                // Has to come before the next question: an act still queued from this answer would
                // be counted for the next one.
                Settle();
            }
            // An act outside the row fails the test, and so does a listed one that never turned
            // up.
            Assert.Equal(expected.Order(), seen.Order());
        }
    }

    [Fact]
    public void A_gamble_that_times_out_takes_its_default_answer_and_a_used_up_act_starts_nothing()
    {
        // Nobody answers here. The default is yes, and a yes to 600 leads to act 100 alone, so
        // that act becoming current shows that the timeout took the default.
        var question = Say(Line(600, SayType.Select));
        Assert.True(question.qiudouSayEntity.defaultOption);
        Game.StepUntil(() => Behavior.currentBehavior?.handleEntity?.id == 100, question.qiudouSayEntity.limitTime + 2);

        Settle();
        // Draws until null comes back, so the loop relies on these acts running out; a supply
        // without end would hang the test here.
        while (Companion.GetQiudouHandle(1000, false) is not null) { }
        var asked = Say(new QiudouSayEntity { id = 1000, type = SayType.Select, content = "?", limitTime = 5 });
        asked.SelectNo();
        Assert.DoesNotContain(Behavior.immediateQueue, next => next.type == BehaviorType.Handle && next.handleEntity!.id == 1000);
    }

    /// <summary>Each statement is set up a step short of its threshold, and then at it.</summary>
    [Theory]
    [InlineData(10100)]
    [InlineData(10101)]
    [InlineData(10102)]
    [InlineData(10103)]
    [InlineData(10104)]
    [InlineData(10105)]
    [InlineData(10106)]
    [InlineData(10107)]
    [InlineData(10108)]
    [InlineData(10109)]
    [InlineData(10110)]
    [InlineData(10111)]
    [InlineData(10112)]
    [InlineData(10113)]
    [InlineData(10114)]
    [InlineData(10115)]
    [InlineData(10116)]
    [InlineData(10117)]
    [InlineData(10118)]
    [InlineData(10119)]
    [InlineData(10120)]
    [InlineData(10121)]
    [InlineData(10122)]
    [InlineData(10123)]
    [InlineData(10124)]
    [InlineData(10125)]
    public void A_quiz_judges_its_statement_exactly_at_its_threshold(int id)
    {
        var quiz = (QiudouSayFunctionProblem)Companion.GetQiudouSayFunction(
            new QiudouSayEntity { id = id, groupId = QiudouManager.QuizGroupId, type = SayType.Select })!;
        var hero = LevelUtils.GetBird();
        // Brings each kind of bird to exactly one, since the change is 1 minus the stock: a stock
        // of 3 gets -2. Threshold builds on this, as in 1 + 18 = 19 for 10109, one short of 20.
        foreach (var bird in Hub.birdList)
            Hub.AddBird(bird.id, 1 - bird.number, false);
        var (step, reach) = Threshold(id, hero);
        step();
        Assert.False(quiz.OnCheckComplete(), "The statement holds a step short of its threshold.");
        reach();
        Assert.True(quiz.OnCheckComplete(), "The statement fails at its threshold.");
    }

    /// <summary>
    /// The statement of 10100 holds from 3 kills on. The grade follows whether answer and statement
    /// agree: with 2 kills the statement is false, so a no earns praise.
    /// </summary>
    [Theory]
    [InlineData(true, 3, GradeType.Good)]
    [InlineData(false, 3, GradeType.Bad)]
    [InlineData(false, 2, GradeType.Good)]
    public void A_quiz_answer_earns_praise_or_teasing_half_a_second_of_real_time_later(bool yes, int kills, GradeType grade)
    {
        Hub.turnEntity.preTurnInfo = new TurnInfoStruct { killPigCount = kills };
        // Line may hand back another quiz of the group, whose statement need not depend on the
        // kills set above, so anything but 10100 is replaced.
        var quiz = Say(Line(QiudouManager.QuizGroupId, SayType.Select) is { id: 10100 } first
            ? first : new QiudouSayEntity { id = 10100, groupId = QiudouManager.QuizGroupId, type = SayType.Select });
        // At a tenth of normal speed, half a second of game time would last five real seconds. A
        // verdict that is missing at 0.4 s and there at 0.6 s therefore ignores the time scale.
        GameManager.Instance.timeScale = 0.1f;
        GameManager.Instance.IsPause = false;
        if (yes)
            quiz.SelectYes();
        else
            quiz.SelectNo();

        Game.StepSeconds(0.4f);
        // The verdict may still wait in the queue or already be current, so both places are
        // searched; the current behavior can be null.
        Assert.DoesNotContain(Behavior.immediateQueue.Append(Behavior.currentBehavior), next => next?.sayEntity?.type == SayType.Effect);
        Game.StepSeconds(0.2f);
        var verdict = Behavior.immediateQueue.Append(Behavior.currentBehavior).Single(next => next?.sayEntity?.type == SayType.Effect)!;
        Assert.Equal(grade, verdict.sayEntity!.gradeType);
    }

    /// <summary>
    /// A quiz left unanswered takes its default answer and is judged on it, and its verdict then says which answer was
    /// taken, in both languages; one that the player answered says only its verdict.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_verdict_on_an_answer_that_time_took_says_which_answer_it_was(bool isAnswered)
    {
        var quiz = AskWhetherAPigFell();
        if (isAnswered)
            quiz.SelectNo();
        // Covers the 2 s limit and the half second before the verdict, with 0.2 s to spare. The
        // verdict on the answered quiz comes much earlier and must still be found now.
        Game.StepSeconds(2.7f);

        Assert.True(quiz.selected);
        var verdict = Behavior.immediateQueue.Append(Behavior.currentBehavior)
            .Single(next => next?.sayEntity?.type == SayType.Effect)!;
        var (line, gloss) = (verdict.sayEntity!.content.Split('\n')[0], verdict.sayEntity.content.Split('\n')[^1]);
        Assert.Equal(GradeType.Good, verdict.sayEntity.gradeType);
        var (note, noteGloss) = (QiudouSayFunctionProblem.UnansweredNote, QiudouSayFunctionProblem.UnansweredNoteGloss);
        Assert.Equal(!isAnswered, line.EndsWith(string.Format(note, "错"), StringComparison.Ordinal));
        Assert.Equal(!isAnswered, gloss.EndsWith(string.Format(noteGloss, "False"), StringComparison.Ordinal));
        // The voice says only the verdict, so a noted one stands until its note can be read.
        Assert.Equal(isAnswered ? -1 : line.Length * QiudouSayEntity.NotedSecondsPerLetter, verdict.sayEntity.sayTime, 3);
        // One and the same table row has to open both the line and its gloss. StartsWith leaves
        // room for the note that may follow.
        Assert.Contains(TablaUtils.Tables.QiudouSayEffect.DataList, row =>
            line.StartsWith(row.Content.Split('\n')[0], StringComparison.Ordinal)
            && gloss.StartsWith(row.Content.Split('\n')[^1], StringComparison.Ordinal));
    }

    /// <summary>The note's reading time is play time: a pause while the verdict stands does not use it up.</summary>
    [Fact]
    public void A_noted_verdict_stands_as_long_as_its_line_takes_to_read_and_a_pause_takes_none_of_it()
    {
        AskWhetherAPigFell();
        Game.StepUntil(() => Behavior.currentSayEntity?.type == SayType.Effect, limitSeconds: 3);
        var (verdict, seconds) = (Behavior.currentSayFunction!, Behavior.currentSayEntity!.sayTime);
        Assert.True(seconds > 1, $"A noted verdict stands {seconds} s.");

        // Take a line of 4 s: the pause lasts 5 s, which would end the verdict if it counted.
        // Afterwards the verdict must still stand at 3.7 s of play and be over at 4.3 s.
        Game.WhilePaused(() => Game.StepSeconds(seconds + 1));
        Assert.False(verdict.end, "The verdict ended in the pause.");
        Game.StepSeconds(seconds - 0.3f);
        Assert.False(verdict.end, "The verdict ended before its line could be read.");
        Game.StepSeconds(0.6f);
        Assert.True(verdict.end);
    }

    /// <summary>A quiz of 2 s whose right answer is "False", since no pig has fallen this turn.</summary>
    private static QiudouSayFunction AskWhetherAPigFell()
    {
        Hub.turnEntity.preTurnInfo = new TurnInfoStruct { killPigCount = 0 };
        // No default is set here, and the tests expect the second option to be taken when time
        // runs out. That is also the right answer, so a timeout earns the grade Good.
        return Say(new QiudouSayEntity
        {
            id = 10100,
            groupId = QiudouManager.QuizGroupId,
            type = SayType.Select,
            content = "?",
            limitTime = 2,
            optionATitle = "对\nTrue ",
            optionBTitle = "错\nFalse ",
        });
    }

    /// <summary>
    /// The second action works on top of the first and must run after it. For 10108 the first
    /// brings a party of n birds to n + 48 - n + 1 = 49, and the second to 50. An id without an arm
    /// of its own falls to the last one, which counts passive props.
    /// </summary>
    private (Action Short, Action Reached) Threshold(int id, BirdEntity hero)
    {
        var turn = Hub.turnEntity;
        // Some cases test more than a count. For 10103, 59 active and 40 passive props make 99, so
        // both sorts must count. For 10110 nothing is done first, as the hero already stands at
        // one. For 10119 one pig goes from 1499.9 to 1501, and the pair from 2999.8 to 3000.9. For
        // 10122 a title with 奖 and 杯 split by a newline must not pass, while 奖杯 unbroken in the
        // first line must.
        return id switch
        {
            10100 => (() => turn.preTurnInfo.killPigCount = 2, () => turn.preTurnInfo.killPigCount = 3),
            10101 => (() => turn.preTurnInfo.killBuildingCount = 5, () => turn.preTurnInfo.killBuildingCount = 6),
            10102 => (() => turn.preTurnInfo.score = 99, () => turn.preTurnInfo.score = 100),
            10103 => (() => GrantProps((1, 59), (2, 40)), () => Hub.AddActiveProp(1, 1, 1, false)),
            10104 => (() => GrantProp(1, 1, 49), () => Hub.AddActiveProp(1, 1, 1, false)),
            10105 => (() => GrantProp(1, 2, 39), () => Hub.AddActiveProp(2, 1, 1, false)),
            10106 => (() => GrantProp(1, 3, 29), () => Hub.AddActiveProp(3, 1, 1, false)),
            10107 => (() => GrantProp(1, 4, 1), () => Hub.AddActiveProp(4, 1, 1, false)),
            10108 => (() => Hub.AddBird(hero.id, 48 - LevelUtils.GetBirdNumber() + 1, false), () => Hub.AddBird(hero.id, 1, false)),
            10109 => (() => Hub.AddBird(hero.id, 18, false), () => Hub.AddBird(hero.id, 1, false)),
            10110 => (() => { }, () => hero.number = 0),
            10111 => (() => GrantProp(1, 1, 59), () => Hub.AddActiveProp(1, 1, 1, false)),
            10112 => (() => GrantProp(1, 1, 1), () => Hub.AddActiveProp(1, 1, -1, false)),
            10113 => (() => Place(30, "Wooden"), () => Place(1, "Wooden")),
            10114 => (() => Pigs(7), () => Pigs(1)),
            10115 => (() => Place(4, "Wooden"), () => Place(1, "Wooden")),
            10116 => (() => Place(4, "Stone"), () => Place(1, "Stone")),
            10117 => (() => Place(4, "Glass"), () => Place(1, "Glass")),
            10118 => (() => Place(4, "Metal"), () => Place(1, "Metal")),
            10119 => (() => Pigs(2, 1499.9f), () => Hub.pigList[0].attr.currentHealth = 1501),
            10120 => (() => Place(2, "Metal", 4999.9f), () => Hub.buildingList[0].attr.currentHealth = 5001),
            10121 => (() => Place(1, "Metal", 100, "钻石锄\nDiamond Hoe"), () => Place(1, "Metal", 100, "钻石锄")),
            10122 => (() => Place(1, "Metal", 100, "奖\n杯"), () => Place(1, "Metal", 100, "丰收奖杯\nHarvest Trophy")),
            10123 => (() => AddKinds(4), () => AddKinds(5)),
            10124 => (() => Kinds(4, true), () => Kinds(5, true)),
            _ => (() => Kinds(4, false), () => Kinds(5, false)),
        };
    }

    private static void GrantProps(params (int Rank, int Number)[] stocks)
    {
        foreach (var (rank, number) in stocks)
            GrantProp(1, rank, number, isActive: rank == 1);
    }

    private void Place(int count, string material, float health = 0, string? title = null)
    {
        for (var i = 0; i < count; i++)
        {
            // Lays rows of ten by integer division: i = 13 gives column 3 and row 1, so x 15 and y
            // 1.41. Each call starts again at x 12.
            var block = Game.PlaceBuilding(new Vector2(12 + i % 10, 0.41f + i / 10), $"Prefabs/Building/{material}/4");
            if (health > 0)
                block.attr.currentHealth = block.attr.maxHealth = health;
            if (title is not null)
                block.title = title;
        }
    }

    private void Pigs(int count, float health = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var pig = Game.PlacePig(new Vector2(12 + i, 0.5f));
            // Zero keeps the health that the prefab brings; otherwise maximum and current are set
            // together, so the pig starts at full health.
            if (health > 0)
                pig.attr.currentHealth = pig.attr.maxHealth = health;
        }
    }

    /// <summary>Fills the party up to that many kinds of bird, with stand-ins where the registry has too few.</summary>
    private static void AddKinds(int kinds)
    {
        // The length of the bird list ends the loop, not the id, so a party that is large enough
        // gets nothing. A second call starts at 900 again and runs until the list has grown to the
        // number asked for.
        for (var id = 900; Hub.birdList.Count < kinds; id++)
        {
            LevelCommonStatic.birdPrefabDic[id] = LevelCommonStatic.birdPrefabDic[LevelUtils.GetBird().id];
            Hub.CreateBird(id);
        }
    }

    private static void Kinds(int kinds, bool isActive)
    {
        // Starts after the kinds already held: with four held, Kinds(5, ...) grants only id 5.
        // This takes the held ids to run from 1 without gaps.
        for (var id = 1 + LevelUtils.GetProps(isActive ? LevelUtils.ActiveProps : LevelUtils.PassiveProps, LevelUtils.Any, true).Count; id <= kinds; id++)
            GrantProp(id, 1, 0, isActive);
    }
}
