namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of that class or interface on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Like <c>Get</c>, for a component without which the content is wrong.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>On this object or the nearest one above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>On this object or below it, depth first. Branches that are switched off are left out unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var match = Get<T>();
        for (var i = 0; match is null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].IsActiveSelf)
                match = _children[i].GetInChildren<T>(includeInactive);
        }
        return match;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        GetAllInChildren(new List<T>(), includeInactive);

    /// <summary>The same, added to a list of the caller's, which may be kept from call to call.</summary>
    public List<T> GetAllInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>This object and everything below it, depth first.</summary>
    public List<SceneObject> Branch(bool includeInactive = false)
    {
        var branch = new List<SceneObject>();
        CollectBranch(branch, includeInactive);
        return branch;
    }

    /// <summary>Follows a path of child names, such as "Skin/Wing", through active and inactive objects. ".." goes up.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan()[range];
            if (name.IsEmpty || name is ".")
                continue;
            found = name is ".." ? found?.Parent : found?.ChildNamed(name);
        }
        return found;
    }

    private SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }
        return null;
    }

    private void CollectBranch(List<SceneObject> branch, bool includeInactive)
    {
        branch.Add(this);
        foreach (var child in _children)
        {
            if (includeInactive || child.IsActiveSelf)
                child.CollectBranch(branch, includeInactive);
        }
    }

    /// <summary>Adds the matches of this branch in the order of <see cref="Branch"/>, without an enumerator for each object.</summary>
    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in _children)
        {
            if (includeInactive || child.IsActiveSelf)
                child.Collect(found, includeInactive);
        }
    }
}
