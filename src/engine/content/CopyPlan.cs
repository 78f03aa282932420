using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies the stored members of one class, in their order: plain values by assignment and the rest through the
/// copier. Compiled once for each class, since reading and writing members by reflection at every copy made a burst
/// of copies cost several milliseconds.
/// </summary>
internal static class CopyPlan
{
    private static readonly Dictionary<Type, Action<Copier, object, object>> ByType = [];
    private static readonly MethodInfo CopyValue = typeof(Copier).GetMethod(nameof(Copier.CopyValue), BindingFlags.NonPublic | BindingFlags.Instance)!;

    public static Action<Copier, object, object> Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var plan))
            ByType[type] = plan = Compile(type);
        return plan;
    }

    private static Action<Copier, object, object> Compile(Type type)
    {
        var (copier, original, copy) = (Expression.Parameter(typeof(Copier)), Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var (from, to) = (Expression.Variable(type), Expression.Variable(type));
        var steps = new List<Expression> { Expression.Assign(from, Expression.Convert(original, type)), Expression.Assign(to, Expression.Convert(copy, type)) };
        foreach (var member in Member.Of(type).Values)
        {
            Expression value = Expression.MakeMemberAccess(from, member.Source);
            if (!Member.IsPlain(member.Type))
                value = Expression.Convert(Expression.Call(copier, CopyValue, Expression.Convert(value, typeof(object))), member.Type);
            steps.Add(Expression.Assign(Expression.MakeMemberAccess(to, member.Source), value));
        }
        return Expression.Lambda<Action<Copier, object, object>>(Expression.Block([from, to], steps), copier, original, copy).Compile();
    }
}
