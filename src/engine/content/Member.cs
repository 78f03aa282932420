using System.Reflection;

namespace Engine;

/// <summary>A stored member of a class: what content may set, and what a copy takes over.</summary>
/// <param name="Source">The field, or the property as its declaring class sees it.</param>
internal sealed record Member(string Name, Type Type, MemberInfo Source, Func<object?, object?> Get, Action<object?, object?> Set)
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    private static readonly Dictionary<Type, OrderedDictionary<string, Member>> ByType = [];

    public static OrderedDictionary<string, Member> Of(Type type)
    {
        if (ByType.TryGetValue(type, out var members))
            return members;

        ByType[type] = members = [];
        foreach (var field in type.GetFields(PublicInstance))
        {
            if (!field.IsInitOnly && IsData(field.FieldType) && !field.IsDefined(typeof(TransientAttribute)))
                members.TryAdd(field.Name, new Member(field.Name, field.FieldType, field, field.GetValue, field.SetValue));
        }
        foreach (var property in type.GetProperties(PublicInstance).Where(property => Attribute.IsDefined(property, typeof(StoredAttribute))))
        {
            var name = char.ToLowerInvariant(property.Name[0]) + property.Name[1..];
            // Only the declaring class sees a private setter.
            var declared = property.DeclaringType!.GetProperty(property.Name)!;
            members.TryAdd(name, new Member(name, property.PropertyType, declared, declared.GetValue, declared.SetValue));
        }
        return members;
    }

    /// <summary>Copied by assignment: a number, a flag, a text, a vector, a colour.</summary>
    public static bool IsPlain(Type type) => type.IsValueType || type == typeof(string);

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    public static bool IsMap(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() is var definition
        && (definition == typeof(Dictionary<,>) || definition == typeof(OrderedDictionary<,>));

    /// <summary>Callbacks, tweens, routines and other classes that content could not construct are not data.</summary>
    private static bool IsData(Type type)
    {
        if (IsPlain(type) || type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(Asset)))
            return true;
        if (type.IsArray)
            return IsData(type.GetElementType()!);
        if (IsList(type) || IsMap(type))
            return type.GetGenericArguments().All(IsData);
        return type.IsClass && type.Namespace?.StartsWith("System") != true && (type.IsAbstract || type.GetConstructor([]) is not null);
    }
}
