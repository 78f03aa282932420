using System.Diagnostics;
using Desktop;
using nkast.Aether.Physics2D.Dynamics;
using Tools.Shots;

namespace Tools.Bench;

/// <summary>
/// A fully upgraded hero flies at a layout of the top rank, in the window, frame by frame as the player would see it,
/// and splits in mid-air. Every frame is timed and its allocations counted, without the physics library's own, and so
/// are the collections that fall within the timing. After each frame, outside the timing, the library alone steps a
/// copy of the world as the frame found it, as often as the game stepped it.
/// </summary>
/// <param name="shots">A folder for pictures of the flight at fixed moments, to compare looks before and after a change.</param>
internal sealed class FlightBench(Studio game, Window window, string? shots = null)
{
    public const int Hero = 3;

    private const float FrameSeconds = 1 / 60f;
    private const float PullDegrees = 28;
    private const float ReadySeconds = 20;

    /// <summary>The pull and the release are not steady yet.</summary>
    private const int LaunchFrames = 10;

    /// <summary>Notes what one frame in this many draws, outside the timing.</summary>
    private const int SurveyFrames = 30;

    private const int HeaviestPictures = 6;
    private const double Megabyte = 1 << 20;

    /// <summary>The frames after the tap that are photographed: the split, the darts' first bursts, and the heaviest part.</summary>
    private static readonly int[] ShotFrames = [-1, 20, 60, 120, 240];

    private readonly List<Timing> _frames = [];
    private readonly QuadRecorder _survey = new();

    private Heaviest _heaviest;
    private double _mostWholeScreens;

    /// <summary>The world as the next frame finds it, for the library to step alone; only while the flight is timed.</summary>
    private World? _bare;

    /// <param name="CpuMs">The step and the drawing until it is all handed to the driver, without the wait while it is filled.</param>
    /// <param name="ThreadMs">
    /// The processor time that the thread spent on that same work: without the waits for the rasteriser within it, and
    /// without the time that the rasteriser's threads held the cores, both of which a graphics card would spare.
    /// </param>
    /// <param name="LibraryMs">The library alone stepping a copy of the world as the frame found it, as often as the game did.</param>
    /// <param name="Collections">Garbage collections within the timed part of the frame.</param>
    private readonly record struct Timing(double Ms, double StepMs, double CpuMs, double ThreadMs, double LibraryMs, long Bytes, int Collections);

    /// <param name="StepP99Ms">The step alone, without drawing.</param>
    /// <param name="LibraryStepP99Ms">The library stepping a copy of the same world at the same frames.</param>
    /// <param name="Collections">Garbage collections within the timing, over the whole flight.</param>
    /// <param name="FlightMegabytes">What the frames allocated, beyond the library's, over the whole flight.</param>
    /// <param name="StepMeanMs">The step alone, over all frames, which wanders less from run to run than the p99.</param>
    /// <param name="ThreadP99Ms">Of <see cref="Timing.ThreadMs"/>; 0 where the system does not tell a thread's time.</param>
    public readonly record struct Result(
        string Layout, int Frames, double P99Ms, double MaxMs, double StepP99Ms, double LibraryStepP99Ms, double CpuP99Ms,
        int Collections, double FlightMegabytes, double SteadyBytes, int SteadyFrames, Heaviest Heaviest, double MostWholeScreens,
        double StepMeanMs, double LibraryStepMeanMs, double CpuMeanMs, double ThreadP99Ms)
    {
        public double StepRatio => StepP99Ms / LibraryStepP99Ms;
    }

    /// <summary>The drawing that filled the most, and the pictures that fill most in it.</summary>
    /// <param name="Pieces">Its quads as the window draws them, a picture cut to its outline in several.</param>
    /// <param name="Screens">The pixels that those fill, each within its target and clip, in screens of the window.</param>
    /// <param name="WholeScreens">The area of its quads whole, off the screen too.</param>
    /// <param name="DrawCalls">Those that the window made when it drew that frame.</param>
    public readonly record struct Heaviest(int Quads, int Pieces, double Screens, double WholeScreens, int PictureChanges, int DrawCalls, string Pictures);

    private static LevelAssetManager Hub => LevelAssetManager.Instance;

    private static bool IsReady => LevelAssetManager.Existing is { turnEntity.currentStage: GameStageEnum.Preparation }
        && !LevelCommonManager.Instance.disableOperation;

    /// <param name="isUpgraded">Every upgrade at its top level and evolved.</param>
    /// <param name="tapSeconds">When the player taps for the skill; the frames before are the steady ones.</param>
    /// <param name="isAsPlayed">
    /// Flown as a player flies it: without the library's copies of the world, the surveys and the pictures, whose garbage
    /// would otherwise bring collections into the timed frames that the game's own would not. Its step ratio means nothing.
    /// </param>
    public Result Fly(bool isUpgraded, float tapSeconds, float limitSeconds, bool isAsPlayed = false)
    {
        var layout = SetUp(isUpgraded);
        var camera = CameraManager.Instance.mainCamera;
        var centre = Hub.slingshotEntity.centerTransform.Position;
        var pulled = centre - Vectors.FromAngle(PullDegrees) * Hub.birdSlingshotMaxDistance;

        _frames.Clear();
        _bare = isAsPlayed ? null : BareWorld.CopyOfGame();
        Input.Feed.MovePointer(camera.WorldToScreen(centre));
        Input.Feed.SetButton(MouseButton.Left, true);
        Frame();
        Input.Feed.MovePointer(camera.WorldToScreen(pulled));
        Frame();
        Frame();
        Input.Feed.SetButton(MouseButton.Left, false);
        Frame();
        if (Hub.turnEntity.currentStage != GameStageEnum.Launch)
            throw new InvalidOperationException("The bird did not fly.");

        var tapFrame = _frames.Count + (int)(tapSeconds / FrameSeconds);
        var lastFrame = _frames.Count + (int)(limitSeconds / FrameSeconds);
        while (Hub.turnEntity.currentStage == GameStageEnum.Launch && _frames.Count < lastFrame)
        {
            var isTap = _frames.Count == tapFrame;
            if (isTap)
            {
                Input.Feed.MovePointer(window.Size / 2);
                Input.Feed.SetButton(MouseButton.Left, true);
            }
            else if (_frames.Count == tapFrame + 1)
                Input.Feed.SetButton(MouseButton.Left, false);
            Frame();
            if (isAsPlayed)
                continue;
            if (_frames.Count % SurveyFrames == 0)
                Survey();
            if (shots is not null && ShotFrames.Contains(_frames.Count - tapFrame))
                window.Capture(Path.Combine(shots, $"hero{Hero}{(isUpgraded ? "-upgraded" : "")}-{_frames.Count - tapFrame + 1}.png"));
        }

        _bare = null;

        var times = Sorted(frame => frame.Ms);
        var steady = _frames[LaunchFrames..Math.Min(tapFrame, _frames.Count)];
        return new Result(layout, _frames.Count, Percentile99(times), times[^1], Percentile99(Sorted(frame => frame.StepMs)),
            Percentile99(Sorted(frame => frame.LibraryMs)), Percentile99(Sorted(frame => frame.CpuMs)),
            _frames.Sum(frame => frame.Collections), _frames.Sum(frame => (double)frame.Bytes) / Megabyte,
            steady.Average(frame => (double)frame.Bytes), steady.Count, _heaviest, _mostWholeScreens,
            _frames.Average(frame => frame.StepMs), _frames.Average(frame => frame.LibraryMs), _frames.Average(frame => frame.CpuMs),
            Percentile99(Sorted(frame => frame.ThreadMs)));
    }

    private List<double> Sorted(Func<Timing, double> figure)
    {
        var values = _frames.ConvertAll(frame => figure(frame));
        values.Sort();
        return values;
    }

    /// <summary>
    /// Keeps the drawing that has filled the most pixels, counted in screens, overlaps and all, and the largest area
    /// that a frame's quads have covered whole, as it was counted before the window cut pictures to their outlines.
    /// </summary>
    private void Survey()
    {
        var screen = (double)window.Size.X * window.Size.Y;
        _survey.Record();
        _mostWholeScreens = Math.Max(_mostWholeScreens, _survey.Area / screen);
        var fill = window.Survey();
        if (fill.Pixels / screen <= _heaviest.Screens)
            return;
        var pictures = fill.Pictures.Take(HeaviestPictures).Select(picture => $"{picture.Picture} {picture.Pixels / screen:F1}/{picture.Quads}");
        _heaviest = new Heaviest(_survey.Quads.Count, fill.Quads, fill.Pixels / screen, _survey.Area / screen, _survey.PictureChanges, window.DrawCalls,
            string.Join(", ", pictures));
    }

    private static double Percentile99(List<double> sorted) => sorted[(int)Math.Ceiling(sorted.Count * 0.99) - 1];

    /// <summary>The hero waiting at the slingshot before the layout.</summary>
    /// <returns>The layout, the first of the top rank.</returns>
    private string SetUp(bool isUpgraded)
    {
        game.InLevel();
        var opening = LevelAssetManager.Instance;
        AreaStatic.CurrentBirdId = Hero;
        AreaStatic.NewLevel();
        if (!game.TryStepUntil(() => LevelAssetManager.Existing != opening && IsReady, ReadySeconds))
            throw new InvalidOperationException("The level did not get ready.");

        var upgrades = StrengthenManager.Instance;
        foreach (var config in isUpgraded ? upgrades.allStrengthenList.ToList() : [])
        {
            for (var step = 0; step <= StrengthenConfig.MaxLevel; step++)
                upgrades.ExecStrengthen(config);
        }
        var layout = (from folder in LevelCommonStatic.areaPrefabDic
                      from template in folder.Value
                      where template.GetInChildren<LevelAssetsEntity>()?.towerRank == LevelAssetsEntity.TowerRanks
                      select $"Area{folder.Key}/{template.Name}").First();
        Hub.turnEntity.currentLevelAssetsEntity = LevelAssetManager.FindLayout(layout)!;
        Hub.RefreshCurrentLevel();

        // In the window from here on, so that the layout has been seen before the flight, as in play.
        for (var frames = 0; frames < 1 / FrameSeconds || !IsReady; frames++)
        {
            if (frames * FrameSeconds > ReadySeconds)
                throw new InvalidOperationException("The layout did not get ready.");
            Frame();
        }
        return layout;
    }

    private void Frame()
    {
        var (allocated, libraryBytes, steps) = (GC.GetAllocatedBytesForCurrentThread(), Physics.LibraryBytes, Physics.StepCount);
        var collections = GC.CollectionCount(0);
        var threadStart = ThreadClock.Now;
        var start = Stopwatch.GetTimestamp();
        App.ScreenSize = window.Size;
        Runtime.Step(FrameSeconds);
        var stepMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        window.Draw();
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var cpuMs = Stopwatch.GetElapsedTime(start, window.SubmittedAt).TotalMilliseconds;
        var threadMs = (window.SubmittedThreadTime - threadStart)?.TotalMilliseconds ?? 0;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated - (Physics.LibraryBytes - libraryBytes);
        collections = GC.CollectionCount(0) - collections;
        _frames.Add(new Timing(ms, stepMs, cpuMs, threadMs, StepBare(Physics.StepCount - steps), bytes, collections));
    }

    /// <summary>Steps the copy as often as the game stepped its world this frame, then copies the world for the next.</summary>
    /// <returns>The library's time for those steps.</returns>
    private double StepBare(long steps)
    {
        if (_bare is null)
            return 0;
        var start = Stopwatch.GetTimestamp();
        for (var step = 0; step < steps; step++)
            _bare.Step(Clock.StepSeconds);
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _bare = BareWorld.CopyOfGame();
        return ms;
    }
}
