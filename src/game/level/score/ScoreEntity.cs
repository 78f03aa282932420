namespace Level.Entity;

/// <summary>Shows the points for a body as a picture where it died.</summary>
public sealed class ScoreEntity
{
    private const int SmallestShown = 30;
    private const int CommonPictures = 0;

    /// <summary>The bird whose own pictures are preferred to the common ones.</summary>
    public int birdId;

    public void Create(int score, Vector2 position)
    {
        if (score >= SmallestShown && (FindPicture(birdId, score) ?? FindPicture(CommonPictures, score)) is { } path)
            SkrinConstant.ScoreBox?.CreateScoreIcon(position, path);
    }

    private static string? FindPicture(int birdId, int score) =>
        $"Sprites/Score/Bird{birdId}/{score}" is var path && Resources.Exists<Sprite>(path) ? path : null;
}
