/*
 * Tries the skills of special buildings on birds, pigs and other buildings near them. Place adds a
 * building at Aloft and steps once so that its skill is ready; a test then calls TryUseSkill
 * itself, lets a body touch the building, or raises a turn start. Neighbours are placed by offsets
 * from Aloft, which decide who is in reach and in which direction they are thrown. Where a test
 * reads velocity right after TryUseSkill, no step may come between, or physics would alter the
 * numbers.
 */
namespace Game.Tests.Combat;

/// <summary>The skilled buildings of the content, met by a bird or a pig, or waiting for the turns.</summary>
public sealed class BuildingSkillTests : ArenaTest
{
    private static readonly Vector2 Flying = new(10, 4);

    /// <summary>
    /// The ring multiplies (10, 4) by 1.5 to (15, 6) and, after a new turn, again to (22.5, 9). The
    /// web multiplies by 0.7 to (7, 2.8), and neither a second use nor a new turn repeats it.
    /// </summary>
    [Theory]
    [InlineData(5, 15, 6, 15, 6, 22.5f, 9)]
    [InlineData(6, 7, 2.8f, 7, 2.8f, 7, 2.8f)]
    public void ARingSpeedsEachBirdUpOnceATurnAndAWebSlowsItOnceForGood(
        int building, float x, float y, float xAgain, float yAgain, float xNextTurn, float yNextTurn)
    {
        var skill = SkillOf(Place($"{building}"));
        var bird = AddSteadyBird(Aloft + new Vector2(-1, 0), Flying);

        skill.TryUseSkill();
        Assert.Equal(new Vector2(x, y), bird.Rigidbody.Velocity);
        skill.TryUseSkill();
        Assert.Equal(new Vector2(xAgain, yAgain), bird.Rigidbody.Velocity);
        StartTurn();
        skill.TryUseSkill();
        Assert.Equal(new Vector2(xNextTurn, yNextTurn), bird.Rigidbody.Velocity, new VectorTolerance(0.001f));
    }

    [Fact]
    public void AKegBlastsAllAroundAtItsFallWithoutTheBirdsTriplePenalty()
    {
        var keg = Place("1");
        var bird = AddSteadyBird(Aloft + new Vector2(-1.5f, 0), Vector2.Zero);
        var block = AddBuilding("Stone/4", at: Aloft + new Vector2(1.5f, 0));
        var plank = AddBuilding(at: Aloft + new Vector2(0, -3));

        keg.Death();
        Game.Step();
        // The bird and the block, both 1.5 away, lose the same 130, while the plank at 3 loses 60.
        // The bird's 1000 health leaves room to see its full loss.
        Assert.Equal((130, 130, 60), (Loss(bird), Loss(block), Loss(plank)), new TripleTolerance(0.5f));
        Assert.True(block.Rigidbody.Velocity.Y > 0 && block.Rigidbody.Velocity.X > 0);
    }

    [Fact]
    public void ASpringCrateLeapsTheHigherTheFartherTheBirdIs()
    {
        var crate = Place("2");
        var bird = AddSteadyBird(Aloft + new Vector2(-2, 0), Vector2.Zero);
        // The crate has already fallen for one step in Place, so the leap is measured against this
        // speed rather than zero.
        var before = crate.Rigidbody.Velocity;

        SkillOf(crate).TryUseSkill();
        // Nothing has moved since the skill was used, so this is the distance it worked with; at
        // about 2 the leap adds about 12.
        var distance = bird.Position.DistanceTo(crate.Position);
        Assert.Equal(before + new Vector2(0, 8 + 2 * distance), crate.Rigidbody.Velocity);
    }

    /// <summary>
    /// The pig comes from the left at 6: the mushroom returns it at the same speed, the disc at
    /// twice that.
    /// </summary>
    [Theory]
    [InlineData(3, -6, 0)]
    [InlineData(4, -12, 0)]
    public void AMushroomThrowsAPigBackAndADiscFlingsItAway(int building, float x, float y)
    {
        var pad = Place($"{building}");
        var pig = AddPig(at: Aloft + new Vector2(-2.5f, 0), specialType: SpecialTypes.Weightless);
        (pig.Rigidbody.Drag, pig.Rigidbody.Velocity) = (0, new Vector2(6, 0));
        // Read before the contact, because one touch must cost exactly one charge.
        var charges = pad.skillAttrList[0].count;

        Game.StepUntil(() => pig.Rigidbody.Velocity.X < 0, 1);
        Assert.Equal(new Vector2(x, y), pig.Rigidbody.Velocity, new VectorTolerance(0.3f));
        Assert.Equal(charges - 1, pad.skillAttrList[0].count);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 3)]
    public void ADiscGetsItsChargesBackAtATurnStartAndAMushroomNever(int building, int chargesAfterTurnStart)
    {
        var skill = SkillOf(Place($"{building}"));
        (skill.skillAttr.isTurnRefreshCount, skill.skillAttr.count) = (true, 0);

        // Both skills have the refresh flag on and no charges, so the flag alone does not bring
        // them back: the disc returns to 3, the mushroom stays at 0.
        StartTurn();
        Assert.Equal(chargesAfterTurnStart, skill.skillAttr.count);
    }

    [Fact]
    public void APinwheelChasesTheBirdAndHasNoTimeLeftForASecondChase()
    {
        var pinwheel = Place("8");
        var bird = AddSteadyBird(Aloft + new Vector2(-4.5f, 0), Vector2.Zero);
        var skill = SkillOf(pinwheel);

        skill.TryUseSkill();
        Game.StepSeconds(0.5f);
        Assert.InRange(pinwheel.Position.X, Aloft.X - 2.2f, Aloft.X - 1.3f);
        Game.StepSeconds(3);
        bird.Position = pinwheel.Position + new Vector2(-3, 0);
        var rest = pinwheel.Position;
        // A fresh charge and a bird in reach rule out other reasons for staying put, so only the
        // chase time already spent can hold the pinwheel back.
        skill.skillAttr.count = 1;
        skill.TryUseSkill();
        Game.StepSeconds(0.5f);
        Assert.True(pinwheel.Position.DistanceTo(rest) < 0.1f);
    }

    [Theory]
    [InlineData(14, 2, 1)]
    [InlineData(15, 1, 1.3f)]
    public void ABubbleStrengthensTheBirdThatTakesItForTheRestOfTheLevelAndIsGone(int building, float count, float rate)
    {
        var bubble = Place($"{building}");
        var bird = AddSteadyBird(Aloft + new Vector2(-2, 0), new Vector2(8, 0));
        (bird.defaultAttr.skillAttr.count, bird.attr.skillAttr.count) = (1, 1);

        Game.StepUntil(() => !bubble.IsAlive(), 1);
        // The gain is in the defaults as well as the current values, so a reset of the bird to its
        // defaults keeps it.
        Assert.Equal((count, count), (bird.attr.skillAttr.count, bird.defaultAttr.skillAttr.count));
        Assert.Equal((rate, rate), (bird.attr.damageRate.toBuilding, bird.defaultAttr.damageRate.toBuilding));
        // The bubble goes without losing health: it is used up, not broken.
        Assert.Equal(0, Loss(bubble));
    }

    [Fact]
    public void ASunflowerSpitsASeedAtTheNearestPigAtEveryTurnStart()
    {
        Place("11");
        var near = AddPig(at: Aloft + new Vector2(4, 0.5f));
        var far = AddPig(at: Aloft + new Vector2(-7, 0));

        StartTurn();
        Game.StepSeconds(1);
        // The pig 4 away takes the whole 40, and the one 7 away on the other side takes none.
        Assert.Equal((40, 0), (Loss(near), Loss(far)));
    }

    /// <summary>A skilled building, started.</summary>
    private BuildingEntity Place(string number)
    {
        var building = AddBuilding("Special/" + number);
        Game.Step();
        return building;
    }

    /// <summary>
    /// The hub runs no turns here, so this raises only the event: subscribed skills react, but the
    /// round number stays the same.
    /// </summary>
    private static void StartTurn() => Hub.turnEntity.OnStartTurnAction?.Invoke();

    private static BuildingSkillEntity SkillOf(BuildingEntity building) => building.Require<BuildingSkillEntity>();

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => a.DistanceTo(b) <= tolerance;

        /// <summary>
        /// Closeness within a tolerance cannot be split into hash groups, so one constant is the
        /// way to give equal vectors equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 vector) => 0;
    }

    private sealed class TripleTolerance(float tolerance) : IEqualityComparer<(float, float, float)>
    {
        /// <summary>
        /// Each of the three numbers must be within the tolerance by itself; differences are not
        /// summed.
        /// </summary>
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) <= tolerance && Math.Abs(a.Item2 - b.Item2) <= tolerance
            && Math.Abs(a.Item3 - b.Item3) <= tolerance;

        public int GetHashCode((float, float, float) triple) => 0;
    }
}
