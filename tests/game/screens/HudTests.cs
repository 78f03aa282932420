/*
 * Exercises the display that lies over a running level: launches left, score, health, streak, boss
 * bars, the strip of upgrades and the buttons. The constructor starts a level for every test, so
 * Hud and the current Turn, Hero and RunRecord are there from the first line. Tests change the run
 * through the game's own objects or by clicking, step the clock where a change needs time, and
 * read the widgets back. The layout tests set App.ScreenSize and compare bounds in screen pixels.
 */
namespace Game.Tests;

public sealed class HudTests : IDisposable
{
    private readonly GameFixture _game = new();

    public HudTests() => _game.StartLevel();

    private static Panel Hud => SkrinConstant.GameMainBox!.component;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void Only_the_buttons_stop_the_pointer(int width, int height)
    {
        App.ScreenSize = new Vector2(width, height);
        // The boss brings its health bar onto the screen, so the bar is among the widgets that
        // must let the pointer through.
        _game.PlacePig(new Vector2(7, 1), "Prefabs/Pig/Boss/43");
        _game.Step(2);

        // Probes the window on a grid of 8 pixels, 160 by 90 points at 1280 by 720. A point with
        // no widget gives null, which OfType drops, and the names are sorted because they arrive
        // in scan order.
        var stoppers = from x in Enumerable.Range(0, width / 8)
                       from y in Enumerable.Range(0, height / 8)
                       select UiRoot.WidgetAt(new Vector2(x, y) * 8)?.Name;
        Assert.Equal(["info", "open", "option"], stoppers.OfType<string>().Distinct().Order());
    }

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void Every_upgrade_of_a_long_run_shows_clear_of_the_boss_bar_the_props_rack_and_the_notices(int width, int height)
    {
        App.ScreenSize = new Vector2(width, height);
        var owned = LevelCommonStatic.GetStrengthenConfigList()
            .Where(config => config.definedBirdId is StrengthenConfig.AnyBird or Birds.Oriole).ToList();
        // The upgrades are written into the run's record without being carried out, so the strip
        // has to be told to rebuild itself.
        _game.RunRecord.strengthenList.AddRange(owned.Select(AreaCurrentData.StrengthenItemData.Create));
        SkrinConstant.GameMainBox!.UpdateStrengthen();
        _game.PlacePig(new Vector2(7, 1), "Prefabs/Pig/Boss/43");
        _game.StepSeconds(1);

        var icons = Hud.Get<Panel>("strengthen").Descendants().Where(widget => widget is { Name: "icon", IsShown: true })
            .Select(icon => icon.ScreenBounds).ToList();
        // An icon that is hidden or not shown would be missing here, so equal counts mean that all
        // the upgrades are in view before their places are judged.
        Assert.Equal(owned.Count, icons.Count);
        var boss = Hud["bossHealthList"].ScreenBounds;
        // The rack is an object of the world, not a widget: its sprites are merged into one
        // rectangle whose upper corner is then converted to pixels.
        var rack = _game.Hub.propRack!.Object.GetAllInChildren<SpriteRenderer>().Select(sprite => sprite.Bounds)
            .Aggregate((all, one) => all.Including(one));
        // Pixel Y grows downwards while world Y grows upwards, so the world maximum gives the
        // rack's top, and a smaller pixel Y is higher on the screen.
        var rackTop = _game.PixelAt(rack.Max).Y;
        Assert.All(icons, icon =>
        {
            Assert.True(icon.Max.X < boss.Min.X, $"An upgrade at {icon} runs under the boss bar at {boss}.");
            Assert.True(icon.Max.Y < rackTop, $"An upgrade at {icon} covers the rack, whose top is at {rackTop}.");
        });

        SkrinConstant.GoodsListBox!.AddTaskSuccess(true);
        _game.Step();
        var notice = SkrinConstant.GoodsListBox.component.Get<ListView>("list").Children.First(item => item.Visible).ScreenBounds;
        // The notice has to begin below the lowest icon.
        Assert.True(notice.Min.Y > icons.Max(icon => icon.Max.Y), $"The notice at {notice} covers the upgrades.");
    }

    [Fact]
    public void Next_ends_the_flight_without_using_the_skill_unless_input_is_locked()
    {
        Assert.False(Hud["next"].Visible);
        var launches = _game.Turn.currentLaunchNumber;
        var bird = _game.Launch(degrees: 70);
        var charges = bird.attr.skillAttr.count;

        // While input is locked both clicks must do nothing: the flight goes on and the menu stays
        // closed.
        LevelCommonManager.Instance.disableOperation = true;
        _game.Click(Hud["next"]);
        _game.Click(Hud["option"]);
        Assert.Equal((GameStageEnum.Launch, false), (_game.Turn.currentStage, SkrinConstant.GameMenuBox!.isOpen));

        LevelCommonManager.Instance.disableOperation = false;
        // Press and release are split so that the charges can be read while the button is still
        // held, before the flight ends.
        _game.Press(Hud["next"].ScreenBounds.Center);
        Assert.Equal(charges, bird.attr.skillAttr.count);
        _game.Release();
        _game.WaitForSlingshot();
        Assert.False(Hud["next"].Visible);
        Assert.StartsWith($"剩余 {launches - 1} 发", Text("launchText"));
    }

    [Fact]
    public void Launches_left_count_the_birds_still_to_fly_through_a_pause_and_the_rounds_end()
    {
        var launches = _game.Turn.launchNumber;
        // With a single launch the loop below would not run at all and the countdown would go
        // untested.
        Assert.True(launches > 1, "The first round gives one launch.");
        // With three launches the loop checks 3 to 2 and 2 to 1. The last bird is flown after it,
        // because no further launch of the round follows that one.
        for (var left = launches; left > 1; left--)
        {
            Assert.StartsWith($"剩余 {left} 发", Text("launchText"));
            _game.Launch(degrees: 70);
            Assert.StartsWith($"剩余 {left - 1} 发", Text("launchText"));
            _game.NextLaunch();
        }

        _game.Launch(degrees: 70);
        Assert.StartsWith("剩余 0 发", Text("launchText"));
        _game.WhilePaused(() => Assert.StartsWith("剩余 0 发", Text("launchText")));
        _game.EndFlight();
        // The end of the flight may leave the round at 1 or already have moved it on. The label
        // then shows 0 or the new round's full number, and either is accepted.
        Assert.StartsWith(_game.Turn.currentRound == 1 ? "剩余 0 发" : $"剩余 {_game.Turn.launchNumber} 发", Text("launchText"));
        _game.PassOffer();
        _game.WaitForSlingshot();
        Assert.Equal(2, _game.Turn.currentRound);
        Assert.StartsWith($"剩余 {_game.Turn.launchNumber} 发", Text("launchText"));
    }

    [Theory]
    [InlineData(0, 0, GameMainBoxEntity.StreakCaption)]
    [InlineData(3, 0, GameMainBoxEntity.WinningCaption)]
    [InlineData(0, 2, GameMainBoxEntity.LosingCaption)]
    public void The_streak_says_whether_it_is_of_rounds_won_or_lost(int won, int lost, string caption)
    {
        (_game.RunRecord.winStreak, _game.RunRecord.loseStreak) = (won, lost);
        // The streaks were set directly on the record; a score change of 0 makes the display read
        // them without altering the score.
        _game.Hub.ChangeScore(0);
        Assert.Equal(caption, Hud.Get<Label>("streak/caption").Text);
    }

    [Fact]
    public void The_numbers_follow_the_run()
    {
        var crack = Hud.Get<Panel>("eggInfo").GetTransition("reduceHealth");
        _game.RunRecord.loseStreak = 2;
        _game.Hub.ChangeScore(120);
        _game.Hub.ChangeShopScore(7);
        // A change of 0 must not set off the crack, which the loss of 14 does. The label then
        // reads 86, so the player began with 100.
        _game.Hub.ChangePlayerHealth(0);
        Assert.False(crack.IsPlaying);
        _game.Hub.ChangePlayerHealth(-14);
        Assert.True(crack.IsPlaying);

        // The count is shown without its fraction, 2.7 as 2. Taking a quarter of the hero's full
        // health leaves the bar at 0.75.
        _game.Hero.attr.skillAttr.count = 2.7f;
        _game.Hero.ChangeHealth(-_game.Hero.attr.maxHealth / 4);
        string[] labels = ["score", "shopScore", "playerHealth", "streakRound", "count"];
        Assert.Equal(["120", "7", "86", "2", "2"], labels.Select(Text));
        Assert.Equal("Sprites/Streak/2", Hud.Get<Image>("streakIcon").Path);
        Assert.Equal(0.75f, Hud.Get<ProgressBar>("birdInfo/health").Fraction, 0.001f);
    }

    [Fact]
    public void A_boss_has_a_bar_from_its_arrival_to_its_death()
    {
        var bars = Hud.Get<ListView>("bossHealthList");
        var boss = _game.PlacePig(new Vector2(7, 1), "Prefabs/Pig/Boss/43");
        _game.StepSeconds(0.6f);
        var item = (Panel)Assert.Single(bars.Children);
        var bar = item.Get<ProgressBar>("health");
        Assert.Equal(1, bar.Fraction, 0.01f);
        // A player meets the boss here first, so the bar says what it does.
        Assert.False(string.IsNullOrEmpty(boss.bossDesc));
        Assert.Equal(boss.bossDesc, item.Get<Label>("desc").Text);

        // Both changes are shares of the full health: 1 - 0.25 = 0.75, then 0.75 + 0.15 = 0.9. The
        // reduceHealth transition may play for the loss but not for the healing.
        foreach (var (change, fraction) in new[] { (-0.25f, 0.75f), (0.15f, 0.9f) })
        {
            boss.ChangeHealth(change * boss.attr.maxHealth);
            Assert.Equal(change < 0, bar.GetTransition("reduceHealth").IsPlaying);
            _game.StepSeconds(0.6f);
            Assert.Equal(fraction, bar.Fraction, 0.01f);
        }
        boss.Death();
        // No step comes between the death and this check, so the bar has to go at once and not on
        // a later frame.
        Assert.Empty(bars.Children);
    }

    [Fact]
    public void The_birds_page_pauses_and_shows_the_last_step_of_an_upgrade()
    {
        var manager = StrengthenManager.Instance;
        var upgrade = manager.GetStrengthenConfig(StrengthenType.Attr, StrengthenConfig.AnyBird, 100)!;
        // Taking the same upgrade three times raises it to level 3, so the card must show the step
        // from level 2 to level 3. It still makes one entry in the list, as the Single below
        // requires.
        for (var level = 0; level < 3; level++)
            manager.ExecStrengthen(upgrade);

        _game.Click(Hud["info"]);
        var page = SkrinConstant.GameInfoBox!.component;
        Assert.True(GameManager.Instance.IsPaused());
        Assert.Contains($"对木头：{_game.Hero.attr.damageRate.toWooden * 100:F0}%", page.Get<Label>("damageRate").ShownText);

        _game.Click(Assert.Single(page.Get<ListView>("attrList").Children));
        var card = page.Get<Panel>("strengthenItem/strengthen");
        var row = card.Get<Label>("valueList/value");
        Assert.Equal("3级", card.Get<Label>("level").Text);
        Assert.Equal(upgrade.valueList[0].GetValueStr(2, false), row.GetVariable("oldValue"));
        Assert.Equal(upgrade.valueList[0].GetValueStr(3, false), row.GetVariable("newValue"));

        // The page has to finish opening before its back button is clicked, and the pause ends
        // some time after that click.
        _game.StepUntil(() => !SkrinConstant.GameInfoBox.IsInTransition);
        _game.Click(page["back"]);
        _game.StepUntil(() => !GameManager.Instance.IsPaused());
    }

    [Fact]
    public void The_strip_of_upgrades_follows_its_setting()
    {
        var manager = StrengthenManager.Instance;
        manager.ExecStrengthen(manager.GetStrengthenConfig(StrengthenType.Attr, StrengthenConfig.AnyBird, 100));
        _game.Click(Hud["option"]);
        _game.StepSeconds(0.5f);
        var toggle = SkrinConstant.GameMenuBox!.component["displayStrengthen"];

        _game.Click(toggle);
        Assert.False(Hud["strengthen"].Visible);
        // The second click restores the strip, and the icon has to be really in view, not merely
        // present.
        _game.Click(toggle);
        Assert.True(Hud["attrList/icon"].IsShown);
        Assert.Equal("Sprites/Strengthen/Attr/Bird0/100", Hud.Get<Image>("attrList/icon").Path);
    }

    private static string Text(string label) => Hud.Get<Label>(label).ShownText;
}
