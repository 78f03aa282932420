/*
 * Each request becomes a behaviour that QiudouBehaviorManager builds and takes in, with a
 * NextTrigger telling how it joins the plans. Talk and act calls first draw a record from
 * QiudouManager, then hand it to PushTalk or PushHandle, where null ends the request. The draw
 * happens at the call, so a record that is not repeatable is used up even while its behaviour
 * still waits. Buffs and the shop line bypass the plans and go to QiudouManager directly.
 */
namespace Qiudou.Util;

/// <summary>How the rest of the game makes the companion wait, move, talk or act. Without a companion nothing happens.</summary>
public static class QiudouBehaviorUtils
{
    private const int ShopGroupId = 600;

    /// <summary>Only a companion that can talk and act is asked for a line or an act, so that none is used up while it cannot.</summary>
    private static QiudouManager? Companion => QiudouManager.Existing is { CanBehave: true } companion ? companion : null;
    private static QiudouBehaviorManager? Behavior => QiudouBehaviorManager.Existing;

    /// <summary>
    /// CreateWait runs only if the manager exists; unlike talk, a wait is not held back here by
    /// CanBehave.
    /// </summary>
    public static void Wait(float duration) => Behavior?.PushBehavior(Behavior.CreateWait(duration), NextTrigger.Queue);

    public static void WaitImmediate(float duration) => Behavior?.PushBehavior(Behavior.CreateWait(duration), NextTrigger.Immediate);

    public static void Move(Vector2 position, float duration, bool snapping) => PushMove(position, duration, snapping, NextTrigger.Queue);

    /// <summary>
    /// The point is picked now, not when the queued move starts; a null point makes PushMove drop
    /// the request.
    /// </summary>
    public static void Move(float duration, bool snapping) =>
        PushMove(QiudouUtils.GetProperDistance(QiudouUtils.MoveDistance, 0), duration, snapping, NextTrigger.Queue);

    public static void MoveImmediate(Vector2 position, float duration, bool snapping) =>
        PushMove(position, duration, snapping, NextTrigger.Immediate);

    public static void MoveImmediate(float duration, bool snapping) =>
        PushMove(QiudouUtils.GetProperDistance(QiudouUtils.MoveDistance, 0), duration, snapping, NextTrigger.Immediate);

    /// <summary>
    /// With condition true, a line that fails its check yields null and its group stays available;
    /// false skips the check.
    /// </summary>
    public static void Talk(int groupId, SayType sayType, bool condition) =>
        PushTalk(Companion?.GetQiudouSay(groupId, sayType, condition), NextTrigger.Queue);

    /// <summary>
    /// The draw may turn to the quiz group, which yields null once used up, so a call can say
    /// nothing.
    /// </summary>
    public static void Talk(GradeType grade) => PushTalk(Companion?.GetRandomQiudouSay(grade), NextTrigger.Queue);

    /// <summary>
    /// Tone is a preference: when 1000 draws bring no match, the last line drawn may be said in
    /// another tone.
    /// </summary>
    public static void Talk(SayType sayType, GradeType grade) => PushTalk(Companion?.GetRandomQiudouSay(sayType, grade), NextTrigger.Queue);

    public static void TalkImmediate(int groupId, SayType sayType, bool condition) =>
        PushTalk(Companion?.GetQiudouSay(groupId, sayType, condition), NextTrigger.Immediate);

    public static void TalkImmediate(GradeType grade) => PushTalk(Companion?.GetRandomQiudouSay(grade), NextTrigger.Immediate);

    public static void TalkImmediate(SayType sayType, GradeType grade) =>
        PushTalk(Companion?.GetRandomQiudouSay(sayType, grade), NextTrigger.Immediate);

    public static void TalkPrediction(int groupId, SayType sayType, bool condition) =>
        PushTalk(Companion?.GetQiudouSay(groupId, sayType, condition), NextTrigger.Prediction);

    public static void TalkPrediction(GradeType grade) => PushTalk(Companion?.GetRandomQiudouSay(grade), NextTrigger.Prediction);

    public static void TalkPrediction(SayType sayType, GradeType grade) =>
        PushTalk(Companion?.GetRandomQiudouSay(sayType, grade), NextTrigger.Prediction);

    public static void Handle(int id, bool condition) => PushHandle(Companion?.GetQiudouHandle(id, condition), NextTrigger.Queue);

    /// <summary>
    /// Tone is strict here: 1001 draws without a match throw InvalidOperationException, while an
    /// empty act table gives null.
    /// </summary>
    public static void Handle(GradeType grade) => PushHandle(Companion?.GetRandomQiudouHandle(grade), NextTrigger.Queue);

    public static void HandleImmediate(GradeType grade) => PushHandle(Companion?.GetRandomQiudouHandle(grade), NextTrigger.Immediate);

    public static void HandleImmediate(int id, bool condition) =>
        PushHandle(Companion?.GetQiudouHandle(id, condition), NextTrigger.Immediate);

    public static void HandlePrediction(GradeType grade) => PushHandle(Companion?.GetRandomQiudouHandle(grade), NextTrigger.Prediction);

    public static void HandlePrediction(int id, bool condition) =>
        PushHandle(Companion?.GetQiudouHandle(id, condition), NextTrigger.Prediction);

    /// <summary>
    /// Not gated by CanBehave, so a buff can start on a dead companion. A running id is ignored;
    /// durations 10, -1, -1 change the first value alone.
    /// </summary>
    public static void AddBuff(int id, float duration, float triggerTime, float value) =>
        QiudouManager.Existing?.AddQiudouBuff(id, duration, triggerTime, value);

    /// <summary>A line of the shop's group, whose voice plays beside the current one; null once the group is used up.</summary>
    public static string? GetStrengthenTalkText()
    {
        if (Companion is not { } companion || companion.GetQiudouSay(ShopGroupId, SayType.Fixed, false) is not { } say)
            return null;
        // Index 1 leaves the voice source playing. Sound "601" is sought at
        // "Audio/Qiudou/Fixed/601"; a null clip plays nothing, yet the text is returned.
        companion.PlayOneShot(Resources.Find<AudioClip>($"{QiudouConstant.audioRootDir}{QiudouConstant.@fixed}/{say.soundName}"), 1);
        return say.content;
    }

    /// <summary>
    /// Reads Behavior once, so the manager that creates the move also receives it.
    /// </summary>
    private static void PushMove(Vector2? position, float duration, bool snapping, NextTrigger trigger)
    {
        if (position is { } point && Behavior is { } behavior)
            behavior.PushBehavior(behavior.CreateMove(point, duration, snapping), trigger);
    }

    private static void PushTalk(QiudouSayEntity? say, NextTrigger trigger)
    {
        if (say is not null && Behavior is { } behavior)
            behavior.PushBehavior(behavior.CreateTalk(say), trigger);
    }

    private static void PushHandle(QiudouHandleEntity? handle, NextTrigger trigger)
    {
        if (handle is not null && Behavior is { } behavior)
            behavior.PushBehavior(behavior.CreateHandle(handle), trigger);
    }
}
