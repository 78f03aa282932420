/*
 * Checks the arithmetic of upgrades on the hero's numbers: steps up and back, the gain of each
 * bonus, shares moved in flight, and a run continued from its save. HeroNumbers takes a snapshot
 * of the default and current attributes by name, and ChangesSince compares a later state with it,
 * giving an empty string when nothing differs. A test therefore takes its snapshot first, changes
 * upgrades through the manager, and expects "" or a list of differences. The last test reads the
 * definitions alone and starts no level.
 */
namespace Game.Tests;

public sealed class UpgradeStepTests : UpgradeTest
{
    /// <summary>The heroes that have upgrades of their own.</summary>
    public static TheoryData<int> Heroes =>
        [.. ((int[])[Birds.Oriole, Birds.Kingfisher]).Where(id => GameFixture.Content.Contains($"Prefabs/Bird/{id}.json"))];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void ElevenStepsUpAndElevenBackLeaveTheHeroAsItWas(int hero)
    {
        Game.StartLevel(hero);
        var before = HeroNumbers();
        // Guards the loop below, which would pass without checking anything if the hero had no
        // upgrades.
        Assert.NotEmpty(Upgrades.allStrengthenList);

        foreach (var config in Upgrades.allStrengthenList)
        {
            // Eleven steps: ten levels, then the evolution. Each revoke takes back one step, so
            // the same count must end at not owned.
            Take(config, AllSteps);
            Assert.True(Upgrades.GetStrengthenData(config) is { level: StrengthenConfig.MaxLevel, isPlus: true });
            for (var step = 0; step < AllSteps; step++)
                Upgrades.RevokeStrengthen(config);
            Game.Step();

            // The key stands on both sides only so that a failure names the upgrade.
            Assert.Equal((config.Key, ""), (config.Key, ChangesSince(before)));
            Assert.Empty(Upgrades.hasStrengthenList);
            Assert.Empty(Game.RunRecord.strengthenList);
            Assert.Empty(Game.Hub.strengthenSkillTransform.Children);
        }
    }

    [Fact]
    public void EachBonusRaisesItsOwnFieldsByWhatItsCardSays()
    {
        (string Key, string[] Fields)[] bonuses =
        [
            ("Attr0R1", ["skill.count"]),
            ("Attr0R100", ["rate.toWooden", "extra.toWooden"]),
            ("Attr0R101", ["rate.toStone", "extra.toStone"]),
            ("Attr0R102", ["rate.toGlass", "extra.toGlass"]),
            ("Attr0R103", ["rate.toMetal", "extra.toMetal"]),
            ("Attr0R104", ["rate.toFlight", "extra.toFlight"]),
            ("Attr0R105", ["rate.toPig", "extra.toPig"]),
            ("Attr2R1", ["value.baseValue"]),
            ("Attr2R100", ["element.laserNumber", "element.laserDamage"]),
            ("Attr2R200", ["element.lightningNumber", "element.lightningDamage"]),
            ("Attr2R300", ["element.explodeRange", "element.explodeDamage"]),
            ("Attr3R1", ["value.baseValue"]),
            ("Attr3R100", ["element.meteorNumber", "element.meteorDamage"]),
            ("Attr3R200", ["element.explodeRange", "element.explodeDamage"]),
            ("Attr3R300", ["element.divideNumber"]),
        ];
        Game.StartLevel();

        foreach (var (key, fields) in bonuses)
        {
            // Taken afresh for each key, because the upgrades of earlier keys stay owned and their
            // gains are part of the starting point.
            var before = HeroNumbers();
            for (var step = 1; step <= AllSteps; step++)
            {
                var config = Take(key);
                // GetValue gives the total at a level and not the gain of one step, so each step
                // starts again from the snapshot.
                var expected = new Dictionary<string, float>(before);
                // Fields and values are paired by position, so the names in the table must follow
                // the order of the definition's valueList.
                foreach (var (field, value) in fields.Zip(config.valueList))
                {
                    // Steps 1 to 10 are levels; step 11 is level 10 with isPlus, so the level is
                    // capped while the flag changes.
                    var gain = value.GetValue(Math.Min(step, StrengthenConfig.MaxLevel), isPlus: step == AllSteps);
                    expected["default " + field] += gain;
                    expected["current " + field] += gain;
                }
                Assert.Equal((key, step, ""), (key, step, ChangesSince(expected)));
            }
        }
    }

    [Theory]
    [InlineData("Attr2R2", 1.6f, 0.6f)]
    [InlineData("Attr3R2", 1.5f, 0.5f)]
    [InlineData("Attr2R2", 0.8f, 0)]
    public void ATransferMovesAShareOfTheBonusForOneFlightAtATime(string key, float materialRate, float bonus)
    {
        Game.StartLevel();
        foreach (var attr in (BaseAttr[])[Game.Hero.defaultAttr, Game.Hero.attr])
            attr.damageRate.toWooden = attr.damageRate.toGlass = materialRate;
        var config = Take(key, 3);
        // The bonus is the part of the material rate above 1: 1.6 gives 0.6, and 0.8 gives 0, so
        // nothing moves. The upgrade's value at level 3 is the share of it that moves.
        var moved = bonus * config.valueList[0].GetValue(3, false);

        // The second flight must show the same numbers as the first; a transfer that was not
        // undone in between would add up.
        for (var flight = 0; flight < 2; flight++)
        {
            var rates = Game.Launch(80).attr.damageRate;
            Assert.Equal(1 + moved, rates.toBuilding, 1e-4);
            // What buildings gain, the material loses: wood for Attr2R2, glass for Attr3R2.
            Assert.Equal(materialRate - moved, key == "Attr2R2" ? rates.toWooden : rates.toGlass, 1e-4);
            Game.NextLaunch();
        }
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void AContinuedRunHasItsUpgradesWithNothingAppliedTwice(int hero)
    {
        Game.StartLevel(hero);
        // Spreads the steps over the upgrades: index 0 gets one step, index 9 gets ten, index 10
        // gets eleven and is evolved, and index 11 starts again at one.
        foreach (var (index, config) in Upgrades.allStrengthenList.Index())
            Take(config, 1 + index % AllSteps);
        var owned = Owned();
        var atRest = HeroNumbers();
        // An entry without a definition, put first so that loading must pass over it and still
        // restore those behind it. The expected values were taken before it was added.
        Game.RunRecord.strengthenList.Insert(0, new() { type = StrengthenType.Attr, id = 999, level = 2 });
        Game.Hub.SaveCurrentData();
        // The launch comes after the save, so it gives numbers to compare with and leaves no trace
        // in the continued run.
        Game.Launch(80);
        var inFlight = HeroNumbers();

        Game.Restart();
        AreaStatic.ContinueLevel();
        Game.Step(2);
        Game.WaitForSlingshot();

        Assert.Equal(owned, Owned());
        Assert.Contains(Game.Warnings, warning => warning.Contains("Attr0R999"));
        Assert.Equal("", ChangesSince(atRest));
        // Launched with the same argument as before the restart, so that upgrades which act only
        // in flight can be compared as well.
        var bird = Game.Launch(80);
        Assert.Equal("", ChangesSince(inFlight));

        // The skill upgrades listen to the new hero, each of them once.
        var listeners = bird.OnUseSkillAction!.GetInvocationList().Select(handler => handler.Target).ToList();
        // An object that subscribed twice would appear twice as a target and make the two lists
        // differ.
        Assert.Equal(listeners.Distinct(), listeners);
        Game.StepSeconds(0.3f);
        var toTap = new Vector2(9, -3);
        Game.Tap(bird.Position + toTap);
        // The tap lies 9 to the right and 3 below the bird; afterwards the velocity must point
        // that way, within a tolerance of 3.
        Assert.Equal(toTap.Angle(), bird.Rigidbody.Velocity.Angle(), 3f);
    }

    [Fact]
    public void EveryDefinitionIsUniqueGrowsAndCanEvolveWithAPartnerOfItsHero()
    {
        // ToDictionary throws on a repeated key, which is the check for uniqueness.
        var definitions = LevelCommonStatic.GetStrengthenConfigList().ToDictionary(config => config.Key);

        Assert.All(definitions.Values, config =>
        {
            // Fails as well when a definition has no partner or names one that does not exist.
            var partner = definitions[config.Partner!.Value];
            Assert.Contains(partner.definedBirdId, (int[])[StrengthenConfig.AnyBird, config.definedBirdId]);
            Assert.True(Resources.Exists<Sprite>(SkrinStatic.GetIcon(config)));
            // Each step from level 0 to 10 must raise at least one value; the others may stand
            // still.
            for (var level = 0; level < StrengthenConfig.MaxLevel; level++)
                Assert.Contains(config.valueList, value => value.GetValue(level + 1, false) > value.GetValue(level, false));
        });
        var rebirthChance = Definition("Skill3R302").valueList[0].GetValue(StrengthenConfig.MaxLevel, true);
        Assert.True(rebirthChance < 1, "Clones would replace each other for ever.");
    }

    /// <summary>
    /// The order is kept, so comparing two of these lists also compares the order in which upgrades
    /// are held.
    /// </summary>
    private static List<(StrengthenKey, Type, float)> Owned() =>
        Upgrades.hasStrengthenList.ConvertAll(upgrade => (upgrade.Key, upgrade.GetType(), upgrade.GetValue(0)));

    /// <summary>Every number of the hero that an upgrade may raise, by name.</summary>
    private Dictionary<string, float> HeroNumbers() =>
        NumbersOf("default", Game.Hero.defaultAttr).Concat(NumbersOf("current", Game.Hero.attr)).ToDictionary();

    private static IEnumerable<(string, float)> NumbersOf(string record, BaseAttr attr)
    {
        (string Name, object Value)[] parts =
        [
            ("rate", attr.damageRate), ("extra", attr.extraDamageRate), ("element", attr.elementRate),
            ("skill", attr.skillAttr), ("value", attr.skillAttr.valueList[0]),
        ];
        // Only public float fields are read, under names such as "default rate.toWooden". A new
        // float field is thus covered without a change here, while a field of another type is left
        // out.
        return from part in parts
               from field in part.Value.GetType().GetFields()
               where field.FieldType == typeof(float)
               select ($"{record} {part.Name}.{field.Name}", (float)field.GetValue(part.Value)!);
    }

    /// <summary>
    /// Reads the hero anew at each call, so after a restart it compares the new hero with the old
    /// snapshot. Differences up to 0.001 count as rounding.
    /// </summary>
    private string ChangesSince(Dictionary<string, float> expected) => string.Join(", ", HeroNumbers()
        .Where(number => Math.Abs(number.Value - expected[number.Key]) > 1e-3)
        .Select(number => $"{number.Key} is {number.Value}, not {expected[number.Key]}"));
}
