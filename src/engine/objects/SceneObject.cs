namespace Engine;

/// <summary>A node of the scene, or of a template: a name, a pose, children and components.</summary>
public sealed partial class SceneObject : IMortal
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Makes an empty, active object in the current scene.</summary>
    public SceneObject(string name, SceneObject? parent = null) : this(name, parent, parent?.IsTemplate ?? false) => RefreshActive();

    internal SceneObject(string name, SceneObject? parent, bool isTemplate)
    {
        (Name, IsTemplate) = (name, isTemplate);
        Attach(parent);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>The physics layer of this object's colliders; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke();
        }
    }

    /// <summary>Part of a template, which can be read, written and copied, and never runs.</summary>
    public bool IsTemplate { get; }

    /// <summary>This object's own switch; see <see cref="SetActive"/>.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Switched on, with everything above it, in a scene.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The world pose, the parent or the layer has changed.</summary>
    internal event Action? Changed;

    public void SetActive(bool isActive)
    {
        IsActiveSelf = isActive;
        RefreshActive();
    }

    /// <param name="parent">Null for the scene's root.</param>
    /// <param name="keepWorldPose">Otherwise the local pose is kept, and the object jumps.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsTemplate != IsTemplate || parent.IsWithin(this)))
            throw new InvalidOperationException($"{parent} cannot be the parent of {this}.");

        var pose = Pose;
        SettleBelow();
        Detach();
        Attach(parent);
        LocalPose = keepWorldPose ? parent?.Pose.Undo(pose) ?? pose : LocalPose;
        RefreshActive();
    }

    /// <summary>Whether this is the other object or lies below it.</summary>
    public bool IsWithin(SceneObject other) => this == other || Parent?.IsWithin(other) == true;

    public T Add<T>() where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type)!);

    /// <summary>Attaches a new component, which gets its creation hook at once if the object is active.</summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        component.Refresh();
        return component;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Puts a component in another's place, or takes one out, while a template is being built.</summary>
    internal void Replace(Component old, Component? replacement)
    {
        if (replacement is null)
        {
            _components.Remove(old);
            return;
        }
        replacement.Object = this;
        _components[_components.IndexOf(old)] = replacement;
    }

    private void Attach(Component component)
    {
        component.Object = this;
        _components.Add(component);
    }

    private void Attach(SceneObject? parent)
    {
        // An object with children takes each step's result at once.
        parent?.Settle();
        Parent = parent;
        Siblings?.Add(this);
        parent?.Mover?.NoteChildren();
        if (Mover is not null || _mayOweBelow)
            MarkKeepersAbove();
    }

    private void Detach()
    {
        Siblings?.Remove(this);
        Parent?.Mover?.NoteChildren();
    }

    private List<SceneObject>? Siblings => Parent?._children ?? (IsTemplate ? null : Scenes.RootList);

    /// <summary>Settles the whole branch first and tells its components afterwards, so that hooks see the final state.</summary>
    private void RefreshActive()
    {
        if (SettleActive())
            RefreshComponents();
    }

    private bool SettleActive()
    {
        var isActive = IsActiveSelf && !IsTemplate && !IsDestroyed && (Parent?.IsActive ?? true);
        if (isActive == IsActive)
            return false;
        IsActive = isActive;
        foreach (var child in _children)
            child.SettleActive();
        return true;
    }

    // By index, because hooks add components and move children while the walk is under way.
    private void RefreshComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Refresh();
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.RefreshComponents();
            if (child.Parent != this)
                i--;
        }
    }
}
