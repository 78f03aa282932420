/*
 * Exercises the managers that a running scene relies on: pause and time scale, dragging and
 * zooming the camera, post-processing and the visibility of screens. The constructor enters the
 * sandbox on a new fixture, so each test starts inside a playable scene, and Dispose takes the
 * fixture down. Tests for another platform go through PlayOn, which restarts the game and enters
 * the sandbox again. Input is fed by hand, and the game is stepped where the result needs frames
 * to pass.
 */
namespace Game.Tests;

public sealed class ManagerTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly GameFixture _game = new();

    public ManagerTests() => _game.EnterSandbox();

    /// <summary>
    /// Looked up at each use and not kept in a field, because a restart or a scene change can put
    /// another manager in place.
    /// </summary>
    private static CameraManager Cameras => CameraManager.Instance;
    private static VirtualCamera View => Cameras.virtualCamera;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePauseLastsWhileAnythingHoldsItAndResumesAtTheLatestScale()
    {
        var manager = GameManager.Instance;
        // "menu" takes hold twice, so the pause must still stand after "menu" and "shop" have each
        // let go once. Holders kept as a plain set would fail at the third turn of the loop.
        string[] holders = ["menu", "shop", "menu"];
        Array.ForEach(holders, manager.Pause);
        // Set during the pause: the clock must stay at 0 until the last holder lets go, and only
        // then run at 0.1.
        manager.TimeScale = 0.1f;
        manager.UnPause("stranger");
        foreach (var holder in holders)
        {
            Assert.Equal((true, 0), (manager.IsPaused(), Clock.Scale));
            manager.UnPause(holder);
        }
        Assert.Equal((false, 0.1f), (manager.IsPaused(), Clock.Scale));
    }

    [Theory]
    [InlineData(Platform.Linux, true, 0.8f)]
    [InlineData(Platform.Linux, false, 0.4f)]
    [InlineData(Platform.Android, false, 0.15f)]
    public void ADragMovesTheViewAgainstThePointer(Platform platform, bool isFlexible, float unitsPerAxis)
    {
        PlayOn(platform);
        SaveDataConstant.GameMenuData.flexible = isFlexible;
        _game.Press(Middle);
        Assert.Equal("Hold", Cursor.Image!.Name);
        // The distance is a twentieth of the screen height, so the expected units don't hang on a
        // resolution. A negative x and a positive y of the pointer must both move the view by a
        // positive amount.
        _game.MovePointer(Middle + new Vector2(-1, 1) * App.ScreenSize.Y / 20);
        Assert.True(View.Position.DistanceTo(new Vector2(unitsPerAxis)) < 0.001f, $"{View.Position}");
    }

    [Fact]
    public void ADragStopsInsideTheConfiningShapeAndObeysLockAndPause()
    {
        Cameras.virtualCameraConfine.Shape =
            _game.Spawn("""{ "BoxCollider": { "size": [60, 40], "enabled": false } }""").Require<Collider>();
        // The box reaches 30 by 20 from its middle, and the view must stop 7 and 5 units short of
        // that. The negative move drives it towards positive coordinates.
        Cameras.CameraMove(-1000, -1000);
        Assert.Equal(new Vector2(23, 15), View.Position);

        View.Position = Vector2.Zero;
        // The first move meets the drag lock. The second comes after the lock is lifted and meets
        // the pause.
        Cameras.disabledDrag = true;
        _game.Press(Middle);
        _game.MovePointer(Vector2.Zero);
        Cameras.EnabledDrag();
        GameManager.Instance.Pause(this);
        _game.MovePointer(Middle);
        Assert.Equal(Vector2.Zero, View.Position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.1f)]
    public void TheWheelZoomsAlikeInSlowMotionAndWithinLimits(float timeScale)
    {
        GameManager.Instance.TimeScale = timeScale;
        View.OrthographicSize = 25;
        _game.Step();
        Input.Feed.TurnWheel(1);
        _game.Step();
        // Both time scales must end at the same size, so the zoom may not be multiplied by the
        // game's own time.
        Assert.Equal(9.6f, View.OrthographicSize, 0.001f);
    }

    [Fact]
    public void FingersHeldApartKeepZooming()
    {
        PlayOn(Platform.Android);
        View.OrthographicSize = 8;
        Input.Feed.SetTouch(0, new Vector2(100, 300), true);
        Input.Feed.SetTouch(1, new Vector2(200, 300), true);
        _game.Step(2);
        Input.Feed.SetTouch(1, new Vector2(700, 300), true);
        // The finger jumps once but stays apart for three steps, and the size falls from 8 to 7.4,
        // which is 0.2 a step.
        _game.Step(3);
        Assert.Equal(7.4f, View.OrthographicSize, 0.001f);
    }

    [Fact]
    public void PostProcessingFollowsTheQualitySettingAndIsOffOnTheTitle()
    {
        Assert.Equal((true, true), PostProcessing());
        // Kept across the scene change to show that the old manager let go of the setting: the
        // click below must not switch this volume off.
        var volumeOfPastScene = Cameras.volumeObj!;
        _game.EnterSandbox();
        SkrinConstant.GameMenuBox!.component["lowMode1"].Click();
        Assert.Equal((false, false), PostProcessing());
        Assert.True(volumeOfPastScene.IsActiveSelf, "The manager of a scene that has gone still listens.");

        _game.Restart();
        // The volume object and the renderer features are two switches; on the title the first is
        // on while the second is off.
        Assert.Equal((true, false), PostProcessing());

        static (bool, bool) PostProcessing() =>
            (Cameras.volumeObj!.IsActive, Cameras.renderer2DData!.features.Any(feature => feature.IsActive));
    }

    [Fact]
    public void ScreensHiddenByASceneComeBackWithTheNext()
    {
        Cameras.stageCamera.Enabled = false;
        Assert.False(UiRoot.Panel.Visible);
        GameUtils.LoadScene(SceneNames.Title);
        _game.Step();
        Assert.True(SkrinConstant.TitleBox!.component.IsShown);
    }

    /// <summary>
    /// The restart ends the sandbox that the constructor entered, so it has to be entered again
    /// before the managers are used.
    /// </summary>
    private void PlayOn(Platform platform)
    {
        _game.Restart(adjust: options => options with { Platform = platform });
        _game.EnterSandbox();
    }
}
