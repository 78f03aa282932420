/*
 * Covers the attacks that pigs make on their own turn: healing, growing, striking, stealing,
 * weakening birds and turning into a ghost. Tests call Attack, whose result is the time it takes,
 * AttackSeconds for a real attack and 0 for none, and compare health, stock or buffs before and
 * after. The last test enters the PigAttack stage instead, so that the turn logic makes the call
 * and keeps the cooldown.
 */
namespace Game.Tests.Combat;

public sealed class SpecialAttackTests : ArenaTest
{
    private const string Nurse = "HasSkill/32";
    private const string Gardener = "HasSkill/33";
    private const string BirdCatcher = "HasSkill/34";
    private const string Thief = "HasSkill/35";
    private const string Toadstool = "HasSkill/36";
    private const string Builder = "HasSkill/38";
    private const string Eggshell = "HasSkill/39";
    private const string WhiteFlag = "HasSkill/40";
    private const string Ghost = "HasSkill/41";
    private const string Boxer = "HasSkill/42";
    private const string OldTusker = "Boss/43";

    /// <summary>
    /// Attackers stand here, on the ground, with a partner at Beside, 1.5 units to the right.
    /// </summary>
    private static readonly Vector2 Ground = new(15, 0.45f);
    private static readonly Vector2 Beside = Ground + new Vector2(1.5f, 0);

    /// <summary>What the first attack does to the health of the pig beside the attacker, or of the attacker itself.</summary>
    [Theory]
    [InlineData(Nurse, PinkPig, 60, 0, 60)]
    [InlineData(Gardener, null, 0, 100, 100)]
    [InlineData(Builder, Plank, 50, 150, 150)]
    [InlineData(Boxer, PinkPig, 0, 0, -30)]
    [InlineData(Boxer, OldTusker, 0, 0, -0.2f * 550 * 8 / 3)]
    public void AnAttackHealsMendsOrStrikes(string attacker, string? other, float loss, float maxGain, float gain)
    {
        var pig = AddPig(attacker, Ground);
        // Without a partner the attacker is its own target, as with the gardener. The plank and
        // the big boss are placed higher than a small pig.
        BaseBody target = other switch
        {
            null => pig,
            Plank => AddBuilding(Plank, Beside + new Vector2(0, 0.6f)),
            _ => AddPig(other, Beside + new Vector2(0, other == OldTusker ? 0.5f : 0)),
        };
        // The damage comes before the readings below, so gain counts from the wounded state. The
        // builder's plank has lost 50 and gains 150 on both values.
        target.ChangeHealth(-loss);
        var (max, health) = (target.attr.maxHealth, target.attr.currentHealth);

        Assert.Equal(PigEntity.AttackSeconds, pig.Attack());

        Assert.Equal(maxGain, target.attr.maxHealth - max, 0.1f);
        Assert.Equal(gain, target.attr.currentHealth - health, 0.1f);
    }

    [Fact]
    public void AGrowingPigGrowsOverHalfASecond()
    {
        var pig = AddPig(Gardener, Aloft);
        pig.Attack();
        Game.StepSeconds(0.6f);
        // From scale 2 it grows by a fifth to 2.4; the extra tenth of a second lets the growth
        // finish.
        Assert.Equal(2 * 1.2f, pig.Object.LocalScale.Y, 0.001f);
    }

    [Fact]
    public void ABoxerLeftAloneGivesUp()
    {
        var pig = AddPig(Boxer, Ground);
        pig.Attack();
        // With no one to strike, the attack costs the boxer its own life, at once and without a
        // frame in between.
        Assert.True(pig.isDeath);
        Assert.Empty(Hub.pigList);
    }

    /// <summary>The hero's stock, its buffs and its rates against pigs after one attack and two frames.</summary>
    [Theory]
    [InlineData(BirdCatcher, 10, 9, -1, 1)]
    [InlineData(BirdCatcher, 1, 1, -1, 1)]
    [InlineData(Toadstool, 10, 10, BuffIds.Poison, 1)]
    [InlineData(Eggshell, 10, 10, BuffIds.BirdFragile, 0.7f)]
    public void AnAttackOnThePartyTakesABirdOrWeakensOne(string attacker, int stock, int stockAfter, int buff, float toPig)
    {
        var hero = AddFlyingBird(Aloft);
        // A stock of 1 is the edge case: the bird catcher leaves the last bird alone.
        hero.number = stock;
        var pig = AddPig(attacker, Ground);

        pig.Attack();
        Game.Step(2);

        Assert.Equal(stockAfter, hero.number);
        // SingleOrDefault throws if there are two buffs, so this also checks that no second one
        // came along; −1 stands for none.
        Assert.Equal(buff, hero.BuffHandler!.GetBuffs.SingleOrDefault()?.ID ?? -1);
        Assert.Equal(toPig, hero.attr.damageRate.toPig, 0.001f);
    }

    [Fact]
    public void AThiefTakesOnePropAndWastesNoTimeWithoutAny()
    {
        var thief = AddPig(Thief, Ground);
        Hub.initTransform = new SceneObject("Queue");
        var prop = PropStubs.Grant(id: 1);
        // Without a cooldown the second call is not a rest, so its 0 can be put down to the
        // missing props.
        thief.attr.specialAttackCoolDown = 0;

        Assert.Equal(PigEntity.AttackSeconds, thief.Attack());
        Assert.Equal(4, prop.number);

        prop.number = 0;
        Assert.Equal(0, thief.Attack());
    }

    [Theory]
    [InlineData(0.3f, 0, 0)]
    [InlineData(0.4f, PigEntity.AttackSeconds, 2)]
    public void AWhiteFlagHidesAFistUntilThePigIsWornDown(float lostShare, float seconds, int strikes)
    {
        var hero = AddFlyingBird(Aloft);
        (hero.number, hero.attr.maxHealth, hero.attr.currentHealth) = (1, 500, 500);
        var pig = AddPig(WhiteFlag, Ground);
        pig.ChangeHealth(-lostShare * pig.attr.maxHealth);
        var health = hero.attr.currentHealth;

        Assert.Equal(seconds, pig.Attack());
        // Losing 0.3 of its health is not enough and nothing happens; at 0.4 it hits twice with
        // its own attack value.
        Assert.Equal(strikes * pig.attr.attack, health - hero.attr.currentHealth, 0.1f);
    }

    [Fact]
    public void ABirdFliesThroughAGhostUntilTheSecondTurnStart()
    {
        var ghost = AddPig(Ghost, Ground);
        Game.Step();
        ghost.Attack();
        var health = ghost.attr.currentHealth;
        var bird = Shoot(ghost);
        Game.StepSeconds(0.5f);
        Assert.Equal(health, ghost.attr.currentHealth);
        // In half a second the bird covers about 6 units from 3 to the left, so it has to be well
        // past the ghost; merely missing harm could also mean that it stopped short.
        Assert.True(bird.Position.X > ghost.Position.X + 1, $"It is at {bird.Position}.");

        // Two turn starts are needed before the ghost can be hit again.
        Hub.turnEntity.OnStartTurnAction?.Invoke();
        Hub.turnEntity.OnStartTurnAction?.Invoke();
        Shoot(ghost);
        Game.StepSeconds(0.5f);
        Assert.True(ghost.attr.currentHealth < health);
    }

    [Fact]
    public void APigAttacksAtEachPigAttackStageBySpecialAttackCooldown()
    {
        AddPig(Nurse, Ground);
        var patient = AddPig(at: Beside);
        Game.Step();
        var healed = new List<bool>();
        for (var turn = 0; turn < 4; turn++)
        {
            // The wound is renewed in each round. After the round without healing the loss is 20,
            // and the next attack heals it in full.
            patient.ChangeHealth(-10);
            Hub.turnEntity.EnterStage(GameStageEnum.PigAttack);
            healed.Add(Loss(patient) == 0);
        }
        Assert.Equal([true, false, true, false], healed);
    }

    /// <summary>The hero, thrown at the pig's middle from the left.</summary>
    private BirdEntity Shoot(PigEntity pig)
    {
        var start = pig.Position + new Vector2(-3, 0.15f);
        // The second shot takes the same bird back to the start instead of adding another hero.
        var bird = Hub.birdList.FirstOrDefault() ?? AddFlyingBird(start);
        bird.Position = start;
        (bird.Rigidbody.Velocity, bird.Rigidbody.Drag) = (new Vector2(12, 0), 0);
        return bird;
    }
}
