namespace Engine.Tests;

public sealed class Feeler : Component
{
    public List<Contact> Hits { get; } = [];
    public List<string> Events { get; } = [];

    protected override void ContactBegan(Contact contact) => Hits.Add(contact);
    protected override void ContactEnded(Contact contact) => Events.Add("ended");
    protected override void TriggerEntered(Collider other) => Events.Add($"entered {other.Name}");
    protected override void TriggerExited(Collider other) => Events.Add($"exited {other.Name}");
}

public sealed class PhysicsTests : EngineTest
{
    private const string Ground = """{ "name": "ground", "position": [0, -1], "BoxCollider": { "size": [100, 2] }, "Feeler": {} }""";

    [Fact]
    public void Both_sides_hear_of_a_hit_with_the_speed_before_it_and_the_impulse_after_it()
    {
        var ground = Spawn(Ground).Require<Feeler>();
        var ball = Ball(new Vector2(0, 2), gravity: 0);
        (ball.Mass, ball.Velocity) = (5, new Vector2(0, -10));

        StepSeconds(0.5f);

        var hit = Assert.Single(ball.Require<Feeler>().Hits);
        AssertNear(new Vector2(0, 10), hit.RelativeVelocity);
        AssertNear(Vectors.Up, hit.Normal);
        Assert.Equal(50, hit.NormalImpulse, 1.0);
        Assert.Same(ball.Object, Assert.Single(ground.Hits).OtherObject);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.3f)]
    [InlineData(-2)]
    public void Gravity_is_scaled_for_each_body(float scale)
    {
        var ball = Ball(Vector2.Zero, scale);
        StepSeconds(1);
        AssertNear(Physics.Gravity * scale, ball.Velocity, 0.01f);
    }

    [Fact]
    public void A_body_with_its_own_gravity_sleeps_and_wakes_when_its_support_goes()
    {
        var ground = Spawn(Ground);
        var ball = Ball(new Vector2(0, 0.6f), gravity: 2);
        StepSeconds(2);
        Assert.False(ball.IsAwake);

        ground.Require<Collider>().Enabled = false;
        StepSeconds(0.5f);

        Assert.True(ball.Position.Y < -1);
        Assert.Equal(["ended"], ball.Require<Feeler>().Events);
    }

    [Fact]
    public void Mass_survives_a_change_of_type_and_of_size()
    {
        var (heavy, light) = (Ball(Vector2.Zero, 0), Ball(new Vector2(3, 0), 0));
        heavy.Mass = 9;
        Step();
        heavy.Type = RigidbodyType.Static;
        heavy.Object.LocalScale = new Vector2(2);
        Step();
        heavy.Type = RigidbodyType.Dynamic;

        heavy.AddImpulse(new Vector2(45, 0));
        StepSeconds(1);

        Assert.Equal(4.5f, light.Velocity.X, 0.05);
    }

    [Fact]
    public void A_growing_body_keeps_its_contact_without_hitting_again()
    {
        Spawn(Ground);
        var ball = Ball(new Vector2(0, 0.5f), gravity: 1);
        StepSeconds(0.5f);

        ball.Object.TweenScale(new Vector2(1.5f), 1);
        StepSeconds(2);

        Assert.Equal(0.75f, ball.Position.Y, 0.03);
        Assert.Single(ball.Require<Feeler>().Hits);
    }

    [Theory]
    [InlineData("Dynamic")]
    [InlineData("Kinematic")]
    public void A_fast_trigger_notices_a_thin_static_wall(string type)
    {
        Spawn("""{ "name": "wall", "position": [10.5, 0], "BoxCollider": { "size": [0.2, 4] } }""");
        var shot = Spawn($$"""
            { "Rigidbody": { "type": "{{type}}", "gravityScale": 0 }, "Feeler": {},
              "children": [{ "CircleCollider": { "radius": 0.1, "isTrigger": true } }] }
            """);
        shot.Require<Rigidbody>().Velocity = new Vector2(70, 0);

        StepSeconds(0.5f);

        Assert.Equal(["entered wall", "exited wall"], shot.Require<Feeler>().Events);
    }

    [Fact]
    public void A_fast_trigger_hears_of_the_walls_it_crossed_in_one_step_in_the_order_it_crossed_them()
    {
        // The far wall is the older, so an order by age alone would tell of it first.
        Spawn("""{ "name": "far", "position": [1.1, 0], "BoxCollider": { "size": [0.1, 4] } }""");
        Spawn("""{ "name": "near", "position": [0.6, 0], "BoxCollider": { "size": [0.1, 4] } }""");
        var shot = Spawn("""
            { "Rigidbody": { "gravityScale": 0 }, "Feeler": {},
              "children": [{ "CircleCollider": { "radius": 0.1, "isTrigger": true } }] }
            """);
        shot.Require<Rigidbody>().Velocity = new Vector2(70, 0);

        StepSeconds(0.1f);

        Assert.Equal(["entered near", "entered far", "exited near", "exited far"], shot.Require<Feeler>().Events);
    }

    [Fact]
    public void Layers_that_are_apart_or_excluded_pass_through_each_other()
    {
        Restart(("Configs/Layers.json", """{ "$type": "LayerTable", "numbers": { "Default": 0, "Ghost": 3 }, "apart": { "Ghost": ["Default"] } }"""));
        Spawn(Ground);
        Rigidbody[] balls = [Ball(new Vector2(-3, 1), 1), Ball(new Vector2(0, 1), 1), Ball(new Vector2(3, 1), 1)];
        StepSeconds(2);

        balls[1].Object.Layer = Layers.Number("Ghost");
        balls[2].ExcludedLayers = Layers.Mask("Default");
        StepSeconds(1);

        Assert.Equal([true, false, false], balls.Select(ball => ball.Position.Y > 0));
    }

    [Fact]
    public void A_trigger_meets_what_its_layer_meets_but_never_its_own_body()
    {
        Restart(("Configs/Layers.json", """{ "$type": "LayerTable", "numbers": { "Default": 0, "Ghost": 3 }, "apart": { "Ghost": ["Default"] } }"""));
        Spawn("""{ "name": "wall", "position": [0.7, 0], "BoxCollider": { "size": [0.4, 4] } }""");
        Spawn("""{ "name": "ghost", "position": [-0.7, 0], "BoxCollider": { "size": [0.4, 4] } }""").Layer = Layers.Number("Ghost");
        var shot = Spawn("""
            { "name": "shot", "Rigidbody": { "gravityScale": 0 }, "Feeler": {}, "CircleCollider": { "radius": 0.2 },
              "children": [{ "name": "sensor", "CircleCollider": { "radius": 0.6, "isTrigger": true } }] }
            """);

        StepSeconds(0.2f);

        Assert.Equal(["entered wall"], shot.Require<Feeler>().Events);
    }

    [Fact]
    public void Queries_see_written_poses_at_once_also_mirrored_and_concave_ones()
    {
        var ball = Ball(new Vector2(50, 0), 0).Require<Collider>();
        var corner = Spawn("""{ "PolygonCollider": { "points": [[0, 0], [3, 0], [3, 1], [1, 1], [1, 3], [0, 3]] } }""").Require<Collider>();
        Step();

        corner.Object.LocalPose = new Pose(new Vector2(10, 0), 0, new Vector2(-1, 1));
        ball.Position = new Vector2(12, 0.5f);

        Assert.Equal([corner], Physics.OverlapPoint(new Vector2(7.5f, 0.5f)));
        Assert.Empty(Physics.OverlapPoint(new Vector2(7.5f, 2)));
        Assert.Equal([ball, corner], Physics.OverlapCircle(new Vector2(10, 0), 5));
        Assert.Equal([corner, ball], Physics.RaycastAll(new Vector2(0, 0.5f), Vectors.Right, 30).Select(hit => hit.Collider));
    }

    [Fact]
    public void A_dynamic_child_is_not_dragged_along_by_its_parent_s_fall()
    {
        var parent = Ball(Vector2.Zero, gravity: 1);
        var child = Ball(new Vector2(5, 0), gravity: 0);
        child.Object.SetParent(parent.Object);

        StepSeconds(1.5f);

        AssertNear(new Vector2(5, 0), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Slow_motion_is_drawn_smoothly_between_steps(bool wearsHat)
    {
        var ball = Ball(Vector2.Zero, 0);
        var drawn = wearsHat ? new SceneObject("hat", ball.Object) : ball.Object;
        ball.Velocity = new Vector2(10, 0);
        Step(2);
        Clock.Scale = 0.1f;

        for (var frame = 0; frame < 25; frame++)
        {
            var before = drawn.DrawPose.Position.X;
            Step();
            Assert.Equal(0.02f, drawn.DrawPose.Position.X - before, 0.001);
        }
    }

    [Fact]
    public void A_step_not_yet_read_stays_where_it_was_in_the_parent_that_moves_afterwards()
    {
        var platform = new SceneObject("platform");
        var ball = Ball(Vector2.Zero, 0);
        ball.Object.SetParent(platform);
        ball.Velocity = new Vector2(10, 0);
        Step();

        platform.Position = new Vector2(0, 5);

        AssertNear(new Vector2(0.2f, 5), ball.Position);
    }

    [Fact]
    public void Not_a_number_is_refused_and_logged()
    {
        var ball = Ball(Vector2.Zero, 1);
        ball.AddImpulse(new Vector2(float.NaN, 0));
        ball.Position = new Vector2(float.PositiveInfinity, 0);
        Step(3);

        Assert.Equal(2, TakeErrors().Count);
        Assert.True(ball.Position.IsFinite());
    }

    [Fact]
    public void A_kinematic_sensor_made_a_child_of_a_falling_body_travels_with_it()
    {
        var ball = Ball(Vector2.Zero, 1);
        var rider = Resources.ParseTemplate("""{ "Rigidbody": { "type": "Kinematic" }, "CircleCollider": { "isTrigger": true } }""")
            .CopyAt(new Vector2(0.5f, 0));
        StepSeconds(0.2f);
        rider.SetParent(ball.Object);
        var offset = rider.Position - ball.Position;
        StepSeconds(0.5f);

        AssertNear(ball.Position + offset, rider.Position);
        AssertNear(rider.Position, rider.Require<Rigidbody>().Position);
    }

    private static Rigidbody Ball(Vector2 position, float gravity) =>
        Resources.ParseTemplate($$"""{ "Rigidbody": { "gravityScale": {{gravity}} }, "CircleCollider": {}, "Feeler": {} }""")
            .CopyAt(position).Require<Rigidbody>();
}
