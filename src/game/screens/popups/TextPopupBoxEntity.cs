namespace Skrin.Entity.UI;

/// <summary>A short notice in front of everything. A press outside it closes it.</summary>
public sealed class TextPopupBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    /// <summary>The window's height in the layout, which a short notice keeps.</summary>
    private float? _layoutHeight;

    public void OpenText(string text)
    {
        FinishTransition();
        Open();
        var label = component.Get<Label>("text");
        label.Text = text;
        // A long notice makes the window taller, rather than its letters smaller.
        var window = component["window"];
        _layoutHeight ??= window.Height;
        window.Height = Math.Max(_layoutHeight.Value, label.ActualSize.Y + window.Height - component["window/body"].Height);
        UiRoot.ShowPopup(component, dismissed: () => Close());
    }

    public override void Close(Action? callback = null)
    {
        FinishTransition();
        base.Close(callback);
    }

    public override void OnCloseEnd() => UiRoot.HidePopup(component);
}
