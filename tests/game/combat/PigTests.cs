/*
 * Covers what pigs have in common: face, health by size, falls, dances and the rhythm of special
 * attacks, and with them the boss that hides behind other pigs. Tests change health or call a
 * method directly, and step the game where physics or an animation has to run. The nested
 * SlowAttack stands in for a real special attack, so that the cooldown can be counted.
 */
namespace Game.Tests.Combat;

public sealed class PigTests : ArenaTest
{
    /// <summary>
    /// A loss of 0.3 still shows the healthy face and no bruise, which the null stands for; 0.5 and
    /// 0.8 fall into the two worse grades.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "Idle0", null)]
    [InlineData(0.5f, "Idle1", "Bruise1")]
    [InlineData(0.8f, "Idle2", "Bruise2")]
    public void FaceAndBruisesFollowTheHealth(float lostShare, string state, string? bruise)
    {
        var pig = AddPig();

        pig.ChangeHealth(-lostShare * pig.attr.maxHealth);

        Assert.Equal(state, pig.Animator!.State);
        Assert.Equal(bruise, pig.Object.Find("Equipment/Bruise")!.Require<SpriteRenderer>().Sprite?.Name);
    }

    /// <summary>
    /// From a base of 75, scale 1 gives about 43.4 and scale 3.5 gives 150.
    /// </summary>
    [Theory]
    [InlineData(1, 1.1f / 1.9f)]
    [InlineData(3.5f, 2)]
    public void HealthFollowsTheSizeAboutScaleTwo(float scale, float factor) =>
        Assert.Equal(75 * factor, AddPig(scale: scale).attr.currentHealth, 0.01f);

    [Fact]
    public void ADroppedPigLandsUnhurtAndIsHurtByKnocksOnceItHasSettled()
    {
        var dropped = AddPig(at: new Vector2(12, 8));
        dropped.Drop();
        // This pig falls from the same height without Drop and shows that the fall does hurt.
        var fallen = AddPig(at: new Vector2(18, 8));
        Game.StepSeconds(2.5f);
        Assert.Equal(0, Loss(dropped));
        Assert.True(Loss(fallen) > 0, "The same fall does no harm to a pig that was not dropped.");

        // The first landing has ended the protection, so the same fall has to hurt now.
        dropped.Position = new Vector2(12, 8);
        Game.StepSeconds(2.5f);
        Assert.True(Loss(dropped) > 0, "A settled pig stays unhurt by its next fall.");
    }

    [Fact]
    public void ABirdHurtsADroppedPigInItsFall()
    {
        var pig = AddPig();
        pig.Drop();
        AddSteadyBird(Aloft - new Vector2(2, 0), new Vector2(30, 0));
        // At 30 units a second the bird closes the gap of 2 in less than 0.07 seconds, while the
        // pig is still falling.
        Game.StepSeconds(0.3f);
        Assert.True(Loss(pig) > 0);
    }

    /// <summary>
    /// No kill in the last turn brings a laugh, one kill brings tears, and a bird in flight keeps
    /// the pig from dancing.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Laugh")]
    [InlineData(1, false, "Cry")]
    [InlineData(0, true, "Idle0")]
    public void ADanceAnswersTheLastLaunchAndEnds(int kills, bool isBirdFlying, string state)
    {
        var pig = AddPig(at: new Vector2(15, 0.45f));
        Game.Step();
        Hub.turnEntity.preTurnInfo.killPigCount = kills;
        if (isBirdFlying)
            AddFlyingBird(Aloft);

        pig.StartDance();
        Assert.Equal(state, pig.Animator!.State);

        Game.StepSeconds(1.5f);
        Assert.Equal("Idle0", pig.Animator.State);
    }

    [Fact]
    public void TheLordOfLittersHidesBehindThePigsThatHeCallsUp()
    {
        var boss = AddPig("Boss/28");

        boss.ChangeHealth(-10);
        // The first hit costs 10 and brings the guard; the second does no harm while the guard
        // lives. Total loss therefore stays at 10, with one guard.
        boss.ChangeHealth(-10);
        var guard = Assert.Single(Hub.pigList, pig => pig != boss);
        Assert.Equal((10, PigType.NoSkill), (MathF.Round(Loss(boss)), guard.pigType));

        // The guard has to go first, or the boss would be shielded from the blow that kills it.
        guard.Death();
        boss.ChangeHealth(-1e6f);
        Assert.Equal(330, Hub.turnEntity.currentTurnInfo.score);
    }

    [Fact]
    public void TheSpecialAttackComesFirstAndThenAfterEachCooldown()
    {
        var pig = AddPig();
        pig.Object.Add<SlowAttack>();
        Assert.Equal(0, pig.Attack());

        pig.attr.specialAttackCoolDown = 2;

        // A cooldown of 2 means two calls without attack between attacks, and the first attack
        // needs no wait. The calls run in order as the sequence is read.
        Assert.Equal([1, 0, 0, 1, 0, 0, 1], Enumerable.Range(0, 7).Select(_ => pig.Attack()));
    }

    private sealed class SlowAttack : PigSpecialAttackEntity
    {
        /// <summary>
        /// Any value other than 0 would do to tell an attack from a rest.
        /// </summary>
        public override float Attack() => 1;
    }
}
