using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies the stored members of one class, in their order: plain values by assignment and the rest through the
/// copier. Compiled once for each class, since reading and writing members by reflection at every copy made a burst
/// of copies cost several milliseconds.
/// </summary>
/// <remarks>
/// Until the start is over (<see cref="App.IsStartOver"/>) a class is copied by reflection for its first few copies:
/// the start copies some thirty classes, most of them once, and compiling their plans had cost it 60 to 80 ms. Both
/// ways copy the same members in the same order.
/// </remarks>
internal static class CopyPlan
{
    /// <summary>Copies of a class by reflection before the start is over, after which its plan is compiled anyway.</summary>
    private const int ReflectedCopies = 16;

    private static readonly Dictionary<Type, Action<Copier, object, object>> ByType = [];
    private static readonly Dictionary<Type, int> ReflectedByType = [];
    private static readonly MethodInfo CopyValue = typeof(Copier).GetMethod(nameof(Copier.CopyValue), BindingFlags.NonPublic | BindingFlags.Instance)!;

    public static Action<Copier, object, object> Of(Type type)
    {
        if (ByType.TryGetValue(type, out var plan))
            return plan;
        if (!App.IsStartOver && ReflectedByType.GetValueOrDefault(type) is var copies and < ReflectedCopies)
        {
            ReflectedByType[type] = copies + 1;
            return Reflect;
        }
        ByType[type] = plan = Compile(type);
        return plan;
    }

    private static void Reflect(Copier copier, object original, object copy)
    {
        foreach (var member in Member.Of(original.GetType()).Values)
        {
            var value = member.Get(original);
            member.Set(copy, Member.IsPlain(member.Type) ? value : copier.CopyValue(value));
        }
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
