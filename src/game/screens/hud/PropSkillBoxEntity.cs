/*
 * Shows the active prop on one of three button faces and, separately, a bar for slow-motion
 * aiming. Start looks up the parts and records the dials' colours, so it must run before anything
 * else here. OnOpen chooses the face and sets the icons; Update then refreshes count, time and
 * dials from the prop's own timers. The aiming bar keeps no time itself: callers open it, feed it
 * the elapsed time and close it.
 */
using System.Globalization;

namespace Skrin.Entity.UI;

/// <summary>The button of the flying bird's active prop, and the bar of its slow-motion aiming.</summary>
public sealed class PropSkillBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private const float FirstAimSeconds = 0.5f;
    /// <summary>
    /// The threshold in seconds at which GetTimeStr changes format: 12.4 reads "12", 9.5 reads
    /// "9.5".
    /// </summary>
    private const float ShortTime = 10;

    /// <summary>Follows the time on the button, so that it reads as a countdown and not as a count.</summary>
    public const string SecondsMark = "s";

    private static readonly Color Ready = Color.White;
    /// <summary>
    /// Multiplied into a dial's recorded colour, so a channel of 0.8 becomes 0.4; white leaves it
    /// unchanged.
    /// </summary>
    private static readonly Color Cooling = new(0.5f, 0.5f, 0.5f);

    private Label _count = null!;
    private Label _time = null!;
    /// <summary>
    /// The face now in use. ShowFace changes it together with _time, which must be the label on
    /// that same face, or the countdown would be written to a hidden one.
    /// </summary>
    private Panel _button = null!;
    private Panel _clickButton = null!;
    private Panel _activateButton = null!;
    private Panel _disableButton = null!;
    private ProgressBar _speedDownBar = null!;

    /// <summary>The colours of each face's dial as the layout gives them, which a tint darkens.</summary>
    private readonly Dictionary<Image, Color> _dialColors = [];

    private Panel SpeedDown => field ??= component.Get<Panel>("speedDown");
    private Transition ShowSpeedDown => component.GetTransition("showSpeedDown");
    private static ActivePropEntity? Prop => LevelAssetManager.Existing?.currentAssets.ActiveProp;
    /// <summary>
    /// Built anew from the fields on each read, so it is usable only once Start has filled them.
    /// </summary>
    private Panel[] Buttons => [_clickButton, _activateButton, _disableButton];

    /// <summary>Follows every request at once, even in the middle of its transition.</summary>
    protected override bool FinishesTransitionOnRequest => true;

    /// <summary>The time left as it is shown: whole seconds from ten up, else tenths.</summary>
    public static string GetTimeStr(float time) => time.ToString(time >= ShortTime ? "F0" : "F1", CultureInfo.InvariantCulture);

    public override void Start()
    {
        base.Start();
        (_clickButton, _activateButton, _disableButton) =
            (component.Get<Panel>("click"), component.Get<Panel>("activate"), component.Get<Panel>("disable"));
        foreach (var button in Buttons)
        {
            button.Clicked = () => LevelAssetManager.Existing?.UsePropSkill();
            // Recorded before any tint is applied. Update multiplies from these values and not
            // from the current colour, which would darken further with each call: 0.8, 0.4, 0.2.
            foreach (var dial in Dials(button))
                _dialColors[dial] = dial.Color;
        }
        (_button, _count) = (_clickButton, component.Get<Label>("count"));
        _time = _button.Get<Label>("time");
        _speedDownBar = SpeedDown.Get<ProgressBar>("bar");
        SpeedDown.Visible = false;
    }

    /// <summary>Shows the prop that the bird carries, on the face that fits its use.</summary>
    public override void OnOpen()
    {
        base.OnOpen();
        if (Prop is not { } prop)
            return;
        var isCounted = prop.count != ActivePropEntity.Unlimited;
        component["countBackground"].Visible = _count.Visible = isCounted;
        _count.Text = prop.count.ToString(CultureInfo.InvariantCulture);

        var icon = SkrinStatic.GetIcon(prop);
        foreach (var button in Buttons)
        {
            button.Visible = false;
            button.Get<Image>("icon").Path = icon;
            // Both icons get the same picture, since Update swaps between them as the prop cools
            // down and becomes ready.
            button.Get<Image>("icon_").Path = icon;
        }
        // Must come before Update, which picks a face itself only for props of the activation type
        // and otherwise draws on the one set here.
        ShowFace(FaceOf(prop));
        Update();
    }

    /// <summary>Shows the uses left, and the cooldown or the period that runs.</summary>
    public override void Update()
    {
        if (!isOpen || Prop is not { } prop)
            return;
        _count.Text = prop.count.ToString(CultureInfo.InvariantCulture);
        float fill;
        if (prop.useType == ActivePropUseType.Activation)
        {
            // Chosen again on each refresh, because isActivate can change while the box is open.
            ShowFace(FaceOf(prop));
            ShowTime(prop.DurationTimer);
            // The dial empties as the period runs out: 3 seconds left of 12 give 0.25. A prop
            // without a duration gets a full dial and no division by zero.
            fill = prop.durationTime > 0 ? prop.DurationTimer / prop.durationTime : 1;
        }
        else
        {
            var (left, isReady) = (prop.CooldownTimer, prop.CooldownTimer <= 0);
            ShowTime(left);
            _button.Get<Image>("icon").Visible = isReady;
            _button.Get<Image>("icon_").Visible = !isReady;
            foreach (var dial in Dials(_button))
                dial.Color = _dialColors[dial] * (isReady ? Ready : Cooling);
            // The dial fills as the cooldown passes: 2 seconds left of 8 give 1 - 0.25 = 0.75. A
            // ready prop, or one without a cooldown, shows it full.
            fill = isReady || prop.cooldownTime <= 0 ? 1 : 1 - left / prop.cooldownTime;
        }
        foreach (var dial in Dials(_button))
            dial.Fill = fill;
    }

    public void OpenSpeedDownBox()
    {
        if (Prop is not { } prop)
            return;
        SpeedDown.Visible = true;
        // The closing run uses this same transition and ends by hiding the panel, so it is stopped
        // before the bar is shown afresh.
        ShowSpeedDown.Stop();
        ShowSpeedDown.Play();
        SpeedDown.Get<Label>("title").Text = prop.title;
        SpeedDown.Get<Image>("icon").Path = SkrinStatic.GetIcon(prop);
        _speedDownBar.Min = 0;
        // Zero elapsed time makes the bar start full, at 0.5 of 0.5, until a caller reports the
        // real times.
        UpdateSpeedDownBox(0, FirstAimSeconds);
    }

    /// <summary>
    /// Takes the time elapsed and shows what remains: 0.2 of 0.5 leaves 0.3. Past the limit the bar
    /// stays at zero.
    /// </summary>
    public void UpdateSpeedDownBox(float time, float maxTime) => _speedDownBar.Show(Math.Max(maxTime - time, 0), maxTime);

    public void CloseSpeedDownBox()
    {
        ShowSpeedDown.Stop();
        // The panel is hidden only when the reverse run completes, so that it stays visible while
        // it leaves.
        ShowSpeedDown.PlayReverse(() => SpeedDown.Visible = false);
    }

    private static Image[] Dials(Panel button) => [button.Get<Image>("b1"), button.Get<Image>("b2")];

    /// <summary>
    /// Only the activation type has two faces, chosen by whether the prop is active now; every
    /// other type uses the click face.
    /// </summary>
    private Panel FaceOf(ActivePropEntity prop) => prop.useType switch
    {
        ActivePropUseType.Activation => prop.isActivate ? _activateButton : _disableButton,
        _ => _clickButton,
    };

    private void ShowFace(Panel face)
    {
        foreach (var button in Buttons)
            button.Visible = button == face;
        _button = face;
        _time = face.Get<Label>("time");
    }

    private void ShowTime(float time)
    {
        _time.Visible = time > 0;
        _time.Text = GetTimeStr(Math.Max(time, 0)) + SecondsMark;
    }
}
