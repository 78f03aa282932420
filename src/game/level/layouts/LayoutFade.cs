namespace Level.Util;

/// <summary>How the pieces of a layout come and go: by dissolving where their material allows it, else by fading.</summary>
public static class LayoutFade
{
    public const float Seconds = 0.5f;

    /// <summary>1 shows a renderer with a dissolve material, and 0 hides it.</summary>
    private const string DissolveValue = "_DissolveValue";

    private static readonly string[] DissolvingNames =
        ["Default", "Normal", "Lock", "Strength", "Reverse", "Floating", "ShowDissolve"];

    public static bool CanDissolve(string materialName) => DissolvingNames.Any(materialName.Contains);

    /// <summary>The sprites and shapes of a piece, without its lines and particles.</summary>
    public static List<Renderer> PicturesOf(SceneObject piece) =>
        piece.GetAllInChildren<Renderer>().FindAll(renderer => renderer is SpriteRenderer or SpriteShapeRenderer);

    public static void Out(SceneObject piece, Material dissolve)
    {
        foreach (var renderer in PicturesOf(piece))
        {
            if (CanDissolve(renderer.Material.Name))
                Dissolve(renderer, dissolve, from: 1, to: 0);
            else
                FadeOut(renderer);
        }
    }

    public static void In(SceneObject piece, Material dissolve)
    {
        foreach (var renderer in PicturesOf(piece))
        {
            var own = renderer.Material;
            if (!CanDissolve(own.Name))
            {
                FadeIn(renderer);
                continue;
            }
            Dissolve(renderer, dissolve, from: 0, to: 1);
            Tween.Delay(renderer, Seconds, () => renderer.Material = own).InRealTime();
        }
    }

    public static void FadeOut(Renderer renderer) => renderer.TweenAlpha(0, Seconds);

    public static void FadeIn(Renderer renderer)
    {
        renderer.TweenAlpha(renderer.Alpha, Seconds);
        renderer.Alpha = 0;
    }

    private static void Dissolve(Renderer renderer, Material dissolve, float from, float to)
    {
        renderer.Material = dissolve;
        renderer.Material.SetFloat(DissolveValue, from);
        renderer.TweenFloat(DissolveValue, to, Seconds);
    }
}
