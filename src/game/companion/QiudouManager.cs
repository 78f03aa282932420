using Qiudou.Entity.Buff;
using Qiudou.Entity.Say;

namespace Qiudou.Manager;

/// <summary>
/// Owns the companion's lines, acts and buffs for one level, makes the objects that run them, and is the way to its
/// body: skins, voice, moves, collider and revival. A level may have no companion.
/// </summary>
public sealed partial class QiudouManager : Singleton<QiudouManager>
{
    public const int QuizGroupId = 10100;

    private const int SayDraws = 1000;
    private const int HandleDraws = 1001;

    public static readonly string[] QiudouSkinNameArr =
        ["Normal", "Blue", "OneEye", "Up", "Joke", "Charm", "Normal_2", "Normal_1", "BigEye"];

    /// <summary>The living body; null while the companion is dead.</summary>
    public SceneObject? qiudouObj;

    [Transient] public QiudouBaseBody? qiudouBaseBody;

    /// <summary>
    /// The companion can talk and take on something to do: it has a living body that is not falling to its death. A
    /// dead companion speaks, queues and moves nothing until it is revived.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(qiudouObj))]
    public bool CanBehave => qiudouObj is not null && qiudouBaseBody is not { IsDying: true };

    /// <summary>The body while the companion is dead, kept for its revival.</summary>
    [Transient] public SceneObject? deathQiudouObj;

    /// <summary>The voice, on this object.</summary>
    [Transient] public AudioSource? audioSource;

    /// <summary>For sounds played once beside the voice.</summary>
    public AudioSource? audioSource1;

    /// <summary>Played in place of a voice when a line has none, so that it is heard to begin.</summary>
    public AudioSource? emptyAudioSource;

    /// <summary>The game's pause holds the voice.</summary>
    [Transient] public bool isAudioPause;

    /// <summary>Copied for every line, act and buff that runs.</summary>
    public SceneObject? qiudouFunctionObj;

    public SceneObject? flashPrefab;

    [Transient] public SceneObject? QiudouRootObj;
    [Transient] public Animator? Animator;
    [Transient] public Rigidbody? Rigidbody2D;

    /// <summary>The buffs that run, by id.</summary>
    [Transient] public Dictionary<int, QiudouBuffFunction> currentQiudouBuffDic = [];

    [Transient] public QiudouItemEntity item = new();

    private readonly Dictionary<SayType, OrderedDictionary<int, List<QiudouSayEntity>>> _qiudouSayDic = [];
    private readonly OrderedDictionary<int, QiudouHandleEntity> _qiudouHandleDic = [];
    private readonly OrderedDictionary<int, QiudouBuffEntity> _qiudouBuffDic = [];
    private readonly Dictionary<string, SceneObject> _qiudouSkinDic = [];

    public void AddQiudouSay(QiudouSayEntity say)
    {
        var groups = _qiudouSayDic[say.type];
        if (!groups.TryGetValue(say.groupId, out var group))
            groups.Add(say.groupId, group = []);
        group.Add(say);
    }

    /// <summary>Any line of the group, or null once the group is used up or, when asked, the line may not run now.</summary>
    /// <exception cref="InvalidOperationException">The group has no lines.</exception>
    public QiudouSayEntity? GetQiudouSay(int groupId, SayType type, bool condition)
    {
        var groups = _qiudouSayDic[type];
        if (!groups.TryGetValue(groupId, out var group))
            return null;
        if (group.Count == 0)
            throw new InvalidOperationException($"没有找到id为{groupId}的说话！");
        var say = Chance.Game.Pick(group);
        if (condition && !QiudouSayCheckCondition(say))
            return null;
        if (!say.repeatable)
            groups.Remove(groupId);
        return say;
    }

    /// <summary>A line of any type of that tone; half the time a quiz when the tone is neutral or a question was drawn.</summary>
    public QiudouSayEntity? GetRandomQiudouSay(GradeType grade)
    {
        var behavior = QiudouBehaviorManager.Instance;
        var (normal, effect, select) = (behavior.normalWeight, behavior.effectWeight, behavior.selectWeight);
        var draw = Chance.Game.Range(0, normal + effect + select);
        var type = draw < normal ? SayType.Normal : draw < normal + effect ? SayType.Effect : SayType.Select;
        if (type == SayType.Normal && grade is GradeType.Good or GradeType.Bad)
            type = SayType.Effect;
        if ((grade == GradeType.Neutral || type == SayType.Select) && Chance.Game.Range(0, 2) == 0)
            return GetQiudouSay(QuizGroupId, SayType.Select, false);
        return GetRandomQiudouSay(type, grade);
    }

    /// <summary>A line of a random group of the type that may run now, of that tone if one is found in time.</summary>
    /// <exception cref="InvalidOperationException">The last draw found a group that yields nothing.</exception>
    public QiudouSayEntity? GetRandomQiudouSay(SayType type, GradeType grade)
    {
        List<int> groupIds = [.. _qiudouSayDic[type].Keys];
        if (groupIds.Count == 0)
            return null;
        HashSet<int> failed = [];
        QiudouSayEntity? last = null;
        for (var draw = 1; draw <= SayDraws; draw++)
        {
            var groupId = Chance.Game.Pick(groupIds);
            if (failed.Contains(groupId))
                continue;
            last = GetQiudouSay(groupId, type, true);
            if (last is null)
            {
                failed.Add(groupId);
                if (draw == SayDraws)
                    throw new InvalidOperationException("未找到满足条件的说话实体");
                continue;
            }
            if (last.gradeType == grade || grade == GradeType.All)
                return last;
        }
        return last;
    }

    /// <summary>The act, or null if there is none or, when asked, it may not run now. Taking it may use it up.</summary>
    public QiudouHandleEntity? GetQiudouHandle(int id, bool condition)
    {
        if (!_qiudouHandleDic.TryGetValue(id, out var handle) || condition && !QiudouHandleCheckCondition(handle))
            return null;
        if (!handle.repeatable)
            _qiudouHandleDic.Remove(id);
        return handle;
    }

    /// <exception cref="InvalidOperationException">No act has that tone.</exception>
    public QiudouHandleEntity? GetRandomQiudouHandle(GradeType grade)
    {
        List<int> ids = [.. _qiudouHandleDic.Keys];
        if (ids.Count == 0)
            return null;
        var handle = _qiudouHandleDic[Chance.Game.Pick(ids)];
        for (var draw = 1; grade != GradeType.All && handle.gradeType != grade; draw++)
        {
            if (draw == HandleDraws)
                throw new InvalidOperationException("未找到相应评级的处理");
            handle = _qiudouHandleDic[Chance.Game.Pick(ids)];
        }
        if (!handle.repeatable)
            _qiudouHandleDic.Remove(handle.id);
        return handle;
    }

    public QiudouBuffEntity? GetQiudouBuff(int id) => _qiudouBuffDic.GetValueOrDefault(id);

    /// <summary>Starts the buff, unless it runs already. -1 keeps a value as the buff has it.</summary>
    public void AddQiudouBuff(int id, float duration = -1, float triggerTime = -1, float value = -1)
    {
        if (currentQiudouBuffDic.ContainsKey(id) || GetQiudouBuff(id) is not { } buff)
            return;
        if (duration != -1)
            buff.duration = duration;
        if (triggerTime != -1)
            buff.triggerTime = triggerTime;
        if (value != -1)
            buff.value = value;
        if (GetQiudouBuffFunction(buff) is { } function)
            currentQiudouBuffDic[id] = function;
    }

    public void RemoveQiudouBuff(int id) => currentQiudouBuffDic.GetValueOrDefault(id)?.End();

    protected override void Created()
    {
        base.Created();
        foreach (var type in System.Enum.GetValues<SayType>())
            _qiudouSayDic[type] = [];
        QiudouRootObj = qiudouObj?.Children.FirstOrDefault(child => child.Name == "qiudou");
        Animator = QiudouRootObj?.Get<Animator>();
        Rigidbody2D = qiudouObj?.Get<Rigidbody>();
        audioSource = Get<AudioSource>();
        qiudouBaseBody = qiudouObj?.Get<QiudouBaseBody>();
        FillTables();
    }

    private void FillTables()
    {
        var tables = TablaUtils.Tables;
        AddSays(tables.QiudouSayNormal.DataList, SayType.Normal);
        AddSays(tables.QiudouSayEffect.DataList, SayType.Effect);
        AddSays(tables.QiudouSaySelect.DataList, SayType.Select);
        AddSays(tables.QiudouSayOption.DataList, SayType.Option);
        AddSays(tables.QiudouSayFixed.DataList, SayType.Fixed);
        foreach (var row in tables.QiudouHandle.DataList)
            _qiudouHandleDic.Add(row.Id, QiudouHandleEntity.FromRow(row));
        foreach (var row in tables.QiudouBuff.DataList)
            _qiudouBuffDic.Add(row.Id, QiudouBuffEntity.FromRow(row));
        foreach (var name in QiudouSkinNameArr)
        {
            if (QiudouRootObj?.Children.FirstOrDefault(child => child.Name == name) is { } skin)
                _qiudouSkinDic[name] = skin;
        }
    }

    private void AddSays(IEnumerable<cfg.QiudouSayRecord> rows, SayType type)
    {
        foreach (var row in rows)
            AddQiudouSay(QiudouSayEntity.FromRow(row, type));
    }
}
