/*
 * Works the options menu by pointer and checks the settings in the data, in the running game and
 * after a restart. The constructor opens the menu from the title and gives it half a second to
 * settle, so each test begins with it in place. Menu and Data are read anew on each use, which
 * matters once a restart has replaced what they return.
 */
namespace Game.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly GameFixture _game = new();

    public SettingsTests()
    {
        _game.Click(SkrinConstant.TitleBox!.component["option"]);
        _game.StepSeconds(0.5f);
    }

    private static Panel Menu => SkrinConstant.GameMenuBox!.component;
    private static GameMenuData Data => SaveDataConstant.GameMenuData;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Changed_settings_take_effect_and_are_there_after_a_restart()
    {
        var notices = 0;
        SkrinConstant.GameMenuBox!.UpdateGameDataAction += () => notices++;
        var (slider, grip) = (Menu["musicVolume"].ScreenBounds, Menu["musicVolume/grip"].ScreenBounds.Size.X);
        // The grip's centre travels the slider's width less one grip, starting half a grip in.
        // With a width of 200 and a grip of 20, a quarter lies at 10 + 180 / 4 = 55 from the left
        // edge.
        _game.Click(new Vector2(slider.Min.X + grip / 2 + (slider.Size.X - grip) / 4, slider.Center.Y));
        _game.Click(Menu["frame0"]);
        _game.Click(Menu["displayDamage"]);
        // Three clicks give three notices, and frame0 stands for 30 frames a second.
        Assert.Equal((3, 30), (notices, App.TargetFrameRate));

        _game.Quit();
        _game.Restart();
        Assert.Equal(0.25f, Menu.Get<Slider>("musicVolume").Value, 0.01f);
        // Choosing frame0 clears frame1, and displayDamage was on before its click. displayScore
        // was not touched and must stay on.
        Assert.Equal((true, false, false, true), (Data.frame0, Data.frame1, Data.displayDamage, Data.displayScore));
        Assert.Equal((0.8f, 30), (Data.masterVolume, App.TargetFrameRate));
    }

    [Fact]
    public void Each_change_of_quality_shows_a_notice_that_a_press_outside_closes()
    {
        var popup = SkrinConstant.TextPopupBox!;
        foreach (var (mode, ending, gloss) in new[] { ("lowMode2", "部分UI显示", "hides some of the displays."), ("lowMode1", "需重启游戏。", "take effect.") })
        {
            _game.Click(Menu[mode]);
            _game.StepSeconds(0.5f);
            Assert.True(popup.component["back"].IsReachable);
            Assert.EndsWith(ending, popup.component.Get<Label>("text").Text);
            Assert.EndsWith(gloss, popup.component.Get<Label>("gloss").Text);

            // A point in the window's corner, away from the popup's own controls.
            _game.Click(new Vector2(5, 5));
            _game.StepUntil(() => !popup.isOpen);
        }
        Assert.Equal((false, true, false), (Data.lowMode0, Data.lowMode1, Data.lowMode2));
    }

    [Fact]
    public void Only_a_double_click_leaves_for_the_title()
    {
        _game.Click(Menu["toTitle"]);
        // After a second's pause the first click no longer pairs with the next one, so the menu
        // must still be there.
        _game.StepSeconds(1);
        Assert.True(Menu.Visible);

        _game.Click(Menu["toTitle"]);
        _game.Click(Menu["toTitle"]);
        Assert.False(Menu.Visible);
    }
}
