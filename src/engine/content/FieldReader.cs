/*
 * Turns JSON nodes into member values by recursion: Fill goes through a node and its bases, Set
 * looks up each member by its key, and Read picks a way by the declared type, which for a record
 * leads back to Fill. Faults are reported on the node and reading goes on. The struct holds only
 * the two objects that relative paths start from; a default one has neither, so such paths find
 * nothing.
 */
using System.Collections;
using System.Text.Json;

namespace Engine;

/// <summary>Turns JSON into the values of stored members. Whatever does not fit is reported and left as it was.</summary>
/// <param name="self">The object that paths starting with "." lead from.</param>
/// <param name="fileRoot">The object that paths starting with "/" lead from.</param>
internal readonly struct FieldReader(SceneObject? self, SceneObject? fileRoot)
{
    public const string TypeKey = "$type";

    /// <summary>Sets the members that the node names, after those of its "base". The others keep their values.</summary>
    public void Fill(ContentNode node, object target)
    {
        // Bases come first, so the node has the last word: with 1 in the base and 2 in the node,
        // the member is set to 1 and then to 2.
        foreach (var layer in Resources.WithBases(node))
        {
            foreach (var member in layer.Members)
            {
                if (member.Key is not (TypeKey or Resources.BaseKey))
                    Set(member, target);
            }
        }
    }

    public void Set(ContentNode node, object target)
    {
        // The present value goes along, so that a misfit can give it back and a record can be
        // filled in place.
        if (Member.Of(target.GetType()).TryGetValue(node.Key, out var member))
            member.Set(target, Read(node, member.Type, member.Get(target)));
        else
            node.Fault($"{target.GetType().Name} has no field \"{node.Key}\"");
    }

    public object? Read(ContentNode node, Type type, object? current)
    {
        var valueType = Nullable.GetUnderlyingType(type);
        // Tested before the nullable wrapper is taken off: null suits an int? or a class, but for
        // an int it goes on and is reported as a misfit.
        if (node.Kind == JsonValueKind.Null && (valueType is not null || !type.IsValueType))
            return null;
        type = valueType ?? type;

        // A misfit falls back to the present value, or without one to a default: "x" in an int
        // array becomes 0.
        if (PlainValues.Handles(type))
            return PlainValues.Read(node, type) ?? current ?? (type.IsValueType ? Activator.CreateInstance(type) : "");
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
            return ReadReference(node, type);
        // Only a text is the path of a shared asset; an object written here goes on to ReadRecord.
        if (type.IsAssignableTo(typeof(Asset)) && node.Text is { } path)
            return Resources.Find(type, path) ?? Missing(node, $"there is no {type.Name} \"{path}\"");
        if (type.IsArray)
            return ReadArray(node, type.GetElementType()!);
        if (Member.IsList(type))
            return Activator.CreateInstance(type, ReadArray(node, type.GetGenericArguments()[0]));
        return Member.IsMap(type) ? ReadMap(node, type) : ReadRecord(node, type, current);
    }

    /// <summary>The class that a record names with "$type", itself or through its bases; else the declared one.</summary>
    public static Type? TypeOf(ContentNode record, Type declared) =>
        Resources.WithBases(record).Select(layer => layer[TypeKey]).LastOrDefault(name => name is not null) is { } name
            ? Resources.FindType(name, name.Text ?? "", declared)
            : declared;

    public static void Check(ContentNode node, object? value)
    {
        foreach (var fault in (value as IChecked)?.FindFaults() ?? [])
            node.Fault(fault);
    }

    private static object? Missing(ContentNode node, string message)
    {
        node.Fault(message);
        return null;
    }

    private object? ReadReference(ContentNode node, Type type)
    {
        var target = node.Text switch
        {
            null => null,
            ['.', ..] path => self?.Find(path),
            ['/', ..] path => fileRoot?.Find(path),
            var path => Resources.Find<SceneObject>(path),
        };
        if (target is null)
            return Missing(node, $"there is no object or template {node.Value.GetRawText()}");
        if (type == typeof(SceneObject))
            return target;
        return target.Components.FirstOrDefault(type.IsInstanceOfType) ?? Missing(node, $"\"{node.Text}\" has no {type.Name}");
    }

    private Array ReadArray(ContentNode node, Type itemType)
    {
        var array = Array.CreateInstance(itemType, node.Items.Count);
        for (var i = 0; i < array.Length; i++)
            array.SetValue(Read(node.Items[i], itemType, null), i);
        return array;
    }

    private IDictionary ReadMap(ContentNode node, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GetGenericArguments()[0], type.GetGenericArguments()[1]);
        foreach (var entry in node.Members)
        {
            // An entry with a misfit key is left out. Of int keys "1" and "01", which are equal,
            // the later value stays.
            if (PlainValues.ReadKey(entry, keyType) is { } key)
                map[key] = Read(entry, valueType, null);
        }
        return map;
    }

    /// <summary>A record is written in place, over what it held, or is the path of a file that holds all of it.</summary>
    private object? ReadRecord(ContentNode node, Type declared, object? current)
    {
        if (node.Text is { } path)
        {
            return Resources.FindJson(path) is { } file
                ? ReadRecord(file, declared, null)
                : Missing(node, $"there is no {declared.Name} \"{path}\"");
        }
        // Unless the node or a base names a class, the held one stays: a BehaviorTask field with a
        // Sequence keeps it. If the node names one, only the declared class limits it, so a
        // Selector may take the Sequence's place.
        if (TypeOf(node, current?.GetType() is { } held && node[TypeKey] is null ? held : declared) is not { } type)
            return current;
        if (type.IsAbstract)
            return Missing(node, $"a {type.Name} needs a \"{TypeKey}\"");

        // Reusing the record keeps the members that the node does not name. An asset may be
        // shared, so a new one is filled instead.
        var record = current?.GetType() == type && current is not Asset ? current : Activator.CreateInstance(type)!;
        Fill(node, record);
        Check(node, record);
        return record;
    }
}
