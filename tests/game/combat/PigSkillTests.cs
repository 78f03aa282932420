/*
 * Exercises the pigs' skills one by one. A typical test adds a pig at Aloft and a steady bird
 * within its reach, calls TryUseSkill through SkillOf, steps the game if the effect needs time,
 * and reads velocity, health or position. The bomb, gourd and lantern pigs are set off by a death,
 * a touch or a loss of health instead, without that call.
 */
namespace Game.Tests.Combat;

/// <summary>The skilled pigs of the content, each met by a bird that hangs beside it.</summary>
public sealed class PigSkillTests : ArenaTest
{
    /// <summary>
    /// A velocity with two unequal parts, so that a mirrored x and an even slowing can be told
    /// apart.
    /// </summary>
    private static readonly Vector2 Flying = new(10, 4);

    /// <summary>
    /// Pig 13 slows the bird to 0.6 of its speed, (6, 2.4), and not again. Pig 20 flips x at each
    /// use, so the second use restores (10, 4).
    /// </summary>
    [Theory]
    [InlineData(13, 6, 2.4f, 6, 2.4f)]
    [InlineData(20, -10, 4, 10, 4)]
    public void ASkillTurnsOrSlowsTheBird(int pig, float x, float y, float xAfterAgain, float yAfterAgain)
    {
        var skill = SkillOf(AddPig($"HasSkill/{pig}"));
        var bird = AddSteadyBird(Aloft + new Vector2(-1.5f, 0), Flying);

        skill.TryUseSkill();
        Assert.Equal(new Vector2(x, y), bird.Rigidbody.Velocity);

        // The same bird again: a pig slows it only once.
        skill.skillAttr.count = 1;
        skill.TryUseSkill();
        Assert.Equal(new Vector2(xAfterAgain, yAfterAgain), bird.Rigidbody.Velocity);
    }

    [Theory]
    [InlineData(16, 40)]
    [InlineData(19, 40)]
    [InlineData(26, 25)]
    [InlineData(30, 70)]
    [InlineData(24, 30)]
    public void ASkillHurtsTheBirdNearby(int pig, float loss)
    {
        var skill = SkillOf(AddPig($"HasSkill/{pig}"));
        var bird = AddSteadyBird(Aloft + new Vector2(-1.5f, 0), Vector2.Zero);

        skill.TryUseSkill();
        // The loss is read one frame after the skill was used.
        Game.Step();
        Assert.Equal(loss, Loss(bird), 0.01f);
    }

    [Fact]
    public void ABombPigBlastsItsNeighboursByTheirDistanceAndTheBirdThreefold()
    {
        var bomb = AddPig("HasSkill/23");
        var bird = AddSteadyBird(Aloft + new Vector2(-1.5f, 0), Vector2.Zero);
        var plank = AddBuilding(at: Aloft + new Vector2(3, 0));
        var beyond = AddPig(at: Aloft + new Vector2(0, 4.4f));

        bomb.Death();
        Game.Step();
        // The share fits 1 − 0.7 × distance / 3: at 1.5 it is 0.65, so the bird loses 130 three
        // times over, 390. The plank at distance 3 gets 0.3, which is 60.
        Assert.Equal(200 * 0.65f * 3, Loss(bird), 0.01f);
        Assert.Equal(200 * 0.3f, Loss(plank), 0.01f);
        Assert.Equal(0, Loss(beyond));
        // The plank lies level with the bomb and is still thrown upward.
        Assert.True(plank.Rigidbody.Velocity.Y > 0);
    }

    [Fact]
    public void ABombPigAlsoGoesOffAtABirdsTouch()
    {
        var bomb = AddPig("HasSkill/23");
        var bird = AddSteadyBird(Aloft + new Vector2(-2, 0), new Vector2(8, 0));

        Game.StepUntil(() => Loss(bird) > 0, 2);
        // The touch spends the bomb's charge, with no call to Death in the test.
        Assert.Equal(0, bomb.skillAttrList[0].count);
    }

    /// <summary>
    /// The pig starts at x = 8 and moves 2 units away from the bird: to 10 from a bird at 5, to 6
    /// from one at 9. With the bird straight above it goes right.
    /// </summary>
    [Theory]
    [InlineData(5, 10)]
    [InlineData(9, 6)]
    [InlineData(8, 10)]
    public void AJockeyPigBacksAwayFromTheBird(float birdX, float pigX)
    {
        var pig = AddPig("HasSkill/11", at: new Vector2(8, 0.44f));
        AddSteadyBird(new Vector2(birdX, 1.5f), Vector2.Zero);

        SkillOf(pig).TryUseSkill();
        Game.StepSeconds(0.6f);
        Assert.Equal(pigX, pig.Position.X, 0.05f);
    }

    [Fact]
    public void ASpringPigHopsUpAndFallsBack()
    {
        var pig = AddPig("HasSkill/10", at: new Vector2(15, 0.44f));
        AddSteadyBird(new Vector2(13, 2), Vector2.Zero);

        SkillOf(pig).TryUseSkill();
        Game.StepSeconds(0.5f);
        // It starts at a height of 0.44, so after half a second it has risen by about 3 units.
        Assert.InRange(pig.Position.Y, 3, 3.5f);
        Game.StepSeconds(2);
        Assert.InRange(pig.Position.Y, 0.3f, 0.6f);
    }

    [Fact]
    public void APropellerPigChasesTheBirdWeightlessAndSpinning()
    {
        var pig = AddPig("HasSkill/17");
        AddSteadyBird(Aloft + new Vector2(-4, 0), Vector2.Zero);

        SkillOf(pig).TryUseSkill();
        Game.StepSeconds(0.5f);
        // The bird hangs 4 units to the left, so the pig is about halfway there after half a
        // second.
        Assert.InRange(pig.Position.X, Aloft.X - 2.5f, Aloft.X - 1.5f);
        Assert.Equal(Aloft.Y, pig.Position.Y, 0.1f);
        Assert.Equal(0, pig.Rigidbody.GravityScale);
        Game.StepSeconds(2.5f);
        // The chase is over within three seconds of its start, and the pig has its weight back.
        Assert.Equal(1, pig.Rigidbody.GravityScale);
    }

    [Fact]
    public void APiggybackPigSetsDownAPlainPig()
    {
        var pig = AddPig("HasSkill/14");
        AddSteadyBird(Aloft + new Vector2(-2, 0), Vector2.Zero);

        // The second call adds nothing: the list ends with two pigs, the carrier and the one it
        // set down.
        SkillOf(pig).TryUseSkill();
        SkillOf(pig).TryUseSkill();
        Assert.Equal(2, Hub.pigList.Count);
        Assert.Equal(PigType.NoSkill, Hub.pigList[1].pigType);
        Assert.Equal(pig.Position, Hub.pigList[1].Position);
    }

    [Fact]
    public void APiggybackPigWithNoneButBossesToDrawAddsNothing()
    {
        var pig = AddPig("HasSkill/14");
        AddSteadyBird(Aloft + new Vector2(-2, 0), Vector2.Zero);
        // Number 28, a boss, is left as the sole entry to draw from, and the pig passes it over.
        LevelCommonStatic.pigPrefabDic[PigType.NoSkill] = new() { [28] = Resources.Load<SceneObject>("Prefabs/Pig/Boss/28") };

        SkillOf(pig).TryUseSkill();
        Assert.Single(Hub.pigList);
    }

    [Fact]
    public void AWeightlifterGainsHealthAndGrowsAtEachUse()
    {
        var pig = AddPig("HasSkill/15");
        AddSteadyBird(Aloft + new Vector2(-2, 0), Vector2.Zero);
        var (health, scale) = (pig.attr.maxHealth, pig.Object.LocalScale.Y);
        pig.ChangeHealth(-20);

        SkillOf(pig).TryUseSkill();
        Game.StepSeconds(0.6f);
        // Maximum and current health both rise by 60. The 20 lost before stay lost, hence 40 above
        // the old maximum.
        Assert.Equal((health + 60, health + 40), (pig.attr.maxHealth, pig.attr.currentHealth));
        Assert.Equal(scale * 1.2f, pig.Object.LocalScale.Y, 0.01f);
    }

    [Fact]
    public void AGourdPigHealsOnceWhenItFallsBelowHalf()
    {
        var pig = AddPig("HasSkill/27");
        var full = pig.attr.maxHealth;

        pig.ChangeHealth(-0.6f * full);
        Game.Step();
        Assert.Equal(full, pig.attr.currentHealth);
        // The same loss again leaves 0.4 of the health, as the one healing is used up.
        pig.ChangeHealth(-0.6f * full);
        Game.Step();
        Assert.Equal(0.4f * full, pig.attr.currentHealth, 0.01f);
    }

    [Fact]
    public void ALanternPigGrowsAtTheDeathOfEachPigThatWasThereBeforeIt()
    {
        var first = AddPig(at: Aloft + new Vector2(-3, 0));
        var second = AddPig(at: Aloft + new Vector2(3, 0));
        var lantern = AddPig("HasSkill/31");
        // Added after the lantern pig, so its death must not count.
        var later = AddPig(at: Aloft + new Vector2(0, 3));
        var health = lantern.attr.maxHealth;
        lantern.ChangeHealth(-10);

        first.Death();
        second.Death();
        later.Death();
        // Each death adds 60 plus half of the health the lantern had at first. A gain of half the
        // grown health would make the second step larger and miss this sum.
        Assert.Equal(health + 2 * (60 + 0.5f * health), lantern.attr.maxHealth, 0.01f);
        // The 10 lost earlier stay missing, so current health grows by as much as the maximum.
        Assert.Equal(lantern.attr.maxHealth - 10, lantern.attr.currentHealth, 0.01f);
    }

    [Fact]
    public void ACornPigThrowsCornThatHitsTheBird()
    {
        // The bullet manager has to be in the scene before the pig throws.
        Game.Spawn("""{ "BulletManager": {} }""");
        var pig = AddPig("HasSkill/21");
        var bird = AddSteadyBird(Aloft + new Vector2(-5, 1), Vector2.Zero);

        SkillOf(pig).TryUseSkill();
        Game.StepUntil(() => Loss(bird) > 0, 1);
        Assert.Equal(40, Loss(bird), 0.01f);
    }

    [Fact]
    public void APopGunPigFiresCorksUntilTheBirdIsNoLongerInPlay()
    {
        var pig = AddPig("HasSkill/22");
        var bird = AddSteadyBird(Aloft + new Vector2(-5, 1), Vector2.Zero);

        SkillOf(pig).TryUseSkill();
        Game.StepSeconds(0.5f);
        Assert.True(Loss(bird) > 0);
        Hub.currentAssets.currentBird = null;
        // Corks already in the air get half a second to land before the loss is noted, so that
        // they are not taken for new shots.
        Game.StepSeconds(0.5f);
        var loss = Loss(bird);
        Game.StepSeconds(1);
        Assert.Equal(loss, Loss(bird));
    }

    [Fact]
    public void AMagicianPigTurnsUpWithinItsReach()
    {
        var pig = AddPig("HasSkill/12");
        AddSteadyBird(Aloft + new Vector2(-2, 0), Vector2.Zero);

        SkillOf(pig).TryUseSkill();
        Game.StepSeconds(0.3f);
        var moved = pig.Position - Aloft;
        // The reach is a box, not a circle, and it goes a unit deeper below the starting point
        // than above it.
        Assert.True(moved != Vector2.Zero && Math.Abs(moved.X) <= 2.5f && moved.Y is <= 2.5f and >= -3.5f);
    }

    private static PigSkillEntity SkillOf(PigEntity pig) => pig.Require<PigSkillEntity>();
}
