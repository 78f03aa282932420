namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    [Transient] public int score;

    /// <summary>What the player can spend in the upgrade shop.</summary>
    [Transient] public int shopScore;

    public void ChangeScore(int value)
    {
        var gain = AtScoreRate(value);
        score = Math.Max(0, score + gain);
        turnEntity.currentTurnInfo.score += gain;
        Hud?.UpdateScore();
    }

    /// <summary>The score rate scales spending too.</summary>
    public void ChangeShopScore(int value)
    {
        shopScore = Math.Max(0, shopScore + AtScoreRate(value));
        Hud?.UpdateScore();
    }

    private static int AtScoreRate(int value) => (int)(Common.scoreRate * value);
}
