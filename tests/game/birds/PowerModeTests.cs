/*
 * Runs the oriole's power mode from its start to its regular end, to an early end of the flight
 * and to the victory scene. StartPower brings the bird into the mode in mid-flight; the tests then
 * step the game and compare health, music, camera and materials with what the mode should leave
 * behind. Music, Cameras and the save data are reached through static members, so the values from
 * before have to be taken ahead of StartPower.
 */
namespace Game.Tests;

public sealed class PowerModeTests : IDisposable
{
    /// <summary>
    /// Enough health to outlast the mode: the heaviest case takes 12 * 375 = 4500 of the 50000.
    /// </summary>
    private const string ToughPig = """{ "base": "Prefabs/Pig/NoSkill/4", "PigEntity": { "attr": { "maxHealth": 50000 } } }""";

    private readonly GameFixture _game = GameFixture.InEmptyField();

    private static CameraManager Cameras => CameraManager.Instance;
    private static AudioClip? Music => AudioManager.Instance.backgroundMusicAudioSource.Clip;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, false, 250)]
    [InlineData(true, true, 375)]
    public void The_oriole_strikes_the_pigs_in_turn_then_fells_the_buildings(bool isPlus, bool lowQuality, float strike)
    {
        SaveDataConstant.GameMenuData.lowMode2 = lowQuality;
        var (near, far) = (_game.PlacePig(new Vector2(18, 0.43f), ToughPig), _game.PlacePig(new Vector2(28, 0.43f), ToughPig));
        var block = _game.PlaceBuilding(new Vector2(23, 0.41f));
        var bird = StartPower(isPlus);
        var start = bird.Position;
        // A second start with the opposite strength must change nothing, or the strikes counted
        // below would have the wrong size.
        bird.StartPower(!isPlus);

        _game.StepUntil(() => !bird.Power.isPower);
        _game.Step();
        // The 23 strikes alternate between the pigs. At 250 each, the far one loses 3000 and the
        // near one 2750.
        Assert.Equal(12 * strike, far.attr.maxHealth - far.attr.currentHealth, 1f);
        Assert.Equal(11 * strike, near.attr.maxHealth - near.attr.currentHealth, 1f);
        Assert.False(block.IsAlive());
        Assert.True(bird.Position.DistanceTo(start) < 1);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.9f)]
    [InlineData(1.8f)]
    [InlineData(3.3f)]
    [InlineData(6)]
    public void Power_mode_gives_everything_back_whenever_the_flight_ends(float seconds)
    {
        _game.PlacePig(new Vector2(28, 0.43f), ToughPig);
        var before = (Music, Cameras.virtualCameraConfine.Shape, Cameras.virtualCamera.OrthographicSize);
        var bird = StartPower(isPlus: false);
        // Has no effect in the mode, and the 50 points lost before the start have been healed,
        // hence a ratio of 1.
        bird.ChangeHealth(-10);
        Assert.Equal((1, 0, false), (bird.attr.HealthRatio, bird.Rigidbody.GravityScale, bird.Collider.Enabled));
        Assert.True(LevelCommonManager.Instance.disableOperation);

        _game.StepSeconds(seconds);
        _game.NextLaunch();
        _game.StepSeconds(1);
        Assert.Equal(before, (Music, Cameras.virtualCameraConfine.Shape, Cameras.virtualCamera.OrthographicSize));
        Assert.Equal(0, bird.Power.fullScreenLightningMaterial.GetFloat("_Alpha"));
        Assert.False(bird.Power.volumeObj.IsAlive() || bird.Power.cameraLightningObj.IsAlive() || bird.attr.isInvincible);
        Assert.Equal(_game.Hub.slingshotEntity.centerTransform.Position, bird.Position);
        Assert.All(bird.SpriteRendererList, part => Assert.Equal("Default", part.Material.Name));

        // A further flight that ends in a hit shows that the collider works again.
        _game.Launch(0);
        _game.StepUntil(() => bird.isCollision);
    }

    [Fact]
    public void The_power_victory_freezes_the_scene_pays_its_bonus_and_wins()
    {
        // Tops the stock up to 3, so that 2 birds remain once one is launched. They add 2 * 30 to
        // the 440, and 6/5 of that 500 makes a score of 600.
        _game.Hub.AddBird(Birds.Oriole, 3 - _game.Hero.number, isUpdateGoods: false);
        _game.Hub.ChangeScore(440 - _game.Hub.score);
        var bird = _game.Launch();
        var power = bird._powerEntity!;
        power.StartPower(false);
        _game.StepSeconds(2);
        Assert.Same(power.newBackgroundMusic, Music);

        // Concat makes one routine of the two, so the victory begins only when the vortex has
        // finished.
        power.Run(power.Vortex().Concat(power.Victory()));
        _game.StepUntil(() => _game.RunRecord.isVictory);
        Assert.Equal((0, 0), (Clock.Scale, power.fullScreenLightningMaterial.GetFloat("_Alpha")));
        Assert.Equal((440 + 2 * 30) * 6 / 5, _game.Hub.score);
    }

    [Fact]
    public void The_oriole_s_finale_sends_a_storm_in_from_the_left()
    {
        var bird = (YellowBirdEntity)_game.Launch();
        var start = bird.Position;
        var finale = bird.RunInFlight(bird.CreateAttackPrefab());
        // Checked without a step in between, so the routine must place the storm as soon as it is
        // started.
        Assert.Equal(start - new Vector2(12, 0), Scenes.Find(bird.attackBuildingPrefab2!.Name)!.Position);
        _game.StepUntil(() => !finale.IsRunning, 1.1f);
    }

    /// <summary>
    /// Hurts the bird before the mode begins, so that its healing can be seen.
    /// </summary>
    private YellowBirdEntity StartPower(bool isPlus)
    {
        var bird = (YellowBirdEntity)_game.Launch(30);
        _game.StepSeconds(0.6f);
        bird.ChangeHealth(-50);
        bird.StartPower(isPlus);
        return bird;
    }
}
