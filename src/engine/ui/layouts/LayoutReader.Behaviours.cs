/*
 * Turns the queued blocks of a layout into transitions, controllers and the look of a selected
 * button. Read calls ReadBehaviour for each block in the order that Apply queued them. An
 * inherited layout's blocks come before those of the layout built on it, so a later entry
 * overrides an earlier one of the same name.
 */
using System.Text.Json;

namespace Engine.UI;

internal sealed partial class LayoutReader
{
    private const string TransitionsKey = "transitions";
    private const string ControllersKey = "controllers";
    private const string WhenSelectedKey = "whenSelected";
    private const string IdleName = "idle";

    private void ReadBehaviour(ContentNode node, Panel panel)
    {
        if (node.Key == WhenSelectedKey)
        {
            ((Button)panel).SelectedLook = ReadLook(node, panel);
            return;
        }
        // A null entry drops an inherited transition; any other replaces it whole, not track by
        // track.
        foreach (var entry in node.Members)
        {
            if (node.Key == ControllersKey)
                ReadController(entry, panel);
            else if (entry.Kind == JsonValueKind.Null)
                panel.Transitions.Remove(entry.Key);
            else
                panel.Transitions[entry.Key] = new Transition(panel, entry.Items.Select(track => ReadTrack(track, panel)));
        }
        panel.Idle = panel.FindTransition(IdleName);
    }

    private Track ReadTrack(ContentNode node, Panel panel)
    {
        var track = new Track { Target = panel };
        var motion = node[KindKey] is { } name ? package.MotionNamed(name.Text ?? "") : null;
        if (motion is null && node[KindKey] is { } unknown)
            unknown.Fault($"the theme has no motion {unknown.Value.GetRawText()}");

        // The motion's members come first so that the track's own overwrite them: with 0.5 seconds
        // in the motion and 1 in the track, it lasts 1.
        foreach (var member in (motion?.Members ?? []).Concat(node.Members))
        {
            if (member.Key == "target")
                track.Target = Target(member, member.Text ?? "", panel) ?? panel;
            else if (member.Key != KindKey)
                Set(member, track);
        }
        // Track.Show divides by this length. The track returned after the fault has the default
        // 0.25 seconds and no keyframes.
        if (track.seconds > 0)
            return track;
        node.Fault("a track must last longer than 0 seconds");
        return new Track { Target = panel };
    }

    private void ReadController(ContentNode node, Panel panel)
    {
        foreach (var member in node.Members.Where(member => member.Key is not ("page" or "pages")))
            member.Fault($"a controller has no field \"{member.Key}\"");
        if (node["pages"] is { } pages)
            panel.Controllers[node.Key] = new Controller([.. pages.Items.Select(page => ReadLook(page, panel))]);

        // Even page 0 must be assigned, because a new controller shows no look until then. Without
        // "pages", the entry sets the page of an inherited controller; with an empty list, even 0
        // is reported.
        var first = node["page"]?.Read<int>() ?? 0;
        if (panel.Controllers.TryGetValue(node.Key, out var controller) && first >= 0 && first < controller.PageCount)
            controller.Page = first;
        else
            node.Fault($"there is no page {first}");
    }

    private Look ReadLook(ContentNode node, Panel panel)
    {
        List<(Widget, Member, object?)> changes = [];
        foreach (var entry in node.Members)
        {
            if (Target(entry, entry.Key, panel) is not { } target)
                continue;
            foreach (var field in entry.Members)
            {
                // Fails only for an unknown field; a null value still counts as a change.
                if (ReadField(field, target) is var (member, value))
                    changes.Add((target, member, value));
            }
        }
        return new Look(changes);
    }
}
