/*
 * Places gates, whirlwinds, water and magma in the arena and checks what they do to a bird or pig
 * inside. Each test sets the area's values by hand, lets the body enter during a short stretch of
 * game time, and then measures its velocity, health or gravity. The effects are stated per second,
 * so an expected value is the rate times the time stepped. Passage through a gate is tracked by
 * the \"Portal\" entry in the bird's gravity list, which is present while the gate holds it.
 */
namespace Game.Tests.Combat;

public sealed class AreaTests : ArenaTest
{
    private const string JadeGate = "Special/21";
    private const string AmberGate = "Special/26";
    private const string Whirlwind = "Special/22";
    private const string Pond = "Special/23";
    private const string MagmaPool = "Special/24";
    private const int Weightless = 4;

    private static readonly Vector2 Flight = new(6, 0);

    [Fact]
    public void ABirdComesOutOfTheOtherGateOfItsKindAsFastAsItWentIn()
    {
        var (entry, exit) = (Gate(JadeGate, Aloft), Gate(JadeGate, Aloft + new Vector2(10, 0)));
        var other = Gate(AmberGate, Aloft + new Vector2(5, 4));
        var bird = Fly(Aloft - new Vector2(2, 0));

        // The bird covers the 2 units to the gate in a third of a second at most, so after 0.8 s
        // it is inside, held still and invincible.
        Game.StepSeconds(0.8f);
        Assert.Equal(Vector2.Zero, bird.Rigidbody.Velocity);
        Assert.True(bird.attr.isInvincible);
        WaitForRelease(bird);

        Assert.True(bird.Position.DistanceTo(exit.Position) < 0.1f, $"It is at {bird.Position}.");
        Assert.Equal(Flight, bird.Rigidbody.Velocity);
        // A passage closes both gates of the pair and leaves the other kind open. The start of a
        // turn opens them again.
        Assert.Equal((false, false, true), (entry.isAvailable, exit.isAvailable, other.isAvailable));

        Hub.turnEntity.OnStartTurnAction?.Invoke();
        Assert.Equal((true, true), (entry.isAvailable, exit.isAvailable));
    }

    [Fact]
    public void AGateWithoutAnOpenPartnerLetsTheBirdOutWhereItWentIn()
    {
        var entry = Gate(JadeGate, Aloft);
        Gate(JadeGate, Aloft + new Vector2(10, 0)).HidePortal();
        var bird = Fly(Aloft - new Vector2(2, 0));

        // Needed before WaitForRelease, which would return at once while the bird has not yet
        // reached the gate and has no \"Portal\" entry.
        Game.StepSeconds(0.4f);
        WaitForRelease(bird);

        Assert.True(bird.Position.DistanceTo(entry.Position) < 0.1f, $"It is at {bird.Position}.");
        Assert.Equal(Flight, bird.Rigidbody.Velocity);
    }

    [Fact]
    public void AGateLeavesABirdAloneOnceItsFlightIsOver()
    {
        Gate(JadeGate, Aloft);
        Gate(JadeGate, Aloft + new Vector2(10, 0));
        var bird = Fly(Aloft - new Vector2(2, 0));
        Game.StepSeconds(0.6f);

        // Resets the bird in the middle of its passage. The second that follows gives a passage
        // still running time to move it or push it, which the position and velocity would show.
        bird.Reset();
        var home = new Vector2(0, 2.2f);
        bird.Position = home;
        bird.Rigidbody.Type = RigidbodyType.Kinematic;
        Game.StepSeconds(1);

        Assert.Equal((home, Vector2.Zero), (bird.Position, bird.Rigidbody.Velocity));
        Assert.DoesNotContain(bird.attr.gravityScaleValueList, entry => entry.key == "Portal");
    }

    /// <summary>A weightless body at a distance right of the centre: its velocity after a tenth of a second.</summary>
    [Theory]
    [InlineData(0, 10, 9, 3, 0, -1, 0)]
    [InlineData(1, 10, 9, 1, 0, -1, 0)]
    [InlineData(1, 10, 9, 3, 0, -0.55f, 0)]
    [InlineData(2, 10, 9, 1, 0, -0.05f, 0)]
    [InlineData(2, 10, 9, 4.9f, 0, -1.96f, 0)]
    [InlineData(2, 10, 9, 4.9f, 3, 3 - 1 - 1.96f, 0)]
    [InlineData(0, 0, 0, 3, 0, 0, 1)]
    [InlineData(0, 0, 1, 3, 0, 0, -1)]
    public void AWhirlwindPullsBySomeModeAndSpins(
        int mode, float pull, int spin, float distance, float speedAway, float velocityX, float velocityY)
    {
        // In 0.1 s a pull of 10 gives a velocity of -1. Mode 0 does so even at distance 3, mode 1
        // weakens from -1 at distance 1 to -0.55 at 3, and mode 2 grows with distance and brakes a
        // body moving away by a further 1. Direction 0 spins a body on the right upwards, 1
        // downwards, and 9 not at all.
        var vortex = AddBuilding(Whirlwind, Aloft, scale: 1).Require<VortexEntity>();
        (vortex.vortexMode, vortex.vortexForge, vortex.rotateDirection, vortex.rotateForge) = (mode, pull, spin, 10);
        vortex.isIgnoreMass = true;
        var pig = AddPig(at: Aloft + new Vector2(distance, 0), specialType: Weightless);
        pig.Rigidbody.Drag = 0;
        // Lets the whirlwind take hold of the pig first; the velocity gained meanwhile is
        // overwritten below, so that the tenth of a second starts from a known value.
        Game.Step(2);

        pig.Rigidbody.Velocity = new Vector2(speedAway, 0);
        Game.StepSeconds(0.1f);

        Assert.Equal(velocityX, pig.Rigidbody.Velocity.X, 0.08f);
        Assert.Equal(velocityY, pig.Rigidbody.Velocity.Y, 0.08f);
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(0.5f, 8)]
    public void ACurrentLiftsABodyByItsMassButNeverMoreThanAsIfItWeighedOne(float mass, float gainPerSecond)
    {
        var pond = AddBuilding(Pond, Aloft).Require<WaterEntity>();
        pond.waterForge = new Vector2(0, 8);
        var pig = AddPig(at: Aloft);
        (pig.Rigidbody.Mass, pig.Rigidbody.Drag) = (mass, 0);
        Game.StepSeconds(0.4f);
        Assert.True(pig.attr.isInWater);
        // Measured once the pig is in the water, so that only the steady lift counts.
        var before = pig.Rigidbody.Velocity.Y;

        Game.StepSeconds(0.25f);

        // A quarter of a second brings a quarter of the yearly rate's counterpart per second: the
        // force of 8 gives mass 4 a gain of 0.5. Mass 0.5 would gain 4 by plain division, but is
        // treated as mass 1 and gains 2. The tolerance is a tenth of the expected gain.
        Assert.Equal(gainPerSecond / 4, pig.Rigidbody.Velocity.Y - before, gainPerSecond / 40);
    }

    [Theory]
    [InlineData(0.45f, 0)]
    [InlineData(1.05f, 0.4f)]
    [InlineData(2.05f, 0.8f)]
    [InlineData(2.55f, 1)]
    public void MagmaBurnsAFifthOfTheGreatestHealthEveryHalfSecond(float seconds, float lostShare)
    {
        var magma = AddBuilding(MagmaPool, Aloft).Require<WaterEntity>();
        magma.waterForge = Vector2.Zero;
        var pig = AddPig(at: Aloft, specialType: Weightless);

        Game.StepSeconds(seconds);

        // Burns fall at each full half second: none by 0.45 s, two by 1.05 s, four by 2.05 s, and
        // the fifth, by 2.55 s, takes the last of the health.
        Assert.Equal(lostShare, Loss(pig) / pig.attr.maxHealth, 0.001f);
        Assert.Equal(lostShare == 1, pig.isDeath);
    }

    [Theory]
    [InlineData(Pond)]
    [InlineData(Whirlwind)]
    public void AnAreaWithoutGravityFloatsABodyUntilItLeaves(string area)
    {
        var place = AddBuilding(area, Aloft, scale: 1);
        // The pond has no VortexEntity and is used as it is. The whirlwind needs its gravity
        // switched off, and its pull and spin zeroed so that the pig stays inside.
        if (place.Get<VortexEntity>() is { } vortex)
            (vortex.isNoGravity, vortex.vortexForge, vortex.rotateForge) = (true, 0, 0);
        var pig = AddPig(at: Aloft);
        Game.StepSeconds(0.4f);
        Assert.Equal((true, 0), (pig.attr.isInWater, pig.Rigidbody.GravityScale));

        pig.Position = Aloft + new Vector2(0, 9);
        Game.Step(2);

        Assert.Equal((false, 1), (pig.attr.isInWater, pig.Rigidbody.GravityScale));
        // Reads the water's list of bodies or, where there is no WaterEntity, the whirlwind's. It
        // must be empty, or the area would still hold a body that has left.
        Assert.Empty(place.Get<WaterEntity>()?.waterBaseBodyList ?? place.Require<VortexEntity>().vortexBaseBodyList);
    }

    [Fact]
    public void ADirectionGoesAgainstTheCurrentAcrossItInXOrElseInY()
    {
        var pond = AddBuilding(Pond, Aloft).Require<WaterEntity>();
        pond.waterForge = new Vector2(2, 3);
        // Against a current of (2, 3), left opposes it in X. Down has no X, so Y decides. The
        // diagonal runs with the current, and a zero direction opposes nothing.
        Assert.Equal([true, true, false, false],
            new[] { Vectors.Left, Vectors.Down, new Vector2(1, 1), Vector2.Zero }.Select(pond.IsOppositeDirection));
    }

    private static PortalEntity Gate(string path, Vector2 at) => AddBuilding(path, at).Require<PortalEntity>();

    /// <summary>
    /// The bird counts as released when its \"Portal\" gravity entry is gone, which must happen
    /// within 1.5 s.
    /// </summary>
    private void WaitForRelease(BirdEntity bird) =>
        Game.StepUntil(() => !bird.attr.gravityScaleValueList.Exists(entry => entry.key == "Portal"), 1.5f);

    private BirdEntity Fly(Vector2 at)
    {
        // Without drag the bird keeps its speed up to the gate, so the speed at the exit can be
        // compared with Flight exactly.
        var bird = AddFlyingBird(at);
        (bird.Rigidbody.Velocity, bird.Rigidbody.Drag) = (Flight, 0);
        return bird;
    }
}
