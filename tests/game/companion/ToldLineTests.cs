using System.Text.RegularExpressions;
using Qiudou.Entity.Handle;

namespace Game.Tests.Companion;

/// <summary>What the companion says after an act that changes the run: what happened, and by the figure it happened.</summary>
public sealed partial class ToldLineTests : CompanionTest
{
    private const string BigPig = "Prefabs/Pig/NoSkill/4";
    private const string Block = "Prefabs/Building/Wooden/4";

    /// <summary>How the field is set before an act.</summary>
    [Flags]
    public enum Setup
    {
        None = 0,
        Birds = 1,
        Prop = 2,
        Rich = 4,
        Pig = 8,
        WeakPig = 16,
        Building = 32,
    }

    private const Setup Party = Setup.Birds | Setup.Prop | Setup.Rich;

    [Theory]
    [InlineData(100, Party, QiudouHandleFunctionDefault.Done)]
    [InlineData(200, Party, QiudouHandleFunctionDefault.Done)]
    [InlineData(200, Setup.Rich, QiudouHandleFunctionDefault.Undone)]
    [InlineData(300, Party, QiudouHandleFunctionDefault.Done)]
    [InlineData(300, Setup.Birds, QiudouHandleFunctionDefault.Undone)]
    [InlineData(400, Party, QiudouHandleFunctionDefault.Done)]
    [InlineData(400, Setup.Birds, QiudouHandleFunctionDefault.Undone)]
    [InlineData(800, Party, QiudouHandleFunctionDefault.Done)]
    [InlineData(900, Setup.None, QiudouHandleFunctionDefault.Done)]
    [InlineData(1800, Party, QiudouHandleFunctionDefault.Done)]
    [InlineData(1800, Setup.None, QiudouHandleFunctionDefault.Undone)]
    [InlineData(2100, Party, QiudouHandleFunctionDefault.Done)]
    [InlineData(2100, Setup.Birds, QiudouHandleFunctionDefault.FirstOnly)]
    [InlineData(2200, Party, QiudouHandleFunctionDefault.Done)]
    [InlineData(2200, Setup.Birds, QiudouHandleFunctionDefault.FirstOnly)]
    [InlineData(2200, Setup.Prop, QiudouHandleFunctionDefault.SecondOnly)]
    [InlineData(2200, Setup.None, QiudouHandleFunctionDefault.Undone)]
    [InlineData(2500, Party, QiudouHandleFunctionDefault.Done)]
    [InlineData(2500, Setup.Birds, QiudouHandleFunctionDefault.Undone)]
    [InlineData(2600, Party, QiudouHandleFunctionDefault.Done)]
    [InlineData(2600, Setup.Rich, QiudouHandleFunctionDefault.FirstOnly)]
    [InlineData(2600, Setup.Prop, QiudouHandleFunctionDefault.Undone)]
    [InlineData(3300, Party, QiudouHandleFunctionDefault.Done)]
    [InlineData(3300, Setup.Rich, QiudouHandleFunctionDefault.Undone)]
    [InlineData(3400, Party, QiudouHandleFunctionDefault.Done)]
    [InlineData(3400, Setup.Rich, QiudouHandleFunctionDefault.Undone)]
    [InlineData(2700, Setup.Rich, QiudouHandleFunctionDefault.Done)]
    [InlineData(2700, Setup.None, QiudouHandleFunctionDefault.Undone)]
    [InlineData(4100, Setup.Rich, QiudouHandleFunctionDefault.Done)]
    [InlineData(4100, Setup.None, QiudouHandleFunctionDefault.Undone)]
    [InlineData(600, Setup.Pig, QiudouHandleFunctionDefault.Done)]
    [InlineData(600, Setup.None, QiudouHandleFunctionDefault.Undone)]
    [InlineData(2400, Setup.None, QiudouHandleFunctionDefault.Done)]
    [InlineData(3500, Setup.WeakPig, QiudouHandleFunctionDefault.Done)]
    [InlineData(3500, Setup.Pig, QiudouHandleFunctionDefault.FirstOnly)]
    [InlineData(3500, Setup.None, QiudouHandleFunctionDefault.Undone)]
    [InlineData(1100, Setup.None, QiudouHandleFunctionDefault.Done)]
    [InlineData(4200, Setup.None, QiudouHandleFunctionDefault.Done)]
    [InlineData(2800, Setup.Birds, QiudouHandleFunctionDefault.Done)]
    [InlineData(2900, Setup.Birds, QiudouHandleFunctionDefault.Done)]
    [InlineData(3000, Setup.Birds, QiudouHandleFunctionDefault.Done)]
    [InlineData(3100, Setup.Pig, QiudouHandleFunctionDefault.Done)]
    [InlineData(3100, Setup.None, QiudouHandleFunctionDefault.Undone)]
    [InlineData(3200, Setup.Pig, QiudouHandleFunctionDefault.Done)]
    [InlineData(3200, Setup.None, QiudouHandleFunctionDefault.Undone)]
    [InlineData(3600, Setup.Building, QiudouHandleFunctionDefault.Done)]
    [InlineData(3600, Setup.None, QiudouHandleFunctionDefault.Undone)]
    [InlineData(3700, Setup.Building, QiudouHandleFunctionDefault.Done)]
    [InlineData(3700, Setup.None, QiudouHandleFunctionDefault.Undone)]
    public void An_act_is_told_by_the_line_of_its_outcome_with_the_figures_it_moved(int id, Setup setup, int outcome)
    {
        var pigs = Prepare(setup);
        var before = Measure(pigs);

        var told = Told(id);

        var after = Measure(pigs);
        Assert.Equal(id + outcome, told.id);
        Assert.DoesNotContain(QiudouHandleFunctionDefault.PointsPlaceholder, told.content);
        // Every figure the line names is one that moved, the companion's health as it now is, or the price that could
        // not be paid.
        var moved = before.Zip(after, (was, now) => (int)MathF.Round(MathF.Abs(now - was))).Where(change => change > 0).ToHashSet();
        moved.Add((int)after[CompanionHealth]);
        if (outcome == QiudouHandleFunctionDefault.Undone)
            moved.Add(QiudouHandleFunctionDefault.Price);
        var named = Figure().Matches(told.content).Select(match => int.Parse(match.Value)).ToList();
        Assert.All(named, figure => Assert.Contains(figure, moved));
        // A line that tells the score that the act moved names it.
        if (Line(told.id, QiudouHandleFunctionDefault.ToldLines).content.Contains(QiudouHandleFunctionDefault.PointsPlaceholder))
            Assert.Contains((int)MathF.Abs(after[0] - before[0]), named);
    }

    [Fact]
    public void The_told_score_is_what_the_score_rate_made_of_it()
    {
        Hub.score = 200;
        LevelCommonManager.Instance.scoreRate = 1.5f;

        var told = Told(800);

        Assert.Equal(350, Hub.score);
        Assert.Contains("150", told.content);
        Assert.DoesNotContain("100", told.content);
    }

    /// <summary>
    /// The figure told is the score as it moved: scaled by the score rate, and cut where the score reached 0. A price is
    /// asked of the score before the rate, so a score of 50 buys at any rate.
    /// </summary>
    [Theory]
    [InlineData(2500, Party, 200, 1.5f)]
    [InlineData(2600, Party, 50, 2f)]
    [InlineData(3300, Setup.Birds | Setup.Prop, 0, 2f)]
    [InlineData(3400, Setup.Birds | Setup.Prop, 0, 0.5f)]
    [InlineData(1800, Party, 60, 1f)]
    [InlineData(2700, Setup.None, 60, 2f)]
    [InlineData(3500, Setup.WeakPig, 0, 0.5f)]
    public void A_told_score_is_the_score_as_it_moved_at_any_rate_and_near_zero(int id, Setup setup, int score, float rate)
    {
        Prepare(setup);
        Hub.score = score;
        LevelCommonManager.Instance.scoreRate = rate;

        var told = Told(id);

        Assert.Equal(id, told.id);
        var moved = Math.Abs(Hub.score - score);
        Assert.NotEqual(0, moved);
        var named = Figure().Matches(told.content).Select(match => int.Parse(match.Value)).Where(figure => figure != QiudouStrikeHandle.Strike);
        Assert.All(named, figure => Assert.Equal(moved, figure));
        Assert.Contains(moved.ToString(), told.content);
    }

    /// <summary>The told line comes after the act, also when the act was the answer to a question.</summary>
    [Fact]
    public void A_gamble_answered_is_followed_by_its_act_and_then_by_the_line_that_tells_it()
    {
        Hub.score = 200;
        var question = Say(Line(1500, SayType.Select));
        question.SelectYes();

        Game.StepUntil(() => Behavior.currentBehavior is { type: BehaviorType.Talk, sayEntity.type: SayType.Option });

        Assert.Equal(150, Hub.score);
        Assert.Equal(2500, Behavior.currentSayEntity!.id);
        Game.StepUntil(() => SkrinConstant.QiudouSayCaptionBox!.component.Get<Label>("text").Text.Contains("50"));
    }

    /// <summary>Verdicts on quizzes are the only effect lines said: the idle life picks none of them.</summary>
    [Fact]
    public void A_quiz_verdict_says_right_or_wrong_and_is_never_said_out_of_the_blue()
    {
        foreach (var row in TablaUtils.Tables.QiudouSayEffect.DataList.Where(row => row.GradeType is cfg.common.QiudouGradeType.Good or cfg.common.QiudouGradeType.Bad))
        {
            var (chinese, english) = (row.Content.Split('\n')[0], row.Content.Split('\n')[^1]);
            var isRight = row.GradeType == cfg.common.QiudouGradeType.Good;
            Assert.True(isRight ? chinese.Contains('对') || chinese.Contains("正确") : chinese.Contains('错') || chinese.Contains("不对"), row.Content);
            Assert.True(isRight ? english.StartsWith("Right") || english.StartsWith("Correct") : english.StartsWith("Wrong"), row.Content);
        }

        for (var draw = 0; draw < 300; draw++)
            Assert.NotEqual(SayType.Effect, Companion.GetRandomQiudouSay(GradeType.All)?.type);
    }

    /// <summary>A told line, an answer's reply or a verdict says the same in both languages: Chinese first, then English, with the same figures.</summary>
    [Fact]
    public void Every_told_line_and_verdict_is_in_both_languages_with_the_same_figures()
    {
        List<string> rows = [.. TablaUtils.Tables.QiudouSayOption.DataList.Select(row => row.Content), .. TablaUtils.Tables.QiudouSayEffect.DataList.Select(row => row.Content)];
        Assert.NotEmpty(rows);
        Assert.All(rows, content =>
        {
            var (chinese, english) = (content.Split('\n')[0], content.Split('\n')[^1]);
            Assert.True(chinese.Any(IsChinese) && !english.Any(IsChinese) && english.Any(char.IsAsciiLetter), content);
            Assert.Equal(Figures(chinese), Figures(english));
        });

        static bool IsChinese(char letter) => letter is >= '\u4e00' and <= '\u9fff';
        static List<string> Figures(string line) => [.. FigureOrPlaceholder().Matches(line).Select(match => match.Value).Order()];
    }

    /// <summary>Sets the field and the party as the case says, and gives the pigs placed.</summary>
    private List<PigEntity> Prepare(Setup setup)
    {
        LevelCommonManager.Instance.disableDamage = true;
        foreach (var bird in Hub.birdList)
            Hub.AddBird(bird.id, -bird.number, false);
        Hub.AddBird(LevelUtils.GetBird().id, setup.HasFlag(Setup.Birds) ? 3 : 1, false);
        if (setup.HasFlag(Setup.Prop))
            GrantProp(1, 2, 3);
        Hub.score = setup.HasFlag(Setup.Rich) ? 200 : 0;

        List<PigEntity> pigs = [];
        if (setup.HasFlag(Setup.Pig) || setup.HasFlag(Setup.WeakPig))
        {
            var pig = Game.PlacePig(new Vector2(16, 0.5f), WithHealth(BigPig, "PigEntity", 2000));
            // It pays nothing when it dies, so that the score moves by the act alone.
            pig.score = 0;
            pig.attr.currentHealth = setup.HasFlag(Setup.WeakPig) ? QiudouStrikeHandle.Strike : 1500;
            pigs.Add(pig);
        }
        if (setup.HasFlag(Setup.Building))
            Game.PlaceBuilding(new Vector2(14, 0.41f), WithHealth(Block, "BuildingEntity", 1000)).attr.currentHealth = 500;
        return pigs;
    }

    private const int CompanionHealth = 3;

    /// <summary>
    /// The score, the stocks of birds and props, the companion's health, the health that the pigs lack, those placed
    /// (also once dead) and those dropped since, and the buildings' health.
    /// </summary>
    private static List<float> Measure(List<PigEntity> placed) =>
    [
        Hub.score, LevelUtils.GetBirdNumber(), LevelUtils.GetPropNumber(), Body.attr.currentHealth,
        placed.Union(Hub.pigList).Sum(pig => pig.attr.maxHealth - Math.Max(pig.attr.currentHealth, 0)),
        Hub.buildingList.Where(building => building.IsAlive()).Sum(building => building.attr.currentHealth),
    ];

    /// <summary>Does the act and gives the line that the companion says after it.</summary>
    private QiudouSayEntity Told(int id)
    {
        ActToEnd(id);
        Game.StepUntil(() => Behavior.currentBehavior is { type: BehaviorType.Talk, sayEntity.type: QiudouHandleFunctionDefault.ToldLines },
            limitSeconds: 1);
        return Behavior.currentSayEntity!;
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Figure();

    [GeneratedRegex(@"\d+|\{points\}")]
    private static partial Regex FigureOrPlaceholder();
}
