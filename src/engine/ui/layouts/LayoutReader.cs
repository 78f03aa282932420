/*
 * Turns a layout's JSON into a tree of widgets. BuildFile gets a file's root from Instantiate,
 * which creates a widget class or goes back to BuildFile for another layout, and then has Apply
 * lay the file's own members over that root. Apply and ApplyChild call each other down the tree,
 * and single values go through Set and ReadField. The lists of behaviours and built widgets are
 * never emptied, so a reader serves one call of Read.
 */
namespace Engine.UI;

/// <summary>
/// Builds one layout. The widgets come first, and transitions, pages and looks afterwards, so that those may name any of them.
/// Whatever is wrong is reported and left out.
/// </summary>
internal sealed partial class LayoutReader(UiPackage package)
{
    private const string KindKey = "is";

    /// <summary>
    /// Public widget classes by their bare name, which is what "is" may give besides a layout's
    /// name.
    /// </summary>
    private static readonly Dictionary<string, Type> Classes = typeof(Widget).Assembly.ExportedTypes
        .Where(type => type.IsSubclassOf(typeof(Widget))).ToDictionary(type => type.Name);

    /// <summary>The files being read, outermost first.</summary>
    private readonly List<ContentNode> _open = [];

    private readonly List<(ContentNode Node, Panel Panel)> _behaviours = [];
    private readonly List<Widget> _built = [];

    public Widget Read(ContentNode file, string name)
    {
        var root = BuildFile(file);
        root.Name = name;
        foreach (var (node, panel) in _behaviours)
            ReadBehaviour(node, panel);
        // Comes last, so that Built finds the values that the controllers' first pages have set.
        foreach (var widget in _built)
            widget.Built();
        return root;
    }

    private Widget BuildFile(ContentNode file)
    {
        _open.Add(file);
        // When "is" names another layout, this root is that layout's finished root, children
        // included, and the members applied next override what it set.
        var root = Instantiate(file[KindKey]);
        Apply(file, root, owner: root);
        _open.Remove(file);
        return root;
    }

    private Widget Instantiate(ContentNode? kind)
    {
        var name = kind is null ? nameof(Panel) : kind.Text ?? "";
        // Classes go before files, so a layout that shares its name with a widget class cannot be
        // reached through "is".
        if (Classes.TryGetValue(name, out var type))
        {
            var widget = (Widget)Activator.CreateInstance(type)!;
            (widget as ListView)?.Package = package;
            _built.Add(widget);
            return widget;
        }
        var file = package.FileOf(name);
        // If A contains B and B contains A, the second A is found still open and becomes an empty
        // panel, which ends the recursion. Using B twice side by side works, since it is closed
        // after each build.
        if (file is not null && !_open.Contains(file))
            return BuildFile(file);
        kind?.Fault(file is null ? $"there is no widget or layout \"{name}\"" : "the layout contains itself");
        return new Panel();
    }

    private void Apply(ContentNode node, Widget widget, Widget owner)
    {
        foreach (var member in node.Members)
        {
            switch (member.Key, widget)
            {
                case (KindKey, _):
                    break;
                case ("children", Panel panel):
                    foreach (var child in member.Members)
                        ApplyChild(child, panel, owner);
                    break;
                case (TransitionsKey or ControllersKey, Panel) or (WhenSelectedKey, Button):
                    _behaviours.Add((member, (Panel)widget));
                    break;
                // Sets the text of a label inside, if there is one by now; otherwise the key is
                // tried as a field of the panel itself. Members apply in file order, so a label
                // declared further down the same file is not found yet.
                case ("title", Panel panel) when panel.Find<Label>("title") is { } title:
                    title.Text = member.Read<string>() ?? "";
                    break;
                case ("icon", Panel panel) when panel.Find<Image>("icon") is { } icon:
                    icon.Sprite = member.Read<Sprite>();
                    break;
                // Only an unknown layout stops here; a known one falls through to the default and
                // is stored.
                case ("item", ListView) when !package.Contains(member.Text ?? ""):
                    member.Fault($"there is no layout {member.Value.GetRawText()}");
                    break;
                default:
                    Set(member, widget);
                    break;
            }
        }
    }

    /// <summary>
    /// An entry that says what it is adds a child; any other changes the inherited child of that name, or else adds a panel.
    /// </summary>
    private void ApplyChild(ContentNode node, Panel parent, Widget owner)
    {
        // A key such as "box/icon" reaches a deeper widget and never creates one: if nothing is
        // there, Target reports it and the entry is skipped. A plain key looks among direct
        // children only.
        var isPath = node.Key.Contains('/');
        var child = isPath ? Target(node, node.Key, parent) : parent.Children.FirstOrDefault(sibling => sibling.Name == node.Key);
        if (child is not null && node[KindKey] is { } kind)
            kind.Fault($"\"{node.Key}\" is there already and cannot become something else");
        if (child is null && !isPath)
        {
            child = parent.Add(Instantiate(node[KindKey]));
            (child.Name, child.Owner) = (node.Key, owner);
        }
        if (child is not null)
            Apply(node, child, owner);
    }

    private void Set(ContentNode node, object target)
    {
        if (ReadField(node, target) is var (member, value))
            member.Set(target, value);
    }

    private (Member Member, object? Value)? ReadField(ContentNode node, object target)
    {
        if (!Member.Of(target.GetType()).TryGetValue(node.Key, out var member))
        {
            node.Fault($"{target.GetType().Name} has no field \"{node.Key}\"");
            return null;
        }
        // Colours are read here because they may be names from the package's theme.
        return (member, member.Type == typeof(Color) ? ReadColor(node)
            : member.Type == typeof(Color[]) ? node.Items.Select(ReadColor).ToArray()
            : new FieldReader().Read(node, member.Type, member.Get(target)));
    }

    private Color ReadColor(ContentNode node)
    {
        // Text that is missing, empty or starts with '#' is read as a colour value; anything else,
        // such as "accent", is looked up in the theme.
        if (node.Text is not [not '#', ..] name)
            return node.Read<Color>();
        if (package.ColorNamed(name) is { } named)
            return named.Read<Color>();
        node.Fault($"the theme has no colour \"{name}\"");
        return Color.Clear;
    }

    /// <summary>
    /// Reports a failed search itself, so callers need only skip the entry or fall back on null.
    /// The path "." means the starting panel.
    /// </summary>
    private static Widget? Target(ContentNode place, string path, Panel from)
    {
        var target = path == "." ? from : from.Find(path);
        if (target is null)
            place.Fault($"there is no child \"{path}\"");
        return target;
    }
}
