namespace Skrin.Entity.UI;

/// <summary>
/// A question with a yes and a no. An answer hides it without closing the box, so the next question only changes the
/// words and the answers.
/// </summary>
public sealed class SelectPopupBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    public void OpenSelect(string text, Action? yesAction = null, Action? noAction = null)
    {
        Open();
        component.Get<Label>("text").Text = text;
        Answer("yes", yesAction);
        Answer("no", noAction);
        UiRoot.ShowPopup(component);
    }

    private void Answer(string button, Action? action) => component[button].Clicked = () =>
    {
        UiRoot.HidePopup(component);
        action?.Invoke();
    };
}
