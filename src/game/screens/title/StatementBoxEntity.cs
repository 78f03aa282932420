namespace Skrin.Entity.UI;

/// <summary>The authors' word to the player, shown by itself at the very first start.</summary>
public sealed class StatementBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    public override void Start()
    {
        base.Start();
        var link = Resources.Load<StatementConfig>(StatementConfig.AssetPath).link;
        component["author"].Clicked = () => App.Clipboard = link;
        component["author"].Visible = link != "";
    }
}

public sealed class StatementConfig : Asset
{
    public const string AssetPath = "Configs/Statement";

    /// <summary>The address of the authors' video page. Without one the statement has no button to copy it.</summary>
    public string link = "";
}
