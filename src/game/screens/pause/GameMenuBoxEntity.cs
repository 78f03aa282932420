/*
 * Ties the sliders and toggles of the settings panel to the fields of GameMenuData through two
 * tables of accessors keyed by control name. Start loads the saved values into the controls and
 * hooks up their handlers; from then on a change to one control makes UpdateGameData copy all of
 * them back, set the frame rate and raise the event. The controls must therefore all be loaded
 * before the first copy, or it would overwrite saved values with whatever the unloaded ones hold.
 */
namespace Skrin.Entity.UI;

/// <summary>The settings. It pauses the game and keeps no state: each control is bound to the saved field of its name.</summary>
public sealed class GameMenuBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private const int LowFrameRate = 30;
    private const int HighFrameRate = 60;
    private const string RestartNotice = "切换低配模式后，需重启游戏。";
    private const string DeepLowModeNotice = "切换低配模式后，需重启游戏。低配二档会始终关闭部分UI显示";
    private const string RestartGloss = "Restart the game for the new quality to take effect.";
    private const string DeepLowModeGloss = RestartGloss + " The lowest quality also always hides some of the displays.";

    private static readonly OrderedDictionary<string, Setting<float>> Volumes = new()
    {
        ["masterVolume"] = data => ref data.masterVolume,
        ["musicVolume"] = data => ref data.musicVolume,
        ["effectVolume"] = data => ref data.effectVolume,
        ["voiceVolume"] = data => ref data.voiceVolume,
        ["uiVolume"] = data => ref data.uiVolume,
    };

    private static readonly OrderedDictionary<string, Setting<bool>> Switches = new()
    {
        ["frame0"] = data => ref data.frame0,
        ["frame1"] = data => ref data.frame1,
        ["lowMode0"] = data => ref data.lowMode0,
        ["lowMode1"] = data => ref data.lowMode1,
        ["lowMode2"] = data => ref data.lowMode2,
        ["flexible"] = data => ref data.flexible,
        ["displayScore"] = data => ref data.displayScore,
        ["displayDamage"] = data => ref data.displayDamage,
        ["displayRange"] = data => ref data.displayRange,
        ["displayStrengthen"] = data => ref data.displayStrengthen,
        ["displayRoundDamage"] = data => ref data.displayRoundDamage,
    };

    /// <summary>
    /// Returns the field by reference, so one lambda serves both ways: setting(Data) reads the
    /// saved value and setting(Data) = x writes it. Func cannot return by reference, hence the
    /// separate delegate type.
    /// </summary>
    private delegate ref T Setting<T>(GameMenuData data);

    /// <summary>Raised after every change of a setting.</summary>
    public event Action? UpdateGameDataAction;

    private static GameMenuData Data => SaveDataConstant.GameMenuData;

    public override void Start()
    {
        isOpenPause = true;
        base.Start();
        foreach (var volume in Volumes.Keys)
            InitAudioSlider(volume);
        foreach (var (toggle, setting) in Switches)
        {
            Toggle(toggle).Selected = setting(Data);
            Toggle(toggle).Changed = UpdateGameData;
        }

        // These are added with += after the loop, because its plain assignment would discard them.
        // Handlers run in the order they were added, so the record already holds the new value
        // when the notice opens or UpdateStrengthen is called.
        Toggle("lowMode0").Changed += () => Notify(RestartNotice, RestartGloss);
        Toggle("lowMode1").Changed += () => Notify(RestartNotice, RestartGloss);
        Toggle("lowMode2").Changed += () => Notify(DeepLowModeNotice, DeepLowModeGloss);
        Toggle("displayStrengthen").Changed += () => SkrinConstant.GameMainBox?.UpdateStrengthen();
        component["toTitle"].DoubleClicked = () => GameUtils.LoadScene("Title");
        component["showKey"].Clicked = () => SkrinConstant.GameShortcutKeyBox?.Open();
        UpdateGameData();
    }

    public void InitAudioSlider(string name)
    {
        var slider = component.Get<Slider>(name);
        // The name must be a key of Volumes, or the lookup throws.
        slider.Show(Volumes[name](Data), max: 1);
        slider.Changed = () =>
        {
            UpdateGameData();
            AudioManager.Instance.UpdateVolume();
        };
    }

    /// <summary>Copies every control into the record. The record reaches the disk with all the others.</summary>
    public void UpdateGameData()
    {
        foreach (var (slider, setting) in Volumes)
            setting(Data) = component.Get<Slider>(slider).Value;
        foreach (var (toggle, setting) in Switches)
            setting(Data) = Toggle(toggle).Selected;
        UpdateFrame();
        UpdateGameDataAction?.Invoke();
    }

    /// <summary>
    /// frame1 wins over frame0: both on gives 60, frame0 alone gives 30, and with neither the
    /// current rate is assigned to itself and so stays. The record is read, not the toggles, so
    /// UpdateGameData calls this after its copy.
    /// </summary>
    public static void UpdateFrame() =>
        App.TargetFrameRate = Data.frame1 ? HighFrameRate : Data.frame0 ? LowFrameRate : App.TargetFrameRate;

    private static void Notify(string text, string gloss) => SkrinConstant.TextPopupBox?.OpenText(text, gloss);

    private Button Toggle(string toggle) => component.Get<Button>(toggle);
}
