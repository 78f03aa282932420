/*
 * Checks how a round is set up, settled and replaced: the schedule by round number, the damage for
 * a missed requirement, the shop payout, and the swap to the next layout. Some tests call the rule
 * directly with chosen numbers. Others play flights through Miss, which kills nothing, or
 * ClearRound, which empties the field, and then compare the turn, the run record and the hub.
 * Changes to the area's schedule go in through StartLevel's adjust callback, so that the first
 * round already uses them.
 */
namespace Game.Tests;

public sealed class RoundTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With ten rounds, round 10 keeps its own key and round 11 starts over at 1. A count of 0
    /// means no repetition, so 23 stays 23, and a count of -1 still gives a valid key, 1 for round
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(10, 11, 1)]
    [InlineData(10, 10, 10)]
    [InlineData(0, 23, 23)]
    [InlineData(-1, 7, 1)]
    public void Rounds_past_the_last_repeat_the_schedule(int roundCount, int round, int key) =>
        Assert.Equal(key, new AreaConfig { roundCount = roundCount }.KeyOf(round));

    /// <summary>
    /// The columns are round, pigs, killed, boss and expected damage. A boss round that misses its
    /// requirement costs 100, where an ordinary one costs a few points. A field that had no pigs
    /// costs nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 2, false, 2)]
    [InlineData(10, 4, 3, true, 0)]
    [InlineData(4, 5, 3, true, 0)]
    [InlineData(30, 5, 4, false, 4)]
    [InlineData(1, 4, 2, true, 100)]
    [InlineData(20, 0, 0, true, 0)]
    public void The_pigs_strike_by_how_far_the_requirement_was_missed(int round, int pigs, int killed, bool isBoss, int damage)
    {
        _game.StartLevel();
        _game.ClearField();
        // Killed pigs are not placed at all; they count as killed because ForRound is told the
        // full number. With 4 pigs and 2 killed, two stand at x 16 and 18.
        for (var i = killed; i < pigs; i++)
            _game.PlacePig(new Vector2(12 + 2 * i, 0.5f));
        _game.Turn.isBoss = isBoss;

        Assert.Equal(damage, RoundRequireEntity.ForRound(round, 0, pigs).GetDamageValue());
    }

    /// <summary>
    /// At round 10 the boss counts as beaten once three quarters of its health are gone. Exactly
    /// 0.25 left is enough, 0.3 is not.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.25f, 0)]
    public void A_boss_worn_down_by_the_required_share_is_beaten(float healthLeft, int remaining)
    {
        _game.StartLevel();
        _game.ClearField();
        var boss = _game.PlacePig(new Vector2(18, 1), "Prefabs/Pig/Boss/43");
        boss.attr.currentHealth = boss.attr.maxHealth * healthLeft;

        var require = RoundRequireEntity.ForRound(10, 0, 1);
        // The returned ratio is dropped: the call is made for pigRemain, which is read next.
        require.GetDamageRatio();
        Assert.Equal(remaining, require.pigRemain);
    }

    [Fact]
    public void Only_the_last_launch_settles_the_round()
    {
        _game.StartLevel(adjust: area => area.launchNumberDic[1] = 2);
        // The requirement of round 20 replaces that of round 1, so that two misses really cost
        // health.
        _game.Hub.currentAssets.currentRoundRequire = RoundRequireEntity.ForRound(20, 0, _game.Hub.pigList.Count);

        Miss();
        // After the first of two launches nothing is settled: same round, full health, no pay. The
        // second costs 20 health, pays 10 and opens round 2.
        Assert.Equal((1, 100, 0), (_game.Turn.currentRound, _game.RunRecord.playerHealth, _game.Hub.shopScore));
        Miss();
        Assert.Equal((2, 80, 10), (_game.Turn.currentRound, _game.RunRecord.playerHealth, _game.Hub.shopScore));
    }

    [Fact]
    public void Streaks_of_either_kind_pay_more_and_a_cleared_field_pays_a_bonus()
    {
        _game.StartLevel();
        // Resetting the shop score makes the result the pay of this one call. The streak is kept
        // by the turn and carries over from call to call.
        int Pay(int damage, float remainRatio = 0.5f)
        {
            _game.Hub.shopScore = 0;
            _game.Turn.ShopScoreResult(new RoundRequireEntity { damageValue = damage, remainRatio = remainRatio });
            return _game.Hub.shopScore;
        }

        // The pay climbs with the length of the streak: 10 for the first, 13 for the second and
        // third, 15 for the fourth and fifth, 20 for the sixth.
        Assert.Equal([10, 13, 13, 15, 15, 20], [Pay(1), Pay(1), Pay(1), Pay(1), Pay(1), Pay(1)]);
        // A round without damage breaks the streak of damaged ones, so the pay is back at 10. The
        // second one pays 13 for its streak and 5 more for the cleared field, 18 in all.
        Assert.Equal([10, 18], [Pay(0), Pay(0, remainRatio: 0)]);
    }

    [Fact]
    public void Each_round_swaps_the_field_follows_the_schedule_and_makes_its_offer()
    {
        _game.StartLevel(adjust: area =>
        {
            // Round 2 has no entry here and keeps the 3 launches of round 1. In the same way round
            // 3 keeps the rank 5 that starts with round 2.
            area.launchNumberDic = new() { [1] = 3, [3] = 2 };
            area.rankDic = new() { [1] = 1, [2] = 5 };
            area.backgroundDic = new() { [1] = 1, [3] = 4 };
            area.shopIntervalRound = 3;
        });
        var upgrades = StrengthenManager.Instance;
        Assert.Null(upgrades.currentStrengthenList);
        var oldBuilding = _game.Hub.buildingList[0];

        ClearRound();
        Assert.False(oldBuilding.IsAlive());
        Assert.Equal((3, 5), (_game.Turn.currentLaunchNumber, _game.Hub.AssetsEntity.towerRank));
        Assert.Equal(_game.Hub.pigList.Count, _game.Hub.currentAssets.currentRoundRequire.pigTotal);
        Assert.All(_game.Hub.pigList, pig => Assert.True(pig.Require<Collider>().Enabled));
        _game.StepSeconds(1);
        // The upgrade offered between the rounds has to be chosen before the slingshot is ready
        // again.
        upgrades.ConfirmStrengthen(upgrades.currentStrengthenList![0]);
        _game.WaitForSlingshot();

        ClearRound();
        // The shop interval is 3, and the game has now reached round 3.
        Assert.NotNull(upgrades.gameShopEntity);
        Assert.Equal((2, 5), (_game.Turn.currentLaunchNumber, _game.Hub.AssetsEntity.towerRank));
        _game.Step(2);
        Assert.Equal(4, Assert.Single(Scenes.FindAll<BackgroundEntity>()).id);
        // A count of one shows that the old field's slingshot and terrain went away with the swap
        // and were not left beside the new ones.
        Assert.Single(Scenes.FindAll<SlingshotEntity>());
        Assert.Single(Scenes.FindAll<TerrainEntity>());
    }

    [Fact]
    public void The_next_layout_comes_into_play_untouched_by_the_attacks_and_shots_of_the_last_flight()
    {
        // An evolved rain of quills, called down at the end of the round's last flight, is still falling after the swap.
        _game.StartLevel(hero: Birds.Rosefinch);
        var upgrades = StrengthenManager.Instance;
        var definition = LevelCommonStatic.GetStrengthenConfigList().Single(config => config.Key.ToString() == "Skill0R6");
        // The loop includes MaxLevel, so it applies the upgrade once more than there are levels;
        // that last step evolves the skill.
        for (var step = 0; step <= StrengthenConfig.MaxLevel; step++)
            upgrades.ExecStrengthen(definition);
        var rain = (StrengthenSkillEntity)upgrades.hasStrengthenList.Single();
        _game.Launch(degrees: 80);
        _game.KillPigs();
        // Triggered after the pigs are dead and before the flight ends, so that quills are in the
        // air when the field is swapped.
        rain.Trigger();
        _game.EndFlight();
        _game.StepUntil(() => !LevelCommonManager.Instance.disableOperation);

        Assert.Equal(2, _game.Turn.currentRound);
        Assert.Empty(Scenes.FindAll<BulletEntity>());
        // Two more seconds give a stray hit time to land. Full health on all pigs and a round
        // damage of 0 rule one out.
        _game.StepSeconds(2);
        Assert.All(_game.Hub.pigList, pig => Assert.Equal(pig.attr.maxHealth, pig.attr.currentHealth));
        Assert.Equal(0, rain.roundDamage);
    }

    [Fact]
    public void Layouts_are_drawn_without_repeats_and_those_that_are_gone_are_skipped()
    {
        _game.StartLevel();
        string[] pool = ["Area1/2", "Area1/3", "Area1/4"];
        // The last path leads to no layout, so a draw that picks it has to pass on to another.
        _game.RunRecord.levelDic[1] = [.. pool, "Area1/9999"];
        string Draw()
        {
            _game.Hub.GetRankLevel(1);
            return _game.RunRecord.currentLevelPath;
        }

        // The order of the draws is random, hence the sorting. Three draws must give the three
        // real layouts once each.
        Assert.Equal(pool, new[] { Draw(), Draw(), Draw() }.Order());
        // With the real layouts used up, a fourth draw still has to return one of rank 1.
        Assert.Equal(1, _game.Hub.GetRankLevel(1).towerRank);
    }

    private void Miss()
    {
        _game.Launch(degrees: 80);
        _game.NextLaunch();
    }

    /// <summary>
    /// Clearing the field ends the round even when launches are left. It returns once the controls
    /// are released in the next round, when an upgrade may still be waiting for its choice.
    /// </summary>
    private void ClearRound()
    {
        _game.Launch(degrees: 80);
        _game.KillPigs();
        _game.EndFlight();
        _game.StepUntil(() => !LevelCommonManager.Instance.disableOperation);
    }
}
