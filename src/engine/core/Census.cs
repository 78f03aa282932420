using System.Reflection;
using Engine.UI;

namespace Engine;

/// <summary>
/// What the engine holds at one moment. Taken between rounds and scene changes, it shows what grows: a count that
/// climbs from one round or scene to the next is a leak. It walks everything, so it is not for every frame.
/// </summary>
/// <param name="Subscriptions">Callbacks held by delegate fields of components, widgets and the engine's events.</param>
/// <param name="Textures">Textures that code made and that are still reachable.</param>
/// <param name="Unfinite">Objects whose pose holds a NaN or an infinity.</param>
public sealed record Census(
    int Objects, int Components, int Hooks, int Routines, int Tweens, int Transitions, int Bodies,
    int Widgets, int Popups, int Sounds, int Subscriptions, int Textures, int Unfinite)
{
    /// <summary>The managed heap after a full collection. It is left out of <see cref="GrowthSince"/>, as it wavers.</summary>
    public long Bytes { get; init; }

    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, FieldInfo[]> DelegateFields = [];
    private static readonly List<WeakReference<Texture>> Made = [];

    /// <param name="holders">More objects whose delegate fields count, such as records that components keep.</param>
    public static Census Take(params IEnumerable<object> holders)
    {
        var objects = Scenes.RootList.SelectMany(root => root.Branch(includeInactive: true)).ToList();
        var components = objects.SelectMany(member => member.Components).ToList();
        var widgets = UiRoot.Panel.Descendants().ToList();
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        Made.RemoveAll(texture => !texture.TryGetTarget(out _));
        var subscriptions = components.Concat<object>(widgets).Concat(holders).Sum(CallbacksIn)
            + Scenes.LoadedCount + Log.WrittenCount + Display.OverlayCount;
        return new Census(
            objects.Count, components.Count, Engine.Hooks.ListenerCount, Routine.ListCount, Tween.ListCount,
            Transition.ListCount, Physics.BodyCount, widgets.Count, UiRoot.PopupCount,
            Playback.All.Count(playback => !playback.IsOver), subscriptions, Made.Count,
            objects.Count(member => !IsFinite(member.Pose)))
        { Bytes = bytes };
    }

    /// <summary>The names and counts that went up from an earlier census to this one.</summary>
    public IEnumerable<string> GrowthSince(Census earlier) =>
        from field in typeof(Census).GetProperties()
        where field.PropertyType == typeof(int) && (int)field.GetValue(this)! > (int)field.GetValue(earlier)!
        select $"{field.Name} {field.GetValue(earlier)} → {field.GetValue(this)}";

    internal static void Count(Texture texture)
    {
        // Swept before it would grow, so that it stays as long as the textures alive when no census is taken.
        if (Made.Count == Made.Capacity)
        {
            Made.RemoveAll(made => !made.TryGetTarget(out _));
            Made.EnsureCapacity(2 * Made.Count);
        }
        Made.Add(new WeakReference<Texture>(texture));
    }

    /// <summary>The callbacks held by an object's delegate fields, its events' included.</summary>
    public static int CallbacksIn(object holder)
    {
        var type = holder.GetType();
        if (!DelegateFields.TryGetValue(type, out var fields))
            DelegateFields[type] = fields = [.. FieldsOf(type).Where(field => field.FieldType.IsAssignableTo(typeof(Delegate)))];
        return fields.Sum(field => (field.GetValue(holder) as Delegate)?.GetInvocationList().Length ?? 0);
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(AnyInstance | BindingFlags.DeclaredOnly))
                yield return field;
        }
    }

    private static bool IsFinite(Pose pose) => pose.Position.IsFinite() && float.IsFinite(pose.Rotation) && pose.Scale.IsFinite();
}
