/*
 * Checks the skills Skill0R1 to Skill0R6 in real flights, mostly by comparing the health that pigs
 * lose with the damage credited to the skill in roundToPigDamage. The constructor starts a level
 * and clears the field, so a test meets the pigs it places itself. Skill takes the upgrade before
 * the launch and returns its entity; Hover or PigRow puts pigs in place; after the flight has been
 * stepped, Lost reads what they suffered.
 */
namespace Game.Tests;

public sealed class CommonSkillTests : UpgradeTest
{
    /// <summary>
    /// With 9000 health a pig outlives the hits of a flight, so its lost health is the full damage
    /// and not cut off by its death.
    /// </summary>
    private const string ToughPig = """{ "base": "Prefabs/Pig/NoSkill/4", "PigEntity": { "attr": { "maxHealth": 9000 } } }""";

    public CommonSkillTests()
    {
        Game.StartLevel();
        Game.ClearField();
    }

    [Fact]
    public void PecksStrikeTheNearestPigAsOftenAsTheLevelAllowsAndAreCredited()
    {
        var pecks = Skill("Skill0R1", 2);
        var (near, far) = (Hover(new(4, 3)), Hover(new(20, 12)));
        var hero = Game.Launch(45);
        Game.StepSeconds(2);

        var oneHit = new DamageEntity(pecks.GetValue(1), hero, hero.attr.damageRate).GetDamage(near);
        // Three strikes must fall within the two seconds at the level that two steps give; the
        // last argument compares to one decimal place.
        Assert.Equal(3 * oneHit, Lost(near), 1);
        // The credit is a whole number, so the lost health is truncated before the two are
        // compared.
        Assert.Equal((int)Lost(near), pecks.roundToPigDamage);
        Assert.Equal(0, Lost(far));
        var row = (Panel)Assert.Single(SkrinConstant.RoundDamageBox!.component.Get<ListView>("list").Children);
        Assert.Equal(RoundDamageBoxEntity.GetDamageText(pecks.roundToPigDamage), row.Get<Label>("pigDamage").Text);
    }

    [Fact]
    public void DartsFlyToBothSidesFromTheLaunchOnAndAreCredited()
    {
        var darts = Skill("Skill0R2");
        // One pig is behind the slingshot and one ahead, so damage to both needs darts in both
        // directions.
        var (behind, ahead) = (Hover(new(-2.5f, 3.6f)), Hover(new(5, 4.6f)));
        Game.Launch(45);
        Game.StepSeconds(2);

        Assert.True(Lost(behind) > 0 && Lost(ahead) > 0, $"{Lost(behind)} behind, {Lost(ahead)} ahead");
        Assert.Equal((int)(Lost(behind) + Lost(ahead)), darts.roundToPigDamage, 1f);
    }

    [Fact]
    public void ASharpTurnPointsTheFlightAtTheTapAndSpeedsItUp()
    {
        var turn = Skill("Skill0R3");
        var hero = Game.Launch(20);
        Game.StepSeconds(0.3f);
        // Speed is read before the tap, as the tap itself changes it. The tap lies 1 right and 4
        // up, about 76 degrees, far steeper than the launch at 20.
        var speed = hero.Rigidbody.Velocity.Length();
        var tap = hero.Position + new Vector2(1, 4);
        Game.Tap(tap);

        var velocity = hero.Rigidbody.Velocity;
        Assert.Equal(Vector2.Normalize(tap - hero.Position).Angle(), velocity.Angle(), 0.1f);
        // The expected gain is the skill's value divided by the mass, as for an impulse; 0.1 is
        // left as a margin.
        Assert.True(velocity.Length() > speed + turn.GetValue(0) / hero.Rigidbody.Mass - 0.1f);
    }

    [Fact]
    public void APounceFollowsTheSkillOnlyAndLandsOnThePig()
    {
        var pounce = Skill("Skill0R4");
        var pig = Hover(new(6, 4));
        var hero = Game.Launch(45);
        Game.StepSeconds(1);
        // This first flight has no tap, so an unhurt pig shows that the pounce waits for the
        // bird's own skill.
        Assert.Equal(0, Lost(pig));
        Game.NextLaunch();

        hero = Game.Launch(45);
        Game.Tap(hero.Position + Vector2.One);
        // The body is Static while the pounce holds the bird and Dynamic again when it lets go;
        // waiting for both in turn stops the game at the landing.
        Game.StepUntil(() => hero.Rigidbody.Type == RigidbodyType.Static, 2);
        Game.StepUntil(() => hero.Rigidbody.Type == RigidbodyType.Dynamic, 2);

        Assert.True(hero.Position.DistanceTo(pig.Position) < 1, $"The hero is at {hero.Position}, the pig at {pig.Position}.");
        Assert.Equal((int)Lost(pig), pounce.roundToPigDamage);
        Assert.True(Lost(pig) >= pounce.GetValue(1));
    }

    [Fact]
    public void APounceCutShortByTheEndOfTheFlightLeavesTheNextBirdAlone()
    {
        Skill("Skill0R4");
        var pig = Hover(new(6, 4));
        var hero = Game.Launch(45);
        Game.Tap(hero.Position + Vector2.One);
        Game.StepUntil(() => hero.Rigidbody.Type == RigidbodyType.Static, 2);
        // The flight ends while the body is still Static, in mid-pounce; the second that follows
        // gives a leftover pounce time to show itself.
        Game.NextLaunch();
        Game.StepSeconds(1);

        Assert.Equal((GameStageEnum.Preparation, Vector2.Zero, 0f), (Game.Turn.currentStage, hero.Rigidbody.Velocity, Lost(pig)));
    }

    [Fact]
    public void PricklesHurtEachPigThatIsHitOnceAFlight()
    {
        var prickles = Skill("Skill0R5");
        var pigs = PigRow();
        var hero = Game.Launch(0, 0.7f);
        Game.StepSeconds(3);
        var hit = pigs.FindAll(pig => Lost(pig) > 0);
        Assert.NotEmpty(hit);

        var prick = new DamageEntity(prickles.GetValue(0), hero, hero.attr.damageRate).GetDamage(hit[0]);
        // The bird may touch a pig repeatedly, but the credit must equal one prick per hurt pig.
        // One prick serves for the whole row because the pigs share one template.
        Assert.Equal(hit.Count * prick, prickles.roundToPigDamage, 1f);
    }

    [Fact]
    public void TheFirstHitOfAFlightCallsDownOneRainOfQuills()
    {
        var rain = Skill("Skill0R6");
        var pigs = PigRow();
        Game.Launch(0, 0.7f);

        // The pool holds quills made ready before the flight: those that fly are counted.
        var flown = new HashSet<SceneObject>();
        // Quills are sampled at every step because one may be active only for part of the three
        // seconds; the set counts a quill seen in several steps once.
        for (var end = Clock.Time + 3; Clock.Time < end; Game.Step())
            flown.UnionWith(Quills().Where(quill => quill.IsActive));

        Assert.Equal((int)rain.GetValue(0), flown.Count);
        Assert.True(rain.roundToPigDamage > 0);
        // The bird's own impact hurts the pigs too, so the skill's share may be less than their
        // total loss but not more.
        Assert.True(rain.roundToPigDamage <= pigs.Sum(Lost));
    }

    /// <summary>Pigs on the ground from just beyond the slingshot to the end of the field.</summary>
    private List<PigEntity> PigRow() => [.. Enumerable.Range(0, 24).Select(i => Game.PlacePig(new(2 + 1.3f * i, 0.435f), ToughPig))];

    private static IEnumerable<SceneObject> Quills() =>
        ObjectPoolManager.Instance.bulletPoolParent.Children.Where(bullet => bullet.Name == "Quill");

    private StrengthenSkillEntity Skill(string key, int steps = 1) =>
        (StrengthenSkillEntity)Upgrades.GetStrengthenEntity(Take(key, steps))!;

    /// <summary>A pig that floats where it is put, and is too tough to die.</summary>
    private PigEntity Hover(Vector2 position)
    {
        var pig = Game.PlacePig(position, ToughPig);
        pig.PushGravity("Test", 99, 0);
        return pig;
    }

    private static float Lost(PigEntity pig) => pig.attr.maxHealth - pig.attr.currentHealth;
}
