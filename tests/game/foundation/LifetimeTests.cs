namespace Game.Tests;

/// <summary>What a scene or a round leaves behind when it is over: nothing that the next one does not take back.</summary>
public sealed class LifetimeTests : IDisposable
{
    private const int WarmUps = 3;

    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FiftySceneChangesLeaveNothingBehind()
    {
        const int Changes = 50;
        var settled = Repeat(WarmUps, ToLevelAndBack);
        var last = Repeat(Changes / 2, ToLevelAndBack);
        Assert.Empty(last.Census.GrowthSince(settled.Census));
        Assert.True(last.Pooled <= settled.Pooled, $"{settled.Pooled} → {last.Pooled} pooled items");
    }

    [Fact]
    public void RoundAfterRoundOnOneLayoutLeavesNothingBehind()
    {
        const int Rounds = 12;
        _game.StartLevel(adjust: area =>
        {
            // Every round on the same layout, with no shop or upgrade to change what a round holds.
            (area.roundCount, area.shopIntervalRound, area.maxStrengthenAttrCount, area.maxStrengthenSkillCount) = (-1, 0, 0, 0);
            area.layerLevelDic = new() { [1] = Resources.Load<SceneObject>("Prefabs/Area/Area1/2") };
        });
        // The companion's gambles, such as a pig more, would change it too.
        QiudouManager.Existing?.Object.Destroy();
        var settled = Repeat(WarmUps, NextRound);
        var last = Repeat(Rounds - WarmUps, NextRound);
        Assert.Equal(Rounds + 1, _game.Turn.currentRound);
        Assert.Empty(last.Census.GrowthSince(settled.Census));
        Assert.True(last.Pooled <= settled.Pooled, $"{settled.Pooled} → {last.Pooled} pooled items");
    }

    private static Snapshot Repeat(int times, Func<Snapshot> step)
    {
        var last = step();
        for (var i = 1; i < times; i++)
            last = step();
        return last;
    }

    private Snapshot ToLevelAndBack()
    {
        _game.StartLevel();
        GameUtils.LoadScene(SceneNames.Title);
        _game.StepUntil(() => Scenes.ActiveName == SceneNames.Title);
        return Settle();
    }

    private Snapshot NextRound()
    {
        _game.Launch(degrees: 80);
        _game.KillPigs();
        _game.NextLaunch();
        return Settle();
    }

    /// <summary>Lets what shows for a while end, such as damage numbers and sounds, and counts what stays.</summary>
    private Snapshot Settle()
    {
        _game.StepSeconds(5);
        var screens = SkrinStatic.uiDic.Values.ToList<object>();
        var pooled = screens.Sum(box => box switch
        {
            PooledBox<SceneObject> worldItems => worldItems.pool.IdleCount,
            PooledBox<Panel> screenItems => screenItems.pool.IdleCount,
            _ => 0,
        });
        pooled += BulletManager.Existing?.bulletPoolDic.Values.Sum(pool => pool.IdleCount) ?? 0;
        // The turn's callbacks outlast every layout, so whatever a pig or upgrade adds to them must go with it.
        object[] holders = [.. screens, .. LevelAssetManager.Existing is { } hub ? [hub.turnEntity] : Array.Empty<object>()];
        return new Snapshot(Census.Take(holders), pooled);
    }

    private sealed record Snapshot(Census Census, int Pooled);
}
