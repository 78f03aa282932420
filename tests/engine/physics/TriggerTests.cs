/*
 * Checks how trigger zones and physics queries react when objects move, switch off, change layer,
 * die or are born in the middle of a step. The tests build objects from JSON templates, advance
 * the simulation with Step or StepSeconds, then compare the strings a Feeler gathered with the
 * exact sequence expected. Popper and ZoneMaker are components named in those templates, and they
 * change the world from inside physics hooks. Events are read only after stepping, while queries
 * are mostly asked straight after a change, with no step between.
 */
namespace Engine.Tests;

/// <summary>Destroys its own object when something enters it, and leaves another zone in its place.</summary>
public sealed class Popper : Component
{
    /// <summary>
    /// Destroy comes first, yet Object.Position is still read on the next line, so this relies on a
    /// destroyed object keeping its position until the hook returns.
    /// </summary>
    protected override void TriggerEntered(Collider other)
    {
        Object.Destroy();
        Resources.ParseTemplate(TriggerTests.Zone("zone2")).CopyAt(Object.Position);
    }
}

/// <summary>Makes a zone at its own place in its first physics step, and asks at once what lies there.</summary>
public sealed class ZoneMaker : Component
{
    public List<Collider>? SeenAtOnce { get; private set; }

    protected override void PhysicsStep()
    {
        // A non-null list marks the work as done, so later steps make no second zone even if the
        // first query had found nothing.
        if (SeenAtOnce is not null)
            return;
        Resources.ParseTemplate(TriggerTests.Zone("made")).CopyAt(Object.Position);
        // Asked inside the same hook, before the step goes on. The mask leaves out the ball that
        // carries this component, as it is not on the Zone layer.
        SeenAtOnce = Physics.OverlapPoint(Object.Position, Layers.Mask("Zone"));
    }
}

public sealed class TriggerTests : EngineTest
{
    /// <summary>
    /// Ghost is kept apart from Default and Zone, so moving a zone to Ghost parts it from the ball
    /// without moving either. Empty has a number but no object until a test puts one there.
    /// </summary>
    private const string LayerTable = """
        { "$type": "LayerTable", "numbers": { "Default": 0, "Zone": 2, "Ghost": 3, "Empty": 5 },
          "apart": { "Ghost": ["Default", "Zone"] } }
        """;

    private const string Ball = """{ "name": "ball", "Rigidbody": {}, "CircleCollider": { "radius": 0.5 }, "Feeler": {} }""";

    private const string BallWithAura = """
        { "name": "ball", "Rigidbody": {}, "CircleCollider": { "radius": 0.5 }, "Feeler": {},
          "children": [{ "name": "aura", "CircleCollider": { "radius": 0.2, "isTrigger": true } }] }
        """;

    /// <summary>
    /// Centred at y -1 with a height of 2, so its top is at y 0 and a ball of radius 0.5 rests at
    /// about y 0.5.
    /// </summary>
    private const string Ground = """{ "name": "ground", "position": [0, -1], "BoxCollider": { "size": [100, 2] } }""";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts from an engine restarted
    /// with this layer table.
    /// </summary>
    public TriggerTests() => Restart(("Configs/Layers.json", LayerTable));

    /// <summary>
    /// The extra text goes into the object as raw JSON ahead of the collider, so when it isn't
    /// empty it must end with a comma.
    /// </summary>
    public static string Zone(string name, string extra = "", float radius = 1) =>
        $$"""
          { "name": "{{name}}", "layer": "Zone", {{extra}}
            "CircleCollider": { "radius": {{radius}}, "isTrigger": true }, "Feeler": {} }
          """;

    /// <summary>A zone is taken away from a ball asleep on the ground and given back, by each way there is.</summary>
    [Theory]
    [InlineData("pose", false)]
    [InlineData("pose", true)]
    [InlineData("enabled", false)]
    [InlineData("enabled", true)]
    [InlineData("layer", false)]
    [InlineData("layer", true)]
    [InlineData("active", false)]
    [InlineData("active", true)]
    [InlineData("excluded", true)]
    [InlineData("ball pose", false)]
    public void A_zone_hears_a_sleeping_ball_leave_and_come_back_once_each(string change, bool onKinematicBody)
    {
        Spawn(Ground);
        // The ball carries a trigger of its own, which the zone hears as well.
        var ball = Resources.ParseTemplate(BallWithAura).CopyAt(new Vector2(0, 0.5f)).Require<Rigidbody>();
        StepSeconds(2);
        // Guards the premise: with a ball still awake, the test would pass without showing that
        // sleeping bodies are noticed.
        Assert.False(ball.IsAwake);
        var rest = ball.Position;
        // Small enough to stay off the ground.
        var body = onKinematicBody ? """ "Rigidbody": { "type": "Kinematic" }, """ : "";
        // Centred near y 0.5, a radius of 0.4 reaches down to about y 0.1, above the ground's top
        // at 0. A larger zone would add the ground to the events compared below.
        var zone = Resources.ParseTemplate(Zone("zone", body, radius: 0.4f))
            .CopyAt(rest);
        StepSeconds(0.1f);

        // Time passes between the two changes so that the leaving is noticed by itself. Without
        // those steps the zone would be away and back before any step ran.
        Set(away: true);
        StepSeconds(0.1f);
        Set(away: false);
        StepSeconds(0.5f);

        // An inactive object's own components hear nothing, so it is not told that the ball left.
        string[] zoneHeard = change == "active"
            ? ["entered aura", "entered ball", "entered aura", "entered ball"]
            : ["entered aura", "entered ball", "exited aura", "exited ball", "entered aura", "entered ball"];
        Assert.Equal(zoneHeard, zone.Require<Feeler>().Events);
        // The ball hears of its own collider and of its aura.
        Assert.Equal(["entered zone", "entered zone", "exited zone", "exited zone", "entered zone", "entered zone"],
            ball.Require<Feeler>().Events.Where(heard => heard.EndsWith("zone")));

        // Makes one change or takes it back. Both directions must use the same property, so that
        // the return restores the overlap exactly.
        void Set(bool away)
        {
            switch (change)
            {
                case "pose": zone.Position = away ? new Vector2(20, 5) : rest; break;
                case "enabled": zone.Require<Collider>().Enabled = !away; break;
                // Ghost is apart from Default, where the ball is, so the pair separates though
                // both stay in place.
                case "layer": zone.Layer = Layers.Number(away ? "Ghost" : "Zone"); break;
                case "active": zone.SetActive(!away); break;
                // Needs a Rigidbody on the zone, which is why this change is tried only with
                // onKinematicBody set.
                case "excluded": zone.Require<Rigidbody>().ExcludedLayers = away ? Layers.Mask("Default") : 0; break;
                // Only x changes. The ground reaches from x -50 to 50, so at x 20 the ball is
                // still on it and doesn't fall.
                case "ball pose": ball.Position = away ? new Vector2(20, 0.5f) : rest; break;
            }
        }
    }

    /// <summary>
    /// The ball flies from x 0 at 10 units a second. Radii of 0.5 and 1 around x 3 make it touch at
    /// x 1.5 and part at x 4.5, and half a second carries it to x 5, so it passes right through
    /// zone2 as well.
    /// </summary>
    [Fact]
    public void A_zone_destroyed_by_its_own_hook_is_left_once_and_the_zone_made_there_is_entered()
    {
        var ball = Spawn(Ball);
        ball.Require<Rigidbody>().GravityScale = 0;
        var zone = Resources.ParseTemplate(Zone("zone", """ "Popper": {}, """)).CopyAt(new Vector2(3, 0));
        ball.Require<Rigidbody>().Velocity = new Vector2(10, 0);

        StepSeconds(0.5f);

        Assert.False(zone.IsAlive());
        Assert.Equal(["entered zone", "exited zone", "entered zone2", "exited zone2"], ball.Require<Feeler>().Events);
        // The destroyed zone hears no exit, though the ball does hear that it left the zone.
        Assert.Equal(["entered ball"], zone.Require<Feeler>().Events);
    }

    [Fact]
    public void A_zone_made_in_a_step_hook_is_seen_at_once_and_hears_a_ball_already_there()
    {
        var ball = Spawn("""{ "name": "ball", "CircleCollider": { "radius": 0.5 }, "ZoneMaker": {} }""");

        // The first step makes the zone, and the others give the engine time to report the
        // overlap. Neither object has a Rigidbody or moves, so the event can't come from motion.
        Step(3);

        var made = Assert.Single(ball.Require<ZoneMaker>().SeenAtOnce!);
        Assert.Equal(["entered ball"], made.Require<Feeler>().Events);
    }

    /// <summary>Queries and rays meet triggers and solids by the layers they are on now, any mask, empty layers too.</summary>
    [Fact]
    public void Queries_and_rays_meet_triggers_and_solids_by_the_layers_they_are_on_now()
    {
        Spawn("""{ "name": "wall", "BoxCollider": { "size": [1, 1] } }""");
        var zone = Spawn(Zone("zone"));
        // Another trigger stays on the zone's first layer, far off.
        Resources.ParseTemplate(Zone("far")).CopyAt(new Vector2(50, 50));
        (string Mask, string Found)[] onZone =
            [("All", "wall zone"), ("Default", "wall"), ("Zone", "zone"), ("Empty", ""), ("Empty Zone", "zone"), ("Ghost", "")];
        (string Mask, string Found)[] onEmpty =
            [("All", "wall zone"), ("Default", "wall"), ("Zone", ""), ("Empty", "zone"), ("Ghost Empty", "zone")];
        (string Mask, string Found)[] disabled = [("All", "wall"), ("Empty", "")];

        AssertFound(onZone);
        // No step follows the change, so the queries must already go by the new layer.
        zone.Layer = Layers.Number("Empty");
        AssertFound(onEmpty);
        zone.Require<Collider>().Enabled = false;
        AssertFound(disabled);
        zone.Require<Collider>().Enabled = true;
        zone.SetActive(false);
        AssertFound(disabled);
        zone.SetActive(true);
        Step();
        AssertFound(onEmpty);
        // With radius 1 the zone now covers y 2 to 4 on its axis, so the origin is left to the
        // wall alone.
        zone.Position = new Vector2(0, 3);
        Assert.Equal([zone.Require<Collider>()], Physics.OverlapPoint(new Vector2(0, 3)));
        Assert.Equal("wall", Assert.Single(Physics.OverlapPoint(Vector2.Zero)).Name);
        Assert.Equal("zone", Physics.Raycast(new Vector2(-5, 3), Vectors.Right, 10)?.Collider.Name);

        static void AssertFound((string Mask, string Found)[] cases)
        {
            foreach (var (names, found) in cases)
            {
                var mask = names == "All" ? Layers.All : Layers.Mask(names.Split(' '));
                var overlaps = Physics.OverlapPoint(Vector2.Zero, mask).Select(hit => hit.Name);
                // The mask names are compared along with the result only so that a failure tells
                // which case it was.
                Assert.Equal((names, found), (names, string.Join(' ', overlaps)));
                var hits = Physics.RaycastAll(new Vector2(-5, 0), Vectors.Right, 10, mask).Select(hit => hit.Collider.Name);
                // A ray from the left meets the zone's edge at x -1 before the wall's at x -0.5,
                // so its hits are sorted by name to match the table.
                Assert.Equal((names, found), (names, string.Join(' ', hits.Order())));
            }
        }
    }

    private const string NewBall = """{ "name": "new", "Rigidbody": { "gravityScale": 0 }, "CircleCollider": {} }""";

    [Fact]
    public void A_zone_kept_across_a_scene_change_hears_the_old_scene_go_and_the_new_one_come()
    {
        Restart(("Configs/Layers.json", LayerTable),
            ("Scenes/Next.json", $$"""{ "children": [{{NewBall}}] }"""));
        var kept = Spawn(Zone("kept"));
        kept.KeepAcrossScenes();
        var shot = Spawn("""
            { "name": "shot", "Rigidbody": { "gravityScale": 0 }, "Feeler": {},
              "children": [{ "name": "sensor", "CircleCollider": { "radius": 0.3, "isTrigger": true } }] }
            """);
        // In 0.1 seconds this moves the sensor about 0.5 units, so it is still well inside the
        // zone of radius 1. The exit heard later therefore comes from the scene change and not
        // from the flight.
        shot.Require<Rigidbody>().Velocity = new Vector2(5, 0);
        StepSeconds(0.1f);

        Scenes.Load("Next");
        StepSeconds(0.5f);

        Assert.False(shot.IsAlive());
        // The shot goes with its scene and isn't told that it left the zone, while the kept zone
        // is told.
        Assert.Equal(["entered kept"], shot.Require<Feeler>().Events);
        Assert.Equal(["entered sensor", "exited sensor", "entered new"], kept.Require<Feeler>().Events);
        Assert.Equal([kept.Require<Collider>()], Physics.OverlapPoint(Vector2.Zero, Layers.Mask("Zone")));
    }
}
