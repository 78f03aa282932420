namespace Level.Entity;

/// <summary>A score picture in the world that rises, fades and is gone.</summary>
public sealed class ScoreEffectEntity : Component
{
    private const float Rise = 0.5f;
    private const float Seconds = 2;

    public Sprite? img;

    protected override void Started()
    {
        var picture = Require<SpriteRenderer>();
        picture.Sprite = img;
        picture.TweenColor(Color.White.WithAlpha(0), Seconds);
        Object.TweenPosition(Position + Vectors.Up * Rise, Seconds);
        Object.DestroyAfter(Seconds);
    }
}
