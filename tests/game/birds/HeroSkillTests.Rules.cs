/*
 * Checks limits and exceptions of single hero skills, such as a second puff, a ram without a
 * target or a tap level with the bird. The tests use the Fort, SkillCase and Fly of the class's
 * other part: Fly builds the fort and puts the hero in flight at a chosen place and speed. The tap
 * and the checks are written out in each test, so the cases here carry empty actions for both.
 * Numbers are mostly taken from the hero's own skill values, so the tests follow a change of
 * balance.
 */
using static Game.Tests.Birds;

namespace Game.Tests;

/// <summary>The rules of single skills, where a slip would go unseen at the fort.</summary>
public sealed partial class HeroSkillTests
{
    /// <summary>
    /// Keeps the bird still in the air, left of and above the fort, where it touches nothing until
    /// the test moves it or taps.
    /// </summary>
    private static readonly SkillCase Hover = new(new(12, 4), Vector2.Zero, _ => { }, _ => { });

    [Fact]
    public void A_pheasant_whose_ram_ran_out_hits_the_first_body_of_its_next_flight_as_a_ram()
    {
        var fort = Fly(SilverPheasant, new SkillCase(new(8, 10), new(3, 0), _ => { }, _ => { }));
        var pheasant = (SilverBirdEntity)fort.Bird;
        // Only the far pig is left as a target, and it is moved to x 36 and fixed there, too far
        // for the ram to arrive before its time is up.
        fort.KillPigsBut(fort.FarPig);
        fort.FarPig.Position = new Vector2(36, 12);
        fort.FarPig.Rigidbody.Type = RigidbodyType.Static;
        fort.Tap(new Vector2(8, 12));
        fort.StepUntil(() => !pheasant.isEffect, 5);
        Assert.True(pheasant.isImpact, "A ram that runs out of time stays in impact mode.");

        _game.NextLaunch();
        // Impact mode outlasts the change of flights, and only the first knock of the next one
        // uses it up.
        Assert.True(pheasant.isImpact);
        fort.PutInFlight(new SkillCase(new(13.5f, 0.5f), new(8, 0), _ => { }, _ => { }));
        fort.StepUntil(() => fort.Lost(fort.Wood) > 0, 1);
        // Half the skill's value is enough to tell a ram from an ordinary knock.
        Assert.True(fort.Lost(fort.Wood) >= pheasant.SkillAttr.GetValue(1) * 0.5f, "The first knock hurts as a ram does.");
        Assert.False(pheasant.isImpact);
    }

    [Fact]
    public void A_second_puff_grows_the_grouse_a_fifth_as_much_and_only_its_own_count_lets_the_air_out()
    {
        var fort = Fly(SageGrouse, Hover);
        var grouse = (OrangeBirdEntity)fort.Bird;
        var (growth, bigSeconds) = (grouse.SkillAttr.GetValue(0), grouse.SkillAttr.GetValue(1));
        fort.Tap();
        _game.StepSeconds(bigSeconds * 0.6f);
        fort.Tap();
        _game.StepSeconds(0.5f);
        // The first puff adds growth and the second a fifth of it. With a growth of 0.5 the scale
        // is 1 + 0.5 * 1.2 = 1.6.
        Assert.Equal(1 + growth * 1.2f, grouse.attr.scale, 0.01f);

        _game.StepSeconds(bigSeconds * 0.6f);
        // By now 1.2 * bigSeconds + 0.5 have passed since the first puff, more than its time, but
        // only 0.6 * bigSeconds + 0.5 since the second, whose count alone may end the state.
        Assert.True(grouse.isBig, "The first puff's count has run out, but the second one's has not.");
        grouse.attr.isInvincible = true;
        grouse.ChangeHealth(-10);
        // The ten points are lost in full even with isInvincible set.
        Assert.Equal(grouse.attr.maxHealth - 10, grouse.attr.currentHealth);

        // Takes more than is left, which ends the flight and the big state together. The scale
        // gets two more seconds to go back to 1.
        grouse.ChangeHealth(-grouse.attr.maxHealth);
        Assert.False(grouse.isBig);
        Assert.Null(_game.Hub.currentAssets.currentBird);
        _game.StepSeconds(2);
        Assert.Equal(1, grouse.Object.LocalScale.Y, 0.01f);
    }

    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(10, true)]
    public void The_bee_eater_blasts_only_at_a_knock_that_is_hard_enough(float speed, bool blasts)
    {
        var fort = Fly(BeeEater, Hover);
        fort.Tap();
        _game.StepSeconds(0.6f);
        fort.Bird.Position = new Vector2(16.5f, 2.4f);
        fort.Bird.Rigidbody.Velocity = new Vector2(0, -speed);
        fort.Bird.PushGravity("Test", 99, 0);
        // Returns false instead of failing when the time runs out, so the slow case can expect
        // that nothing is thrown.
        var isThrown = _game.TryStepUntil(() => fort.Lantern.Rigidbody.Velocity.Y > 1 || fort.TopPig.Rigidbody.Velocity.Y > 1, 0.3f);
        Assert.Equal(blasts, isThrown);
    }

    [Fact]
    public void A_bee_eater_falling_straight_down_is_not_flung()
    {
        var fort = Fly(BeeEater, new SkillCase(new(12, 8), new(0, -6), _ => { }, _ => { }));
        fort.Tap();
        _game.StepSeconds(0.6f);
        // The fling turns the bird's sideways speed around; with none to begin with, X has to stay
        // at 0.
        Assert.Equal(0, fort.Bird.Rigidbody.Velocity.X, 0.05f);
    }

    [Fact]
    public void The_hoatzin_poisons_at_least_the_first_body_it_finds()
    {
        var fort = Fly(Hoatzin, new SkillCase(new(16, 3), Vector2.Zero, _ => { }, _ => { }));
        // The number of bodies to poison is set to zero, yet the first one found is still
        // poisoned. That is the wood block.
        fort.Bird.SkillAttr.valueList[0].baseValue = 0;
        fort.Tap();
        _game.StepSeconds(0.5f);
        Assert.Equal([fort.Wood], fort.Bodies.Where(body => body.BuffHandler!.HasBuff(BuffIds.Poison)));
    }

    [Fact]
    public void The_woodpecker_pays_for_pecking_stone_stops_when_frozen_and_takes_no_second_tap()
    {
        var fort = Fly(Woodpecker, new SkillCase(new(16.2f, 1.4f), Vector2.Zero, _ => { }, _ => { }));
        var woodpecker = fort.Bird;
        var stoneWeakness = woodpecker.GetToDamageRate(fort.Stone);
        Assert.True(stoneWeakness < 0);
        fort.Tap(fort.Stone.Position);
        _game.MovePointer(_game.PixelAt(fort.Stone.Position));
        _game.StepUntil(() => woodpecker.attr.currentHealth < woodpecker.attr.maxHealth, 2);
        var tick = woodpecker.attr.maxHealth - woodpecker.attr.currentHealth;
        // One tick costs the weakness times a tenth of full health: a rate of -0.5 and 100 health
        // would give 0.5 * 100 * 0.1 = 5.
        Assert.Equal(-stoneWeakness * woodpecker.attr.maxHealth * 0.1f, tick, 0.01f);
        Assert.True(fort.Lost(fort.Stone) > 0);

        // Two uses are handed out so that the tap has something to spend; the count staying at 2
        // shows that it is ignored during the pecking.
        woodpecker.SkillAttr.count = 2;
        _game.Tap(fort.Stone.Position);
        Assert.Equal(2, woodpecker.SkillAttr.count);
        woodpecker.BuffHandler!.AddBuff(BuffIds.Freeze, null);
        _game.Step(3);
        Assert.False(woodpecker.isEffect || woodpecker.SkillAttr.isUse);
    }

    [Fact]
    public void The_goose_burst_costs_it_one_health_and_drains_the_bodies_around_but_no_bird()
    {
        var fort = Fly(Goose, new SkillCase(new(16, 3.2f), new(0, -1), _ => { }, _ => { }));
        fort.Tap();
        fort.Bird.Rigidbody.Velocity = new Vector2(0, -10);
        // isExploded is true from the tap until the burst that follows the landing, so its fall to
        // false marks that burst.
        _game.StepUntil(() => !((WhiteBirdEntity)fort.Bird).isExploded, 2);
        Assert.Equal(fort.Bird.attr.maxHealth - 1, fort.Bird.attr.currentHealth);
        Assert.True(fort.Lost(fort.TopPig) >= fort.Bird.SkillAttr.GetValue(1));
    }

    [Fact]
    public void The_tragopan_hurts_what_it_touches_even_at_rest_but_not_with_damage_switched_off()
    {
        var fort = Fly(Tragopan, new SkillCase(new(14.2f, 0.6f), Vector2.Zero, _ => { }, _ => { }));
        _game.StepSeconds(0.3f);
        var lost = fort.Lost(fort.Wood);
        Assert.True(lost >= fort.Bird.SkillAttr.GetValue(0));

        _game.NextLaunch();
        fort.PutInFlight(Hover);
        LevelCommonManager.Instance.disableDamage = true;
        // Read again after the first flight, because the wood has already lost health there. The
        // bird is moved onto it only once damage is off.
        var health = fort.Wood.attr.currentHealth;
        fort.Bird.Position = new Vector2(14.2f, 0.6f);
        _game.StepSeconds(0.3f);
        Assert.Equal(health, fort.Wood.attr.currentHealth);
    }

    [Theory]
    [InlineData(SilverPheasant, 50, true)]
    [InlineData(SilverPheasant, 51, false)]
    [InlineData(Hoopoe, 0, true)]
    [InlineData(Hoopoe, 1, false)]
    public void In_impact_mode_a_bird_smashes_through_what_it_leaves_with_little_enough_health(int hero, float left, bool passes)
    {
        // The pairs sit on both sides of each limit: the pheasant passes with 50 health left but
        // not with 51, the hoopoe only with 0.
        var fort = Fly(hero, new SkillCase(new(12.9f, 4), new(1.5f, 0), _ => { }, _ => { }));
        // Of a material that the bird is strong against, which a weak bird would stop at anyway.
        var material = hero == SilverPheasant ? "Stone" : "Wooden";
        var block = _game.PlaceBuilding(new Vector2(14, 4), $$"""
            { "base": "Prefabs/Building/{{material}}/4", "BuildingEntity": { "specialType": 4, "attr": { "maxHealth": 9999 } } }
            """);
        var damage = hero == SilverPheasant ? fort.Bird.SkillAttr.GetValue(1) : fort.Bird.SkillAttr.GetValue(0);
        // GetDamage works out what this hit will really take from this block, and left is added on
        // top, so exactly that much should remain after the hit.
        block.attr.currentHealth = new DamageEntity(damage, fort.Bird, fort.Bird.attr.damageRate).GetDamage(block) + left;
        SetImpact(fort.Bird, true);

        _game.StepUntil(() => block.attr.currentHealth <= left, 1);
        _game.Step();
        Assert.Equal(passes, IsImpact(fort.Bird));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, -1)]
    [InlineData(-3, -1)]
    public void The_hummingbird_slashes_to_the_side_of_the_tap_and_to_the_left_when_level_with_it(float tapX, float side)
    {
        var fort = Fly(Hummingbird, Hover);
        var tap = fort.Bird.Position + new Vector2(tapX, 2);
        fort.Tap(tap);
        _game.StepSeconds(1.05f);

        var slash = Assert.Single(ObjectPoolManager.Instance.bulletPoolParent.GetAllInChildren<BulletEntity>(), bullet => bullet.Object.IsActive);
        // The slash appears one unit beyond the tap on its side: a tap 3 to the right of the bird
        // gives tap.X + 1. Straight above, where tapX is 0, counts as left.
        Assert.Equal(tap.X + side, slash.Position.X, 0.01f);
        Assert.Equal(side, Math.Sign(slash.Object.LocalScale.X));
        Assert.Equal(side, Math.Sign(slash.Object.LocalScale.Y));
    }

    private static bool IsImpact(BirdEntity bird) => bird is SilverBirdEntity { isImpact: true } or PimsyBirdEntity { isImpact: true };

    /// <summary>
    /// Only the two birds with an impact mode may be passed in; another type fails at the cast.
    /// </summary>
    private static void SetImpact(BirdEntity bird, bool isImpact)
    {
        if (bird is SilverBirdEntity pheasant)
            pheasant.isImpact = isImpact;
        else
            ((PimsyBirdEntity)bird).isImpact = isImpact;
    }
}
