namespace Qiudou.Util;

/// <summary>How the rest of the game makes the companion do something. Without a companion nothing happens.</summary>
public static class QiudouBehaviorUtils
{
    /// <summary>Says a line of the group at once.</summary>
    public static void TalkImmediate(int groupId, SayType sayType, bool condition)
    {
        if (QiudouManager.Existing?.GetQiudouSay(groupId, sayType, condition) is { } say)
            QiudouBehaviorManager.Instance.Talk(say);
    }
}
