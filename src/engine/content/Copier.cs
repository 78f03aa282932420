using System.Collections;

namespace Engine;

/// <summary>
/// Copies the stored members of a branch's components. Records and lists are copied, references into the branch
/// are turned to the copy, and assets and references out of it are shared.
/// </summary>
public sealed class Copier
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    /// <summary>A copy of one asset or record by the same rules, to be changed without touching the shared one.</summary>
    public static T Clone<T>(T original) where T : class
    {
        var copy = new Copier().CopyRecord(original);
        if (original is Asset asset)
            ((Asset)copy).Path = asset.Path;
        return (T)copy;
    }

    internal void Pair(object original, object copy) => _copies.Add(original, copy);

    /// <summary>Forgets the last copy, keeping the room it took, so that the next copy need not grow its tables again.</summary>
    internal void Clear()
    {
        _copies.Clear();
        _components.Clear();
    }

    /// <summary>A new component of the same class, which <see cref="CopyFields"/> fills once the whole branch stands.</summary>
    internal Component Blank(Component original)
    {
        var copy = (Component)Activator.CreateInstance(original.GetType())!;
        Pair(original, copy);
        _components.Add((original, copy));
        return copy;
    }

    internal void CopyFields()
    {
        foreach (var (original, copy) in _components)
            CopyMembers(original, copy);
    }

    private void CopyMembers(object original, object copy) => CopyPlan.Of(original.GetType())(this, original, copy);

    internal object? CopyValue(object? value)
    {
        if (value is null or Asset || Member.IsPlain(value.GetType()))
            return value;
        if (_copies.TryGetValue(value, out var copy))
            return copy;
        return value switch
        {
            SceneObject or Component => value,
            Array array => CopyArray(array),
            IDictionary map => CopyMap(map),
            IList list => CopyList(list),
            _ => CopyRecord(value),
        };
    }

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(original.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList original)
    {
        var copy = (IList)Activator.CreateInstance(original.GetType())!;
        foreach (var item in original)
            copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyMap(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        foreach (var key in original.Keys)
            copy.Add(CopyValue(key)!, CopyValue(original[key]));
        return copy;
    }

    private object CopyRecord(object original)
    {
        var copy = Activator.CreateInstance(original.GetType())!;
        Pair(original, copy);
        CopyMembers(original, copy);
        return copy;
    }
}
