/*
 * Carries a line of the companion from its start to whatever follows it. Activation sets skin,
 * voice and duration and makes the line available; from then on Frame counts its time and calls
 * TimeOut when the duration or the voice has run out. A plain line goes straight to SayEnd, while
 * a question passes through Select, by the player's choice or its default, and reaches SayEnd from
 * there. The flags selected and end keep an answer and an ending from happening twice.
 */
namespace Qiudou.Entity.Say;

/// <summary>The life of a line: every line runs so, and a question's class adds what its answers do.</summary>
public class QiudouSayFunctionDefault : QiudouSayFunction
{
    private const float SecondsPerLetter = 0.2f;
    private const float LeastSeconds = 0.5f;

    protected Rigidbody? _rigidbody;
    protected BoxCollider? _boxCollider;

    private static QiudouManager Companion => QiudouManager.Instance;

    private bool IsQuestion => qiudouSayEntity.type == SayType.Select;

    /// <summary>The question took its default answer because its time ran out or it was cut short, not from the player.</summary>
    public bool IsAnsweredByTime { get; private set; }

    public override bool OnCondition() => true;

    public override void OnAwake() { }

    public override void OnStart() { }

    public override void OnActivation() { }

    public override void OnUpdate() { }

    public override void OnComplete() { }

    public override void OnYesComplete() { }

    public override void OnNoComplete() { }

    public override void Activation()
    {
        var say = qiudouSayEntity;
        // A line without a skin name leaves the current skin on.
        if (!string.IsNullOrEmpty(say.skinName))
            Companion.ChangeSkin(say.skinName);
        var clip = QiudouUtils.GetQiudouSaySound(say);
        if (Companion.audioSource is { } voice)
        {
            voice.Stop();
            voice.Clip = clip;
            if (clip is not null)
                voice.Play();
        }
        if (clip is null)
            Companion.emptyAudioSource?.Play();

        // A line that follows another inside the pause that holds the voice waits with it, to be heard in play.
        if (Companion.isAudioPause)
        {
            Companion.audioSource?.Pause();
            Companion.emptyAudioSource?.Pause();
        }

        // A question's limit is added to any duration set beforehand: a limit of 10 gives 10 when
        // sayDuration is still -1, and 13 when it was 3. Without a limit it becomes -1, which
        // means no fixed length.
        if (IsQuestion)
            sayDuration = say.limitTime > 0 ? say.limitTime + Math.Max(sayDuration, 0) : -1;
        else
            sayDuration = say.sayTime;
        // With no clip there is no voice whose end could close the line, so the text's length
        // decides: 10 letters give 2 seconds, while 2 letters would give 0.4 and are raised to
        // 0.5.
        if (clip is null && sayDuration == -1)
            sayDuration = Math.Max(say.content.Length * SecondsPerLetter, LeastSeconds);
        available = true;
        OnActivation();
    }

    public override void TimeOut()
    {
        if (end)
            return;
        if (!IsQuestion)
        {
            SayEnd();
            return;
        }
        // Must be set before the answer is taken, because the hooks run inside Select and a quiz
        // reads it there to name the answer that time chose.
        IsAnsweredByTime = !selected;
        if (qiudouSayEntity.defaultOption)
            SelectYes();
        else
            SelectNo();
    }

    public override void SelectYes() => Select(true);

    public override void SelectNo() => Select(false);

    /// <summary>Ends the line, once, and pushes what follows it.</summary>
    public void SayEnd()
    {
        if (end)
            return;
        // Set before the callbacks, so that one which ends the line again returns at once.
        end = true;
        Companion.audioSource?.Stop();
        Companion.emptyAudioSource?.Stop();
        OnComplete();
        // Listeners hear of the end before the follow-up is pushed.
        onComplete?.Invoke();
        var say = qiudouSayEntity;
        Next(say.nextId, say.nextBehaviorType, say.nextSayType, say.nextTrigger);
    }

    /// <summary>Pushes the say group or the act of that id, if there is one left.</summary>
    public void Next(int nextId, NextBehaviorType behaviorType, SayType sayType, NextTrigger trigger)
    {
        // An id of 0 or less means that nothing follows.
        if (nextId <= 0 || QiudouBehaviorManager.Existing is not { } behavior)
            return;
        var next = behaviorType switch
        {
            NextBehaviorType.Handle => behavior.CreateHandle(Companion.GetQiudouHandle(nextId, false)),
            NextBehaviorType.Talk => behavior.CreateTalk(Companion.GetQiudouSay(nextId, sayType, false)),
            _ => null,
        };
        behavior.PushBehavior(next, trigger);
    }

    protected override void Created() => OnAwake();

    protected override void Started()
    {
        _rigidbody = Companion.Rigidbody2D;
        _boxCollider = Companion.Get<BoxCollider>();
        OnStart();
    }

    protected override void Frame()
    {
        if (!available || end)
            return;
        sayCurrentTime += Clock.Delta;
        // A fixed length is measured in game time; without one, a plain line lasts until its voice
        // stops. The pause test keeps a held voice from passing for a finished one, and a question
        // of no fixed length waits for its answer.
        if (sayDuration != -1 && sayCurrentTime >= sayDuration)
            TimeOut();
        else if (sayDuration == -1 && !IsQuestion && Companion.audioSource is not { IsPlaying: true } && !Companion.isAudioPause)
            TimeOut();
        // Still runs on the frame in which TimeOut ended the line.
        OnUpdate();
    }

    private void Select(bool isYes)
    {
        if (selected || end)
            return;
        // Set before the hooks, so a second answer given meanwhile is ignored.
        selected = true;
        Debug.Log(isYes ? "选择是" : "选择否", QiudouBehaviorManager.LogGroup);
        var say = qiudouSayEntity;
        if (isYes)
        {
            OnYesComplete();
            if (say.optionANextId > 0)
                Next(say.optionANextId, say.optionANextBehaviorType, say.optionANextSayType, say.optionANextTrigger);
        }
        else
        {
            OnNoComplete();
            if (say.optionBNextId > 0)
                Next(say.optionBNextId, say.optionBNextBehaviorType, say.optionBNextSayType, say.optionBNextTrigger);
        }
        // Adds the line's common follow-up after the chosen option's own, so one answer can push
        // both.
        SayEnd();
    }
}
