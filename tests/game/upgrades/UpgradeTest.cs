namespace Game.Tests;

/// <summary>A game for each test, and the words in which tests speak of upgrades.</summary>
public abstract class UpgradeTest : IDisposable
{
    /// <summary>From not owned to evolved.</summary>
    protected const int AllSteps = StrengthenConfig.MaxLevel + 1;

    protected GameFixture Game { get; } = new();

    protected static StrengthenManager Upgrades => StrengthenManager.Instance;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    /// <param name="key">Such as "Attr0R100".</param>
    protected static StrengthenConfig Definition(string key) =>
        LevelCommonStatic.GetStrengthenConfigList().Single(config => config.Key.ToString() == key);

    protected static StrengthenConfig Take(string key, int steps = 1) => Take(Definition(key), steps);

    protected static StrengthenConfig Take(StrengthenConfig config, int steps)
    {
        for (var step = 0; step < steps; step++)
            Upgrades.ExecStrengthen(config);
        return config;
    }

    protected static int LevelOf(StrengthenConfig config) => Upgrades.GetStrengthenData(config)?.level ?? 0;
}
