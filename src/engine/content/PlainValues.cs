/*
 * Converts a JSON value, or the key of a map entry, to an enum or to a type in the table. Each
 * table entry pairs the wording for a fault with a reader that gives null for a misfit. The fault
 * is then reported, and the caller decides what to use instead of the null. Handles has to be
 * asked before Read, which looks the type up unchecked.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Reads numbers, flags, texts, names of enumeration values, vectors and colours. A misfit is reported and gives null.</summary>
internal static class PlainValues
{
    /// <summary>
    /// The kind is tested before the getters, which throw on a value of another kind. For an int,
    /// 3.5 and 3000000000 fail in TryGetInt32 and are misfits too.
    /// </summary>
    private static readonly Dictionary<Type, (string Expected, Func<JsonElement, object?> Read)> Readers = new()
    {
        [typeof(string)] = ("a text", json => json.ValueKind == JsonValueKind.String ? json.GetString() : null),
        [typeof(bool)] = ("true or false", json => json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : null),
        [typeof(int)] = ("a whole number", json => json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var value) ? value : null),
        [typeof(float)] = ("a number", json => Number(json)),
        [typeof(Vector2)] = ("[x, y] or one number for both", json => Vector(json)),
        [typeof(Color)] = ("\"#rrggbb\" or \"#rrggbbaa\"", json => Color.TryParse(json.ToString(), out var color) ? color : null),
    };

    public static bool Handles(Type type) => type.IsEnum || Readers.ContainsKey(type);

    public static object? Read(ContentNode node, Type type)
    {
        if (type.IsEnum)
            return EnumValue(node, node.Text, type);
        var (expected, read) = Readers[type];
        return read(node.Value) ?? Misfit(node, expected);
    }

    public static object? ReadKey(ContentNode entry, Type type)
    {
        if (type.IsEnum)
            return EnumValue(entry, entry.Key, type);
        if (type == typeof(int))
            return int.TryParse(entry.Key, out var number) ? number : Misfit(entry, "a whole number as the key");
        return entry.Key;
    }

    /// <summary>
    /// IsDefined lets only exact names through; Enum.Parse alone would also take "1" or a list with
    /// commas.
    /// </summary>
    private static object? EnumValue(ContentNode node, string? name, Type type) =>
        name is not null && Enum.IsDefined(type, name) ? Enum.Parse(type, name) : Misfit(node, "one of " + string.Join(", ", Enum.GetNames(type)));

    /// <summary>
    /// A number too large for a float, such as 1e50, can come out as infinity, so it is refused
    /// here.
    /// </summary>
    private static float? Number(JsonElement json) =>
        json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out var value) && float.IsFinite(value) ? value : null;

    private static Vector2? Vector(JsonElement json)
    {
        if (Number(json) is { } both)
            return new Vector2(both);
        return json.ValueKind == JsonValueKind.Array && json.GetArrayLength() == 2 && Number(json[0]) is { } x && Number(json[1]) is { } y
            ? new Vector2(x, y)
            : null;
    }

    private static object? Misfit(ContentNode node, string expected)
    {
        node.Fault($"expected {expected}");
        return null;
    }
}
