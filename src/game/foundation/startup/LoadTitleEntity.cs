namespace Game.Entity;

/// <summary>Shows the progress bar while the title scene loads and the registries are built.</summary>
public sealed class LoadTitleEntity : Component
{
    private const float MinReadySeconds = 0.5f;
    private const float FullBarSeconds = 0.1f;

    /// <summary>Enough that the registries and the boxes are all built within the bar's least time at thirty frames a second.</summary>
    private const int PartsPerFrame = 4;

    public ScreenPanel loadUI = null!;

    private readonly LoadingPace _pace = new();
    private ProgressBar _progressBar = null!;
    private bool _isLoadFinish;

    protected override void Started()
    {
        _progressBar = loadUI.Content.Get<ProgressBar>("load");
        (_progressBar.Min, _progressBar.Max, _progressBar.Value) = (0, 100, 0);

        var load = Scenes.Load(SceneNames.Title);
        load.AllowActivation = false;
        Run(LoadSceneWithProgress(load));
    }

    protected override void Frame() => _progressBar.Value = _isLoadFinish ? LoadingPace.Top : _pace.Advance(Clock.Delta);

    /// <summary>
    /// The registries and then the boxes, a few parts a frame, are built behind the bar within the least time that it shows
    /// for, rather than all before its first frame.
    /// </summary>
    private IEnumerable<Wait> LoadSceneWithProgress(SceneLoad load)
    {
        yield return Wait.Frame;
        using var boxes = LevelCommonStatic.InitDataOneByOne().Concat(SkrinStatic.InitAwakeOneByOne()).GetEnumerator();
        var (isBuilt, readySeconds) = (false, 0f);
        while (!load.IsDone)
        {
            var isReady = load.Progress >= SceneLoad.ReadyProgress;
            if (isBuilt && isReady && readySeconds > MinReadySeconds)
                break;
            for (var i = 0; i < PartsPerFrame && !isBuilt; i++)
                isBuilt = !boxes.MoveNext();
            if (isReady)
                readySeconds += Clock.UnclampedRealDelta;
            yield return Wait.Frame;
        }
        LevelCommonStatic.InitData();
        SkrinStatic.InitAwake();
        _isLoadFinish = true;
        yield return Wait.Seconds(FullBarSeconds);
        load.AllowActivation = true;
    }
}
