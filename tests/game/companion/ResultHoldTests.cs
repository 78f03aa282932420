namespace Game.Tests.Companion;

/// <summary>
/// The run's result against what the companion has in hand: a carry half done, a hop before a drop, and a companion
/// whose area holds no room ahead of the slingshot.
/// </summary>
public sealed class ResultHoldTests : CompanionTest
{
    /// <summary>
    /// A carry that the result cuts short lets go of the pig where it is: neither the pig nor the companion goes on
    /// gliding across the field under the result.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_runs_result_lets_go_of_a_pig_half_carried(bool isWin)
    {
        LevelCommonManager.Instance.disableDamage = true;
        var slingshot = Hub.slingshotEntity.centerTransform.Position;
        (Behavior.movePositionLeftUp, Behavior.movePositionRightDown) =
            (slingshot + new Vector2(5, 5), slingshot + new Vector2(7, 3));
        var pig = Game.PlacePig(slingshot + new Vector2(22, 0));
        var act = Act(3900);
        Game.StepUntil(() => pig.Position.X < slingshot.X + 21, 3);
        Game.StepSeconds(0.05f);
        var (pigX, companionX) = (pig.Position.X, Body.Position.X);

        Result(isWin);
        Game.StepSeconds(1.5f);
        Assert.True(act.IsDestroyed, "The carry runs on over the result.");
        Assert.InRange(pig.Position.X, pigX - 1, pigX + 1);
        Assert.InRange(Body.Position.X, companionX - 1, companionX + 1);
    }

    /// <summary>A line that the companion is still saying as the run ends is taken back, so that it leaves the result's buttons clear.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_runs_result_takes_back_a_line_still_shown(bool isWin)
    {
        var caption = SkrinConstant.QiudouSayCaptionBox!;
        var line = Say(new QiudouSayEntity { id = 9, type = SayType.Normal, content = "全清！\nAll clear!", soundName = "none" });
        Game.StepSeconds(0.5f);
        Assert.True(caption.isOpen);

        Result(isWin);
        Game.StepSeconds(1);
        Assert.True(line.end);
        Assert.False(caption.isOpen, "The line stays over the result.");
    }

    /// <summary>A result that comes during the hop before a drop: nothing is dropped, then or later.</summary>
    [Theory]
    [InlineData(700)]
    [InlineData(1200)]
    [InlineData(1000)]
    public void The_runs_result_during_the_hop_drops_nothing(int id)
    {
        LevelCommonManager.Instance.disableDamage = true;
        var (pigs, buildings) = (Hub.pigList.Count, Hub.buildingList.Count);
        Act(id);
        Game.StepSeconds(0.2f);
        Result(isWin: true);
        Game.StepSeconds(3);
        Assert.Equal((pigs, buildings), (Hub.pigList.Count, Hub.buildingList.Count));
    }

    /// <summary>
    /// An area with no room ahead of the slingshot still lets the companion drop what it brings, rather than stalling
    /// the act or failing; the drop then lands somewhere in the area.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drop_with_no_room_ahead_of_the_slingshot_still_comes_down_in_the_area(bool isPlayedFromTheRight)
    {
        LevelCommonManager.Instance.disableDamage = true;
        Hub.isInitRight = isPlayedFromTheRight;
        var slingshot = Hub.slingshotEntity.centerTransform.Position;
        (Behavior.movePositionLeftUp, Behavior.movePositionRightDown) =
            (slingshot + new Vector2(-2, 6), slingshot + new Vector2(2, 2));
        ActToEnd(700);
        var pig = Assert.Single(Hub.pigList);
        Assert.InRange(pig.Position.X, slingshot.X - 2.5f, slingshot.X + 2.5f);
    }

    private void Result(bool isWin)
    {
        if (isWin)
            Game.Turn.currentRound = AreaStatic.CurrentAreaConfig.roundCount + 1;
        else
            Game.RunRecord.playerHealth = 0;
        Hub.CheckWinAndLose();
    }
}
