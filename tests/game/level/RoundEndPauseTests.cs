using Game.Tests.Companion;

namespace Game.Tests;

/// <summary>The pages that a round's end teaches a new player stop the game between the pigs' attack and the next round.</summary>
public sealed class RoundEndPauseTests : CompanionTest
{
    private static TeachBoxEntity Teach => SkrinConstant.TeachBox!;

    /// <summary>The page on bosses warns before a boss round, so that a boss round's end teaches only what any round's does.</summary>
    [Theory]
    [InlineData(false, new[] { LevelTeach.PigsStrikeBack })]
    [InlineData(true, new[] { LevelTeach.PigsStrikeBack })]
    public void The_next_round_and_the_companion_s_comment_wait_behind_the_pages_of_a_first_round_end(bool isBoss, int[] taught)
    {
        SaveDataConstant.TeachData.itemDic.Remove(LevelTeach.PigsStrikeBack);
        SaveDataConstant.TeachData.itemDic.Remove(LevelTeach.BossStanding);
        Game.Turn.isBoss = isBoss;
        // The companion would dodge the bird, which ends what it says.
        Body.Enabled = false;
        Game.Launch(degrees: 60);
        Game.StepSeconds(0.3f);
        Game.EndFlight();

        Assert.True(Teach.isOpen && GameManager.Instance.IsPaused());
        var comment = Behavior.currentSayFunction!;
        Assert.Equal(SayType.Fixed, comment.qiudouSayEntity.type);
        Game.StepSeconds(5);
        Assert.Equal((GameStageEnum.EndTurn, 1), (Game.Turn.currentStage, Game.Turn.currentRound));
        Assert.False(comment.end, "The companion's comment ended behind the page.");

        var pages = new List<string>();
        while (Teach.isOpen)
        {
            pages.Add(Teach.component.Get<Image>("icon").Path);
            Game.StepUntil(() => !Teach.IsInTransition);
            Game.Click(Teach.component["back"]);
            Game.StepUntil(() => !Teach.IsInTransition);
        }
        Assert.Equal(taught.Select(id => $"Sprites/Teach/{id}"), pages);
        Game.StepUntil(() => Game.Turn.currentRound == 2);
        Game.StepUntil(() => comment.end);
    }

    /// <summary>A boss round opens with the page on bosses, before its first launch; another round does not.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_page_on_bosses_comes_as_a_boss_round_begins(bool isBoss)
    {
        SaveDataConstant.TeachData.itemDic.Remove(LevelTeach.BossStanding);
        Game.Turn.isBoss = isBoss;
        Hub.StartTurn();
        Game.Step();

        Assert.Equal(isBoss, Teach.isOpen && Teach.component.Get<Image>("icon").Path == $"Sprites/Teach/{LevelTeach.BossStanding}");
        Assert.Equal(GameStageEnum.Preparation, Game.Turn.currentStage);
    }
}
