namespace Engine.UI;

public enum ButtonMode
{
    Push,

    /// <summary>A click turns it on or off.</summary>
    Check,

    /// <summary>A click turns it on, and turns off the radio buttons of its group in the same panel.</summary>
    Radio,
}

/// <summary>A panel that swells under the pointer, sinks when pressed, and can stay selected.</summary>
public sealed class Button : Panel
{
    private const float PressScale = 0.95f;
    private const float ResponsePerSecond = 22;

    private static readonly Color PressTint = new(0.9f, 0.88f, 0.86f);

    private float _swell = 1;

    [Stored] public ButtonMode Mode { get; set; }
    [Stored] public string Group { get; set; } = "";
    [Stored] public float HoverScale { get; set; } = 1.05f;
    [Stored] public AudioClip? HoverSound { get; set; }
    [Stored] public AudioClip? ClickSound { get; set; }

    /// <summary>Setting it raises nothing and leaves the rest of a radio group alone.</summary>
    [Stored]
    public bool Selected
    {
        get;
        set
        {
            field = value;
            SelectedLook?.Show(value);
        }
    }

    /// <summary>The text of its label "title".</summary>
    public string Title
    {
        get => Get<Label>("title").Text;
        set => Get<Label>("title").Text = value;
    }

    /// <summary>
    /// A click has changed <see cref="Selected"/>. Raised on the clicked button alone, before <see cref="Widget.Clicked"/>.
    /// </summary>
    public Action? Changed { get; set; }

    public override bool IsInteractive => true;

    internal Look? SelectedLook { get; set; }

    private protected override float Swell => _swell;

    private bool IsHovered => UiRoot.Pointer.Hovered == this;
    private bool IsPressed => IsHovered && UiRoot.Pointer.Held == this;

    public override void Click()
    {
        if (Mode == ButtonMode.Check || Mode == ButtonMode.Radio && !Selected)
        {
            if (Mode == ButtonMode.Radio)
                DeselectGroup();
            Selected = !Selected;
            Log.Guard(Changed);
        }
        base.Click();
    }

    internal override void Built() => SelectedLook?.Show(Selected);

    internal override void Advance(float seconds)
    {
        var goal = IsPressed ? PressScale : IsHovered ? HoverScale : 1;
        _swell = float.Lerp(goal, _swell, MathF.Exp(-ResponsePerSecond * seconds));
        base.Advance(seconds);
    }

    internal override void PointerEntered() => InterfaceAudio.Play(HoverSound);

    internal override void PointerClicked()
    {
        InterfaceAudio.Play(ClickSound);
        Click();
    }

    private protected override void Paint(Canvas canvas, Color tint) => base.Paint(canvas, IsPressed ? tint * PressTint : tint);

    private void DeselectGroup()
    {
        foreach (var sibling in Parent?.Children ?? [])
        {
            if (sibling is Button { Mode: ButtonMode.Radio } other && other.Group == Group)
                other.Selected = false;
        }
    }
}
