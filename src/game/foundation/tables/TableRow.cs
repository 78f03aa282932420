using System.Reflection;
using System.Text.Json;

namespace cfg;

/// <summary>A table file holds something that its records cannot be read from.</summary>
public sealed class SerializationException(string place, string problem) : Exception($"{place}: {problem}")
{
    public string Place => place;
    public string Problem => problem;
}

/// <summary>
/// One object of a table file. Every key that a record asks for must be there with the right kind; others are
/// ignored.
/// </summary>
public readonly struct TableRow(JsonElement json, int index)
{
    /// <summary>A fraction is cut off.</summary>
    public int Int(string key) => (int)Number(key);

    public float Real(string key) => (float)Number(key);

    public string Text(string key) => Member(key, "a text", JsonValueKind.String).GetString()!;

    public bool Flag(string key) => Member(key, "true or false", JsonValueKind.True, JsonValueKind.False).GetBoolean();

    /// <summary>
    /// Reads the columns in this order, as their fields would be read, so that a fault names the first wrong key. A
    /// column's key is its field's name in lower case with its words joined by "_": <c>GroupId</c> is "group_id".
    /// </summary>
    public TableRow Expect(IEnumerable<FieldInfo> columns)
    {
        foreach (var column in columns)
        {
            var key = KeyOf(column.Name);
            if (column.FieldType == typeof(string))
                Text(key);
            else if (column.FieldType == typeof(bool))
                Flag(key);
            else
                Number(key);
        }
        return this;
    }

    private static string KeyOf(string fieldName) =>
        string.Concat(fieldName.Select((letter, at) => at > 0 && char.IsUpper(letter) ? "_" + char.ToLowerInvariant(letter) : $"{char.ToLowerInvariant(letter)}"));

    private double Number(string key) => Member(key, "a number", JsonValueKind.Number).GetDouble();

    private JsonElement Member(string key, string expected, params ReadOnlySpan<JsonValueKind> kinds)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new SerializationException($"[{index}]", "expected an object");
        return json.TryGetProperty(key, out var member) && kinds.Contains(member.ValueKind)
            ? member
            : throw new SerializationException($"[{index}].{key}", "expected " + expected);
    }
}
