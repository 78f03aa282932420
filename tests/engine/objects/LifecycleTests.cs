namespace Engine.Tests;

public sealed class Diary : Component
{
    public static readonly List<string> Entries = [];

    public bool throwsEachFrame;

    protected override void Created() => Note(Object.GetAllInChildren<Diary>().Count > 1 ? "created with child" : "created");
    protected override void Started() => Note("started");
    protected override void PhysicsStep() => Note("step");
    protected override void Frame() => Note(throwsEachFrame ? throw new InvalidOperationException("on purpose") : "frame");
    protected override void LateFrame() => Note("late");
    protected override void Destroyed() => Note("destroyed");

    private void Note(string what) => Entries.Add($"{Name} {what}");
}

/// <summary>In its frame it wakes one napper and sends another to rest.</summary>
public sealed class Napper : Component
{
    public Napper? wakes;
    public Napper? lulls;

    public void Rest(bool isIdle) => IsIdle = isIdle;

    protected override void Frame()
    {
        Diary.Entries.Add($"{Name} frame");
        wakes?.Rest(false);
        lulls?.Rest(true);
    }

    protected override void LateFrame() => Diary.Entries.Add($"{Name} late");
}

public sealed class LifecycleTests : EngineTest
{
    private const string Family = """{ "name": "a", "Diary": {}, "children": [{ "name": "b", "Diary": {} }] }""";

    public LifecycleTests() => Diary.Entries.Clear();

    [Fact]
    public void Hooks_run_phase_by_phase_in_creation_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var parent = Spawn(Family);
        parent.Destroy();
        Assert.True(parent.IsAlive());

        Step();

        Assert.False(parent.Children[0].Get<Diary>().IsAlive());
        Assert.Equal(
            "a created with child, b created, a started, b started, a step, b step, a frame, b frame, a late, b late, a destroyed, b destroyed",
            string.Join(", ", Diary.Entries));
    }

    [Fact]
    public void An_inactive_copy_is_created_at_its_first_activation_and_never_starts_when_destroyed_in_that_frame()
    {
        var sleeper = Spawn("""{ "name": "a", "active": false, "Diary": {} }""");
        Step();
        Assert.Empty(Diary.Entries);

        Tween.Delay(null, 0, () =>
        {
            sleeper.SetActive(true);
            sleeper.Destroy();
        });
        Step(2);

        Assert.Equal(["a created", "a destroyed"], Diary.Entries);
    }

    [Fact]
    public void An_idle_component_is_passed_over_and_one_woken_earlier_in_the_pass_still_has_its_turn()
    {
        var (waker, idle, woken, lulled) = (Nap("w"), Nap("b", startsIdle: true), Nap("c", startsIdle: true), Nap("d"));
        (waker.wakes, waker.lulls) = (woken, lulled);

        Step();

        Assert.Equal("w frame, c frame, w late, c late", string.Join(", ", Diary.Entries.Where(entry => !entry.EndsWith("started"))));
    }

    private static Napper Nap(string name, bool startsIdle = false)
    {
        var napper = new SceneObject(name).Add<Napper>();
        napper.Rest(startsIdle);
        return napper;
    }

    [Fact]
    public void An_exception_abandons_that_hook_alone()
    {
        Spawn(Family).Require<Diary>().throwsEachFrame = true;
        Step();

        Assert.Contains("on purpose", Assert.Single(TakeErrors()));
        Assert.Contains("b frame", Diary.Entries);
        Assert.Contains("a late", Diary.Entries);
    }

    [Fact]
    public void A_scene_change_can_be_held_and_then_ends_everything_that_is_not_kept()
    {
        Restart(("Scenes/Next.json", $$"""{ "children": [{{Family}}] }"""));
        var (old, kept, calls) = (new SceneObject("old"), new SceneObject("kept"), 0);
        kept.KeepAcrossScenes();
        Tween.Delay(null, 1, () => calls++);
        var load = Scenes.Load("Next");
        load.AllowActivation = false;
        Step(3);
        Assert.Equal((SceneLoad.ReadyProgress, true), (load.Progress, old.IsAlive()));

        load.AllowActivation = true;
        StepSeconds(2);

        Assert.Equal(["kept", "a"], Scenes.Roots.Select(root => root.Name));
        Assert.Equal(("Next", false, 0), (Scenes.ActiveName, old.IsAlive(), calls));
    }

    [Fact]
    public void ABrokenSceneIsReportedAndTheCurrentOneStays()
    {
        Restart(("Scenes/Broken.json", "{ oops"));
        var current = new SceneObject("current");

        Scenes.Load("Broken");
        Step(2);

        Assert.True(current.IsAlive());
        Assert.Contains(TakeErrors(), error => error.StartsWith("Scenes/Broken.json"));
    }

    [Fact]
    public void A_child_keeps_its_world_pose_under_a_mirrored_and_turned_parent()
    {
        var parent = Spawn("""{ "position": [5, 1], "rotation": 90, "scale": [-2, 2] }""");
        var child = Spawn("""{ "position": [5, 3], "rotation": 30 }""");

        child.SetParent(parent);

        AssertNear(new Vector2(-1, 0), child.LocalPosition);
        AssertNear(new Vector2(5, 3), child.Position);
        Assert.Equal((30, 60), (child.Rotation, child.LocalRotation));
    }

    [Fact]
    public void A_pool_drops_destroyed_objects_and_refuses_a_second_release()
    {
        var pool = new Pool<SceneObject>(() => new SceneObject("item"));
        var (first, second) = (pool.Get(), pool.Get());
        pool.Release(first);
        pool.Release(second);
        Assert.Throws<InvalidOperationException>(() => pool.Release(first));

        second.Destroy();
        Step();

        Assert.Same(first, pool.Get());
    }
}
