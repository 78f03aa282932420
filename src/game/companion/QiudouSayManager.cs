namespace Qiudou.Manager;

/// <summary>Shows the companion's current line in the speech box of its choice, and keeps the box up to date.</summary>
public sealed class QiudouSayManager : Singleton<QiudouSayManager>
{
    public SayBoxMode sayBoxMode = SayBoxMode.Caption;

    [Transient] public bool isOpen;

    /// <summary>Seconds between two refreshes of an open box.</summary>
    public float sayUpdateTime = 0.5f;

    [Transient] public SkrinComponentEntity? sayBoxComponent;

    private float _sayUpdateTimer;

    public void Open()
    {
        if (sayBoxComponent is null)
            return;
        isOpen = true;
        sayBoxComponent.Open();
    }

    public void Close()
    {
        if (sayBoxComponent is null)
            return;
        isOpen = false;
        sayBoxComponent.Close();
    }

    public void UpdateSay()
    {
        if (!isOpen || sayBoxComponent is null)
            return;
        _sayUpdateTimer += Clock.Delta;
        if (_sayUpdateTimer < sayUpdateTime)
            return;
        _sayUpdateTimer = 0;
        sayBoxComponent.Update();
    }

    protected override void Started() => sayBoxComponent = sayBoxMode switch
    {
        SayBoxMode.Caption => SkrinConstant.QiudouSayCaptionBox,
        SayBoxMode.Dialog => SkrinConstant.QiudouSayDialogBox,
        _ => null,
    };

    protected override void Frame() => UpdateSay();
}
