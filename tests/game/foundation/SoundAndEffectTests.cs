/*
 * Checks how sounds share the audio channels and how particle effects are shown, pooled and
 * limited. PlayOneShot and PlayLoop return the channel used, or -1 when nothing was started.
 * CreateEffect plays an effect's sound and shows a copy below the pool's parent, where an active
 * child is on show and an inactive one is a spare. The constructor enters the sandbox, and the
 * tests step the game until effects have ended to see which copies are kept, reused or destroyed.
 */
namespace Game.Tests;

public sealed class SoundAndEffectTests : IDisposable
{
    private readonly GameFixture _game = new();
    /// <summary>
    /// Initialisers run in the order of the fields, so the fixture exists before the clips are
    /// loaded.
    /// </summary>
    private readonly List<AudioClip> _clips = Resources.LoadAll<AudioClip>("Audio/Qiudou/Normal");

    public SoundAndEffectTests() => _game.EnterSandbox();

    private static AudioManager Sound => AudioManager.Instance;
    /// <summary>
    /// Holds copies on show as well as spares, so a test that means only one kind has to look at
    /// IsActive.
    /// </summary>
    private static IReadOnlyList<SceneObject> Pooled => ObjectPoolManager.Instance.particlePoolParent.Children;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AClipIsNotStartedTwiceWithinThirtyMilliseconds()
    {
        List<int> channels = [];
        // The step runs after each play. One frame is too short a gap, hence the -1; two frames
        // are enough, and the third play takes channel 1 because the first sound still holds
        // channel 0.
        for (var frame = 0; frame < 3; frame++, _game.Step())
            channels.Add(Sound.PlayOneShot(_clips[0]));
        Assert.Equal([0, -1, 1], channels);
        Assert.Equal(-1, Sound.PlayOneShot([]));
    }

    [Fact]
    public void WithEveryChannelBusyTheOldestOneShotGivesWayAndNeverALoop()
    {
        Sound.PlayLoop(_clips[0]);
        Sound.PlayOneShot(_clips[1]);
        Sound.PlayOneShot(_clips[2]);
        _game.Step();
        // Fills each channel that is left with loops, until -1 says that none is free. Only
        // channels 1 and 2 then hold one-shots.
        while (Sound.PlayLoop(_clips[0]) >= 0) { }

        // The older one-shot on channel 1 gives way first, then channel 2. The clips are new ones,
        // so the rule on quick repeats can't refuse them.
        Assert.Equal([1, 2], new[] { Sound.PlayOneShot(_clips[3]), Sound.PlayOneShot(_clips[4]) });
        Sound.StopAll();
        while (Sound.PlayLoop(_clips[0]) >= 0) { }
        // Now loops hold all channels, and none of them may be cut off for a one-shot.
        Assert.Equal(-1, Sound.PlayOneShot(_clips[1]));
        // A number without a channel must be ignored. Stopping 7 then frees just that one, which
        // the next one-shot has to find.
        Sound.Stop(99);
        Sound.Stop(7);
        Assert.Equal(7, Sound.PlayOneShot(_clips[1]));
    }

    [Fact]
    public void TheSavedVolumesReachTheSounds()
    {
        var settings = SaveDataConstant.GameMenuData;
        (settings.masterVolume, settings.effectVolume, settings.musicVolume) = (0.5f, 0.4f, 0);
        Sound.UpdateVolume();
        Sound.PlayOneShot(_clips[0]);
        // Master 0.5 times effect 0.4 times a further 0.4, which the test doesn't set, gives 0.08.
        Assert.Equal(0.5f * 0.4f * 0.4f, Playback.All[^1].Gain, 0.0001f);
        // Decibels are logarithmic, so a volume of 0 has no finite value and is held at -80.
        Assert.Equal(-80, Sound.audioMixer.GetVolume("MusicVolume"), 0.001f);
    }

    [Fact]
    public void TheScenesMusicStartsOverAfterOtherMusic()
    {
        _game.Restart();
        Sound.PlayMusic(_clips[0]);
        _game.Step(5);
        // Without a clip the scene's own music is meant. Time 0 shows that it starts over and
        // doesn't go on from where it was cut off.
        Sound.PlayMusic();
        Assert.True(Sound.backgroundMusicAudioSource is { Clip.Name: "Title", IsPlaying: true, Time: 0 });
    }

    /// <summary>
    /// lowMode1 hides only effects that are not marked isLowQuality, while lowMode2 hides a marked
    /// one too. The sound has to start in every row.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1)]
    [InlineData(true, false, true, 1)]
    [InlineData(true, false, false, 0)]
    [InlineData(false, true, true, 0)]
    public void QualityDecidesOnThePictureAndNeverOnTheSound(bool lowMode1, bool lowMode2, bool isLowQuality, int shown)
    {
        (SaveDataConstant.GameMenuData.lowMode1, SaveDataConstant.GameMenuData.lowMode2) = (lowMode1, lowMode2);
        var effect = Poof();
        (effect.isLowQuality, effect.soundList) = (isLowQuality, [_clips[0]]);
        GameUtils.CreateEffect(effect, Vector2.Zero);
        Assert.Equal(shown, Pooled.Count);
        Assert.Same(_clips[0], Playback.All[^1].Clip);
    }

    [Fact]
    public void ABurstPastTheBudgetInViewIsSoundedButNotShown()
    {
        var view = CameraManager.Instance.mainCamera.View;
        var effect = Poof();
        effect.soundList = [_clips[0]];
        // Two frames apart, so that the sound starts each time; in a row, so that none stacks on another.
        for (var i = 0; i <= ParticleManager.MaxShownCopies; i++, _game.Step(2))
            GameUtils.CreateEffect(effect, view.Center + new Vector2(i - 4, 0));
        // The loop makes one copy more than the budget allows: the last is not shown, but its
        // sound is counted below.
        Assert.Equal(ParticleManager.MaxShownCopies, Pooled.Count(copy => copy.IsActive));
        Assert.Equal(ParticleManager.MaxShownCopies + 1, Playback.All.Count(playback => playback.Clip == _clips[0]));

        // Out of view it costs nothing yet, and the camera may come to it; but a wide one reaches into the view.
        GameUtils.CreateEffect(effect, view.Max + new Vector2(5));
        GameUtils.CreateEffect(effect, view.Max + new Vector2(5), scale: 6);
        GameUtils.CreateEffect(new EffectEntity { effectPrefab = Resources.Load<SceneObject>("Prefabs/Effect/Sparkle") }, view.Center);
        // The two extra copies are the burst out of view and the Sparkle, whose kind has a budget
        // of its own. The burst at scale 6 is refused, as it reaches into the full view.
        Assert.Equal(ParticleManager.MaxShownCopies + 2, Pooled.Count(copy => copy.IsActive));

        _game.StepUntil(() => Pooled.All(copy => !copy.IsActive));
        // Once the copies have ended the budget is free again, so the same effect must be shown.
        GameUtils.CreateEffect(effect, view.Center);
        Assert.Single(Pooled, copy => copy.IsActive);
    }

    /// <summary>
    /// At scale 5 the copies stand at 0, 1.5, 3, 4.5 and 6. The fourth has three others within
    /// reach and is left out; the fifth is too far from the first, finds only two and is shown,
    /// which makes 4. On one spot only 3 are shown, and at scale 1 the gaps are wide enough for all
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3)]
    [InlineData(1, 1.5f, 5)]
    [InlineData(5, 1.5f, 4)]
    public void ABurstWithinItsReachOfThreeOfItsKindIsNotShown(float scale, float apart, int shown)
    {
        var centre = CameraManager.Instance.mainCamera.View.Center;
        for (var i = 0; i < 5; i++)
            GameUtils.CreateEffect(Poof(), centre + new Vector2(i * apart, 0), scale: scale);
        Assert.Equal(shown, Pooled.Count(copy => copy.IsActive));
    }

    [Fact]
    public void WarmingFillsThePoolsOfABulletAndOfTheEffectsThatItShows()
    {
        var dart = Resources.Load<SceneObject>("Prefabs/Bullet/Bird/KingfisherDart");
        var hit = dart.Get<BulletEntity>()!.triggerEffect!;
        // The pool's counts are read from this manager, so one is made if the scene has none yet.
        var bullets = BulletManager.Existing ?? new SceneObject("Bullets").Add(new BulletManager());
        // Warming twice must give the same counts as once: it fills up to a number and doesn't add
        // to what is there.
        for (var round = 0; round < 2; round++)
            PoolWarming.Warm([new BulletAttr { bulletPrefab = dart }, new List<EffectEntity> { Poof() }]);

        // The dart hits with one effect and vanishes with another.
        Assert.Equal([("Dust", ParticleManager.MaxShownCopies), ("Hit", ParticleManager.MaxShownCopies), ("Puff", ParticleManager.MaxShownCopies)],
            Pooled.GroupBy(copy => copy.Name).Select(group => (group.Key, group.Count(copy => !copy.IsActive))).Order());
        Assert.Equal(PoolWarming.BulletCopies, bullets.bulletPoolDic[AutoIdEntity.GetId(dart)].IdleCount);
        GameUtils.CreateEffect(hit, Vector2.Zero);
        // The total is unchanged, so the effect took a warmed spare and no new copy was made.
        Assert.Equal(3 * ParticleManager.MaxShownCopies, Pooled.Count);
    }

    [Fact]
    public void EndedEffectsAreReusedUnlessTheyWereDestroyed()
    {
        var rider = new SceneObject("Rider");
        GameUtils.CreateEffect(Poof(), rider);
        GameUtils.CreateEffect(Poof(), Vector2.Zero);
        _game.StepUntil(() => Pooled.Count(effect => !effect.IsActive) == 2);
        // Destroyed while it lies idle in the pool, which must not hand it out afterwards.
        Pooled[1].Destroy();
        _game.Step();

        GameUtils.CreateEffect(Poof(), new Vector2(3, 4), rotation: 30, scale: 2);
        _game.Step();
        // The one copy left must take the whole new pose; a rotation or scale from its earlier use
        // would show here.
        Assert.Equal((true, new Pose(new Vector2(3, 4), 30, new Vector2(2))), (Assert.Single(Pooled).IsActive, Pooled[0].Pose));
    }

    [Fact]
    public void ABurstLeavesNoMoreSparesThanThePoolKeeps()
    {
        // Out of view and apart, where no budget holds a copy back.
        var beyond = CameraManager.Instance.mainCamera.View.Max + new Vector2(10);
        for (var shown = 0; shown < ParticleManager.SparesKept + 4; shown++)
            GameUtils.CreateEffect(Poof(), beyond + new Vector2(2 * shown, 0));
        _game.StepUntil(() => Pooled.All(effect => !effect.IsActive));
        // Four copies more than the pool keeps were on show, and the surplus must be destroyed as
        // they end.
        Assert.Equal(ParticleManager.SparesKept, Pooled.Count);

        GameUtils.CreateEffect(Poof(), Vector2.Zero);
        Assert.Equal(ParticleManager.SparesKept, Pooled.Count);
    }

    [Fact]
    public void ACopyMadeByHandOfAPooledEffectGoesForGoodAndNeverIntoThePool()
    {
        GameUtils.CreateEffect(Poof(), Vector2.Zero);
        _game.StepUntil(() => Pooled.All(effect => !effect.IsActive));
        for (var use = 0; use < 3; use++)
        {
            // Copied straight from the prefab, past the manager. Such a copy has to destroy itself
            // at its end, so only the copy made by CreateEffect is left in the pool.
            var byHand = Poof().effectPrefab!.CopyAt(Vector2.One);
            _game.StepUntil(() => byHand.IsDestroyed);
        }
        Assert.Single(Pooled);
    }

    /// <summary>
    /// A lifetime of 0.4 outlasts the particles' 0.2 and decides, while with isParticle the
    /// particles' own end does. The tolerance allows for the length of frames.
    /// </summary>
    [Theory]
    [InlineData(""" "lifetime": 0.4 """, 0.4f)]
    [InlineData(""" "isParticle": true """, 0.2f)]
    public void AnUnpooledEffectDestroysItself(string fields, float seconds)
    {
        var effect = _game.Spawn($$"""
            { "ParticleSystem": { "sprites": ["Sprites/Cursor/Hold"], "burst": 1, "lifetime": 0.2 },
              "AutoDestroyController": { {{fields}} } }
            """);
        var start = Clock.Time;
        _game.StepUntil(() => effect.IsDestroyed);
        Assert.Equal(seconds, Clock.Time - start, 0.07f);
    }

    /// <summary>
    /// Each call gives a new entity around the same prefab. Pool and budget go by the prefab, so
    /// these all count as one kind.
    /// </summary>
    private static EffectEntity Poof() => new() { effectPrefab = Resources.Load<SceneObject>("Prefabs/Effect/Dust") };
}
