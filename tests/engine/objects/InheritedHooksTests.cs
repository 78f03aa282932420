namespace Engine.Tests;

public class Walker : Component
{
    public static readonly List<string> Notes = [];

    protected override void Frame() => Note("frame");

    protected void Note(string what) => Notes.Add($"{Name} {what}");
}

/// <summary>Adds a hook that its base lacks.</summary>
public sealed class Runner : Walker
{
    protected override void LateFrame() => Note("late");
}

/// <summary>Has its base's hook only.</summary>
public sealed class Sitter : Walker;

public class Keeper<T> : Component
{
    protected override void PhysicsStep() => Walker.Notes.Add($"{Name} step {typeof(T).Name}");
}

public sealed class Waiter : Keeper<int>
{
    protected override void AppPaused(bool isPaused) => Walker.Notes.Add($"{Name} {(isPaused ? "paused" : "resumed")}");
}

/// <summary>In its first frame, gives its object a runner and has the named object destroyed.</summary>
public sealed class Changer : Component
{
    public string doomed = "";

    protected override void Frame()
    {
        if (Object.Get<Runner>() is not null)
            return;
        Object.Add<Runner>();
        Scenes.Find(doomed)!.Destroy();
    }
}

public sealed class InheritedHooksTests : EngineTest
{
    public InheritedHooksTests() => Walker.Notes.Clear();

    [Fact]
    public void Each_class_gets_exactly_its_own_and_its_bases_hooks_in_creation_order()
    {
        (string Name, Type Kind)[] made =
        [
            ("r1", typeof(Runner)), ("s1", typeof(Sitter)), ("k1", typeof(Keeper<string>)), ("w1", typeof(Walker)),
            ("p1", typeof(Waiter)), ("r2", typeof(Runner)),
        ];
        foreach (var (name, kind) in made)
            new SceneObject(name).Add(kind);
        Step();
        Runtime.NotifyPaused(true);
        Runtime.NotifyPaused(false);

        Assert.Equal(
            "k1 step String, p1 step Int32, r1 frame, s1 frame, w1 frame, r2 frame, r1 late, r2 late, p1 paused, p1 resumed",
            string.Join(", ", Walker.Notes));
    }

    [Fact]
    public void A_component_added_in_a_hook_starts_in_the_next_frame_and_one_destroyed_there_runs_to_the_frame_s_end()
    {
        new SceneObject("doomed").Add<Runner>();
        new SceneObject("changer").Add(new Changer { doomed = "doomed" });
        new SceneObject("after").Add<Runner>();

        Step(2);

        Assert.Equal(
            "doomed frame, after frame, doomed late, after late, after frame, changer frame, after late, changer late",
            string.Join(", ", Walker.Notes));
    }
}
