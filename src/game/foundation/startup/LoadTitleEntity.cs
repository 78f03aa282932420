namespace Game.Entity;

/// <summary>Shows the progress bar while the title scene loads and the registries are built.</summary>
public sealed class LoadTitleEntity : Component
{
    private const float MinReadySeconds = 0.5f;
    private const float FullBarSeconds = 0.1f;

    /// <summary>
    /// The work of a frame behind the bar: four parts of the registries, each of which reads a folder of templates, or
    /// sixteen boxes, which cost a few milliseconds each. Each frame of the bar also costs its drawing, so the boxes, had
    /// they come four a frame as the registries do, would have taken eleven frames, most of them spent drawing the bar.
    /// </summary>
    private const int FrameWork = 16;

    private const int RegistryPartWork = 4;
    private const int BoxWork = 1;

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
        using var registries = LevelCommonStatic.InitDataOneByOne().GetEnumerator();
        using var boxes = SkrinStatic.InitAwakeOneByOne().GetEnumerator();
        var (areRegistriesBuilt, isBuilt, readySeconds) = (false, false, 0f);
        while (!load.IsDone)
        {
            var isReady = load.Progress >= SceneLoad.ReadyProgress;
            if (isBuilt && isReady && readySeconds > MinReadySeconds)
                break;
            for (var work = 0; work < FrameWork && !isBuilt;)
            {
                if (!areRegistriesBuilt && (areRegistriesBuilt = !registries.MoveNext()) is false)
                {
                    work += RegistryPartWork;
                    continue;
                }
                isBuilt = !boxes.MoveNext();
                work += BoxWork;
            }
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
