namespace Game.Manager;

/// <summary>
/// A scene's switch for the screens: they are hidden from the moment it is disabled until it is enabled or gone.
/// </summary>
public sealed class StageCamera : Component
{
    protected override void Activated() => UiRoot.Panel.Visible = true;

    protected override void Deactivated() => UiRoot.Panel.Visible = false;

    protected override void Destroyed() => UiRoot.Panel.Visible = true;
}
