using System.Text.RegularExpressions;

namespace Skrin.Entity.UI;

/// <summary>
/// The tray of the party's props, beside the HUD while a bird waits on the slingshot. A click on a prop puts one unit of
/// it onto the slingshot, a click on a loaded slot takes one back, and a right click only describes a prop.
/// </summary>
public sealed partial class PropTrayEntity : Component
{
    private Panel _panel = null!;
    private Panel _tray = null!;
    private ListView _list = null!;
    private Button _activeTab = null!;
    private PropEntity? _described;
    private bool _isClosing;

    /// <summary>The player asked for the tray while its tutorial page came up; it opens once the page has gone.</summary>
    private bool _isAwaitingPage;

    private static LevelAssetManager Hub => LevelAssetManager.Instance;

    /// <summary>Only while a bird waits on the slingshot and nothing else has the player's attention.</summary>
    public bool CanChoose => Hub is { isLevelEnd: false, holdSlingshot: false, turnEntity.currentStage: GameStageEnum.Preparation }
        && Hub.currentAssets.Bird is not null && !LevelCommonManager.Instance.disableOperation && !GameManager.Instance.IsPaused();

    public bool IsOpen => _tray.Visible && !_isClosing;

    public void OpenTray()
    {
        if (!CanChoose || IsOpen)
            return;
        LevelTeach.Raise(LevelTeach.Props);
        if (SkrinConstant.TeachBox is { isOpen: true })
        {
            _isAwaitingPage = true;
            return;
        }
        _tray.Visible = true;
        var showing = _panel.GetTransition("showTray");
        showing.Stop();
        showing.Play();
        Refresh();
    }

    public void CloseTray()
    {
        if (!IsOpen)
            return;
        _isClosing = true;
        var showing = _panel.GetTransition("showTray");
        showing.Stop();
        showing.PlayReverse(() => (_tray.Visible, _isClosing) = (false, false));
    }

    protected override void Started()
    {
        _panel = SkrinStatic.Package.Create("PropTray");
        (_tray, _list) = (_panel.Get<Panel>("tray"), _panel.Get<ListView>("list"));
        _activeTab = _panel.Get<Button>("active");
        _panel["open"].Clicked = () => (IsOpen ? (Action)CloseTray : OpenTray)();
        _activeTab.Clicked = _panel["passive"].Clicked = Refresh;
        _panel["held/activeSlot"].Clicked = () => Pop(Hub.currentAssets.ActiveProp);
        _panel["held/passiveSlot"].Clicked = () => Pop(Hub.currentAssets.PassiveProp);
        (SkrinConstant.GameMainBox?.component ?? UiRoot.Panel).Add(_panel);
    }

    protected override void Frame()
    {
        if (_isAwaitingPage && SkrinConstant.TeachBox is not { isOpen: true })
        {
            _isAwaitingPage = false;
            OpenTray();
        }
        var canChoose = CanChoose;
        _panel["open"].Visible = canChoose;
        if (!canChoose && IsOpen)
            CloseTray();
    }

    protected override void Destroyed() => _panel?.Destroy();

    [GeneratedRegex("(#[0-9A-Fa-f]{6}),#[0-9A-Fa-f]{6}")]
    private static partial Regex SecondColour();

    /// <summary>The rank's word in its first colour: a label takes one colour.</summary>
    private static string RankOf(PropEntity prop) => SecondColour().Replace(prop.RankStr, "$1");

    private static void ShowIcon(Panel slot, PropEntity? prop, int number)
    {
        slot.Get<Image>("icon").Path = prop is null ? "" : SkrinStatic.GetIcon(prop);
        var count = slot.Get<Label>("number");
        count.Text = prop is null ? "" : number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        count.Color = number > 0 ? Color.White : Color.Grey;
    }

    private void Refresh()
    {
        if (!IsOpen)
            return;
        _list.ReleaseAll();
        var props = _activeTab.Selected
            ? LevelUtils.GetProps(LevelUtils.ActiveProps, LevelUtils.Any, containZero: true)
            : LevelUtils.GetProps(LevelUtils.PassiveProps, LevelUtils.Any, containZero: true);
        foreach (var prop in props)
        {
            var item = _list.AddItem();
            ShowIcon(item, prop, prop.number);
            item.Get<Label>("rank/text").Text = $"{RankOf(prop)}\n{prop.RankGloss}";
            item.Alpha = prop.number > 0 ? 1 : 0.55f;
            item.Clicked = () => Push(prop);
            item.RightClicked = () => Describe(prop);
        }
        var held = Hub.currentAssets;
        ShowIcon(_panel.Get<Panel>("held/activeSlot"), held.ActiveProp, held.ActiveProp?.number ?? 0);
        ShowIcon(_panel.Get<Panel>("held/passiveSlot"), held.PassiveProp, held.PassiveProp?.number ?? 0);
        Describe(_described);
    }

    /// <summary>Its title, and what it does at the stack that the next push would make.</summary>
    private void Describe(PropEntity? prop)
    {
        if (prop is null || !prop.IsAlive())
            return;
        _described = prop;
        var twin = Hub.currentAssets.Props.FirstOrDefault(held => held.GetType() == prop.GetType());
        var stack = twin is null ? 1
            : twin == prop || prop.number <= 0 ? twin.number
            : Math.Min(twin.number + 1, twin.maxNumber);
        _panel.Get<Label>("info/title").Text =
            $"{RankOf(prop)} {Bilingual.Main(prop.title)}\n{prop.RankGloss} {Bilingual.Gloss(prop.title)}";
        _panel.Get<Label>("info/desc").Text = prop.DescAt(stack);
    }

    private void Push(PropEntity prop)
    {
        Hub.PushProp(prop);
        Hub.MoveCurrentAssetsToSlingshot();
        Describe(prop);
        Refresh();
    }

    private void Pop(PropEntity? held)
    {
        if (held is null)
            return;
        Hub.PopProp(held);
        Refresh();
    }
}
