namespace Skrin.Entity.UI;

/// <summary>The button of the flying bird's active prop, and the bar of its slow-motion aiming.</summary>
public sealed class PropSkillBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private const float FirstAimSeconds = 0.5f;

    private Panel SpeedDown => field ??= component.Get<Panel>("speedDown");
    private ProgressBar SpeedDownBar => field ??= SpeedDown.Get<ProgressBar>("bar");
    private Transition ShowSpeedDown => component.GetTransition("showSpeedDown");

    public override void Start()
    {
        base.Start();
        foreach (var button in (string[])["click", "activate", "disable"])
            component[button].Clicked = () => LevelAssetManager.Existing?.UsePropSkill();
        SpeedDown.Visible = false;
    }

    public override void Open(Action? callback = null)
    {
        FinishTransition();
        base.Open(callback);
    }

    public override void Close(Action? callback = null)
    {
        FinishTransition();
        base.Close(callback);
    }

    public void OpenSpeedDownBox()
    {
        if (LevelAssetManager.Existing?.currentAssets.currentActiveProp.IfAlive() is not { } prop)
            return;
        SpeedDown.Visible = true;
        ShowSpeedDown.Play();
        SpeedDown.Get<Label>("title").Text = prop.title;
        SpeedDown.Get<Image>("icon").Path = SkrinStatic.GetIcon(prop);
        UpdateSpeedDownBox(0, FirstAimSeconds);
    }

    public void UpdateSpeedDownBox(float time, float maxTime) => SpeedDownBar.Show(Math.Max(maxTime - time, 0), maxTime);

    public void CloseSpeedDownBox() => ShowSpeedDown.PlayReverse(() => SpeedDown.Visible = false);
}
