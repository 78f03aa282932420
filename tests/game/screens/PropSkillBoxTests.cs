namespace Game.Tests;

public sealed class PropSkillBoxTests : IDisposable
{
    private readonly GameFixture _game = GameFixture.InEmptyField();

    public void Dispose() => _game.Dispose();

    private static Panel Box => SkrinConstant.PropSkillBox!.component;

    [Fact]
    public void An_activation_prop_shows_its_off_face_until_it_runs_and_its_period_while_it_does()
    {
        Fly(2, 2);
        Assert.Equal((false, true, "1"), (Box["activate"].Visible, Box["disable"].Visible, Box.Get<Label>("count").Text));

        _game.PressKey(Key.Space);
        _game.StepSeconds(0.5f);
        Assert.Equal((true, false), (Box["activate"].Visible, Box["disable"].Visible));
        Assert.Equal("1.5", Box.Get<Label>("activate/time").Text, StringComparer.Ordinal);
        Assert.Equal(0.75f, Box.Get<Image>("activate/b1").Fill, 0.03f);
    }

    [Fact]
    public void A_used_prop_counts_its_cooldown_down_and_an_unlimited_one_shows_no_count()
    {
        var prop = Fly(1, 2);
        prop.count = ActivePropEntity.Unlimited;
        SkrinConstant.PropSkillBox!.Close();
        SkrinConstant.PropSkillBox.Open();
        Assert.False(Box["count"].Visible || Box["countBackground"].Visible);

        _game.PressKey(Key.Space);
        _game.StepSeconds(0.1f);
        var time = Box.Get<Label>("click/time");
        Assert.True(time.Visible && Box.Get<Image>("click/icon_").Visible);
        Assert.Equal(PropSkillBoxEntity.GetTimeStr(prop.CooldownTimer), time.Text);
        _game.StepSeconds(0.6f);
        Assert.False(time.Visible || Box.Get<Image>("click/icon_").Visible);
    }

    [Theory]
    [InlineData(12.3f, "12")]
    [InlineData(3.46f, "3.5")]
    public void Time_is_shown_in_tenths_below_ten_seconds(float time, string shown) =>
        Assert.Equal(shown, PropSkillBoxEntity.GetTimeStr(time));

    private ActivePropEntity Fly(int rank, int id)
    {
        _game.PlacePig(new Vector2(20, 0.435f));
        _game.Hub.PushProp(_game.Hub.CreateActiveProp(rank, id));
        _game.Launch();
        _game.StepSeconds(0.3f);
        return _game.Hub.currentAssets.ActiveProp!;
    }
}
