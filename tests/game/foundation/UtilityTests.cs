/*
 * Checks small helpers by their results: values that grow with a level, numbers as text, shuffling
 * and the colours of log groups. The first two are pure calculations, while the shuffle and the
 * log run with a game fixture.
 */
namespace Game.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// Level 1 gives the base, and each further level adds the layer value: 10 + 2 × 2.5 = 15 at
    /// level 3. Level 0 gives nothing, not even the base.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 10)]
    [InlineData(3, false, 15)]
    [InlineData(3, true, 22)]
    public void AValueGrowsWithItsLevel(int level, bool isPlus, float value) =>
        Assert.Equal(value, new ValueEntity { baseValue = 10, layerValue = 2.5f, isInt = true }.GetValue(level, isPlus));

    /// <summary>
    /// 3.0000002 is the float next to 3, so an error of calculation must not show as decimals. A
    /// negative percentage keeps two decimals, unlike the positive ones.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, "0.05")]
    [InlineData(0.5f, false, "0.5")]
    [InlineData(0.00001f, false, "0.00")]
    [InlineData(1, false, "1")]
    [InlineData(12.34f, false, "12.3")]
    [InlineData(3.0000002f, false, "3")]
    [InlineData(0, true, "0%")]
    [InlineData(0.3f, true, "30%")]
    [InlineData(0.125f, true, "12.5%")]
    [InlineData(0.004f, true, "0.4%")]
    [InlineData(0.0004f, true, "0.04%")]
    [InlineData(-0.2f, true, "-20.00%")]
    public void NumbersShowAsFewDecimalsAsTheyNeed(float value, bool isPercentage, string text) =>
        Assert.Equal(text, GameUtils.GetValueStr(value, isPercentage));

    [Fact]
    public void AShuffleMakesEveryOrderEquallyLikely()
    {
        using var game = new GameFixture();
        var orders = Enumerable.Range(0, 6000).CountBy(_ =>
        {
            char[] letters = ['a', 'b', 'c'];
            GameUtils.ShuffleList(letters);
            return new string(letters);
        });
        // Three letters have six orders, so 6000 shuffles give about 1000 each. Swapping each
        // place with any of the three would give about 889 or 1111, outside these limits.
        Assert.All(orders, order => Assert.InRange(order.Value, 900, 1100));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LogGroupsKeepTheirColoursWhichWrapRoundAndPlayersSeeNone(bool isDev)
    {
        using var game = new GameFixture(start: false);
        game.Restart(adjust: options => options with { IsDev = isDev });
        List<string> lines = [];
        Log.Written += Record;
        // Fourteen groups are more than there are colours, and G1 is logged again at the end to
        // show that it keeps its own.
        foreach (var group in Enumerable.Range(0, 14).Append(1))
            Debug.Log("hello", $"G{group}");
        // The event is static and would go on calling Record in later tests.
        Log.Written -= Record;

        Assert.Equal(isDev ? ["<color=#EB6145>{G13} hello</color>", "<color=#E68A26>{G1} hello</color>"] : [], lines.TakeLast(2));

        void Record(LogLevel level, string message) => lines.Add(message);
    }
}
