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

    private TextInput Input => component.Get<TextInput>("input");
    private Label Message => component.Get<Label>("text");

    public override void Start()
    {
        base.Start();
        component["confirm"].Clicked = Confirm;
    }

    public override void Update()
    {
        Input.Text = "";
        Message.Text = AskText;
    }

    private void Confirm()
    {
        var code = Input.Text;
        Message.Text = ValueShopManager.Instance.UseKey(code) switch
        {
            Accepted => TablaUtils.Tables.ValueShopKey.GetOrDefault(code)?.Text ?? UnknownText,
            AlreadyUsed => UsedText,
            Unknown => UnknownText,
            _ => "",
        };
    }
}
