/*
 * Launches one of four birds at a pig behind two planks and checks what its skill, power attack or
 * finale does to the fort, the waiting party and the bird itself. Each test opens with
 * LaunchAtFort, which sets _game and returns the launched bird, the pig, the planks and a waiting
 * bird; Hub, Centre and the helpers need that call first. The tests then move simulated time on in
 * steps and tap, touch or end the flight in between. Several of them launch the same bird again,
 * because what a skill leaves behind would show up in its next flight.
 */
using static Game.Tests.Birds;

namespace Game.Tests;

/// <summary>The rosefinch, the myna and the two rare birds, each launched at a small fort.</summary>
public sealed class ClassicBirdTests : IDisposable
{
    /// <summary>
    /// The health is raised to 5000 so that the pig outlives the hits whose size is read from its
    /// health, such as the 2000 of a crushing touch, which leaves 3000.
    /// </summary>
    private const string ToughPig = """{ "base": "Prefabs/Pig/NoSkill/4", "PigEntity": { "attr": { "maxHealth": 5000 } } }""";
    private static readonly Vector2 PigPlace = new(16, 0.43f);

    /// <summary>
    /// Unset until LaunchAtFort runs, which is why Dispose checks for null: a test that fails
    /// before that has no game to release. xUnit builds a new instance of the class for each case,
    /// so no game passes from one to the next.
    /// </summary>
    private GameFixture _game = null!;

    private LevelAssetManager Hub => _game.Hub;
    private Vector2 Centre => Hub.slingshotEntity.centerTransform.Position;

    public void Dispose() => _game?.Dispose();

    [Theory]
    [InlineData(Rosefinch)]
    [InlineData(Myna)]
    [InlineData(GoldenPheasant)]
    [InlineData(PinkCockatoo)]
    public void A_tap_at_a_small_fort_does_what_the_skill_is_for(int hero)
    {
        // The switch goes by the bird's runtime type, not by the hero's id. A hero added to the
        // data needs a case of its own here, since a type without one would run no assertion.
        var (bird, pig, planks, friend) = LaunchAtFort(hero);
        var queued = friend.Position;
        _game.StepSeconds(0.6f);
        switch (bird)
        {
            case RedBirdEntity:
                // The whole party is called out around the rosefinch, itself too.
                _game.Tap(pig.Position);
                // Read straight after the tap, because the rosefinch flies on during the next half
                // second and the party is called to where it was.
                var calledTo = bird.Position;
                _game.StepSeconds(0.5f);
                // The upper bound is the diagonal of a 5 by 5 offset plus a margin: 5 * 1.414 +
                // 0.1, about 7.17. The lower bound shows that the friend is not put on the very
                // spot of the caller.
                Assert.InRange(friend.Position.DistanceTo(calledTo), 0.1f, 5 * MathF.Sqrt(2) + 0.1f);
                Assert.Equal(0, bird.SkillAttr.count);
                _game.NextLaunch();
                // The call lasts only for the flight: after the next launch is prepared, the
                // friend must be within half a unit of the place noted before the skill.
                Assert.True(friend.Position.DistanceTo(queued) < 0.5f, $"The called bird is at {friend.Position}, not back in line.");
                break;

            case BlackBirdEntity:
                // It explodes in the fort, throws its pieces up, and its flight is over.
                _game.StepUntil(() => bird.Position.DistanceTo(pig.Position) < 3);
                // The tap waits until the bird is within 3 units of the pig, so that the planks,
                // 1.2 units in front of it, are near the blast as well.
                _game.Tap(pig.Position);
                _game.Step();
                Assert.All(planks.Append<BaseBody>(pig), body => Assert.True(body.Rigidbody.Velocity.Y > 1, $"{body} was not thrown."));
                Assert.Null(Hub.currentAssets.currentBird);
                // The flight ended with the explosion, so one step later the bird already lies at
                // the slingshot's centre again.
                Assert.True(bird.Position.DistanceTo(Centre) < 0.1f);
                break;

            case SuperRedBirdEntity:
                // The launch alone has rallied the party; a touch crushes a pig.
                Assert.Equal(friend.defaultAttr.maxHealth * 1.5f, friend.attr.maxHealth, 0.01f);
                // The default and the current count both stand at 2, so a reset of the friend to
                // its defaults would keep the extra use.
                Assert.Equal(friend.defaultAttr.skillAttr.count, friend.SkillAttr.count);
                Assert.Equal(2, friend.SkillAttr.count);
                Touch(bird, pig);
                // Exactly 2000 is lost although Touch keeps the two together for several steps, so
                // one contact counts as one hit.
                Assert.Equal(pig.attr.maxHealth - 2000, pig.attr.currentHealth);

                // A waiting bird keeps both; a second launch adds to them.
                _game.NextLaunch();
                _game.Launch(0);
                // The health factor multiplies, 1.5 * 1.5 = 2.25 times the default after two
                // launches, while the skill count goes up by one, from 2 to 3.
                Assert.Equal(friend.defaultAttr.maxHealth * 1.5f * 1.5f, friend.attr.maxHealth, 0.01f);
                Assert.Equal(3, friend.SkillAttr.count);
                // The launched bird stands at a single factor of 1.5 after its second launch:
                // unlike the waiting friend, it does not carry the first boost over.
                Assert.Equal(bird.defaultAttr.maxHealth * 1.5f, bird.attr.maxHealth, 0.01f);
                break;

            case SuperPinkBirdEntity pink:
                // It charges the pig, which outlives the charge, bursts and dashes on. A pig killed in its flight brings a bird.
                _game.Tap(pig.Position);
                _game.StepUntil(() => pig.attr.currentHealth <= pig.attr.maxHealth - 300, 2);
                _game.StepUntil(() => !bird.isEffect, 5);
                // The dashes raise the body's mass far above normal, so the end of the effect has
                // to bring it back to the bird's own value.
                Assert.Equal(bird.attr.mass, bird.Rigidbody.Mass);
                // Takes all the health that is left, which kills the pig while the flight is still
                // on. That is what earns the extra bird.
                pig.ChangeHealth(-pig.attr.currentHealth);
                var stock = friend.number;
                _game.EndFlight();
                // Ending the flight only starts the finale here. The bird stays current until the
                // finale is over, and the controls and camera drag stay locked meanwhile.
                Assert.Same(bird, Hub.currentAssets.currentBird);
                _game.StepSeconds(1);
                Assert.True(LevelCommonManager.Instance.disableOperation && CameraManager.Instance.disabledDrag);
                Assert.False(bird.Collider.Enabled);
                _game.StepUntil(() => Hub.currentAssets.currentBird is null, 15);
                Assert.False(LevelCommonManager.Instance.disableOperation);
                // One pig was killed, so the friend's stock grows by one. It is read after the
                // finale, since stock was noted before it began.
                Assert.Equal(stock + 1, friend.number);
                Assert.Equal(0, pink.superPinkMaterial!.GetFloat("_Alpha"));
                var way = LevelCommonStatic.birdPrefabDic[PinkCockatoo].Find("Way")!.Require<TrailRenderer>();
                // The trail is compared with the prefab's, which still has the normal colour
                // whatever the skill did to the bird's own trail.
                Assert.Equal(way.StartColor, pink.subSubEffectObj!.Require<TrailRenderer>().StartColor);
                break;
        }
    }

    [Fact]
    public void The_rosefinch_takes_its_toll_once_from_each_pig_in_a_flight()
    {
        var (bird, pig, _, _) = LaunchAtFort(Rosefinch);
        var toll = bird.SkillAttr.GetValue(0);
        var before = pig.attr.currentHealth;
        Touch(bird, pig);
        // The second touch in the same flight must cost nothing, so the pig has lost one toll and
        // not two.
        Touch(bird, pig);
        Assert.Equal(before - toll, pig.attr.currentHealth, 0.01f);

        // A new flight makes the same pig liable again: two flights with three touches come to 2 *
        // toll.
        _game.NextLaunch();
        _game.Launch(0);
        Touch(bird, pig);
        Assert.Equal(before - 2 * toll, pig.attr.currentHealth, 0.01f);

        _game.NextLaunch();
        _game.Launch(0);
        // Switched off only after the third launch, so the touch that follows is the only thing it
        // can affect. The total stays at two tolls.
        LevelCommonManager.Instance.disableDamage = true;
        Touch(bird, pig);
        Assert.Equal(before - 2 * toll, pig.attr.currentHealth, 0.01f);
    }

    [Fact]
    public void Below_level_ten_the_rosefinch_calls_nobody()
    {
        var (bird, _, _, friend) = LaunchAtFort(Rosefinch);
        // One below the level at which the party is called. The tap still spends the use, so the
        // count falls to 0 although nobody moves.
        bird.level = 9;
        _game.StepSeconds(0.6f);
        var waiting = friend.Position;
        _game.Tap();
        _game.StepSeconds(0.5f);
        Assert.Equal(0, bird.SkillAttr.count);
        Assert.True(friend.Position.DistanceTo(waiting) < 0.1f);
    }

    [Theory]
    [InlineData(Rosefinch, 0.1f)]
    [InlineData(Myna, 0)]
    [InlineData(PinkCockatoo, 0.1f)]
    [InlineData(PinkCockatoo, 0.4f)]
    [InlineData(PinkCockatoo, 0.7f)]
    [InlineData(PinkCockatoo, 1.6f)]
    [InlineData(PinkCockatoo, 0.1f, true)]
    [InlineData(PinkCockatoo, 0.6f, true)]
    [InlineData(GoldenPheasant, 0.2f)]
    public void Ending_the_flight_during_a_skill_leaves_a_bird_that_launches_normally(int hero, float seconds, bool lowQuality = false)
    {
        // The seconds in the data count from the tap, which comes 0.6 s after the launch: 1.6
        // means 2.2 s into the flight. The pink bird has several entries so that its flight is cut
        // short at different points of its skill.
        var (bird, pig, _, friend) = LaunchAtFort(hero);
        SaveDataConstant.GameMenuData.lowMode2 = lowQuality;
        var queued = friend.Position;
        _game.StepSeconds(0.6f);
        _game.Tap(pig.Position);
        _game.StepSeconds(seconds);
        EndFlightFully();
        // Leaves time for anything still running from the skill to disturb the birds before they
        // are looked at.
        _game.StepSeconds(2);
        Assert.True(friend.Position.DistanceTo(queued) < 0.5f, $"The waiting bird is at {friend.Position}.");

        foreach (var each in new[] { bird, friend })
        {
            // The absolute value is taken because a mirrored bird has a negative X scale, while
            // attr.scale holds the size alone.
            Assert.Equal(MathF.Abs(each.Object.LocalScale.X), each.attr.scale);
            Assert.True(each.Collider.Enabled);
            Assert.All(each.SpriteRendererList, part => Assert.Equal("Default", part.Material.Name));
        }
        Assert.Equal(Centre, bird.Position);
        Assert.Equal((8, 0f), (bird.Rigidbody.Mass, bird.launchTime));

        var launched = _game.Launch(0);
        // The same object flies again rather than a new copy, so a mass, material or collider left
        // over from the skill would spoil this launch.
        Assert.Same(bird, launched);
        _game.StepSeconds(0.3f);
        // At angle 0 the whole launch speed, 2.6 times the bird's speed attribute, goes into X.
        // Gravity works on Y only, so X still shows it after 0.3 s.
        Assert.Equal(2.6f * bird.attr.speed, bird.Rigidbody.Velocity.X, 0.5f);
        _game.StepUntil(() => bird.isCollision);
    }

    [Theory]
    [InlineData(Rosefinch, false)]
    [InlineData(Rosefinch, true)]
    [InlineData(Myna, false)]
    [InlineData(Myna, true)]
    public void A_medal_hero_s_power_attack_hurts_the_fort_and_gives_everything_back(int hero, bool isPlus)
    {
        var (bird, pig, _, _) = LaunchAtFort(hero, ToughPig);
        var cameras = CameraManager.Instance;
        // Taken before the attack starts, since the attack may change the music, the camera's
        // limits and its zoom. The same three are compared again at the end.
        var before = (Music, cameras.virtualCameraConfine.Shape, cameras.virtualCamera.OrthographicSize);
        _game.StepSeconds(0.6f);
        var medal = (MedalBirdEntity)bird;
        medal.StartPower(isPlus);
        Assert.True(LevelCommonManager.Instance.disableOperation);
        Assert.Equal(0, bird.Rigidbody.GravityScale);
        _game.StepSeconds(3);
        if (bird is RedBirdEntity)
        {
            var ring = Scenes.Find("RoseRing")!.GetAllInChildren<BulletEntity>();
            // The bullets carry 150 damage in the plus form and 100 otherwise. Only the rosefinch
            // has this ring, hence the type check.
            Assert.All(ring, bullet => Assert.Equal(isPlus ? 150 : 100, bullet.attr!.damage));
        }

        _game.StepUntil(() => !medal.Power.isPower, 20);
        Assert.True(pig.attr.currentHealth < pig.attr.maxHealth - 100, $"The pig lost only {pig.attr.maxHealth - pig.attr.currentHealth}.");
        Assert.False(LevelCommonManager.Instance.disableOperation || cameras.disabledDrag || bird.attr.isInvincible);
        // Controls and invincibility are given back as soon as the power ends; the music and the
        // camera get one more second before they are compared.
        _game.StepSeconds(1);
        Assert.Equal(before, (Music, cameras.virtualCameraConfine.Shape, cameras.virtualCamera.OrthographicSize));
        Assert.Equal(1, bird.Rigidbody.GravityScale);
        Assert.True(bird.Collider.Enabled);
        Assert.Null(Scenes.Find("RoseRing"));
        EndFlightFully();
    }

    [Theory]
    [InlineData(Rosefinch, 0.5f)]
    [InlineData(Rosefinch, 2.5f)]
    [InlineData(Rosefinch, 6)]
    [InlineData(Rosefinch, 11)]
    [InlineData(Myna, 2)]
    [InlineData(Myna, 5)]
    [InlineData(Myna, 8)]
    public void Ending_the_flight_during_a_power_attack_leaves_a_bird_that_launches_normally(int hero, float seconds)
    {
        var (bird, _, _, _) = LaunchAtFort(hero, ToughPig);
        _game.StepSeconds(0.6f);
        ((MedalBirdEntity)bird).StartPower(false);
        // Counted from the start of the attack, so the cases cut it off early, midway and late.
        _game.StepSeconds(seconds);
        EndFlightFully();
        // Three more seconds would let a leftover of the attack move the bird or bring its objects
        // back before the checks.
        _game.StepSeconds(3);
        Assert.Equal(Centre, bird.Position);
        Assert.Null(Scenes.Find("RoseRing"));
        Assert.Null(Scenes.Find("MynaSwirl"));
        Assert.False(((MedalBirdEntity)bird).Power.volumeObj.IsAlive());
        _game.Launch(0);
        _game.StepUntil(() => bird.isCollision);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_extra_looks_the_pink_bird_skips_its_finale_and_still_brings_a_bird(bool byTap)
    {
        var (_, pig, _, friend) = LaunchAtFort(PinkCockatoo);
        SaveDataConstant.GameMenuData.lowMode2 = true;
        var stock = friend.number;
        pig.Death();
        _game.EndFlight();
        // With lowMode2 on there is no finale to wait for: the bird stops being current at once,
        // and the reward for the dead pig is paid in the same call.
        Assert.Null(Hub.currentAssets.currentBird);
        Assert.Equal(stock + 1, friend.number);

        // The launch goes on until the next press, as it does after the finale.
        Assert.Equal(GameStageEnum.Launch, _game.Turn.currentStage);
        if (byTap)
            _game.Tap();
        else
            _game.EndFlight();
        Assert.NotEqual(GameStageEnum.Launch, _game.Turn.currentStage);
        _game.WaitForSlingshot();
    }

    [Fact]
    public void The_pink_bird_s_dashes_go_on_through_its_finale_and_what_they_kill_still_brings_birds()
    {
        var (bird, _, _, friend) = LaunchAtFort(PinkCockatoo);
        _game.StepSeconds(0.6f);
        _game.Tap(PigPlace);
        // A mass above 1000 marks a dash in progress; at rest this bird weighs 8. The flight must
        // end in the middle of one for this test to mean anything.
        _game.StepUntil(() => bird.Rigidbody.Mass > 1000, 3);
        var stock = friend.number;
        _game.EndFlight();
        Assert.Same(bird, Hub.currentAssets.currentBird);

        // Clear of the fort, in reach of the smallest burst.
        var weak = _game.PlacePig(bird.Position + new Vector2(-2, 2));
        // Keeps the pig hanging where it was put, so that it is the dashing bird that reaches it
        // and not a fall that kills it.
        weak.PushGravity("Test", 99, 0);
        _game.StepUntil(() => !weak.IsAlive(), 3);
        // The bird is still current when the pig dies, which places the kill inside the finale.
        // The extra bird is counted once the finale is over.
        Assert.Same(bird, Hub.currentAssets.currentBird);
        _game.StepUntil(() => Hub.currentAssets.currentBird is null, 15);
        Assert.Equal(stock + 1, friend.number);
    }

    [Fact]
    public void Leaving_the_level_during_the_pink_bird_s_skill_takes_its_look_off_the_screen()
    {
        var (bird, pig, _, _) = LaunchAtFort(PinkCockatoo);
        _game.StepSeconds(0.6f);
        _game.Tap(pig.Position);
        // The material is fetched before the scene changes, because the bird goes with the level
        // while this reference can still be read afterwards.
        var look = ((SuperPinkBirdEntity)bird).superPinkMaterial!;
        Assert.Equal(1, look.GetFloat("_Alpha"));
        GameUtils.LoadScene(SceneNames.Title);
        _game.StepUntil(() => Scenes.ActiveName == SceneNames.Title);
        Assert.Equal(0, look.GetFloat("_Alpha"));
    }

    [Fact]
    public void The_rosefinch_s_finale_fells_every_building_and_pulls_the_ring_in()
    {
        var (bird, _, planks, _) = LaunchAtFort(Rosefinch);
        var red = (RedBirdEntity)bird;
        // The bird is held still in the air, so the ring, which is its child, has a fixed point to
        // close in on. PowerFinale is then called directly, with no power attack before it.
        bird.PushGravity("Test", 99, 0);
        bird.Rigidbody.Velocity = Vector2.Zero;
        var ring = red.r1GroupBulletPrefab!.CopyAt(bird.Position + new Vector2(0, 3), rotation: 0, parent: bird.Object);
        red.PowerFinale(ring);
        _game.StepSeconds(2.1f);
        Assert.All(planks, plank => Assert.False(plank.IsAlive()));
        // The ring starts 3 units above the bird, so bullets within 0.5 of it have really been
        // pulled in.
        Assert.All(ring.GetAllInChildren<BulletEntity>(), bullet => Assert.True(bullet.Position.DistanceTo(bird.Position) < 0.5f));
        Assert.Equal(6, ring.Find("Circle")!.LocalScale.X, 0.3f);
    }

    [Fact]
    public void The_myna_s_finale_and_teleport_work_when_started()
    {
        var (bird, _, planks, _) = LaunchAtFort(Myna);
        var black = (BlackBirdEntity)bird;
        _game.StepSeconds(0.6f);
        bird.PushGravity("Test", 99, 0);
        bird.Rigidbody.Velocity = Vector2.Zero;
        // Puts one plank right beside the bird, so the finale's blast has something to throw
        // whatever the flight did before.
        planks[0].Position = bird.Position + new Vector2(1, 0);
        var finale = bird.RunInFlight(black.PowerMaxBoomAttack());
        _game.Step();
        Assert.True(planks[0].Rigidbody.Velocity.Y > 1);
        _game.StepUntil(() => !finale.IsRunning, 3.2f);

        // Set by hand, as a tap would do it, because the teleport reads its goal from here.
        bird.SkillAttr.mouseClickPosition = new Vector2(10, 6);
        bird.RunInFlight(black.Teleporting());
        _game.Step();
        Assert.Equal(RigidbodyType.Static, bird.Rigidbody.Type);
        _game.StepSeconds(0.85f);
        // The bird can be compared exactly: it has no speed, and the gravity pushed above still
        // holds it after the body turns dynamic again.
        Assert.Equal((new Vector2(10, 6), RigidbodyType.Dynamic), (bird.Position, bird.Rigidbody.Type));
    }

    [Fact]
    public void The_myna_s_blast_throws_up_and_away_weaker_with_distance()
    {
        var (bird, _, planks, _) = LaunchAtFort(Myna);
        _game.StepSeconds(0.6f);
        bird.Rigidbody.Velocity = Vector2.Zero;
        bird.PushGravity("Test", 99, 0);
        var (near, far) = (planks[0], planks[1]);
        // The planks lie on opposite sides, 0.5 to the right and 3 to the left, so the sign of X
        // shows the direction of the throw and the two Y speeds show how it weakens.
        near.Position = bird.Position + new Vector2(0.5f, 0);
        far.Position = bird.Position + new Vector2(-3, 0);
        bird.UseSkill();
        _game.Step();
        Assert.True(near.Rigidbody.Velocity.X > 0 && far.Rigidbody.Velocity.X < 0);
        Assert.True(near.Rigidbody.Velocity.Y > far.Rigidbody.Velocity.Y);
        Assert.Equal(BirdState.Idle, bird.stateType);
    }

    private static AudioClip? Music => AudioManager.Instance.backgroundMusicAudioSource.Clip;

    /// <summary>A pig behind two planks, in reach of a flat shot; the yellow bird waits in the party.</summary>
    private (BirdEntity Bird, PigEntity Pig, List<BuildingEntity> Planks, BirdEntity Friend) LaunchAtFort(int hero, string pig = ToughPig)
    {
        _game = GameFixture.InEmptyField(hero);
        Hub.AddBird(Birds.Oriole, 1, isUpdateGoods: false);
        var friend = Hub.birdList.Find(bird => bird.id == Birds.Oriole)!;
        var target = _game.PlacePig(PigPlace, pig);
        // Both planks stand at x 14.8, at heights 0.41 and 1.23, one on top of the other, between
        // the slingshot and the pig.
        List<BuildingEntity> planks = [_game.PlaceBuilding(PigPlace + new Vector2(-1.2f, -0.02f)), _game.PlaceBuilding(PigPlace + new Vector2(-1.2f, 0.8f))];
        _game.Step();
        return (_game.Launch(0), target, planks, friend);
    }

    /// <summary>Lays the bird on the pig, as a slow bump.</summary>
    private void Touch(BirdEntity bird, PigEntity pig)
    {
        // The bird is laid just above the pig and moves down at speed 1, too slow to add much of a
        // knock of its own. Afterwards it is lifted clear, so that the next call makes a new
        // contact.
        bird.Position = pig.Position + new Vector2(0, 0.92f);
        bird.Rigidbody.Velocity = new Vector2(0, -1);
        _game.Step(4);
        bird.Position = pig.Position + new Vector2(0, 4);
        _game.Step();
    }

    /// <summary>Ends the flight as the player would, through the rare pink bird's finale too, until the next launch.</summary>
    private void EndFlightFully()
    {
        // For the pink bird the first call may only start the finale, so its end is awaited before
        // the next launch. Without a finale the bird is gone at once and the wait ends
        // immediately.
        if (Hub.currentAssets.currentBird is SuperPinkBirdEntity)
        {
            _game.EndFlight();
            _game.StepUntil(() => Hub.currentAssets.currentBird is null, 15);
        }
        _game.NextLaunch();
    }
}
