using Qiudou.Entity.Buff;
using Qiudou.Entity.Say;

namespace Qiudou.Manager;

public sealed partial class QiudouManager
{
    /// <summary>The class that runs each line and act, found once by name.</summary>
    private readonly Dictionary<(SayType Type, int Id), Type> _sayClasses = [];
    private readonly Dictionary<int, Type> _handleClasses = [];

    private readonly Dictionary<Type, Component> _probes = [];

    public bool QiudouSayCheckCondition(QiudouSayEntity? say) =>
        say is not null && Ask<QiudouSayFunction, QiudouSayEntity>(SayClass(say), say,
            static (function, record) => function.qiudouSayEntity = record!, static function => function.OnCondition());

    public bool QiudouHandleCheckCondition(QiudouHandleEntity? handle) =>
        handle is not null && Ask<QiudouHandleFunction, QiudouHandleEntity>(HandleClass(handle), handle,
            static (function, record) => function.qiudouHandleEntity = record!, static function => function.OnCondition());

    /// <summary>A new object that runs the line; its class is named after the line's type and id.</summary>
    public QiudouSayFunction? GetQiudouSayFunction(QiudouSayEntity? say) =>
        say is null ? null : Create<QiudouSayFunction>(SayClass(say), function => function.qiudouSayEntity = say);

    public QiudouHandleFunction? GetQiudouHandleFunction(QiudouHandleEntity? handle) => handle is null
        ? null
        : Create<QiudouHandleFunction>(HandleClass(handle), function => function.qiudouHandleEntity = handle);

    public QiudouBuffFunction? GetQiudouBuffFunction(QiudouBuffEntity? buff) => buff is null ? null : Create<QiudouBuffFunction>(
        ClassOf($"{QiudouConstant.qiudouBuffNamespace}{QiudouConstant.buffPackageName}.QiudouBuff{buff.id}",
            typeof(QiudouBuffFunction), typeof(QiudouBuffFunctionDefault)),
        function => function.qiudouBuffEntity = buff);

    private Type SayClass(QiudouSayEntity say) => _sayClasses.TryGetValue((say.type, say.id), out var type) ? type
        : _sayClasses[(say.type, say.id)] = ClassOf(
            $"{QiudouConstant.qiudouSayNamespace}{QiudouConstant.sayTypeNameDic[say.type]}.QiudouSay{say.id}",
            typeof(QiudouSayFunction), typeof(QiudouSayFunctionDefault));

    private Type HandleClass(QiudouHandleEntity handle) => _handleClasses.TryGetValue(handle.id, out var type) ? type
        : _handleClasses[handle.id] = ClassOf(
            $"{QiudouConstant.qiudouHandleNamespace}{QiudouConstant.handlePackageName}.QiudouHandle{handle.id}",
            typeof(QiudouHandleFunction), typeof(QiudouHandleFunctionDefault));

    /// <summary>Only the game's own classes of the family can be named.</summary>
    private static Type ClassOf(string className, Type family, Type fallback) =>
        family.Assembly.GetType(className) is { } found && found.IsAssignableTo(family) && !found.IsAbstract ? found : fallback;

    /// <summary>
    /// Asks one instance of the class, on no object, whether a record may run now: a question of the game's state, which
    /// a line or an act answers before anything of it is made. A scene object made and torn down for each question cost
    /// a copy at every draw of a line.
    /// </summary>
    private bool Ask<T, TRecord>(Type type, TRecord record, Action<T, TRecord?> give, Func<T, bool> question)
        where T : Component where TRecord : class
    {
        if (!_probes.TryGetValue(type, out var probe))
            _probes[type] = probe = (Component)Activator.CreateInstance(type)!;
        var function = (T)probe;
        give(function, record);
        var answer = question(function);
        give(function, null);
        return answer;
    }

    private T Create<T>(Type type, Action<T> fill) where T : Component
    {
        var holder = qiudouFunctionObj?.Copy(Object) ?? new SceneObject(type.FullName!, Object);
        var function = (T)Activator.CreateInstance(type)!;
        fill(function);
        holder.Add(function);
        return function;
    }
}
