namespace Game.Tests;

/// <summary>What the player sees of the field when a round begins, in windows from 4:3 to 21:9.</summary>
public sealed class RoundViewTests : IDisposable
{
    /// <summary>
    /// A fort far off, a queue in front of the slingshot, a fort in the middle of the field, a field spread wide, a boss
    /// that fits a 4:3 window only when the view widens for it, and a boss too far for the widest view at 4:3.
    /// </summary>
    private static readonly string[] Layouts = ["Area3/36", "Area2/3", "Area1/1", "Area2/16", "Boss/5", "Boss/4"];

    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static Bounds View => CameraManager.Instance.mainCamera.View;

    private Bounds Slingshot => LevelUtils.BoundsOf(_game.Hub.slingshotEntity.Object.Require<BaseBody>());

    public static TheoryData<int, int, int, int> Windows => new()
    {
        { 1024, 768, 1024, 768 }, { 1280, 800, 1280, 800 }, { 1280, 720, 1280, 720 }, { 2560, 1080, 2560, 1080 },
        // Resized while the second round rests on the slingshot: narrower, and wider.
        { 1280, 720, 1024, 768 }, { 1024, 768, 2560, 1080 },
    };

    /// <summary>
    /// Every pig is in the opening view, unless the view is already as wide as the camera goes: then the nearest one is,
    /// and the first such round teaches the player to look further.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_round_starts_with_the_slingshot_and_every_pig_in_view_where_the_zoom_allows(
        int width, int height, int resizedWidth, int resizedHeight)
    {
        App.ScreenSize = new Vector2(width, height);
        _game.StartLevel(adjust: area =>
        {
            foreach (var (index, layout) in Layouts.Index())
                area.layerLevelDic[index + 1] = GameFixture.Template($"Prefabs/Area/{layout}");
        });
        var widest = CameraManager.Instance.virtualCameraMaxZoom;
        var seen = SaveDataConstant.TeachData.itemDic;
        seen.Remove(LevelTeach.LookAround);
        var wasCut = false;
        for (var round = 1; round <= Layouts.Length; round++)
        {
            if (round == 2)
            {
                App.ScreenSize = new Vector2(resizedWidth, resizedHeight);
                _game.StepSeconds(1);
            }
            Assert.Equal(round, _game.Turn.currentRound);
            var slingshot = Slingshot;
            var pigs = _game.Hub.pigList.Select(pig => LevelUtils.BoundsOf(pig)).ToList();
            var nearest = pigs.MinBy(pig => Math.Abs(pig.Center.X - slingshot.Center.X));
            var size = CameraManager.Instance.virtualCamera.OrthographicSize;
            var view = View;
            var what = $"{Layouts[round - 1]} at {App.ScreenSize}: view {view} of size {size}, slingshot {slingshot}";
            Assert.True(Covers(view, slingshot), what);
            Assert.True(Covers(view, nearest), $"{what}, nearest pig {nearest}");
            if (size < widest - 0.01f)
                Assert.All(pigs, pig => Assert.True(Covers(view, pig), $"{what}, pig {pig}"));
            wasCut |= pigs.Any(pig => !Covers(view, pig));
            Assert.Equal(wasCut, seen.ContainsKey(LevelTeach.LookAround));
            CloseTheLesson();

            _game.Launch(degrees: 80);
            _game.KillPigs();
            _game.NextLaunch();
        }
    }

    /// <summary>
    /// A resize while the view rests on the slingshot fits the round to the new window and keeps the player's own zoom
    /// on it: a view left alone fits the window as a new round would, and one drawn in by the wheel stays drawn in by as much.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1024, 768)]
    [InlineData(1024, 768, 1280, 720)]
    public void A_resize_keeps_the_players_own_zoom(int width, int height, int resizedWidth, int resizedHeight)
    {
        App.ScreenSize = new Vector2(width, height);
        _game.StartLevel();
        _game.StepSeconds(1);
        var view = CameraManager.Instance.virtualCamera;
        var framed = view.OrthographicSize;
        var refitted = SizeIn(resizedWidth, resizedHeight);
        Assert.NotEqual(framed, refitted, 0.1f);
        Assert.Equal(framed, SizeIn(width, height), 0.01f);

        Input.Feed.TurnWheel(3);
        _game.Step();
        var zoomed = view.OrthographicSize;
        Assert.True(zoomed < framed - 0.5f, $"The wheel left the view at {zoomed} of {framed}.");
        Assert.Equal(zoomed * refitted / framed, SizeIn(resizedWidth, resizedHeight), 0.01f);
        Assert.Equal(zoomed, SizeIn(width, height), 0.01f);
    }

    /// <summary>
    /// A zoom held at the camera's limit stays there through a resize and back, though the window between held the view
    /// against the limit: the player's zoom is not lost to the clamp.
    /// </summary>
    [Theory]
    [InlineData(-40, 1024, 768)]
    [InlineData(40, 2560, 1080)]
    [InlineData(40, 1024, 768)]
    public void A_zoom_at_its_limit_survives_a_resize_and_back(float notches, int resizedWidth, int resizedHeight)
    {
        App.ScreenSize = new Vector2(1280, 720);
        _game.StartLevel();
        _game.StepSeconds(1);
        var camera = CameraManager.Instance;
        Input.Feed.TurnWheel(notches);
        _game.Step();
        var limit = notches < 0 ? camera.virtualCameraMaxZoom : camera.virtualCameraMinZoom;
        Assert.Equal(limit, camera.virtualCamera.OrthographicSize, 0.01f);

        var between = SizeIn(resizedWidth, resizedHeight);
        Assert.InRange(between, camera.virtualCameraMinZoom, camera.virtualCameraMaxZoom);
        Assert.Equal(limit, SizeIn(1280, 720), 0.01f);
    }

    private float SizeIn(int width, int height)
    {
        App.ScreenSize = new Vector2(width, height);
        _game.Step();
        return CameraManager.Instance.virtualCamera.OrthographicSize;
    }

    [Fact]
    public void A_pig_beyond_the_widest_view_leaves_the_slingshot_in_view()
    {
        App.ScreenSize = new Vector2(1024, 768);
        _game.StartLevel();
        var far = _game.PlacePig(new Vector2(38, 0.5f));
        _game.Hub.pigList.Where(pig => pig != far).ToList().ForEach(pig => pig.Object.Destroy());
        _game.Step();
        _game.Hub.FrameRound();
        _game.StepSeconds(2);

        Assert.Equal(CameraManager.Instance.virtualCameraMaxZoom, CameraManager.Instance.virtualCamera.OrthographicSize);
        Assert.True(Covers(View, Slingshot), $"{View}");
    }

    private void CloseTheLesson()
    {
        var teach = SkrinConstant.TeachBox!;
        if (!teach.isOpen)
            return;
        _game.StepUntil(() => !teach.IsInTransition);
        _game.Click(teach.component["back"]);
        _game.StepUntil(() => !teach.isOpen);
    }

    private static bool Covers(Bounds view, Bounds body) => view.Contains(body.Min) && view.Contains(body.Max);

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_party_props_stand_on_the_rack_behind_the_slingshot_in_view_while_waiting_and_aiming(int width, int height)
    {
        App.ScreenSize = new Vector2(width, height);
        _game.StartLevel();
        foreach (var birdId in (int[])[1, 3, 4])
            _game.Hub.AddBird(birdId, 1, isUpdateGoods: false);
        _game.StepSeconds(1);
        ShowsTheRack();

        // Also after the window takes another shape.
        App.ScreenSize = new Vector2(height * 4 / 3, height);
        _game.StepSeconds(1);
        _game.DrawBow();
        ShowsTheRack();
    }

    private void ShowsTheRack()
    {
        var rack = _game.Hub.propRack!;
        var frame = rack.frame.Bounds;
        var slingshot = _game.Hub.slingshotEntity.centerTransform.Position;
        Assert.True(Covers(View, frame) && frame.Max.X < slingshot.X, $"The rack at {frame} in the view {View}");
        Assert.Equal(0, frame.Min.Y, tolerance: 0.01);

        // A run opens with one of every prop.
        var pictures = _game.Hub.GetAllPropList().Select(prop => prop.Object.GetInChildren<SpriteRenderer>()!.Bounds).ToList();
        Assert.Equal(LevelUtils.GetPropNumber(), pictures.Count);
        Assert.All(pictures, picture => Assert.True(Covers(frame, picture), $"A prop at {picture} is off the rack {frame}."));
        Assert.All(pictures.Index(), entry => Assert.DoesNotContain(pictures.Skip(entry.Index + 1), other => Inside(entry.Item, other)));
    }

    private static bool Inside(Bounds one, Bounds other) => one.Overlaps(other) && one.Center.DistanceTo(other.Center) < 0.3f;
}
