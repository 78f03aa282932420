namespace Engine;

public sealed partial class SceneObject
{
    private static readonly Queue<SceneObject> Doomed = [];
    private static Copier? s_spareCopier;

    internal bool OutlivesScene { get; private set; }

    /// <summary>Copies this branch into the scene, with the same local pose under the given parent.</summary>
    public SceneObject Copy(SceneObject? parent = null) => Copy(parent, LocalPose);

    /// <summary>Copies this branch into the scene at a world position. Creation hooks already see it there.</summary>
    /// <param name="rotation">In the world; the original's own when left out.</param>
    public SceneObject CopyAt(Vector2 position, float? rotation = null, SceneObject? parent = null)
    {
        var pose = new Pose(position, rotation ?? LocalRotation, LocalScale);
        return Copy(parent, parent is null ? pose : parent.Pose.Undo(pose) with { Scale = LocalScale });
    }

    /// <summary>Destroys this branch at the end of the frame. Until then it is alive and runs as before.</summary>
    public void Destroy()
    {
        if (IsTemplate)
            throw new InvalidOperationException($"The template {this} cannot be destroyed.");
        Doomed.Enqueue(this);
    }

    public void DestroyAfter(float gameSeconds) => Tween.Delay(this, gameSeconds, Destroy);

    /// <summary>Moves this object to the root and keeps it through scene changes.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        OutlivesScene = true;
    }

    internal static void DestroyPending()
    {
        if (Doomed.Count == 0)
            return;
        while (Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
        Hooks.DropDestroyed();
    }

    /// <summary>Copies the children of a scene's template to the root, as one whole whose references stay inside it.</summary>
    internal void CopyAsScene()
    {
        var copier = new Copier();
        var roots = _children.ConvertAll(child => child.CopyStructure(null, copier));
        copier.CopyFields();
        roots.ForEach(root => root.SettleActive());
        roots.ForEach(root => root.RefreshComponents());
    }

    private SceneObject Copy(SceneObject? parent, Pose localPose)
    {
        if (parent is { IsTemplate: true } or { IsDestroyed: true } || parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{parent} cannot be the parent of a copy of {this}.");
        // Copying runs no hooks, so one copier at a time serves; a copy of dozens of objects no longer grows a new one.
        var copier = s_spareCopier ?? new Copier();
        s_spareCopier = null;
        SceneObject copy;
        try
        {
            copy = CopyStructure(parent, copier);
            copy.LocalPose = localPose;
            copier.CopyFields();
        }
        finally
        {
            copier.Clear();
            s_spareCopier = copier;
        }
        copy.RefreshActive();
        return copy;
    }

    private SceneObject CopyStructure(SceneObject? parent, Copier copier)
    {
        Settle();
        var copy = new SceneObject(Name, parent, isTemplate: false)
        {
            Tag = Tag,
            Layer = Layer,
            IsActiveSelf = IsActiveSelf,
            _localPose = _localPose,
        };
        copier.Pair(this, copy);
        foreach (var component in _components)
            copy.Attach(copier.Blank(component));
        foreach (var child in _children)
            child.CopyStructure(copy, copier);
        return copy;
    }

    private void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        // Taken after the deactivation hooks, which may still move a child to safety.
        var branch = Branch(includeInactive: true);
        var components = new List<Component>(branch.Count);
        foreach (var member in branch)
            components.AddRange(member._components);
        foreach (var component in components)
            component.Destroy();
        foreach (var member in branch)
            member.IsDestroyed = true;
        Detach();
    }
}
