namespace Skrin.Entity.UI;

/// <summary>A short notice in front of everything. A press outside it closes it.</summary>
public sealed class TextPopupBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    /// <summary>The window's height in the layout, which a short notice keeps.</summary>
    private float? _layoutHeight;

    /// <param name="gloss">The English of a text that the code holds in Chinese alone, shown under it.</param>
    public void OpenText(string text, string gloss = "")
    {
        FinishTransition();
        Open();
        var (label, under) = (component.Get<Label>("text"), component.Get<Label>("gloss"));
        (label.Text, under.Text, under.Visible) = (text, gloss, gloss != "");
        // A long notice makes the window taller, rather than its letters smaller.
        var words = label.ActualSize.Y + (under.Visible ? under.ActualSize.Y + component.Get<Panel>("words").Gap.Y : 0);
        var window = component["window"];
        _layoutHeight ??= window.Height;
        window.Height = Math.Max(_layoutHeight.Value, words + window.Height - component["window/body"].Height);
        UiRoot.ShowPopup(component, dismissed: () => Close());
    }

    public override void Close(Action? callback = null)
    {
        FinishTransition();
        base.Close(callback);
    }

    public override void OnCloseEnd() => UiRoot.HidePopup(component);
}
