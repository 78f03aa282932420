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

    /// <summary>The picture found for each bird and score, so that no path is spelt out and looked up at every death.</summary>
    private static readonly Dictionary<(int BirdId, int Score), string?> s_pictures = [];

    static ScoreEntity() => Runtime.Stopped += s_pictures.Clear;

    private static string? FindPicture(int birdId, int score)
    {
        if (!s_pictures.TryGetValue((birdId, score), out var found))
        {
            var path = $"Sprites/Score/Bird{birdId}/{score}";
            s_pictures[(birdId, score)] = found = Resources.Exists<Sprite>(path) ? path : null;
        }
        return found;
    }
}
