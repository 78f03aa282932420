/*
 * Checks how buildings, pigs and scenery lose health, grow, fall and die under real physics. Each
 * test sets the hub and area state, places bodies through AddBuilding or AddPig, then drives them
 * by direct calls or Game steps and reads back health, mass, gravity or the turn's score. Round,
 * difficulty and area config must be set before a body is added, because its health is worked out
 * at that point. xUnit makes a new instance, and so a new sandbox, for each case, so a test may
 * change this static state freely.
 */
namespace Game.Tests.Combat;

public sealed class BodyTests : ArenaTest
{
    [Fact]
    public void ABuildingCracksInStagesAndDiesOnce()
    {
        var plank = AddBuilding();
        var hero = AddFlyingBird(new Vector2(0, 5));
        var (deaths, kills) = (0, 0);
        plank.OnDeathAction += () => deaths++;
        hero.OnKillBuildingAction += _ => kills++;

        List<string> pictures = [];
        // Health runs 90, 70, 50, 20 and back to 90: the picture changes at 50 and again at 20,
        // and the gain of 500 stops at the maximum.
        foreach (var change in new float[] { -20, -20, -30, 500 })
        {
            plank.ChangeHealth(change);
            pictures.Add(plank.SpriteRenderer!.Sprite!.Name);
        }
        Assert.Equal(["1", "1_1", "1_2", "1"], pictures);
        Assert.Equal(0, Loss(plank));

        // Death is final: the later gain of 50 leaves health at 0 and a second Death returns
        // false, so the kill and its score of 30 count once.
        plank.ChangeHealth(-1000);
        plank.ChangeHealth(50);
        Assert.False(plank.Death());
        Game.Step();

        Assert.False(plank.IsAlive());
        Assert.Equal((1, 1, 0f), (deaths, kills, plank.attr.currentHealth));
        Assert.Equal(new TurnInfoStruct { killBuildingCount = 1, score = 30 }, Hub.turnEntity.currentTurnInfo);
    }

    [Fact]
    public void InvincibleAndStaticBodiesKeepTheirHealth()
    {
        var (pig, boulder) = (AddPig(), AddBuilding("Static/1"));
        pig.attr.isInvincible = true;

        pig.ChangeHealth(-50);
        boulder.ChangeHealth(-50);

        Assert.Equal((0, 0, 0), (Loss(pig), Loss(boulder), boulder.Damage(new DamageEntity(50, null, null))));
    }

    /// <summary>
    /// A contact at speed 3 costs 30 whenever a pig is on either side, while 1.9 costs nothing.
    /// Between two buildings even 4 is harmless, and 6 costs 20.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1.9f, 0)]
    [InlineData(true, true, 3, 30)]
    [InlineData(true, false, 3, 30)]
    [InlineData(false, true, 3, 30)]
    [InlineData(false, false, 4, 0)]
    [InlineData(false, false, 6, 20)]
    public void AContactHurtsByItsSpeedAndRubbleIsGentle(bool isTargetPig, bool isMissilePig, float speed, float loss)
    {
        BaseBody Place(bool isPig, float x) => isPig
            ? AddPig(at: new Vector2(x, 20), specialType: SpecialTypes.Weightless)
            : AddBuilding("Wooden/4", new Vector2(x, 20), specialType: SpecialTypes.Weightless);
        var (target, missile) = (Place(isTargetPig, 11.5f), Place(isMissilePig, 10));
        var contacts = 0;
        target.OnCollisionAction += _ => contacts++;
        // With no drag and no weight, the missile still has its set speed at the contact, so the
        // loss can be tied to that number.
        missile.SetDrag(0);
        missile.Rigidbody.Velocity = new Vector2(speed, 0);

        Game.StepUntil(() => contacts > 0);

        Assert.Equal(loss, Loss(target), 0.1f);
    }

    [Fact]
    public void AFallKillsOnlyWhileDamageIsOn()
    {
        LevelCommonManager.Instance.disableDamage = true;
        var pig = AddPig(at: new Vector2(15, 6));
        Game.StepSeconds(2);
        Assert.Equal((0, true), (Loss(pig), pig.Position.Y < 0.5f));

        LevelCommonManager.Instance.disableDamage = false;
        // The same drop from 6 that cost nothing before now kills, so the switch alone makes the
        // difference.
        pig.Position = new Vector2(15, 6);
        Game.StepUntil(() => !pig.IsAlive(), 2);

        Assert.Empty(Hub.pigList);
        Assert.Equal(new TurnInfoStruct { killPigCount = 1, score = 30 }, Hub.turnEntity.currentTurnInfo);
    }

    /// <summary>
    /// Health multiplies separate factors. Area growth counts whole multiples of roundCount: round
    /// 9 gives 1, round 10 gives 1 + 0.5. A new pass starts one round later, so round 11 adds a
    /// factor of 2, next to 0.8 for difficulty 1. Round 23 gives 2 for growth, 3 for the third
    /// pass, 1.2 for difficulty and 1.5 for size, which is 10.8. Mass follows size only.
    /// </summary>
    [Theory]
    [InlineData(9, 2, 1, 1, 1)]
    [InlineData(10, 2, 1, 1.5f, 1)]
    [InlineData(11, 1, 1, 1.5f * 2 * 0.8f, 1)]
    [InlineData(23, 3, 2, 10.8f, 1.5f)]
    [InlineData(1, 4, 0.55f, 1.5f * 0.6f, 0.6f)]
    public void BuildingsGrowWithRoundDifficultyAndSize(
        int round, int difficulty, float scale, float healthFactor, float massFactor)
    {
        AreaStatic.CurrentAreaConfig = new AreaConfig { roundCount = 10, buildingGrowRate = 0.5f };
        (Hub.turnEntity.currentRound, SaveDataConstant.ConstantData.difficulty) = (round, difficulty);

        var stone = AddBuilding("Stone/1", scale: scale);

        Assert.Equal(200 * healthFactor, stone.attr.currentHealth, 0.01f);
        Assert.Equal(4 * 1.5f * massFactor, stone.Rigidbody.Mass, 0.01f);
    }

    /// <summary>
    /// The factor is the number of the current pass: with 5 rounds, round 12 lies in the third, so
    /// 3. A roundCount of 0 or -1 has no passes and leaves health as it was.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 1)]
    [InlineData(-1, 12, 1)]
    [InlineData(0, 12, 1)]
    [InlineData(10, 12, 2)]
    [InlineData(5, 12, 3)]
    public void PigsGrowByPassesOnlyThroughAnAreaWithAnEnd(int roundCount, int round, float factor)
    {
        AreaStatic.CurrentAreaConfig = new AreaConfig { roundCount = roundCount, pigGrowRate = 0 };
        // Taken at round 1, in the first pass, as the base for the second pig.
        var first = AddPig().attr.maxHealth;
        Hub.turnEntity.currentRound = round;

        Assert.Equal(first * factor, AddPig().attr.maxHealth, 0.01f);
    }

    [Theory]
    [InlineData(SpecialTypes.Heavy, 180, 8, 1, RigidbodyType.Dynamic)]
    [InlineData(SpecialTypes.Static, 90, 4, 1, RigidbodyType.Static)]
    [InlineData(SpecialTypes.ReverseGravity, 90, 4, -1, RigidbodyType.Dynamic)]
    [InlineData(SpecialTypes.Weightless, 90, 4, 0, RigidbodyType.Dynamic)]
    public void SpecialTypesBecomePartOfTheDefaults(int specialType, float health, float mass, float gravity, RigidbodyType type)
    {
        var plank = AddBuilding(specialType: specialType);
        plank.ChangeHealth(-10);
        plank.SetMass(50);
        plank.PushGravity("Portal", 50, 3);

        // Reset drops the lost health, the mass of 50 and the pushed gravity, yet keeps what the
        // special type set: a heavy plank returns to 180 and 8, not to the plain 90 and 4.
        plank.Reset();

        var body = plank.Rigidbody;
        Assert.Equal((health, mass, gravity, type), (plank.attr.currentHealth, body.Mass, body.GravityScale, body.Type));
    }

    [Fact]
    public void TheTopOfTheGravityStackHolds()
    {
        var plank = AddBuilding();
        var body = plank.Rigidbody;
        plank.PushGravity("Launch", 1, 0);
        // A second push under the same name eases from the old value: 0.5 of the 2 seconds brings
        // it from 0 to 0.25.
        plank.PushGravity("Launch", 1, 1, time: 2);
        Game.StepSeconds(0.5f);
        Assert.Equal(0.25f, body.GravityScale, 0.02f);

        plank.PushGravity("Portal", 50, 0);
        // Priority 30 stays hidden under Portal's 50, and the Launch easing still under way must
        // not show through either.
        plank.PushGravity("Trace", 30, 5);
        Game.StepSeconds(0.2f);
        Assert.Equal(0, body.GravityScale);

        // At equal priority the later push wins. Once both entries of 50 are popped, Trace with 30
        // beats Launch with 1, hence 5.
        plank.PushGravity("Power", 50, 2);
        Assert.Equal(2, body.GravityScale);
        plank.PopGravity("Power");
        plank.PopGravity("Portal");
        Assert.Equal(5, body.GravityScale);
    }

    [Fact]
    public void OverlappingWatersCountAsOne()
    {
        var plank = AddBuilding();
        plank.Rigidbody.Velocity = new Vector2(8, 0);

        // Only the first entry halves the speed, from 8 to 4. Entries are counted, so a single
        // exit still leaves the plank in the water.
        Assert.Equal((true, false), (plank.EnterWater(), plank.EnterWater()));
        Assert.Equal(4, plank.Rigidbody.Velocity.X);
        Assert.False(plank.ExitWater());
        Game.StepSeconds(0.4f);
        Assert.Equal(0, plank.Rigidbody.GravityScale);

        plank.EnterWater();
        // A forced exit clears every entry at once, although two are open here.
        Assert.True(plank.ExitWater(isForce: true));
        Assert.Equal((false, 1), (plank.attr.isInWater, plank.Rigidbody.GravityScale));
    }

    [Fact]
    public void APigFacesTheSlingshotAndStaysSoAsItGrows()
    {
        Hub.slingshotEntity = Game.Spawn("Prefabs/Base/Slingshot", new Vector2(30, 0)).Require<SlingshotEntity>();
        var pig = AddPig();

        // The slingshot at 30 is to the right of the pig at 15, which gives a negative X scale.
        // Growth has to keep that sign while the size goes to 3.
        pig.SetScale(3, 0.5f);
        Game.StepSeconds(0.6f);

        Assert.Equal((new Vector2(-3, 3), 10), (pig.Object.LocalScale, pig.Rigidbody.Mass));
    }

    [Fact]
    public void AStrengthenedBuildingKeepsItsGainsAndItsLook()
    {
        var template = Resources.ParseTemplate("""
            { "base": "Prefabs/Building/Wooden/1", "BuildingStrengthenEntity": {
                "healthMultiplier": 3, "massMultiplier": 2, "useGravity": true, "gravity": 0.5,
                "strengthenMaterial": "Materials/Strengthen/Gold" } }
            """);

        var plank = Hub.AddBuilding(template, Aloft);

        // The multipliers act on the plain plank's 90 health and 4 mass.
        Assert.Equal((270, 8, 0.5f), (plank.attr.currentHealth, plank.Rigidbody.Mass, plank.Rigidbody.GravityScale));
        Assert.Equal("Gold", plank.BuffHandler!.DefaultMaterial!.Name);
    }

    [Theory]
    [InlineData("Wooden", true)]
    [InlineData("Glass", true)]
    [InlineData("Metal", false)]
    public void ATowerStandsUntilItIsHitAndIronShieldsItsPigs(string material, bool isPigKilled)
    {
        // The gaps up to the top beam add up to 6 x 0.015 = 0.09, more than the 0.05 a piece may
        // move, so Gap must match the space at which pieces come to rest.
        const float Gap = 0.015f;
        List<BaseBody> tower = [];
        // Floors start at 0, 2.33 and 4.66, which makes three floors with one pig each; the last
        // check compares with that 3.
        for (var floor = 0f; floor < 6; floor += 2.3f + 2 * Gap)
        {
            tower.Add(AddBuilding(material + "/12", new Vector2(19, floor + 1 + Gap)));
            tower.Add(AddBuilding(material + "/12", new Vector2(21, floor + 1 + Gap)));
            tower.Add(AddBuilding(material + "/11", new Vector2(20, floor + 2.15f + 2 * Gap)));
            tower.Add(AddPig(at: new Vector2(20, floor + 0.42f + Gap)));
        }
        var places = tower.ConvertAll(body => body.Position);
        Game.StepSeconds(6);
        Assert.All(tower.Zip(places), piece => Assert.InRange(piece.First.Position.DistanceTo(piece.Second), 0, 0.05f));
        Assert.All(tower, body => Assert.Equal((0, false), (Loss(body), body.Rigidbody.IsAwake)));

        var bird = AddFlyingBird(new Vector2(16, 3.4f));
        (bird.Rigidbody.GravityScale, bird.Rigidbody.Velocity) = (1, new Vector2(14, 1));
        Game.StepSeconds(4);

        Assert.Equal(isPigKilled, Hub.pigList.Count < 3);
    }

    [Fact]
    public void TheEdgesKillWhatIsThrownOutOfTheField()
    {
        var pig = AddPig("Boss/45", new Vector2(40, 20));
        var plank = AddBuilding("Metal/1", specialType: SpecialTypes.ReverseGravity);
        pig.Rigidbody.Velocity = new Vector2(10, 0);

        // The pig leaves by the side and the plank rises out at the top; this wait is the test's
        // only check.
        Game.StepUntil(() => !pig.IsAlive() && !plank.IsAlive(), 4);
    }

    [Fact]
    public void TheBackgroundDarkensAndGetsItsMaterialsBack()
    {
        var background = Game.Spawn("Prefabs/Building/Background/Background/2").Require<BackgroundEntity>();
        var renderers = background.Object.GetAllInChildren<Renderer>();
        var own = renderers.ConvertAll(renderer => renderer.material);

        background.Darken(1, 0.05f, background.ResetMaterial);
        // The second call must also cancel the first one's callback, or ResetMaterial would swap
        // the darkened materials away.
        background.Darken(0.1f, 0.05f);
        Game.StepSeconds(0.1f);
        Assert.All(renderers, renderer => Assert.Equal(0.1f, renderer.material!.GetFloat("_HsvBright"), 0.001f));

        background.Darken(1, 0.05f, background.ResetMaterial);
        Game.StepSeconds(0.1f);
        Assert.Equal(own, renderers.Select(renderer => renderer.material));
    }
}
