using System.Reflection;
using System.Text.Json;

namespace cfg;

/// <summary>A row of a table. It never changes after loading.</summary>
public abstract class TableRecord
{
    /// <summary>In the order of the table's columns.</summary>
    protected virtual IEnumerable<FieldInfo> Fields => GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>A hash of the class's name that is the same in every run.</summary>
    public int GetTypeId() => GetType().Name.Aggregate(0, (hash, letter) => unchecked(31 * hash + letter));

    public override string ToString() =>
        "{ " + string.Concat(Fields.Select(column => $"{LabelOf(column)}:{column.GetValue(this)},")) + "}";

    private static string LabelOf(FieldInfo column) => char.ToLowerInvariant(column.Name[0]) + column.Name[1..];
}

/// <summary>The records of one file, in its order.</summary>
public abstract class Table<TRecord>(JsonElement root, Func<TableRow, TRecord> deserialize) where TRecord : TableRecord
{
    public IReadOnlyList<TRecord> DataList { get; } = root.ValueKind == JsonValueKind.Array
        ? [.. root.EnumerateArray().Select((json, index) => deserialize(new TableRow(json, index)))]
        : throw new SerializationException("", "expected a list");
}

/// <summary>A table whose records each have a key of their own.</summary>
public abstract class Table<TKey, TRecord> : Table<TRecord> where TKey : notnull where TRecord : TableRecord
{
    /// <exception cref="ArgumentException">Two records have the same key.</exception>
    protected Table(JsonElement root, Func<TableRow, TRecord> deserialize, Func<TRecord, TKey> keyOf) : base(root, deserialize) =>
        DataMap = DataList.ToDictionary(keyOf);

    public IReadOnlyDictionary<TKey, TRecord> DataMap { get; }

    public TRecord this[TKey key] => DataMap[key];

    /// <exception cref="KeyNotFoundException">There is no such record.</exception>
    public TRecord Get(TKey key) => DataMap[key];

    public TRecord? GetOrDefault(TKey key) => DataMap.GetValueOrDefault(key);
}
