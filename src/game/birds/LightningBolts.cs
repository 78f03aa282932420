namespace Bird.Entity;

/// <summary>What a bird that leaps from pig to pig as lightning does at every strike.</summary>
public static class LightningBolts
{
    private const string Dissolve = "_DissolveValue";
    private const float MinLeapDistance = 1;
    private const float MinLeap = 2;
    private const float MaxLeap = 3;
    private const float FirstWait = 0.2f;
    private const float WaitStep = 0.05f;
    private const float LeastWait = 0.05f;

    /// <summary>Whether the bird sits so near its target that it has to leap aside before it strikes.</summary>
    public static bool MustLeap(Vector2 bird, Vector2 target) => bird.DistanceTo(target) < MinLeapDistance;

    /// <summary>2 to 3 units on each axis, either way.</summary>
    public static Vector2 RandomLeap() =>
        new Vector2(Chance.Game.Range(MinLeap, MaxLeap), Chance.Game.Range(MinLeap, MaxLeap)) * new Vector2(RandomSign(), RandomSign());

    /// <summary>The pause after a strike: 0.2 s after the first, a twentieth less after each, and never below a twentieth.</summary>
    public static float WaitAfter(int strike) => Math.Max(FirstWait - strike * WaitStep, LeastWait);

    /// <summary>A bolt between two points, whole at first; none while the player has turned the extra looks off.</summary>
    public static LineRenderer? Draw(SceneObject? template, Vector2 from, Vector2 to)
    {
        if (SaveDataConstant.GameMenuData.lowMode2 || template is null)
            return null;
        var bolt = template.CopyAt(Vector2.Zero, rotation: 0).Require<LineRenderer>();
        bolt.SetPosition(0, from);
        bolt.SetPosition(1, to);
        bolt.Material.SetFloat(Dissolve, 1);
        return bolt;
    }

    /// <summary>Dissolves a bolt away.</summary>
    public static Tween? FadeOut(this LineRenderer? bolt, float seconds) => bolt?.TweenFloat(Dissolve, 0, seconds);

    private static float RandomSign() => Chance.Game.Range(0, 2) == 1 ? 1 : -1;
}
