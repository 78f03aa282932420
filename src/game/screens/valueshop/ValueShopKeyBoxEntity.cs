namespace Skrin.Entity.UI;

/// <summary>Where a gift code is typed, and its message read. It grants nothing and remembers nothing.</summary>
public sealed class ValueShopKeyBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private const int Accepted = 1;
    private const int AlreadyUsed = 0;
    private const int Unknown = -1;

    private const string AskText = "请输入兑换码。";
    private const string UnknownText = "兑换码不存在，请输入正确的兑换码。";
    private const string UsedText = "兑换码已使用，请输入未使用的兑换码。";

    /// <summary>The English of the box's own messages, which the label "gloss" shows under them.</summary>
    private static readonly Dictionary<string, string> Glosses = new()
    {
        [AskText] = "Type a gift code.",
        [UnknownText] = "There is no such code. Check it and type it again.",
        [UsedText] = "That code has been used. Type one that has not.",
    };

    private TextInput Input => component.Get<TextInput>("input");
    private Label Message => component.Get<Label>("text");
    private Label Gloss => component.Get<Label>("gloss");

    public override void Start()
    {
        base.Start();
        component["confirm"].Clicked = Confirm;
    }

    public override void Update()
    {
        Input.Text = "";
        Show(AskText);
    }

    private void Confirm()
    {
        var code = Input.Text;
        Show(ValueShopManager.Instance.UseKey(code) switch
        {
            Accepted => TablaUtils.Tables.ValueShopKey.GetOrDefault(code)?.Text ?? UnknownText,
            AlreadyUsed => UsedText,
            Unknown => UnknownText,
            _ => "",
        });
    }

    /// <summary>A code's own text carries its English; the box's messages have theirs beside them.</summary>
    private void Show(string message)
    {
        Message.Text = message;
        Gloss.Text = Glosses.GetValueOrDefault(message, "");
    }
}
