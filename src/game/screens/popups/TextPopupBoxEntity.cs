namespace Skrin.Entity.UI;

/// <summary>A short notice in front of everything. A press outside it closes it.</summary>
public sealed class TextPopupBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    public void OpenText(string text)
    {
        FinishTransition();
        Open();
        component.Get<Label>("text").Text = text;
        UiRoot.ShowPopup(component, dismissed: () => Close());
    }

    public override void Close(Action? callback = null)
    {
        FinishTransition();
        base.Close(callback);
    }

    public override void OnCloseEnd() => UiRoot.HidePopup(component);
}
