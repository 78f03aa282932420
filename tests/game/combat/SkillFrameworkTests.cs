/*
 * Tests the rules shared by building skills, apart from what a given skill does. Equip hangs a
 * small test skill on a flying building; Counter counts its uses and Pickup remembers who touched
 * it. Birds or pigs are then brought near, time is stepped, and StartTurn plays the start of a
 * turn, which is what refills charges and ends rests.
 */
namespace Game.Tests.Combat;

public sealed class SkillFrameworkTests : ArenaTest
{
    /// <summary>
    /// A charge of 1 without refresh is used once for good, while 2 with refresh come back each
    /// turn. A count of −1 gives one use a turn here, 0 gives none, and a rest of one turn lets
    /// every other turn pass.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, new[] { 1, 0, 0, 0 })]
    [InlineData(2, true, 0, new[] { 2, 2, 2, 2 })]
    [InlineData(-1, true, 0, new[] { 1, 1, 1, 1 })]
    [InlineData(0, true, 0, new[] { 0, 0, 0, 0 })]
    [InlineData(9, false, 1, new[] { 1, 0, 1, 0 })]
    public void ChargesAndRestingTurnsLimitTheUses(int count, bool isRefreshed, int cooldownTurn, int[] usesByTurn)
    {
        var skill =
            Equip(new Counter { skillAttr = new() { count = count, isTurnRefreshCount = isRefreshed, cooldownTurn = cooldownTurn } });
        AddFlyingBird(Aloft + new Vector2(2.5f, 0));

        foreach (var uses in usesByTurn)
        {
            // Reset in each round, so that the expected numbers are uses per turn and not a
            // running total.
            skill.Uses = 0;
            Game.StepSeconds(0.5f);
            Assert.Equal(uses, skill.Uses);
            StartTurn();
        }
    }

    [Fact]
    public void OnlyANearBirdInFlightFiresASkillAndThenItCoolsDown()
    {
        var skill = Equip(new Counter { skillAttr = new() { count = 9, cooldownTime = 2 } });
        // Three units away is too far; the move to 2.5 brings the bird within reach, but a bird in
        // preparation still sets nothing off.
        var bird = AddFlyingBird(Aloft + new Vector2(3, 0));
        Game.StepSeconds(0.3f);
        (bird.Position, bird.stateType) = (Aloft + new Vector2(2.5f, 0), BirdState.Preparation);
        Game.StepSeconds(0.3f);
        Assert.Equal(0, skill.Uses);

        bird.stateType = BirdState.Launch;
        // Just short of the cooldown of 2 seconds there is one use; half a second later, at 2.4,
        // the second has come.
        Game.StepSeconds(1.9f);
        Assert.Equal(1, skill.Uses);
        Game.StepSeconds(0.5f);
        Assert.Equal(2, skill.Uses);
    }

    /// <summary>
    /// The building is back after one turn start more than its cooldown: 1 for a cooldown of 0, and
    /// 3 for 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void ATouchedTriggerBuildingHidesForItsCooldown(int cooldownTurn, int turnStarts)
    {
        var skill =
            Equip(new Pickup { toPig = true, isDistanceTrigger = false, skillAttr = new() { cooldownTurn = cooldownTurn } });
        var collider = skill.Require<Collider>();
        skill.TryTrigger(AddFlyingBird(Vector2.One));
        // The skill is set for pigs, so a bird leaves it in place.
        Assert.True(collider.Enabled);

        // The pig starts one unit above the building and falls onto it, so this touch comes from
        // physics.
        var pig = AddPig(at: Aloft + Vectors.Up);
        Game.StepUntil(() => skill.TakenBy == pig, 1);
        for (var turn = 0; turn < turnStarts; turn++)
        {
            Assert.False(collider.Enabled);
            StartTurn();
        }
        Assert.True(collider.Enabled && skill.Require<SpriteRenderer>().Enabled);
    }

    [Fact]
    public void AOneTimeTriggerBuildingGoesWithoutScoreAndLeavesTheTurns()
    {
        var skill = Equip(new Pickup { toPig = true, skillAttr = new() { cooldownTurn = BaPSkillAttrEntity.NeverReturns } });

        skill.TryTrigger(AddPig(at: Vector2.One));
        Game.Step();

        Assert.False(skill.IsAlive());
        // Untouched turn info means that the removal brought no score.
        Assert.Equal(default, Hub.turnEntity.currentTurnInfo);
        // A delegate without subscribers is null, so this shows that the building no longer
        // listens to turn starts.
        Assert.Null(Hub.turnEntity.OnStartTurnAction);
    }

    /// <summary>
    /// The action is null while nothing subscribes to it, and then there is nothing to call.
    /// </summary>
    private static void StartTurn() => Hub.turnEntity.OnStartTurnAction?.Invoke();

    /// <summary>
    /// The skill is attached before InitAttr runs, so that the attributes are set up with it in
    /// place, and one frame passes before a test uses it.
    /// </summary>
    private T Equip<T>(T skill) where T : BuildingSkillEntity
    {
        var lantern = Game.Spawn("Prefabs/Building/Flight/1", Aloft);
        lantern.Add(skill);
        lantern.Require<BuildingEntity>().InitAttr();
        Game.Step();
        return skill;
    }

    private sealed class Counter : BuildingSkillEntity
    {
        public int Uses { get; set; }

        protected override void OnUseSkill() => Uses++;
    }

    private sealed class Pickup : BuildingTriggerSkillEntity
    {
        public BaseBody? TakenBy { get; private set; }

        /// <summary>
        /// Reads the body at the moment of use, which lets a test check who set the skill off.
        /// </summary>
        protected override void OnUseSkill() => TakenBy = targetBody;
    }
}
