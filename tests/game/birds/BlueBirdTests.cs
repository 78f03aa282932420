/*
 * Plays the kingfisher in the real game and checks its two attacks: the split into clones on a
 * tap, and the power attack with its medal rain and dive. A test sets up pigs, buildings or
 * upgrades, launches, steps the game to a chosen moment, and taps or calls StartPower. Several
 * then end the flight with NextLaunch and use AssertLaunchesNormally to show that the same bird
 * object, which serves again in the next turn, carries nothing over.
 */
namespace Game.Tests;

public sealed class BlueBirdTests : IDisposable
{
    /// <summary>
    /// Has enough health to outlive the attacks, so that its losses can be measured and a pig is
    /// left after the flight.
    /// </summary>
    private const string ToughPig = """{ "base": "Prefabs/Pig/NoSkill/4", "PigEntity": { "attr": { "maxHealth": 50000 } } }""";

    /// <summary>
    /// xUnit builds a new instance for each case, so each one plays its own game; disposing it also
    /// fails the case on logged errors.
    /// </summary>
    private readonly GameFixture _game = GameFixture.InEmptyField(Birds.Kingfisher);

    private static CameraManager Cameras => CameraManager.Instance;
    private static AudioClip? Music => AudioManager.Instance.backgroundMusicAudioSource.Clip;
    private BlueBirdEntity Bird => (BlueBirdEntity)_game.Hero;
    private static List<BlueBirdEntity> Clones => Scenes.FindAll<BlueBirdEntity>().FindAll(bird => bird.isClone && bird.IsAlive());

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The bird makes twice meteorNumber clones, rounded down after doubling: 2.5 gives 5, and 0.4
    /// gives 0.8 and so none.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1, 2)]
    [InlineData(0.7f, 2, 4)]
    [InlineData(0.5f, 2.5f, 5)]
    [InlineData(0.5f, 0.4f, 0)]
    public void A_tap_splits_the_bird_into_clones_that_fly_beside_it_and_vanish(float tapSeconds, float meteorNumber, int clones)
    {
        BuildFort();
        Bird.attr.elementRate.meteorNumber = meteorNumber;
        List<BlueBirdEntity> made = [];
        List<Vector2> placed = [];
        Bird.OnDivideAction += made.Add;
        // The position is noted as the clone is made, because the clones have moved on by the time
        // Tap returns.
        Bird.OnDivideAction += clone => placed.Add(clone.Position);
        var bird = _game.Launch(10);
        _game.StepSeconds(tapSeconds);
        var (at, heading) = (Vector2.Zero, Vector2.Zero);
        bird.OnUseSkillAction += () => (at, heading) = (bird.Position, bird.Rigidbody.Velocity.Normalized());
        _game.Tap();

        Assert.Equal(0, bird.SkillAttr.count);
        Assert.Equal(clones, made.Count);
        // Left and right of the heading, then the mirror image of the heading across the diagonal,
        // and its opposite. A heading of (0.8, 0.6) gives (-0.6, 0.8), (0.6, -0.8), (0.6, 0.8) and
        // (-0.6, -0.8).
        Vector2[] sides = [new(-heading.Y, heading.X), new(heading.Y, -heading.X), new(heading.Y, heading.X), new(-heading.Y, -heading.X)];
        for (var i = 0; i < clones; i++)
        {
            // Each clone starts 0.1 farther out than the one before. The fifth takes the first
            // side again, at 1.4.
            var offset = sides[i % 4] * (1 + 0.1f * i);
            AssertNear(at + offset, placed[i], 0.001f);
            AssertNear(bird.Rigidbody.Velocity + offset, made[i].Rigidbody.Velocity, 0.3f);
        }

        _game.Step(2);
        Assert.All(made, clone => Assert.Equal((Layers.Number("IdleBird"), 0f), (clone.Object.Layer, clone.SkillAttr.count)));
        _game.StepSeconds(1.5f);
        Assert.All(made, clone => Assert.Equal(bird.Rigidbody.GravityScale, clone.Rigidbody.GravityScale, 0.01f));
        Assert.Equal(clones, Clones.Count);
        // A little over three seconds after the tap the clones are gone, but the flight itself
        // goes on.
        _game.StepSeconds(1.6f);
        Assert.Empty(Clones);
        Assert.Equal(GameStageEnum.Launch, _game.Turn.currentStage);
    }

    [Fact]
    public void A_split_wakes_clones_copied_while_the_bird_waited_so_its_frame_and_the_next_waits_make_no_more_objects()
    {
        BuildFort();
        var waiting = Census.Take().Objects;
        var bird = (BlueBirdEntity)_game.Launch(10);
        _game.StepSeconds(0.3f);
        List<BlueBirdEntity> made = [];
        bird.OnDivideAction += made.Add;
        var before = Census.Take().Objects;
        _game.Tap();

        Assert.Equal(2, made.Count);
        // The same count before and after the tap shows that the split only woke objects that
        // already existed.
        Assert.Equal(before, Census.Take().Objects);
        Assert.All(made, clone => Assert.True(clone.Object.IsActive && clone.Rigidbody.Velocity.X > 0));
        _game.NextLaunch();
        _game.WaitForSlingshot();
        _game.StepSeconds(1);
        Assert.Equal(waiting, Census.Take().Objects);
        AssertLaunchesNormally(bird);
    }

    /// <summary>
    /// The moments run from the tap itself to about three seconds later, around the time when the
    /// clones vanish.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.05f)]
    [InlineData(1)]
    [InlineData(2.95f)]
    [InlineData(3.2f)]
    public void Ending_the_flight_at_any_moment_of_the_split_leaves_a_bird_that_flies_as_before(float seconds)
    {
        BuildFort();
        var bird = (BlueBirdEntity)_game.Launch(10);
        _game.StepSeconds(0.4f);
        _game.Tap();
        _game.StepSeconds(seconds);
        _game.NextLaunch();

        Assert.Empty(Clones);
        AssertLaunchesNormally(bird);
    }

    [Theory]
    [InlineData("Skill3R302")]
    [InlineData("Skill3R301")]
    public void Clones_that_hatch_again_or_come_in_turn_go_with_the_flight_and_never_into_the_next_one(string key)
    {
        TakeAtTopLevel(key);
        BuildFort();
        _game.Launch(10);
        _game.StepSeconds(0.4f);
        _game.Tap();
        _game.StepSeconds(0.5f);
        // Without clones in this flight, finding none in the next would prove nothing.
        Assert.NotEmpty(Clones);
        _game.NextLaunch();

        for (var waited = 0f; waited < 10; waited += 0.5f)
        {
            Assert.Empty(Clones);
            _game.StepSeconds(0.5f);
        }
    }

    [Theory]
    [InlineData("Skill3R302")]
    [InlineData("Skill3R301")]
    public void Clones_that_hatch_again_or_come_in_turn_wake_from_copies_made_in_earlier_frames(string key)
    {
        TakeAtTopLevel(key);
        BuildFort();
        var bird = (BlueBirdEntity)_game.Launch(10);
        _game.StepSeconds(0.4f);
        _game.Tap();
        HashSet<BlueBirdEntity> copied = [];
        List<bool> wereCopiedBefore = [];
        // Added after the tap, so it judges only later clones. Each must have been seen by the
        // scan below, which runs before every step and includes inactive objects, since waiting
        // copies are not active yet.
        bird.OnDivideAction += clone => wereCopiedBefore.Add(copied.Contains(clone));
        for (var frame = 0; frame < 200 && _game.Turn.currentStage == GameStageEnum.Launch; frame++)
        {
            foreach (var root in Scenes.Roots)
                copied.UnionWith(root.GetAllInChildren<BlueBirdEntity>(includeInactive: true));
            _game.Step(1);
        }

        // Assert.All passes on an empty list, so this must come first.
        Assert.NotEmpty(wereCopiedBefore);
        Assert.All(wereCopiedBefore, Assert.True);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_medal_rain_and_the_dive_strike_the_pigs_and_power_mode_gives_everything_back(bool isPlus, bool lowQuality)
    {
        SaveDataConstant.GameMenuData.lowMode2 = lowQuality;
        // The weak pig stands nearer the slingshot, so a dive at the nearest pig would fail the
        // position check below.
        var (weak, strong) = (_game.PlacePig(new Vector2(14, 0.43f), ToughPig), _game.PlacePig(new Vector2(24, 0.43f), ToughPig));
        strong.ChangeHealth(1000);
        weak.ChangeHealth(-1000);
        var before = (Music, Cameras.virtualCameraConfine.Shape, Cameras.virtualCamera.OrthographicSize);
        var bird = StartPower(isPlus);
        _game.StepSeconds(1.6f);
        Assert.Same(bird.Object, Cameras.virtualCamera.Follow);
        Assert.Same(bird.Power.newBackgroundMusic, Music);
        Assert.All(Scenes.FindAll<TrailRenderer>().FindAll(trail => trail.Object.Name == "KingfisherDart"),
            trail => Assert.Equal(!lowQuality, trail.Enabled));

        _game.StepSeconds(5.6f);
        AssertNear(strong.Position, bird.Position, 1);
        _game.StepUntil(() => !bird.Power.isPower);
        _game.StepSeconds(0.6f);
        // The weak pig was already 1000 down, so it must have lost more than that.
        Assert.True(strong.attr.currentHealth < strong.attr.maxHealth && weak.attr.currentHealth < weak.attr.maxHealth - 1000);
        Assert.Equal(before, (Music, Cameras.virtualCameraConfine.Shape, Cameras.virtualCamera.OrthographicSize));
        Assert.False(LevelCommonManager.Instance.disableOperation || bird.attr.isInvincible);
        Assert.True(bird.Collider.Enabled);
        Assert.NotEqual(0, bird.Rigidbody.GravityScale);
    }

    [Fact]
    public void With_no_pig_left_after_the_sway_the_power_attack_ends_without_a_dive()
    {
        var bird = StartPower(isPlus: false);
        var start = bird.Position;
        _game.StepSeconds(6.6f);
        Assert.False(bird.Power.isPower);
        // The sway carries the bird ten units forward and leaves it at its starting height.
        AssertNear(start + new Vector2(10, 0), bird.Position, 0.3f);
    }

    /// <summary>
    /// The dive falls between about 6.6 seconds, when the attack ends if no pig is left, and 7.2,
    /// when the bird is beside its target. So 6.8 cuts into the dive, and 8.5 comes after it.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2)]
    [InlineData(6.8f)]
    [InlineData(8.5f)]
    public void Ending_the_flight_in_the_power_attack_leaves_the_bird_alone_and_gives_it_back_whole(float seconds)
    {
        _game.PlacePig(new Vector2(24, 0.43f), ToughPig);
        var bird = StartPower(isPlus: false);
        _game.StepSeconds(seconds);
        _game.NextLaunch();
        var centre = _game.Hub.slingshotEntity.centerTransform.Position;
        // Long enough for a leftover part of the attack to show: even from 0.5 seconds it reaches
        // past the dive.
        _game.StepSeconds(7);
        Assert.Equal((centre, 0f), (bird.Position, bird.Object.Rotation));
        Assert.All(bird.SpriteRendererList, part => Assert.Equal("Default", part.Material.Name));
        Assert.False(LevelCommonManager.Instance.disableOperation);
        AssertLaunchesNormally(bird);
    }

    private BlueBirdEntity StartPower(bool isPlus)
    {
        var bird = (BlueBirdEntity)_game.Launch(30);
        _game.StepSeconds(0.6f);
        bird.StartPower(isPlus);
        return bird;
    }

    private static void TakeAtTopLevel(string key)
    {
        var upgrade = LevelCommonStatic.GetStrengthenConfigList().Single(config => config.Key.ToString() == key);
        // Level 0 counts too, so the upgrade is applied MaxLevel + 1 times.
        for (var level = 0; level <= StrengthenConfig.MaxLevel; level++)
            StrengthenManager.Instance.ExecStrengthen(upgrade);
    }

    /// <summary>
    /// The tough pig behind the glass should survive the flight; with no pig left, ending it would
    /// begin a new round.
    /// </summary>
    private void BuildFort()
    {
        foreach (var x in (ReadOnlySpan<float>)[15, 16, 18])
            _game.PlaceBuilding(new Vector2(x, 0.41f), "Prefabs/Building/Glass/4");
        _game.PlacePig(new Vector2(17, 0.43f));
        _game.PlacePig(new Vector2(20, 0.43f), ToughPig);
    }

    /// <summary>
    /// Needs the bird waiting on the slingshot. It launches and splits the bird again, so it
    /// belongs at the end of a test.
    /// </summary>
    private void AssertLaunchesNormally(BlueBirdEntity bird)
    {
        Assert.Equal((1, 0f, true), (bird.SkillAttr.count, bird.Object.Rotation, bird.Collider.Enabled));
        Assert.False(bird.isEffect || bird.attr.isInvincible);
        _game.Launch(10);
        _game.StepSeconds(0.3f);
        AssertNear(Vectors.FromAngle(10) * 2.6f * bird.attr.speed, bird.Rigidbody.Velocity, 0.5f);
        _game.Tap();
        Assert.Equal(2, Clones.Count);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(expected.DistanceTo(actual) <= tolerance, $"Expected {expected}, but it is {actual}.");
}
