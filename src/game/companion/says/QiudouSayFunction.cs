namespace Qiudou.Entity.Handle;

/// <summary>
/// Runs one line of the companion, which may be a question: plays its voice, decides how long it lasts, ends it by
/// time, by the end of the voice or by an answer, and then pushes what follows it.
/// </summary>
public abstract class QiudouSayFunction : Component
{
    /// <summary>Seconds; -1 while the line has no fixed length.</summary>
    public float sayDuration = -1;

    /// <summary>Game seconds since the line began.</summary>
    public float sayCurrentTime;

    public QiudouSayEntity qiudouSayEntity = null!;

    /// <summary>The line has begun; only then does it count its time.</summary>
    public bool available;

    public bool selected;

    /// <summary>The line is over.</summary>
    public bool end;

    /// <summary>Called when the line ends.</summary>
    public Action? onComplete;

    /// <summary>Whether the line may be said now.</summary>
    public abstract bool OnCondition();

    public abstract void OnAwake();

    public abstract void OnStart();

    public abstract void OnActivation();

    public abstract void OnUpdate();

    public abstract void OnComplete();

    public abstract void OnYesComplete();

    public abstract void OnNoComplete();

    public abstract void Activation();

    public abstract void TimeOut();

    public abstract void SelectYes();

    public abstract void SelectNo();

    /// <summary>Ends the line unanswered and silent: neither answer's outcome nor anything that follows the line.</summary>
    public void Withdraw()
    {
        if (end)
            return;
        end = true;
        QiudouManager.Existing?.audioSource?.Stop();
        QiudouManager.Existing?.emptyAudioSource?.Stop();
        onComplete?.Invoke();
    }

    public void DestroySelf() => Object.Destroy();
}
