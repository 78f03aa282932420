namespace Game.Manager;

/// <summary>Owns the clock: the game's own slow motion, and the pause that lasts while anything holds it.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>Makes bodies log their health and the companion its decisions.</summary>
    public bool isTestBaseBodyLog;

    [Transient] public float timeScale = 1;
    [Transient] public bool isPaused;

    private readonly List<object> _pausedLookList = [];

    /// <summary>A scale set during a pause waits for the resume.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            timeScale = value;
            SetClock();
        }
    }

    public bool IsPause
    {
        get => isPaused;
        set
        {
            isPaused = value;
            SetClock();
            QiudouBehaviorManager.Existing?.BehaviorPause(value);
        }
    }

    public bool IsPaused() => isPaused;

    /// <summary>Each call needs its own <see cref="UnPause"/>.</summary>
    public void Pause(object source)
    {
        _pausedLookList.Add(source);
        if (_pausedLookList.Count == 1)
            IsPause = true;
    }

    public void UnPause(object source)
    {
        _pausedLookList.Remove(source);
        if (_pausedLookList.Count == 0)
            IsPause = false;
    }

    protected override void AppPaused(bool isPaused)
    {
        if (isPaused)
            SaveDataStatic.SaveAll();
    }

    protected override void AppQuitting() => SaveDataStatic.SaveAll();

    private void SetClock() => Clock.Scale = isPaused ? 0 : timeScale;
}
