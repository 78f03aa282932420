/*
 * Checks a bird's flight from the drawn band through its hit to its return to the sling. xUnit
 * builds a new instance of the class for each test case, so each case has its own GameFixture,
 * which Dispose tears down. A test draws, launches or taps through the fixture, advances game time
 * by hand with Step, StepSeconds or StepUntil, and then reads the entities directly. NextLaunch
 * ends the current flight and readies the sling again, so whatever a test wants to know of a
 * flight has to be read before that call.
 */
namespace Game.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly GameFixture _game = GameFixture.InEmptyField();

    private SlingshotEntity Sling => _game.Hub.slingshotEntity;
    private Vector2 Centre => Sling.centerTransform.Position;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_pull_stops_at_the_bands_reach_and_launches_the_other_way()
    {
        var bird = _game.Hero;
        var aim = Vectors.FromAngle(15);
        _game.DrawBow(15, power: 1.8f);

        // The requested power of 1.8 is cut to a reach of 2.6 units. The bird sits that far behind
        // the centre on the 15 degree aim, while the aim line ends 2.6 * 1.5 = 3.9 units in front
        // of it.
        AssertNear(Centre - aim * 2.6f, bird.Position);
        AssertNear(bird.Position - new Vector2(bird.betweenDistance - 0.1f, 0.2f), Sling.rightLine.GetPosition(1));
        AssertNear(Centre + aim * 2.6f * 1.5f, Sling.aimLine.GetPosition(1));
        Assert.True(Sling.leftLine.IsRunning);

        _game.Release();
        AssertNear(aim * 2.6f * bird.attr.speed, bird.Rigidbody.Velocity, 0.2f);
        Assert.Equal(Layers.Number("Bird"), bird.Object.Layer);
        Assert.False(Sling.leftLine.Enabled || Sling.rightLine.Enabled || Sling.aimLine.Enabled);
    }

    [Theory]
    [InlineData(0, 18)]
    [InlineData(10, 27)]
    [InlineData(30, 37)]
    public void A_full_pull_at_speed_five_reaches_across_the_field(float degrees, float reach)
    {
        // Set before the launch, which turns it into velocity: a full pull of 2.6 at speed 5
        // leaves at 13 units per second.
        _game.Hero.attr.speed = 5;
        var bird = _game.Launch(degrees);
        _game.StepUntil(() => bird.isCollision);
        Assert.InRange(bird.Position.X - Centre.X, reach - 3, reach + 3);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(70)]
    [InlineData(90)]
    public void A_steep_shot_is_not_held_back_by_the_ground_or_the_trunk(float degrees)
    {
        var bird = _game.Launch(degrees);
        _game.StepSeconds(0.3f);
        // Comparing the whole vector makes a loss of speed and a change of direction both count
        // against the 0.4.
        AssertNear(Vectors.FromAngle(degrees) * 2.6f * bird.attr.speed, bird.Rigidbody.Velocity, 0.4f);
    }

    [Fact]
    public void A_hit_tires_the_bird_and_brakes_or_spares_it_by_its_rate()
    {
        // Three complete flights, run in this order, that differ only in the damage rate against
        // wood.
        var (weak, neutral, strong) = (HitBlock(rate: 0.5f), HitBlock(rate: 1), HitBlock(rate: 3));

        Assert.Equal(neutral.Speed / 2, weak.Speed, 0.2f);
        Assert.Equal(_game.Hero.attr.speed * 2.6f, strong.Speed, 0.3f);
        Assert.True(neutral.Speed < strong.Speed * 0.9f);
        // Drag follows from the unbraked speed: if the strong hit leaves at 13, the neutral one
        // gets about 0.26 and the weak one 0.39. A rate of 3 costs neither speed nor drag.
        Assert.Equal(strong.Speed * 0.02f, neutral.Drag, 0.02f);
        Assert.Equal(neutral.Drag * 1.5f, weak.Drag, 0.02f);
        Assert.Equal(0, strong.Drag);
    }

    [Fact]
    public void A_hit_just_after_the_release_does_not_count()
    {
        var block = PlaceBlockAhead(1.5f);
        var bird = _game.Launch(0);
        _game.StepSeconds(0.4f);

        // The block's lost health proves that the contact took place; without it the two checks
        // below would also pass for a bird that missed.
        Assert.True(block.attr.currentHealth < block.attr.maxHealth);
        Assert.False(bird.isCollision);
        Assert.Equal(0, bird.Rigidbody.Drag);
    }

    [Fact]
    public void The_camera_is_released_only_when_the_bird_lies_still_without_a_charge()
    {
        var cameras = CameraManager.Instance;
        var bird = _game.Launch(0, power: 0.05f);
        cameras.virtualCamera.Follow = bird.Object;
        bird.PushGravity("Test", 99, 0);
        _game.StepSeconds(1);
        Assert.Same(bird.Object, cameras.virtualCamera.Follow);

        // A reset bird holds one charge, so taking half leaves less than a whole one. That, and
        // not the standstill alone, lets the camera go.
        bird.SkillAttr.ChangeCount(-0.5f);
        _game.Step();
        Assert.Null(cameras.virtualCamera.Follow);
        Assert.False(cameras.disabledDrag);

        // Motion alone takes the camera back, although the charge is still incomplete.
        bird.Rigidbody.Velocity = new Vector2(5, 0);
        _game.Step();
        Assert.Same(bird.Object, cameras.virtualCamera.Follow);
        Assert.True(cameras.disabledDrag);
    }

    [Fact]
    public void A_blow_leaves_a_held_bird_one_health_and_kills_it_in_flight()
    {
        var bird = _game.Hero;
        _game.DrawBow();
        // Far more than the bird's health, yet a bird on the drawn band keeps 1. In flight that
        // protection is gone, so the later loss of a single point kills it, which puts it back at
        // the centre with full health.
        bird.ChangeHealth(-9999);
        _game.Step();
        Assert.Equal(1, bird.attr.currentHealth);
        Assert.Equal([false, false, true], bird.birdSkinEntity.bodySprites.Select(body => body.IsRunning));

        _game.Release();
        _game.StepSeconds(0.3f);
        bird.ChangeHealth(-1);
        Assert.Equal((BirdState.Idle, bird.attr.maxHealth, Centre), (bird.stateType, bird.attr.currentHealth, bird.Position));
        Assert.Null(_game.Hub.currentAssets.currentBird);
    }

    [Fact]
    public void A_tap_dashes_along_the_flight_for_a_whole_charge_outside_the_cooldown()
    {
        var bird = _game.Launch(20);
        (bird.SkillAttr.count, bird.SkillAttr.cooldownTime, bird.SkillAttr.range) = (2.5f, 0.5f, 2);
        var uses = 0;
        bird.OnUseSkillAction += () => uses++;
        var before = bird.Rigidbody.Velocity;

        // The pointer is 5 units above the bird but the range is 2, so the stored click position
        // is pulled in to 2 units. The dash ignores the pointer and adds its gain along the
        // current velocity.
        _game.MovePointer(_game.PixelAt(bird.Position + new Vector2(0, 5)));
        bird.UseSkill();
        var gain = bird.attr.speed * bird.SkillAttr.GetValue(0) / bird.Rigidbody.Mass;
        AssertNear(before + before.Normalized() * gain, bird.Rigidbody.Velocity, 0.2f);
        Assert.Equal(2, bird.SkillAttr.mouseClickPosition.DistanceTo(bird.Position), 0.01f);
        Assert.True(bird.Trail.Enabled);

        // The spread runs the lambda once per wait, in order, so the waits add up. UseSkill has
        // left 1.5 charges. The tap after 0.1 s falls within the 0.5 s cooldown; the one at 0.6 s
        // is accepted and leaves 0.5; the last comes after the cooldown but lacks a whole charge.
        int[] usesAfterEachTap = [.. new[] { 0.1f, 0.5f, 0.6f }.Select(wait =>
        {
            _game.StepSeconds(wait);
            _game.Tap();
            return uses;
        })];
        Assert.Equal([1, 2, 2], usesAfterEachTap);
    }

    [Fact]
    public void Nothing_that_was_done_to_a_flight_outlasts_it()
    {
        _game.PlacePig(new Vector2(30, 0.5f));
        var bird = _game.Launch(30);
        // Kept from before NextLaunch, so that the check below asks about this flight and not the
        // following one.
        var flight = bird.Flight;
        _game.Tap();
        bird.Collider.Enabled = false;
        bird.SpriteRenderer!.Material = Resources.Load<Material>("Materials/Grey");
        bird.SetScale(3, 5);
        bird.Object.TweenPosition(new Vector2(20, 20), 5);
        Tween.Delay(bird, 1, () => bird.Position = Vector2.Zero).EndingWith(flight);
        bird.RunInFlight(DropLater(bird));
        _game.StepSeconds(0.2f);

        _game.NextLaunch();
        // With the 0.2 s before, 1.2 s have passed, so both the one-second delay and DropLater
        // would have acted by now had they outlived the flight: the bird would be at zero or
        // falling from the sling. The five-second tween would still be dragging it away.
        _game.StepSeconds(1);
        Assert.True(flight.IsOver);
        AssertNear(Centre, bird.Position);
        Assert.Equal((Vector2.One, 8, 1), (bird.Object.LocalScale, bird.Rigidbody.Mass, bird.Rigidbody.GravityScale));
        Assert.Equal(1, bird.SkillAttr.count);
        Assert.Equal((true, false, "Default"), (bird.Collider.Enabled, bird.Trail.Enabled, bird.SpriteRenderer.Material.Name));

        static IEnumerable<Wait> DropLater(BirdEntity bird)
        {
            yield return Wait.Seconds(1);
            bird.Rigidbody.Type = RigidbodyType.Dynamic;
        }
    }

    [Fact]
    public void A_skill_upgrade_hears_of_every_stage_of_a_flight()
    {
        _game.PlacePig(new Vector2(30, 0.5f));
        var listener = new Listener();
        StrengthenManager.Instance.hasStrengthenList.Add(listener);
        var bird = _game.Launch(0);
        _game.StepUntil(() => bird.isCollision);
        bird.Death();
        // Taken out of the shared manager before the comparison, so that a failing assertion does
        // not leave it there. Distinct keeps first occurrences in order, which folds the repeated
        // updates into one entry.
        StrengthenManager.Instance.hasStrengthenList.Remove(listener);
        Assert.Equal(["start", "update", "hit", "death"], listener.Heard.Distinct());
    }

    /// <summary>
    /// Passes when the distance between the two points is at most the tolerance. For velocities
    /// this is the length of their difference, in units per second.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.05f) =>
        Assert.True(expected.DistanceTo(actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    /// <summary>
    /// The 9999 health lets the block survive the hit, so that it still stands as an obstacle and
    /// its damage can be read.
    /// </summary>
    private BuildingEntity PlaceBlockAhead(float distance) => _game.PlaceBuilding(Centre + new Vector2(distance, 0), """
        { "base": "Prefabs/Building/Wooden/4", "BuildingEntity": { "specialType": 4, "attr": { "maxHealth": 9999 } } }
        """);

    /// <summary>
    /// Flies one bird flat into a wooden block and returns its horizontal speed and drag as they
    /// are once the collision registers. Block and flight are cleared away afterwards, so that the
    /// next call starts from the same field.
    /// </summary>
    private (float Speed, float Drag) HitBlock(float rate)
    {
        _game.PlacePig(new Vector2(30, 0.5f));
        var block = PlaceBlockAhead(8);
        var bird = _game.Launch(0);
        bird.attr.damageRate.toWooden = rate;
        bird.PushGravity("Test", 99, 0);
        _game.StepUntil(() => bird.isCollision);
        // Read before NextLaunch, which resets the body's drag and puts the bird back on the
        // sling.
        var result = (bird.Rigidbody.Velocity.X, bird.Rigidbody.Drag);
        Assert.Equal(bird.attr.maxHealth, bird.attr.currentHealth);
        block.Object.Destroy();
        _game.NextLaunch();
        return result;
    }

    /// <summary>
    /// Notes each hook as it is called, repeats included, so the list shows the order of the
    /// stages.
    /// </summary>
    private sealed class Listener : StrengthenSkillEntity
    {
        public List<string> Heard { get; } = [];

        public override void OnLaunchStart() => Heard.Add("start");

        public override void OnLaunchUpdate() => Heard.Add("update");

        public override void OnMyCollisionEnter(Contact col) => Heard.Add("hit");

        public override void OnBirdDeath() => Heard.Add("death");
    }
}
