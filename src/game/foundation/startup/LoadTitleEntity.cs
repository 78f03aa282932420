namespace Game.Entity;

/// <summary>Shows the progress bar while the title scene loads and the registries are built.</summary>
public sealed class LoadTitleEntity : Component
{
    private const float MinReadySeconds = 0.5f;
    private const float FullBarSeconds = 0.1f;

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
        LevelCommonStatic.InitData();
        SkrinStatic.InitAwake();
    }

    protected override void Frame() => _progressBar.Value = _isLoadFinish ? LoadingPace.Top : _pace.Advance(Clock.Delta);

    private IEnumerable<Wait> LoadSceneWithProgress(SceneLoad load)
    {
        for (var readySeconds = 0f; !load.IsDone;)
        {
            if (load.Progress >= SceneLoad.ReadyProgress && (readySeconds += Clock.Delta) > MinReadySeconds)
                break;
            yield return Wait.Frame;
        }
        _isLoadFinish = true;
        yield return Wait.Seconds(FullBarSeconds);
        load.AllowActivation = true;
    }
}
