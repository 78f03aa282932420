/*
 * Clicks through the prop tray of the level's HUD and checks which prop lands on the slingshot.
 * xUnit makes a new instance for each test, so each one starts from its own empty field with one
 * pig and disposes of that game afterwards. Hud, List and Tray look their widgets up again on each
 * read, so a test sees the current state. The outcome is read from the hub's
 * currentAssets.ActiveProp.
 */
namespace Game.Tests;

public sealed class PropTrayTests : IDisposable
{
    /// <summary>The place of the oriole's medal among the active props, which are listed by rank and id.</summary>
    private const int OrioleMedal = 7 + 9 + 7;

    private readonly GameFixture _game = GameFixture.InEmptyField();

    public PropTrayTests() => _game.PlacePig(new Vector2(20, 0.435f));

    public void Dispose() => _game.Dispose();

    private Panel Hud => SkrinConstant.GameMainBox!.component;
    private ListView List => Hud.Get<ListView>("tray/list");
    private Widget Tray => Hud["tray"];

    [Fact]
    public void A_medal_from_the_tray_takes_the_hero_into_power_mode_by_pointer_alone()
    {
        _game.Click(Hud["open"]);
        var slingshot = _game.PixelAt(_game.Hub.slingshotEntity.centerTransform.Position);
        // No widget may lie over the slingshot while the tray is closed, or a pointer there would
        // press the HUD instead.
        Assert.Null(UiRoot.WidgetAt(slingshot));
        _game.Click(List.Children[OrioleMedal]);
        var medal = Assert.IsType<Prop.Entity.ActiveProp.Rank4.ActiveProp4R1Entity>(_game.Hub.currentAssets.ActiveProp);
        _game.StepSeconds(0.4f);
        Assert.Equal(0, medal.Position.DistanceTo(_game.Hub.slingshotEntity.centerTransform.Position), 0.05);

        _game.DrawBow();
        _game.StepSeconds(0.4f);
        Assert.False(Tray.Visible || Hud["open"].Visible);
        _game.Release();
        _game.StepSeconds(0.3f);
        _game.Click(SkrinConstant.PropSkillBox!.component["click"]);

        _game.StepUntil(() => ((MedalBirdEntity)_game.Hero).Power.isPower, limitSeconds: 0.5f);
    }

    [Fact]
    public void The_first_press_opens_the_tray_once_its_tutorial_page_is_closed()
    {
        // Without its entry in the teach data the page counts as unseen, so the first press brings
        // up the page instead of the tray.
        SaveDataConstant.TeachData.itemDic.Remove(LevelTeach.Props);
        var teach = SkrinConstant.TeachBox!;
        _game.Click(Hud["open"]);
        Assert.True(teach.isOpen);
        Assert.False(Tray.Visible);

        _game.StepUntil(() => !teach.IsInTransition);
        _game.Click(teach.component["back"]);
        _game.StepUntil(() => !teach.isOpen);
        _game.Step(2);
        Assert.True(Tray.IsShown);
        Assert.NotEmpty(List.Children);
    }

    [Fact]
    public void A_click_stacks_a_prop_on_the_slingshot_and_a_click_on_its_slot_takes_one_back()
    {
        // There are three of this prop in all, and each check keeps that sum: 2 held and 1 left,
        // then 1 and 2, then none and 3.
        var flour = _game.Hub.CreateActiveProp(1, 1);
        _game.Hub.AddActiveProp(1, 1, 2, isUpdateGoods: false);
        _game.Click(Hud["open"]);
        _game.Click(List.Children[0]);
        _game.Click(List.Children[0]);
        var held = _game.Hub.currentAssets.ActiveProp!;
        Assert.Equal((2, 1, "2"), (held.number, flour.number, Hud.Get<Label>("held/activeSlot/number").Text));

        _game.Click(Hud["held/activeSlot"]);
        Assert.Equal((1, 2), (held.number, flour.number));
        _game.Click(Hud["held/activeSlot"]);
        // Taking back the last one leaves null on the slingshot, not a prop with a number of 0.
        Assert.Equal((null, 3), (_game.Hub.currentAssets.ActiveProp, flour.number));
    }
}
