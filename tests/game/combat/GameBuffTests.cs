/*
 * Checks what buffs do to bodies over time: movement, shielding, poison and brittleness. A test
 * adds the buff through BuffHandler, steps the game so that it can work, and then reads speed,
 * mass or health. Most bodies go through Tough first, so that a large loss can be measured without
 * a death.
 */
namespace Game.Tests.Combat;

/// <summary>
/// Loss, Aloft and the Add helpers come from ArenaTest.
/// </summary>
public sealed class GameBuffTests : ArenaTest
{
    /// <summary>
    /// Glass, the material that poison spares.
    /// </summary>
    private const string Pane = "Glass/1";
    private const string Girder = "Metal/1";

    /// <summary>A pig hanging in the air with a buff: how it moves, and what hurts it.</summary>
    [Theory]
    [InlineData(BuffIds.GravityInversion, 0.9f, 0.05f, 1.5f, 50)]
    [InlineData(BuffIds.Freeze, 0.95f, -1, 0, 50)]
    [InlineData(BuffIds.Teleport, 0.3f, -4, -2, 0)]
    [InlineData(-1, 0.5f, -6, -4, 50)]
    public void ABuffHoldsTheBodyLiftsItOrShieldsIt(int buff, float seconds, float leastSpeed, float mostSpeed, float loss)
    {
        // The row with −1 is the control: without a buff the pig falls at 4 to 6 units a second
        // after half a second and takes the full 50. Teleport lets it fall too, but the hit costs
        // nothing.
        var pig = Tough(AddPig());
        if (buff != -1)
            pig.BuffHandler!.AddBuff(buff, null);
        Game.StepSeconds(seconds);

        pig.Damage(new DamageEntity(50, null, null));

        Assert.InRange(pig.Rigidbody.Velocity.Y, leastSpeed, mostSpeed);
        Assert.Equal(loss, Loss(pig), 0.01f);
    }

    [Theory]
    [InlineData(PinkPig, 120)]
    [InlineData(Pane, 0)]
    [InlineData(Girder, 240)]
    public void PoisonEatsMetalTwiceAsFastAndSparesGlass(string body, float loss)
    {
        var target = Tough<BaseBody>(body == PinkPig ? AddPig(at: Aloft) : AddBuilding(body, Aloft));
        // A kinematic body does not fall, so no landing adds to the loss that is compared exactly
        // below.
        target.Rigidbody.Type = RigidbodyType.Kinematic;
        target.BuffHandler!.AddBuff(BuffIds.Poison, null);

        Game.StepSeconds(2.1f);

        Assert.Equal(loss, Loss(target));
    }

    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 0)]
    public void APigThatDiesPoisonedBurstsOnItsNeighbours(bool isPoisoned, float loss)
    {
        var (pig, neighbour) = (AddPig(at: Aloft), Tough(AddPig(at: Aloft + new Vector2(2, 0))));
        if (isPoisoned)
            pig.BuffHandler!.AddBuff(BuffIds.Poison, null);
        // Both rows wait the same two frames, which leaves the poison as the one difference
        // between them.
        Game.Step(2);

        pig.Death();

        Assert.Equal(loss, Loss(neighbour), 0.01f);
    }

    [Fact]
    public void AFrostBittenBodyIsLighterAndShattersAtItsFirstHardKnock()
    {
        // The plain pig falls from the same height and shows what the fall alone costs.
        var (brittle, plain) = (Tough(AddPig(at: new Vector2(14, 4))), Tough(AddPig(at: new Vector2(18, 4))));
        var mass = brittle.Rigidbody.Mass;
        brittle.BuffHandler!.AddBuff(BuffIds.Fragile, null);
        Game.Step(2);
        Assert.Equal(0.8f * mass, brittle.Rigidbody.Mass, 0.001f);

        Game.StepSeconds(1.5f);

        Assert.False(brittle.BuffHandler.HasBuff(BuffIds.Fragile));
        // This proves that the landing was a hard knock; without it the difference below would say
        // little.
        Assert.True(Loss(plain) > 0);
        // The last argument is a number of decimal places, not a tolerance. The 60 is what the
        // shattering adds to the common fall damage.
        Assert.Equal(60, Loss(brittle) - Loss(plain), 1);
    }

    /// <summary>Health enough to survive every test, and a clean slate.</summary>
    private static T Tough<T>(T body) where T : BaseBody
    {
        body.attr.maxHealth = body.attr.currentHealth = 1000;
        return body;
    }
}
