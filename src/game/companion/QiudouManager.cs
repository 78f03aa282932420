namespace Qiudou.Manager;

/// <summary>Owns the companion's lines and the way to its body. A level may have no companion.</summary>
public sealed class QiudouManager : Singleton<QiudouManager>
{
    public static readonly string[] QiudouSkinNameArr =
        ["Normal", "Blue", "OneEye", "Up", "Joke", "Charm", "Normal_2", "Normal_1", "BigEye"];

    /// <summary>The living body; null while the companion is dead.</summary>
    public SceneObject? qiudouObj;

    [Transient] public SceneObject? deathQiudouObj;
    [Transient] public QiudouBaseBody? qiudouBaseBody;

    /// <summary>The voice.</summary>
    [Transient] public AudioSource? audioSource;

    [Transient] public bool isAudioPause;

    private readonly Dictionary<(SayType Type, int GroupId), List<QiudouSayEntity>> _qiudouSayDic = [];

    public void AddQiudouSay(QiudouSayEntity say)
    {
        _qiudouSayDic.TryAdd((say.type, say.groupId), []);
        _qiudouSayDic[(say.type, say.groupId)].Add(say);
    }

    /// <summary>Any line of the group; null once the group is used up.</summary>
    public QiudouSayEntity? GetQiudouSay(int groupId, SayType type, bool condition)
    {
        if (!_qiudouSayDic.TryGetValue((type, groupId), out var group))
            return null;
        var say = Chance.Game.Pick(group);
        if (!say.repeatable)
            _qiudouSayDic.Remove((type, groupId));
        return say;
    }

    /// <summary>Shows only that skin. An unknown name changes nothing.</summary>
    public void ChangeSkin(string skinName)
    {
        if (qiudouObj?.Find("qiudou") is not { } skins || !QiudouSkinNameArr.Contains(skinName) || skins.Find(skinName) is null)
            return;
        foreach (var name in QiudouSkinNameArr)
            skins.Find(name)?.SetActive(name == skinName);
    }

    public void OpenQiudouCollider() => qiudouObj?.Require<PolygonCollider>().Enabled = true;

    public void CloseQiudouCollider() => qiudouObj?.Require<PolygonCollider>().Enabled = false;

    public void ReviveQiudou()
    {
        if (qiudouObj is null)
            deathQiudouObj?.Require<QiudouBaseBody>().Revive();
    }

    protected override void Created()
    {
        base.Created();
        audioSource = Get<AudioSource>();
        qiudouBaseBody = qiudouObj?.Require<QiudouBaseBody>();
    }
}
