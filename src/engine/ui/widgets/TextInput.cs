/*
 * Edits a line of text while the pointer's focus is on it. Each Advance applies the frame's keys
 * first and then copies Text to the label, so typing shows in the same frame. The label and the
 * prompt are both optional children.
 */
using System.Globalization;

namespace Engine.UI;

/// <summary>
/// One line that the player types into after clicking it. Its label "text" shows it, and its child "prompt" while it is empty.
/// </summary>
public sealed class TextInput : Panel
{
    private const float BlinkSeconds = 0.5f;

    private Label? _label;
    private Widget? _prompt;

    [Stored] public string Text { get; set; } = "";
    [Stored] public int MaxLength { get; set; } = 40;

    public bool IsFocused => UiRoot.Pointer.Focused == this;
    public override bool IsInteractive => true;

    internal override void Built()
    {
        (_label, _prompt) = (Find<Label>("text"), Find("prompt"));
        _label?.Plain = true;
    }

    internal override void Advance(float seconds)
    {
        if (IsFocused)
            Edit();
        _prompt?.Visible = Text == "" && !IsFocused;
        _label?.Text = Text;
        _label?.ShowsCaret = IsFocused && (int)(Clock.RealTime / BlinkSeconds) % 2 == 0;
        base.Advance(seconds);
    }

    private void Edit()
    {
        // Cuts at the start of the last text element, so a letter goes together with its combining
        // accents.
        if (Input.WasPressed(Key.Backspace) && Text != "")
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        var typed = Input.IsHeld(Key.Control) && Input.WasPressed(Key.V) ? App.Clipboard : Input.TypedText;
        foreach (var rune in typed.EnumerateRunes())
        {
            // The limit counts UTF-16 units: at 39 of 40 an emoji of two units is skipped, while a
            // later single-unit character still fits. Dropping control characters keeps pasted
            // line feeds out.
            if (!System.Text.Rune.IsControl(rune) && Text.Length + rune.Utf16SequenceLength <= MaxLength)
                Text += rune.ToString();
        }
    }
}
