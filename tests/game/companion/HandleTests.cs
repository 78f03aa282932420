/*
 * Runs the companion's acts by id and checks what they leave behind: party, score, health, and the
 * pigs and buildings on the field. A test first sets up stock, score and bodies, then calls
 * ActToEnd where only the outcome counts, or Act where it has to watch or interrupt the act.
 * Score, body lists and the damage switch are global, so the expected figures rest on what was set
 * before the act began. Several tests switch damage off so that falls and knocks cannot spoil a
 * count.
 */
namespace Game.Tests.Companion;

public sealed class HandleTests : CompanionTest
{
    private const string BigPig = "Prefabs/Pig/NoSkill/4";
    private const string Block = "Prefabs/Building/Wooden/4";

    /// <summary>
    /// After the id come the score before the act and the expected changes in birds, props and
    /// score. 1800 takes no more than there is, 60 of 60 instead of 100. 2500 costs 50 and is all
    /// or nothing: 50 points still buy the bird, 49 change nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 1, 0, 0)]
    [InlineData(200, 200, -1, 0, 0)]
    [InlineData(300, 200, 0, 1, 0)]
    [InlineData(400, 200, 0, -1, 0)]
    [InlineData(800, 200, 0, 0, 100)]
    [InlineData(900, 200, 0, 0, 100)]
    [InlineData(1800, 200, 0, 0, -100)]
    [InlineData(1800, 60, 0, 0, -60)]
    [InlineData(2100, 200, 1, -1, 0)]
    [InlineData(2200, 200, -1, 1, 0)]
    [InlineData(2500, 200, 1, 0, -50)]
    [InlineData(2500, 50, 1, 0, -50)]
    [InlineData(2500, 49, 0, 0, 0)]
    [InlineData(2600, 200, 0, 1, -50)]
    [InlineData(2600, 49, 0, 0, 0)]
    [InlineData(3300, 200, -1, 0, 50)]
    [InlineData(3400, 200, 0, -1, 50)]
    public void Gifts_and_thefts_change_the_party_and_the_score(int id, int score, int birds, int props, int scoreChange)
    {
        // The thefts need this stock: the last bird is not taken, and without a prop in stock none
        // is given or taken.
        Hub.AddBird(LevelUtils.GetBird().id, 2, false);
        GrantProp(1, 2, 3);
        Hub.score = score;
        var (birdsBefore, propsBefore) = (LevelUtils.GetBirdNumber(), LevelUtils.GetPropNumber());

        ActToEnd(id);

        Assert.Equal((birdsBefore + birds, propsBefore + props, score + scoreChange),
            (LevelUtils.GetBirdNumber(), LevelUtils.GetPropNumber(), Hub.score));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(2200)]
    [InlineData(3300)]
    public void The_last_bird_is_never_taken_and_nothing_is_paid_for_it(int id)
    {
        // Empties each stock before one bird is added, so the party holds exactly one. With more
        // to take from, 3300 would remove a bird and pay 50.
        foreach (var bird in Hub.birdList)
            Hub.AddBird(bird.id, -bird.number, false);
        Hub.AddBird(LevelUtils.GetBird().id, 1, false);
        Hub.score = 100;

        ActToEnd(id);

        Assert.Equal((1, 100), (LevelUtils.GetBirdNumber(), Hub.score));
    }

    [Fact]
    public void Without_a_prop_in_stock_a_prop_is_neither_given_nor_taken_nor_paid_for()
    {
        Hub.score = 100;
        // With a prop in stock these would give one, take one, and take one for 50 points. Run in
        // a row without any, they must leave both figures alone.
        foreach (var id in new[] { 300, 400, 3400 })
            ActToEnd(id);
        Assert.Equal((0, 100), (LevelUtils.GetPropNumber(), Hub.score));
    }

    /// <summary>
    /// The last two columns are shares of maximum health. An act may go past the maximum: 1100
    /// turns 0.2 into 10, ten times full health.
    /// </summary>
    [Theory]
    [InlineData(1100, "companion", 0.2f, 10)]
    [InlineData(4200, "companion", 0.2f, 0.7f)]
    [InlineData(2800, "birds", 0.75f, 1)]
    [InlineData(2900, "birds", 0.75f, 0.25f)]
    [InlineData(3100, "pigs", 0.5f, 0.75f)]
    [InlineData(3200, "pigs", 0.5f, 0.3f)]
    [InlineData(3600, "buildings", 0.5f, 1)]
    [InlineData(3700, "buildings", 0.5f, 0.2f)]
    public void Blessings_and_curses_change_the_health_of_a_whole_group(int id, string group, float before, float after)
    {
        var bodies = group switch
        {
            "companion" => [Body],
            "birds" => LevelUtils.GetBirdList(false).Cast<BaseBody>().ToList(),
            "pigs" => [.. Enumerable.Range(0, 2).Select(i => Game.PlacePig(new Vector2(14 + 3 * i, 0.5f), WithHealth(BigPig, "PigEntity", 2000)))],
            _ => [.. Enumerable.Range(0, 2).Select(i => Game.PlaceBuilding(new Vector2(14 + 3 * i, 0.41f), WithHealth(Block, "BuildingEntity", 1000)))],
        };
        foreach (var body in bodies)
            body.attr.currentHealth = before * body.attr.maxHealth;

        ActToEnd(id);

        Assert.All(bodies, body => Assert.Equal(after, body.attr.currentHealth / body.attr.maxHealth, 3));
    }

    [Fact]
    public void The_companion_blesses_only_the_birds_that_lack_the_enchantment_and_lets_buildings_fall_upwards_three_at_most()
    {
        var birds = LevelUtils.GetBirdList(false);
        // ToList fixes the counts now. A lazy Select would read them again after the blessing, and
        // the expected values would move along with the real ones.
        var charges = birds.Select(bird => bird.SkillAttr.count).ToList();
        ActToEnd(3000);
        Assert.All(birds, bird => Assert.True(bird.BuffHandler!.HasBuff(11)));
        Assert.Equal(charges.Select(count => count + 1), birds.Select(bird => bird.SkillAttr.count));
        // The birds already carry buff 11, so a second blessing must add no charge: a bird with 2
        // goes to 3 and stays there.
        ActToEnd(3000);
        Assert.Equal(charges.Select(count => count + 1), birds.Select(bird => bird.SkillAttr.count));

        // Five blocks are more than the act may lift, so exactly three must get buff 7. The
        // lantern from the Flight prefabs must be passed over.
        var blocks = Enumerable.Range(0, 5).Select(i => Game.PlaceBuilding(new Vector2(13 + 2 * i, 0.41f))).ToList();
        var lantern = Game.PlaceBuilding(new Vector2(20, 6), "Prefabs/Building/Flight/1");
        ActToEnd(3800);
        Assert.Equal(3, blocks.Count(block => block.BuffHandler!.HasBuff(7)));
        Assert.False(lantern.BuffHandler!.HasBuff(7));
    }

    [Theory]
    [InlineData(700, 0, 1, 0)]
    [InlineData(2700, 0, 1, -50)]
    [InlineData(1000, 0, 10, 0)]
    [InlineData(1200, 1, 0, 0)]
    [InlineData(1400, 1, 0, 0)]
    [InlineData(1500, 1, 0, 0)]
    [InlineData(1600, 1, 0, 0)]
    [InlineData(1700, 1, 0, 0)]
    [InlineData(4100, 1, 0, -50)]
    public void A_hop_drops_a_building_or_a_pig_where_the_companion_lands(int id, int buildings, int pigs, int scoreChange)
    {
        // Dropped buildings may break in their fall.
        LevelCommonManager.Instance.disableDamage = true;
        // Enough for the 50 points that 2700 and 4100 cost. The counts below are absolute, so they
        // need a field without pigs or buildings at the start.
        Hub.score = 100;
        ActToEnd(id);
        Assert.Equal((buildings, pigs, 100 + scoreChange), (Hub.buildingList.Count, Hub.pigList.Count, Hub.score));

    }

    /// <summary>What the companion drops comes down ahead of the slingshot, never on it or on the party behind it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Drops_come_down_ahead_of_the_slingshot(bool isPlayedFromTheRight)
    {
        LevelCommonManager.Instance.disableDamage = true;
        Hub.isInitRight = isPlayedFromTheRight;
        var slingshot = Hub.slingshotEntity.centerTransform.Position;
        var ahead = isPlayedFromTheRight ? -1 : 1;
        (Behavior.movePositionLeftUp, Behavior.movePositionRightDown) =
            (slingshot + new Vector2(-10, 6), slingshot + new Vector2(10, 1));
        var act = Act(1000);
        Dictionary<PigEntity, float> dropped = [];
        Game.StepUntil(() =>
        {
            // The condition doubles as a probe while the game steps. TryAdd keeps the first x seen
            // for a pig, so rolling after the landing does not matter.
            foreach (var pig in Hub.pigList)
                dropped.TryAdd(pig, pig.Position.X);
            return act.IsDestroyed;
        });

        Assert.Equal(10, dropped.Count);
        // The factor makes the distance positive on the side of play: with the slingshot at 0 and
        // play from the right, a pig at -3 gives (-3 - 0) * -1 = 3.
        Assert.All(dropped.Values, x =>
            Assert.True((x - slingshot.X) * ahead > QiudouUtils.DropClearance, $"A pig came down at {x}, by {slingshot.X}."));
    }

    [Theory]
    [InlineData(700)]
    [InlineData(1000)]
    [InlineData(2700)]
    public void Dropped_pigs_land_unhurt(int id)
    {
        LevelCommonManager.Instance.disableDamage = false;
        Hub.score = 100;
        var act = Act(id);
        Game.StepUntil(() => Hub.pigList.Count > 0, 5);
        // Held on to from the start, because a pig that died could be gone from the list by the
        // end, and a check over the list alone would miss it.
        var dropped = Hub.pigList[0];
        Game.StepUntil(() => act.IsDestroyed, 10);
        // Gives pigs that are still in the air when the act ends time to land.
        Game.StepSeconds(2);

        Assert.True(dropped.IsAlive(), "The pig died of its fall.");
        Assert.All(Hub.pigList, pig => Assert.Equal(pig.attr.maxHealth, pig.attr.currentHealth));
        Assert.Equal(id == 1000 ? 10 : 1, Hub.pigList.Count);
    }

    [Theory]
    [InlineData(2700)]
    [InlineData(4100)]
    public void A_paid_drop_without_the_price_does_nothing_at_all(int id)
    {
        // One point short of the price of 50. The position is compared as well, so the companion
        // may not even have moved.
        Hub.score = 49;
        var place = Companion.qiudouObj!.Position;
        ActToEnd(id);
        Assert.Equal((0, 0, 49, place), (Hub.buildingList.Count, Hub.pigList.Count, Hub.score, Companion.qiudouObj.Position));
    }

    /// <summary>
    /// The second column counts the survivors of five blocks: act 500 breaks three, act 2300 two.
    /// </summary>
    [Theory]
    [InlineData(500, 2)]
    [InlineData(2300, 3)]
    public void The_shovel_breaks_three_buildings_and_goes_with_the_act(int id, int left)
    {
        LevelCommonManager.Instance.disableDamage = true;
        foreach (var i in Enumerable.Range(0, 5))
            Game.PlaceBuilding(new Vector2(13 + 2 * i, 0.41f));
        var act = Act(id);
        // Seeing the shovel first gives the last check its meaning, which would also pass for a
        // shovel that never appeared.
        Game.StepUntil(() => Companion.qiudouObj!.Find("Shovel") is not null);
        Game.StepUntil(() => act.IsDestroyed, 10);

        Assert.Equal(left, Hub.buildingList.Count(block => block.IsAlive()));
        Assert.Null(Companion.qiudouObj!.Find("Shovel"));
    }

    [Theory]
    [InlineData(500)]
    [InlineData(2300)]
    public void A_shovel_act_cut_short_takes_its_shovel_away(int id)
    {
        Game.PlaceBuilding(new Vector2(14, 0.41f));
        Act(id);
        Game.StepUntil(() => Companion.qiudouObj!.Find("Shovel") is not null);

        // The immediate behavior ends the running act early, so the shovel has to go even though
        // the act never reaches its normal end.
        Behavior.PushBehavior(Behavior.CreateWait(1), NextTrigger.Immediate);
        Game.StepSeconds(0.1f);

        Assert.Null(Companion.qiudouObj!.Find("Shovel"));
    }

    /// <summary>
    /// The strike takes 500: a pig with 501 keeps 1 and brings no bonus, one with 500 is finished.
    /// Only 3500 then pays 50; 600 pays nothing extra.
    /// </summary>
    [Theory]
    [InlineData(600, 1000, 0, 500)]
    [InlineData(600, 500, 0, 0)]
    [InlineData(3500, 1000, 0, 500)]
    [InlineData(3500, 501, 0, 1)]
    [InlineData(3500, 500, 50, 0)]
    public void A_strike_takes_500_from_a_pig_and_pays_for_a_finishing_blow_only_when_asked(
        int id, float health, int scoreChange, float healthAfter)
    {
        var pig = Game.PlacePig(new Vector2(16, 0.5f), WithHealth(BigPig, "PigEntity", 2000));
        pig.attr.currentHealth = health;
        var score = Hub.score;

        ActToEnd(id);

        Assert.Equal(healthAfter, pig.IsAlive() ? pig.attr.currentHealth : 0);
        // A dead pig also brings its own score, apart from the bonus: 3500 on a pig with 500
        // health adds 50 + pig.score.
        Assert.Equal(score + scoreChange + (pig.IsAlive() ? 0 : pig.score), Hub.score);
    }

    [Fact]
    public void Drop_and_strike_brings_a_pig_and_takes_500_off_one()
    {
        LevelCommonManager.Instance.disableDamage = true;
        var pig = Game.PlacePig(new Vector2(16, 0.5f), WithHealth(BigPig, "PigEntity", 2000));
        ActToEnd(2400);
        var struck = Hub.pigList.Where(each => each.IsAlive()).Sum(each => each.attr.maxHealth - each.attr.currentHealth);
        // The strike may hit either pig. If both remain, exactly 500 health is missing; if it
        // finished the dropped one, a single pig is left. The placed pig has 2000 health and must
        // survive either way.
        Assert.True(Hub.pigList.Count == 2 && struck == 500 || Hub.pigList.Count == 1, $"{Hub.pigList.Count} pigs miss {struck}.");
        Assert.True(pig.IsAlive());
    }

    [Fact]
    public void Carrying_moves_a_pig_or_buildings_to_the_companions_sky()
    {
        var pig = Game.PlacePig(new Vector2(16, 0.5f));
        var blocks = Enumerable.Range(0, 3).Select(i => Game.PlaceBuilding(new Vector2(14 + 3 * i, 0.41f))).ToList();
        ActToEnd(3900);
        // The bodies start at y 0.5 and 0.41, so a height above 3 shows that they were carried up.
        // Of the blocks, one is enough.
        Assert.True(pig.Position.Y > 3, $"The pig stays at {pig.Position}.");

        ActToEnd(4000);
        Assert.Contains(blocks, block => block.Position.Y > 3);
    }

    [Fact]
    public void A_pig_is_reached_in_a_second_and_carried_off_in_half_of_one()
    {
        var pig = Game.PlacePig(new Vector2(16, 0.5f));
        var act = Act(3900);
        var start = Clock.Time;
        // Waits for end rather than for destruction, so that time and place are read on arrival.
        // One second to reach the pig and half a second to carry it make 1.5 s, with some room for
        // whole steps.
        Game.StepUntil(() => act.end);

        Assert.InRange(Clock.Time - start, 1.45f, 1.6f);
        Assert.True(pig.Position.DistanceTo(Companion.qiudouObj!.Position) < 0.1f, $"The pig was left at {pig.Position}.");
    }

    [Theory]
    [InlineData(1300)]
    [InlineData(1900)]
    [InlineData(2000)]
    public void A_dodge_lets_birds_through_for_a_second_of_real_time_even_in_a_pause(int id)
    {
        var body = Companion.qiudouObj!;
        var place = body.Position;
        Act(id);
        Game.Step();
        Assert.Equal(QiudouDodgeHandle.DodgingLayer, body.Layer);

        GameManager.Instance.Pause(this);
        // The pause outlasts the one second of the dodge, so the layer can be back only if the
        // timer runs on while the game is paused.
        Game.StepSeconds(1.1f);
        Assert.Equal(QiudouBaseBody.LivingLayer, body.Layer);
        GameManager.Instance.UnPause(this);
        Game.StepSeconds(0.5f);

        var sprite = body.GetInChildren<SpriteRenderer>()!;
        // Each dodge leaves its own trace: 1300 moves more than 1 away and hides its ghosts, 1900
        // ends 3 to 5 to the left and as far up, and 2000 is opaque again.
        switch (id)
        {
            case 1300:
                Assert.True(Vector2.Distance(place, body.Position) > 1, "The dash goes nowhere.");
                Assert.False(Body.ghostRootObj!.IsActiveSelf);
                break;
            case 1900:
                Assert.InRange(place.X - body.Position.X, 3, 5);
                Assert.InRange(body.Position.Y - place.Y, 3, 5);
                break;
            default:
                Assert.Equal(1, sprite.Color.A, 2);
                break;
        }
    }

    [Fact]
    public void An_act_that_starts_while_the_companion_is_dead_ends_without_acting()
    {
        Game.PlaceBuilding(new Vector2(14, 0.41f));
        Game.PlacePig(new Vector2(17, 0.5f));
        Hub.score = 100;
        Body.Death();
        // Read again after Death, so that a change made by the death itself is not counted against
        // the acts.
        var score = Hub.score;

        // The ids span breaking, striking, healing, dodging, dropping, paying and carrying. Alive,
        // the companion would break the block with 500 and drop a building with 1500.
        foreach (var id in new[] { 500, 600, 1100, 1300, 1500, 2700, 3900, 4200 })
            ActToEnd(id);

        Assert.Equal((1, 1, score), (Hub.buildingList.Count, Hub.pigList.Count, Hub.score));
        Assert.True(Body.attr.currentHealth < 5000);
    }

    [Fact]
    public void An_id_without_a_class_ends_at_once_and_only_puts_on_its_skin()
    {
        var behavior = Behavior.CreateHandle(new QiudouHandleEntity { id = 1, skinName = "Up" })!;
        Behavior.PushBehavior(behavior, NextTrigger.Immediate);
        var act = behavior.handleFunction!;
        // IsType accepts the exact class only, so an id that got a class derived from the default
        // one would fail here.
        Assert.IsType<QiudouHandleFunctionDefault>(act);
        Game.StepUntil(() => act.IsDestroyed);
        Assert.True(Companion.QiudouRootObj!.Find("Up")!.IsActiveSelf);
    }
}
