using System.Text.Json;

namespace Engine;

/// <summary>A JSON value that knows its file and its place in it, so that a fault can name both.</summary>
public sealed class ContentNode
{
    private readonly ContentNode? _parent;
    private readonly int _index;

    internal ContentNode(string file, JsonElement value, ContentNode? parent = null, string key = "", int index = -1) =>
        (File, Value, _parent, Key, _index) = (file, value, parent, key, index);

    public string File { get; }
    public JsonElement Value { get; }
    public JsonValueKind Kind => Value.ValueKind;

    /// <summary>The name under which this value stands in its object.</summary>
    public string Key { get; }

    /// <summary>The value, if it is a string.</summary>
    public string? Text => Kind == JsonValueKind.String ? Value.GetString() : null;

    public string Place => _parent?.Place switch
    {
        null => "",
        var above when _index >= 0 => $"{above}[{_index}]",
        "" => Key,
        var above => $"{above}.{Key}",
    };

    /// <summary>The members of an object. Any other value is reported and has none.</summary>
    public IReadOnlyList<ContentNode> Members => field ??= Expect(JsonValueKind.Object, "an object")
        ? [.. Value.EnumerateObject().Select(member => new ContentNode(File, member.Value, this, member.Name))]
        : [];

    /// <summary>The items of an array. Any other value is reported and has none.</summary>
    public IReadOnlyList<ContentNode> Items => field ??= Expect(JsonValueKind.Array, "a list")
        ? [.. Value.EnumerateArray().Select((item, index) => new ContentNode(File, item, this, index: index))]
        : [];

    public ContentNode? this[string key]
    {
        get
        {
            for (var i = 0; Kind == JsonValueKind.Object && i < Members.Count; i++)
            {
                if (Members[i].Key == key)
                    return Members[i];
            }
            return null;
        }
    }

    /// <summary>Reads the value as any type that content can hold. A fault is reported and gives the default.</summary>
    public T? Read<T>() => new FieldReader().Read(this, typeof(T), null) is T value ? value : default;

    public void Fault(string message) => Resources.Report(new ContentFault(File, Place, message));

    private bool Expect(JsonValueKind kind, string description)
    {
        if (Kind != kind)
            Fault($"expected {description}");
        return Kind == kind;
    }
}
