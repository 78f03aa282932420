namespace Qiudou.Manager;

/// <summary>Decides what the companion does next. It does one thing at a time.</summary>
public sealed class QiudouBehaviorManager : Singleton<QiudouBehaviorManager>
{
    /// <summary>The line that was started last. It stays set after its end.</summary>
    [Transient] public QiudouSayEntity? currentSayEntity;

    /// <summary>What runs that line; destroyed when the line ends.</summary>
    [Transient] public QiudouSayFunction? currentSayFunction;

    public Action? OnTalkAction;

    /// <summary>Starts a line, cutting short whatever the companion was doing.</summary>
    public void Talk(QiudouSayEntity say)
    {
        currentSayEntity = say;
        OnTalkAction?.Invoke();
    }

    /// <summary>Holds the voice while the game is paused.</summary>
    public void BehaviorPause(bool isPause)
    {
        if (!currentSayFunction.IsAlive() || QiudouManager.Existing is not { } companion)
            return;
        companion.isAudioPause = isPause;
        if (isPause)
            companion.audioSource?.Pause();
        else
            companion.audioSource?.Resume();
    }
}
