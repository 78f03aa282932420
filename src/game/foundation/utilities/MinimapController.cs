namespace Game.Controller;

/// <summary>Sizes a minimap marker, larger on a phone.</summary>
public sealed class MinimapController : Component
{
    private const float DesktopScale = 10;
    private const float AndroidScale = 12;

    protected override void Started() =>
        Object.Find("Sprite")?.LocalScale = new Vector2(GameConstant.IsAndroid ? AndroidScale : DesktopScale);
}
