namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    /// <summary>The group of the developers' log in which every change of the score is told.</summary>
    public const string ScoreLogGroup = "Score";

    [Transient] public int score;

    /// <summary>What the player can spend in the upgrade shop.</summary>
    [Transient] public int shopScore;

    /// <summary>Once the run's results are recorded, what still falls in the field scores nothing: the end screen and the
    /// records keep the score that the HUD shows.</summary>
    public void ChangeScore(int value)
    {
        if (isScoreFinal)
            return;
        var gain = AtScoreRate(value);
        score = Math.Max(0, score + gain);
        turnEntity.currentTurnInfo.score += gain;
        Hud?.UpdateScore();
        if (gain != 0)
            global::Util.Debug.Log($"{gain:+0;-0} = {score}", ScoreLogGroup);
    }

    /// <summary>The score rate scales spending too.</summary>
    public void ChangeShopScore(int value)
    {
        shopScore = Math.Max(0, shopScore + AtScoreRate(value));
        Hud?.UpdateScore();
    }

    private static int AtScoreRate(int value) => (int)(Common.scoreRate * value);
}
