/*
 * Compares the maximum health of bodies made at difficulty 2, whose factor is 1, with that of
 * bodies made at the difficulty under test.
 */
namespace Game.Tests.Combat;

/// <summary>Health by difficulty: only the four difficulties scale it.</summary>
public sealed class DifficultyGrowthTests : ArenaTest
{
    [Theory]
    [InlineData(1, 0.8f)]
    [InlineData(4, 1.5f)]
    [InlineData(0, 1)]
    [InlineData(-1, 1)]
    [InlineData(5, 1)]
    public void A_difficulty_outside_the_four_leaves_pigs_and_buildings_as_they_are(int difficulty, float factor)
    {
        AreaStatic.CurrentAreaConfig = new AreaConfig { roundCount = 10 };
        SaveDataConstant.ConstantData.difficulty = 2;
        var (pig, plank) = (AddPig().attr.maxHealth, AddBuilding().attr.maxHealth);

        // Health is scaled when a body is made, so the difficulty has to change before the second
        // pair is added.
        SaveDataConstant.ConstantData.difficulty = difficulty;
        Assert.Equal(pig * factor, AddPig().attr.maxHealth, 0.01f);
        Assert.Equal(plank * factor, AddBuilding().attr.maxHealth, 0.01f);
    }
}
