using Qiudou.Entity.Buff;
using Qiudou.Entity.Say;

namespace Qiudou.Manager;

public sealed partial class QiudouManager
{
    public bool QiudouSayCheckCondition(QiudouSayEntity? say) => Ask(GetQiudouSayFunction(say), function => function.OnCondition());

    public bool QiudouHandleCheckCondition(QiudouHandleEntity? handle) =>
        Ask(GetQiudouHandleFunction(handle), function => function.OnCondition());

    /// <summary>A new object that runs the line; its class is named after the line's type and id.</summary>
    public QiudouSayFunction? GetQiudouSayFunction(QiudouSayEntity? say) => say is null ? null : Create<QiudouSayFunction>(
        $"{QiudouConstant.qiudouSayNamespace}{QiudouConstant.sayTypeNameDic[say.type]}.QiudouSay{say.id}",
        typeof(QiudouSayFunctionDefault), function => function.qiudouSayEntity = say);

    public QiudouHandleFunction? GetQiudouHandleFunction(QiudouHandleEntity? handle) => handle is null ? null : Create<QiudouHandleFunction>(
        $"{QiudouConstant.qiudouHandleNamespace}{QiudouConstant.handlePackageName}.QiudouHandle{handle.id}",
        typeof(QiudouHandleFunctionDefault), function => function.qiudouHandleEntity = handle);

    public QiudouBuffFunction? GetQiudouBuffFunction(QiudouBuffEntity? buff) => buff is null ? null : Create<QiudouBuffFunction>(
        $"{QiudouConstant.qiudouBuffNamespace}{QiudouConstant.buffPackageName}.QiudouBuff{buff.id}",
        typeof(QiudouBuffFunctionDefault), function => function.qiudouBuffEntity = buff);

    private static bool Ask<T>(T? function, Func<T, bool> question) where T : Component
    {
        if (function is null)
            return false;
        var answer = question(function);
        function.Object.Destroy();
        return answer;
    }

    /// <summary>Only the game's own classes of the family can be named.</summary>
    private T Create<T>(string className, Type fallback, Action<T> fill) where T : Component
    {
        var type = typeof(T).Assembly.GetType(className) is { } found && found.IsAssignableTo(typeof(T)) && !found.IsAbstract
            ? found : fallback;
        var holder = qiudouFunctionObj?.Copy(Object) ?? new SceneObject(className, Object);
        var function = (T)Activator.CreateInstance(type)!;
        fill(function);
        holder.Add(function);
        return function;
    }
}
