/*
 * Turns a content file and its bases into a tree of scene objects in two passes. The constructor
 * runs Build, which lays each layer of a node over one object and recurses into children, while
 * ApplyComponent adds, narrows or removes components and queues their fields. ReadFields then
 * fills the queued fields and checks the slots. The passes share the slots, so queued fields reach
 * whatever component a slot holds in the end.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// Builds a template from its file and the files of its bases. The objects and components come first and their
/// fields afterwards, so that a field may point anywhere in the template, or to a template that points back.
/// </summary>
internal sealed class TemplateReader
{
    private const int MaxDepth = 32;

    private readonly List<(Slot Slot, ContentNode Fields, SceneObject FileRoot)> _unread = [];
    private readonly Dictionary<SceneObject, List<Slot>> _slots = [];

    public TemplateReader(ContentNode file, string name)
    {
        Root = new SceneObject(name, null, isTemplate: true);
        Build(file, Root, Root, depth: 0);
        // Set last because a base may have renamed the root: only the file's own name counts, else
        // the given one.
        Root.Name = file["name"]?.Text ?? name;
    }

    public SceneObject Root { get; }

    public void ReadFields()
    {
        foreach (var (slot, fields, fileRoot) in _unread)
        {
            // Skips fields whose component a later layer took out. The rest go in the order they
            // were queued.
            if (slot.Component is { } component)
                new FieldReader(component.Object, fileRoot).Fill(fields, component);
        }
        foreach (var slot in _slots.Values.SelectMany(slots => slots))
            FieldReader.Check(slot.LastNode, slot.Component);
    }

    private void Build(ContentNode node, SceneObject target, SceneObject fileRoot, int depth)
    {
        // Depth grows only through children, so a template that holds itself as a child stops at
        // depth 33 instead of recursing for ever.
        if (depth > MaxDepth)
        {
            node.Fault("the template contains itself");
            return;
        }
        foreach (var layer in Resources.WithBases(node))
        {
            if (layer.Place == "")
                target.Name = Path.GetFileNameWithoutExtension(layer.File);
            // Copied before the members apply, so an entry cannot match what its own layer has
            // just added: two new children of the same name stay two objects.
            var inherited = new Inherited([.. target.Children], [.. SlotsOf(target)]);
            foreach (var member in layer.Members)
                Apply(member, target, layer == node ? fileRoot : target, inherited, depth);
        }
    }

    private void Apply(ContentNode member, SceneObject target, SceneObject fileRoot, Inherited inherited, int depth)
    {
        switch (member.Key)
        {
            case Resources.BaseKey: break;
            case "name": target.Name = member.Read<string>()!; break;
            case "tag": target.Tag = member.Read<string>()!; break;
            case "layer": target.Layer = Layers.Read(member); break;
            case "active": target.SetActive(member.Read<bool>()); break;
            case "position": target.LocalPosition = member.Read<Vector2>(); break;
            case "rotation": target.LocalRotation = member.Read<float>(); break;
            case "scale": target.LocalScale = member.Read<Vector2>(); break;
            case "children":
                foreach (var child in member.Items)
                    Build(child, inherited.ChildFor(child) ?? new SceneObject("", target, isTemplate: true), fileRoot, depth + 1);
                break;
            case [>= 'A' and <= 'Z', ..]: ApplyComponent(member, target, fileRoot, inherited); break;
            default: member.Fault($"an object has no field \"{member.Key}\""); break;
        }
    }

    private void ApplyComponent(ContentNode member, SceneObject target, SceneObject fileRoot, Inherited inherited)
    {
        // "Body#left" gives type "Body" and label "left"; without a # the label is empty.
        var (typeName, label) = member.Key.Split('#', 2) is [var name, var rest] ? (name, rest) : (member.Key, "");
        if (Resources.FindType(member, typeName, typeof(Component)) is not { } type)
            return;

        var slot = inherited.SlotFor(type, label);
        if (member.Kind == JsonValueKind.Null)
        {
            if (slot is null)
                member.Fault($"the base has no {typeName} to take out");
            slot?.Replace(null);
            return;
        }
        // True when there is no slot, or when its component is of a wider class than the one asked
        // for.
        if (!type.IsInstanceOfType(slot?.Component))
        {
            if (type.IsAbstract)
            {
                member.Fault($"{typeName} is abstract, and the base has none");
                return;
            }
            if (slot is null)
                SlotsOf(target).Add(slot = new Slot(target.Add(type), label));
            else
                slot.Replace((Component)Activator.CreateInstance(type)!);
        }
        slot!.LastNode = member;
        _unread.Add((slot, member, fileRoot));
    }

    private List<Slot> SlotsOf(SceneObject target) => _slots.TryGetValue(target, out var slots) ? slots : _slots[target] = [];

    /// <summary>The place of one component, whose class a derived template may still narrow.</summary>
    private sealed class Slot(Component component, string label)
    {
        public Component? Component { get; private set; } = component;
        public string Label => label;
        public ContentNode LastNode { get; set; } = null!;

        /// <summary>
        /// Needs a component still in place, which SlotFor ensures by never matching an emptied
        /// slot.
        /// </summary>
        public void Replace(Component? replacement)
        {
            Component!.Object.Replace(Component, replacement);
            Component = replacement;
        }
    }

    /// <summary>What an object already has from its bases. Only these can be overridden.</summary>
    private readonly record struct Inherited(List<SceneObject> Children, List<Slot> Slots)
    {
        /// <summary>
        /// A child that names an inherited one edits it, unless it has a base of its own; then, or
        /// without a name, it becomes a new object.
        /// </summary>
        public SceneObject? ChildFor(ContentNode child) =>
            child[Resources.BaseKey] is null && child["name"]?.Text is { } name ? Children.Find(old => old.Name == name) : null;

        /// <summary>
        /// Looks first for a component that already is of the type, then for one of a wider class
        /// to narrow. With an A and a B derived from A, the key "B" finds the B.
        /// </summary>
        public Slot? SlotFor(Type type, string label) =>
            Slots.Find(slot => slot.Label == label && type.IsInstanceOfType(slot.Component))
            ?? Slots.Find(slot => slot.Label == label && slot.Component?.GetType().IsAssignableFrom(type) == true);
    }
}
