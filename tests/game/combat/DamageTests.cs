/*
 * Pins the damage arithmetic, from a single hit up to a blast. The rate tests read GetDamage on a
 * DamageEntity and leave health alone, while the upgrade test goes through Damage and the blast
 * tests through Detonate, with the effects read from the bodies afterwards. A pig added without a
 * position stands at Aloft, which is also the centre of the blasts.
 */
namespace Game.Tests.Combat;

public sealed class DamageTests : ArenaTest
{
    /// <summary>
    /// Bonuses are summed before they multiply: wood takes 10 × (1 + 0.1 + 0.5) = 16, where a
    /// product of both rates would give 16.5. Static keeps the plain 10, so toBuilding does not
    /// reach it either.
    /// </summary>
    [Theory]
    [InlineData("Wooden/1", 16)]
    [InlineData("Stone/1", 17)]
    [InlineData("Glass/1", 18)]
    [InlineData("Metal/1", 19)]
    [InlineData("Flight/1", 20)]
    [InlineData("Static/1", 10)]
    public void MaterialAndBuildingBonusesAddUp(string path, float damage)
    {
        var rate =
            new DamageRate { toWooden = 1.1f, toStone = 1.2f, toGlass = 1.3f, toMetal = 1.4f, toFlight = 1.5f, toBuilding = 1.5f };

        Assert.Equal(damage, new DamageEntity(10, null, rate).GetDamage(AddBuilding(path)), 0.001f);
    }

    [Fact]
    public void ResistanceIsSubtractedAndExtraRatesMultiply()
    {
        var (bird, pig) = (AddFlyingBird(Vector2.One), AddPig());
        (bird.attr.damageRate, pig.attr.damageRate) = (new() { toPig = 1.5f }, new() { toBird = 1.2f, toBuilding = 1.5f });
        var hit = new DamageEntity(30, bird, bird.attr.damageRate);
        // The pig's toBird is taken off the bird's toPig: 30 × (1 + 0.5 − 0.2) = 39. Its
        // toBuilding has no part in this.
        Assert.Equal(39, hit.GetDamage(pig), 0.001f);

        (bird.attr.extraDamageRate.toPig, pig.attr.extraDamageRate.toBird) = (2.5f, 1.5f);
        // The extra rates make a second factor, 1 + 1.5 − 0.5 = 2, read when GetDamage is called,
        // since the hit was built before they were set.
        Assert.Equal(78, hit.GetDamage(pig), 0.001f);
        // With neither source nor rate the 1.2 drops out, but the extra resistance still halves
        // the hit.
        Assert.Equal(15, new DamageEntity(30, null, null).GetDamage(pig), 0.001f);

        // The sum is now 1 + 0.5 − 8, below zero, and the damage stops at 0 instead of healing.
        pig.attr.damageRate.toBird = 9;
        Assert.Equal(0, hit.GetDamage(pig));
    }

    [Fact]
    public void AnUpgradeIsCreditedWithNoMoreThanTheHealthThatWasLeft()
    {
        SaveDataConstant.GameMenuData.displayRoundDamage = false;
        var (upgrade, pig, plank) = (new StrengthenDefaultEntity(), AddPig(), AddBuilding());
        pig.attr.currentHealth = 20;

        pig.Damage(new DamageEntity(37.8f, null, null) { sourceStrengthen = upgrade });
        plank.Damage(new DamageEntity(12.9f, null, null) { sourceStrengthen = upgrade });

        // The pig counts for its last 20 health, not for 37.8, and 12.9 is cut to 12, not rounded.
        Assert.Equal((20, 12), (upgrade.roundToPigDamage, upgrade.roundToBuildingDamage));
    }

    /// <summary>
    /// The speed is 2 × toPig, with toPig held between 0 and 2, so 2.5 gives 4 and −0.2 gives 0. A
    /// damage of 0 still pushes.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 0)]
    [InlineData(1, 5, 2, 10)]
    [InlineData(2.5f, 0, 4, 0)]
    [InlineData(-0.2f, 0, 0, 0)]
    public void KnockBackFollowsTheBonusWithinLimits(float toPig, float directionY, float speedX, float speedY)
    {
        var pig = AddPig();
        var hit = new DamageEntity(0, null, new DamageRate { toPig = toPig });

        hit.AddForce(Aloft + Vectors.Left, pig, new Vector2(0, directionY), 10);

        Assert.Equal(new Vector2(speedX, speedY), pig.Rigidbody.Velocity);
    }

    [Fact]
    public void ABlastWeakensWithDistanceAndThrowsUpward()
    {
        BaseBody near = AddPig(), rim = AddPig(at: Aloft + new Vector2(4, 0)), far = AddPig(at: Aloft + new Vector2(-6, 0));
        BaseBody spared = AddBuilding(at: Aloft + new Vector2(0, 2)), bird = AddFlyingBird(Aloft + new Vector2(0, -2));
        bird.attr.damageRate = new DamageRate { toPig = 1.2f };

        new Blast(Aloft, 4)
        {
            Source = bird,
            Damage = 50,
            Force = 50,
            Falloff = BlastFalloff.ForceAndDamage,
            Spares = body => body == spared,
        }.Detonate();

        // The near pig takes 50 × 1.2 = 60 and the one on the rim 0.3 of that, 18. The spared
        // plank is well inside the radius.
        Assert.Equal([60, 18, 0, 0], new[] { near, rim, far, spared }.Select(body => MathF.Round(Loss(body))));
        // At the very centre there is no direction away from the blast, and the pig goes straight
        // up.
        Assert.Equal(0, near.Rigidbody.Velocity.DistanceTo(new Vector2(0, 10 * 1.3f * 1.2f)), 0.001f);
        Assert.Equal(0, rim.Rigidbody.Velocity.DistanceTo(Vectors.FromAngle(45) * 3 * 1.3f * 1.2f), 0.001f);
        Assert.Equal(Vector2.Zero, bird.Rigidbody.Velocity);
    }

    [Fact]
    public void ABlastWithoutRadiusPushesNothing()
    {
        var pig = AddPig();

        // The pig is at distance 0 of radius 0; a share worked out as 0 / 0 would be NaN and fail
        // the comparison below.
        new Blast(Aloft, 0) { Force = 50, Falloff = BlastFalloff.Force }.Detonate();

        Assert.Equal(Vector2.Zero, pig.Rigidbody.Velocity);
    }
}
