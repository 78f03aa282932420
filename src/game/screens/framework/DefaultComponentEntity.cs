namespace Skrin.Entity;

/// <summary>The usual box: centred, closed by its button "back" if it has one, and able to pause the game.</summary>
public class DefaultComponentEntity(Panel component) : SkrinComponentEntity(component)
{
    public override void Awake()
    {
        base.Awake();
        component.Position = component.Position with { X = (UiRoot.Size.X - component.Width) / 2 };
    }

    public override void Start() => component.Find("back")?.Clicked = () => Close();

    public override void OnOpen()
    {
        if (isOpenPause)
            GameManager.Existing?.Pause(this);
    }

    public override void OnCloseEnd()
    {
        if (isOpenPause)
            GameManager.Existing?.UnPause(this);
    }
}
