/*
 * Tests bullets from firing to their return to the pool: whom they hit, how much harm they do, how
 * they move and what a reused one keeps. Fire copies a template's record, lets the test adjust the
 * copy and launches it to the right through BulletManager; Pig places targets with plenty of
 * health, and Loss reads the harm done. The fixture provides the field and the hero. Bullets are
 * pooled, so an ended one may come back from a later Fire as the same object.
 */
namespace Game.Tests;

public sealed class BulletTests : IDisposable
{
    private static readonly Vector2 Sky = new(20, 10);

    private readonly GameFixture _game = GameFixture.InEmptyField();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_shot_passes_birds_and_hits_the_targets_in_its_radius_as_one_trigger()
    {
        // The second pig is 1.8 from the first, inside the radius of 3; the third is 6 further on
        // and needs a trigger of its own.
        var (first, beside, beyond) = (Pig(new Vector2(6, 2.2f)), Pig(new Vector2(6, 4)), Pig(new Vector2(12, 2.2f)));
        var bullet = Fire("Common/Burr", new Vector2(-3, 2.2f), shot => (shot.radius, shot.triggerCount) = (3, 2));

        _game.StepUntil(() => Loss(first) > 0);
        Assert.Equal((60, 60, 0, 0), (Loss(first), Loss(beside), Loss(beyond), Loss(_game.Hero)));
        Assert.True(first.Rigidbody.Velocity.X > 0);
        // With a count of 2, the bullet reaches the third pig only if the two hit together cost
        // one trigger.
        _game.StepUntil(() => !bullet.IsRunning, 1);
        Assert.Equal(60, Loss(beyond));
    }

    /// <summary>
    /// The base harm is 60. The hero's rate of 2 makes 120, and the shot's own 3 makes 180. Without
    /// a source the shot's own rate applies even with the flag off.
    /// </summary>
    [Theory]
    [InlineData(true, false, 120)]
    [InlineData(true, true, 180)]
    [InlineData(false, false, 180)]
    public void A_shot_has_the_rates_of_its_source_or_its_own(bool hasSource, bool ownRates, float loss)
    {
        var pig = Pig(Sky);
        _game.Hero.attr.damageRate.toPig = 2;
        var source = hasSource ? _game.Hero : null;
        Fire("Common/Burr", Sky, shot => (shot.isUseDamageRate, shot.damageRate.toPig) = (ownRates, 3), source);
        _game.Step(2);
        Assert.Equal(loss, Loss(pig));
    }

    [Fact]
    public void A_continuous_pass_hits_all_it_touches_though_the_count_runs_out_and_ends_once()
    {
        PigEntity[] pigs = [Pig(Sky), Pig(Sky + new Vector2(0, 2)), Pig(Sky - new Vector2(0, 2))];
        // No repel force, so the pigs are not pushed out of reach between hits.
        var bullet = Fire("Common/Pinwheel", Sky, shot => (shot.scale, shot.triggerCount, shot.repelForce) = (3, 5, 0));
        var ends = 0;
        bullet.OnDestroyAction += _ => ends++;

        _game.StepSeconds(0.5f);
        // Whether or not the count has already ended the bullet, OnDestroyAction must have run
        // just once after this call.
        bullet.End();
        Assert.Equal([30, 30, 30], pigs.Select(Loss));
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_reused_bullet_starts_clean()
    {
        var pig = Pig(Sky);
        // From here to End the bullet is altered in size, count, parent, movement, tween and
        // trigger mode; anything left over would show in the second shot.
        var first = Fire("Common/Burr", Sky, shot => (shot.scale, shot.triggerCount) = (2, -1));
        var carrier = new SceneObject("Carrier");
        first.Object.SetParent(carrier);
        first.Require<MoveEntity>().Enabled = false;
        first.Object.TweenPosition(Vector2.Zero, 9);
        first.isContinuousTrigger = true;
        _game.Step(3);
        first.End();
        // The bullet must have left the carrier when it ended, or it would be destroyed along with
        // it and could not be reused.
        carrier.Destroy();
        _game.Step();
        var lossBefore = Loss(pig);

        var other = Pig(new Vector2(8, 6));
        var second = Fire("Common/Burr", new Vector2(4, 6));
        Assert.Same(first, second);
        Assert.Equal(Vector2.One, second.Object.LocalScale);
        // To get from 4 to the pig at 8, the bullet needs its mover back on and the old tween to
        // the origin gone.
        _game.StepUntil(() => !second.IsRunning, 1);
        Assert.Equal((lossBefore, 60), (Loss(pig), Loss(other)));
    }

    [Fact]
    public void A_volley_larger_than_the_pool_keeps_leaves_only_the_spares_kept()
    {
        var volley = Enumerable.Range(0, BulletManager.SparesKept + 5).Select(_ => Fire("Common/Burr", Sky)).ToList();
        volley.ForEach(bullet => bullet.End());
        // Read the pool only after this step, when the five surplus bullets have been destroyed.
        _game.Step();

        var parked = ObjectPoolManager.Instance.bulletPoolParent.Children;
        Assert.Equal(BulletManager.SparesKept, parked.Count(bullet => !bullet.IsDestroyed));
        Assert.Equal(5, volley.Count(bullet => bullet.Object.IsDestroyed));
        Assert.Contains(Fire("Common/Burr", Sky), volley);
    }

    /// <summary>
    /// At rotation 90, Front points up and Back down. Down is not turned with the bullet: it stays
    /// (0, -1) instead of becoming (1, 0).
    /// </summary>
    [Theory]
    [InlineData(MoveDirection.Front, 0, 1)]
    [InlineData(MoveDirection.Back, 0, -1)]
    [InlineData(MoveDirection.Left, -1, 0)]
    [InlineData(MoveDirection.Down, 0, -1)]
    public void A_bullet_moves_at_its_speed_until_its_time_is_up(MoveDirection direction, float x, float y)
    {
        var bullet = Fire("Common/Burr", Sky, shot => (shot.bulletSpeed, shot.duration) = (4, 1));
        (bullet.Object.Rotation, bullet.Require<MoveEntity>().moveDirection) = (90, direction);
        // Speed 4 for a duration of 1 covers 4 units, and the limit of 1.1 leaves a little slack.
        _game.StepUntil(() => !bullet.IsRunning, 1.1f);
        Assert.True(bullet.Position.DistanceTo(Sky + 4 * new Vector2(x, y)) < 0.1f, $"It ended at {bullet.Position}.");
    }

    [Fact]
    public void A_tracking_bullet_turns_to_an_enemy_and_a_top_glances_back()
    {
        // It is up and to the left while the bee leaves to the right, so a straight flight would
        // miss.
        var enemy = Pig(Sky + new Vector2(-3, 3));
        enemy.Object.Layer = Layers.Number("Enemy");
        Fire("Common/Bee", Sky);
        var (ahead, behind) = (Pig(new Vector2(24, 4)), Pig(new Vector2(16, 4)));
        // The top needs both triggers: one for the pig ahead at 24, the other for the pig behind
        // its start, at 16.
        Fire("Common/Top", new Vector2(20, 4), shot => shot.triggerCount = 2);
        _game.StepSeconds(1.5f);
        Assert.Equal((30, 50, 50), (Loss(enemy), Loss(ahead), Loss(behind)));
    }

    /// <summary>
    /// Paired rows bracket the moment of harm: the crescent strikes between 0.9 and 1.2, the mine
    /// between 6.2 and 6.4, and it reaches a pig 4 to the side.
    /// </summary>
    [Theory]
    [InlineData("Bird/Egg", 0.6f, 0, 200)]
    [InlineData("Bird/Crescent", 0.9f, 0, 0)]
    [InlineData("Bird/Crescent", 1.2f, 0, 150)]
    [InlineData("Bird/Meteor", 0.6f, 0, 80)]
    [InlineData("Prop/Mine", 6.2f, 4, 0)]
    [InlineData("Prop/Mine", 6.4f, 4, 500)]
    [InlineData("Prop/Bomb", 0.5f, 2, 500)]
    [InlineData("Prop/Nut", 1.2f, 6, 120)]
    public void Each_kind_does_its_harm_in_its_time(string template, float seconds, float aside, float loss)
    {
        // Without contact damage, only the bullet's own harm counts.
        LevelCommonManager.Instance.disableDamage = true;
        var pig = Pig(new Vector2(20 + aside, 0.6f));
        Fire(template, new Vector2(20, 2.4f)).Object.Rotation = -90;
        _game.StepSeconds(seconds);
        Assert.Equal(loss, Loss(pig));
    }

    [Fact]
    public void The_eagle_dives_through_a_pig_and_climbs_away_and_the_leaf_finds_the_bird()
    {
        var pig = Pig(new Vector2(20, 2));
        // Starting 27 units back along the -35 direction puts the pig exactly on the line of the
        // dive.
        var eagle = Fire("Prop/Eagle", pig.Position - Vectors.FromAngle(-35) * 27, shot => shot.repelForce = 0);
        var leaf = Fire("Prop/HomingLeaf", new Vector2(6, 8));
        _game.StepSeconds(2.5f);
        Assert.Equal(600, Loss(pig));
        // It has to rise again after the hit, since the pig itself is at a height of 2.
        Assert.True(eagle.Position.Y > 8);
        Assert.False(leaf.IsAlive());
    }

    /// <summary>
    /// Rounds to whole numbers so that losses can be compared exactly.
    /// </summary>
    private static float Loss(BaseBody body) => MathF.Round(body.attr.maxHealth - body.attr.currentHealth);

    /// <summary>Fires a template to the right, with the record that it suggests.</summary>
    private static BulletEntity Fire(string name, Vector2 position, Action<BulletAttr>? adjust = null, BaseBody? source = null)
    {
        var template = Resources.Load<BulletEntity>("Prefabs/Bullet/" + name);
        // The adjustments go to a new record made from the template's, and the prefab is set here
        // so the manager knows what to create.
        var shot = new BulletAttr(template.attr!) { bulletPrefab = template.Object };
        adjust?.Invoke(shot);
        // Only the direction matters in the last argument: a point one unit to the right sends the
        // shot that way.
        return BulletManager.Instance.CreateBullet(source, shot, position, position + Vectors.Right);
    }

    /// <summary>
    /// With 5000 health a pig outlives the largest harm tested here, 600, so a loss is never cut
    /// short by death.
    /// </summary>
    private PigEntity Pig(Vector2 position) => _game.PlacePig(position, """
        { "base": "Prefabs/Pig/NoSkill/4", "PigEntity": { "specialType": 4, "attr": { "maxHealth": 5000 } } }
        """);
}
