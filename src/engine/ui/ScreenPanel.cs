namespace Engine.UI;

/// <summary>Shows a layout on the screen for as long as its scene object is active.</summary>
public sealed class ScreenPanel : Component, IChecked
{
    public string package = "";
    public string layout = "";

    /// <summary>Becomes the root's design size, unless that has been set.</summary>
    public Vector2 designSize;

    public Panel Content => field ??= UiPackage.Load(package).Create(layout);

    public IEnumerable<string> FindFaults() =>
        UiPackage.Load(package).Contains(layout) ? [] : [$"there is no layout \"{layout}\" in \"{package}\""];

    protected internal override void Activated()
    {
        if (UiRoot.DesignSize == Vector2.Zero)
            UiRoot.DesignSize = designSize;
        UiRoot.Panel.Add(Content);
    }

    protected internal override void Deactivated() => Content.Detach();

    protected internal override void Destroyed() => Content.Destroy();
}
