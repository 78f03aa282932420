/*
 * Exercises the numbers that pop up where something is hurt, and the rows that add up what each
 * upgrade dealt in the round. Tests that need a game build a GameFixture first and then reach the
 * boxes through the static SkrinConstant and StrengthenManager.Instance, stepping the clock by
 * hand to let numbers end and rows appear. PoolItems reads the pooled pop-ups of the current
 * scene. Own registers an upgrade with the manager, and Credit then adds damage to it and hands it
 * to the round's box, so Own has to come before Credit.
 */
namespace Game.Tests;

public sealed class DamageDisplayTests
{
    /// <summary>
    /// Looked up afresh on each read, so after a scene change it gives the new scene's pool and not
    /// the children of the old one.
    /// </summary>
    private static IReadOnlyList<SceneObject> PoolItems => Scenes.Find("PoolUI")!.Children;

    [Fact]
    public void A_hurt_pig_shows_a_number_that_is_reused_within_the_scene()
    {
        using var game = new GameFixture();
        // The second pass starts the level again while the first pass's last number is still
        // active, so an item carried over wrongly would break the Single below.
        for (var scene = 0; scene < 2; scene++)
        {
            game.StartLevel();
            var pig = game.Hub.pigList[0];
            pig.ChangeHealth(-12.6f);
            game.StepSeconds(1);
            // A number that has run out stays in the pool and is only made inactive, which is why
            // it can still be found here.
            var item = Assert.Single(PoolItems);
            Assert.False(item.IsActive);

            // This one is still in the air when the scene changes.
            pig.ChangeHealth(-0.6f);
            // Single fails if the second hit made a new object, so this proves that the same item
            // was taken again and moved to the pig.
            Assert.Equal((item, true, pig.Position), (Assert.Single(PoolItems), item.IsActive, item.Position));
            // The fraction is cut off, not rounded: a loss of 0.6 reads 0, where rounding would
            // give 1.
            Assert.Equal("0", item.Require<WorldPanel>().Content!.Get<Label>("text").Text);
        }
    }

    /// <summary>Two numbers side by side at once would read as one: the second stands a line above the first.</summary>
    [Fact]
    public void Numbers_that_come_up_side_by_side_stand_apart_and_a_later_one_comes_up_where_its_pig_is()
    {
        using var game = GameFixture.InEmptyField();
        var box = SkrinConstant.DamageBox!;
        var (left, right) = (new Vector2(10, 1), new Vector2(10.6f, 1));
        box.CreateDamage(left, 932);
        box.CreateDamage(right, 70);
        box.CreateDamage(new Vector2(30, 1), 5);
        // The second number is 0.6 to the right of the first and goes up by 1.1, from (10.6, 1) to
        // (10.6, 2.1). The third, at x = 30, has no neighbour and keeps its height.
        Assert.Equal([left, right + new Vector2(0, 1.1f), new Vector2(30, 1)], PoolItems.Select(item => item.Position));

        game.StepSeconds(1);
        // The earlier numbers have run out by now, so the same spot is free and nothing is raised.
        // Spent items are still pooled, hence the filter on IsActive.
        box.CreateDamage(right, 70);
        Assert.Equal(right, Assert.Single(PoolItems, item => item.IsActive).Position);
    }

    /// <summary>
    /// The names of the pooled items are joined, so a row that wrongly showed both would read as
    /// two names run together. In the last row lowMode2 overrides both display settings and nothing
    /// pops up.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, "DamageItem")]
    [InlineData(false, false, true, "ScoreItem")]
    [InlineData(true, true, true, "")]
    public void The_settings_choose_what_pops_up(bool lowMode2, bool damage, bool score, string expected)
    {
        using var game = GameFixture.InEmptyField();
        var settings = SaveDataConstant.GameMenuData;
        (settings.lowMode2, settings.displayDamage, settings.displayScore) = (lowMode2, damage, score);

        SkrinConstant.DamageBox!.CreateDamage(Vector2.One, 5);
        SkrinConstant.ScoreBox!.CreateScoreIcon(Vector2.One, "Sprites/Score/Bird0/100");
        Assert.Equal(expected, string.Concat(PoolItems.Select(item => item.Name)));
    }

    [Fact]
    public void The_first_hit_of_a_new_upgrade_leaves_the_other_rows_in_view()
    {
        using var game = GameFixture.InEmptyField();
        var box = SkrinConstant.RoundDamageBox!.component;
        // Taken once, before any damage is credited, and read again after each step, so it has to
        // be a live view of the list.
        var rows = box.Get<ListView>("list").Children;
        Assert.False(box["heading"].Visible);
        Credit(Own(StrengthenType.Skill, 1), 2500);
        Credit(Own(StrengthenType.Skill, 2), 40);
        Credit(Own(StrengthenType.Attr, 100), 7);
        game.StepSeconds(0.5f);
        // Skill upgrades get a row each, while the Attr upgrade credited with 7 gets none. The
        // 2500 is abbreviated and the 40 is written out.
        Assert.Equal([("2.5k", 1f), ("40", 1f)], rows.Select(row => (((Panel)row).Get<Label>("pigDamage").Text, row.Alpha)));
        Assert.True(box["heading"].IsShown);
        Assert.Equal("本轮技能伤害 Skill damage", box.Get<Label>("heading/text").ShownText.ReplaceLineEndings(" "));

        StrengthenManager.Instance.RefreshRoundDamage();
        game.StepSeconds(0.5f);
        // A refresh leaves both rows in the list and only takes their alpha to 0, so a count of
        // rows does not tell how many are in view.
        Assert.Equal([0f, 0f], rows.Select(row => row.Alpha));
        Assert.False(box["heading"].Visible);
    }

    [Fact]
    public void The_rounds_damage_lies_under_every_box_over_the_level_and_under_the_props_tray()
    {
        using var game = GameFixture.InEmptyField();
        Credit(Own(StrengthenType.Skill, 1), 2500);
        game.StepSeconds(0.5f);
        // Position in this list stands for paint order: a widget with a higher index is painted
        // over one with a lower index.
        var painted = UiRoot.Panel.Descendants().ToList();
        var rows = painted.IndexOf(SkrinConstant.RoundDamageBox!.component);

        SkrinComponentEntity?[] over =
        [
            SkrinConstant.SelectStrengthenBox, SkrinConstant.GameShopBox, SkrinConstant.VictoryBox, SkrinConstant.Victory2Box,
            SkrinConstant.FailBox, SkrinConstant.GameMenuBox, SkrinConstant.GameInfoBox, SkrinConstant.TeachBox,
            SkrinConstant.PropSkillBox, SkrinConstant.QiudouSayDialogBox,
        ];
        // IndexOf gives -1 for a box that is not in the tree, which is below any row index, so a
        // missing box is reported as well. Collecting names makes a failure say which boxes are at
        // fault.
        var beneath = over.Select(box => box!).Where(box => painted.IndexOf(box.component) < rows).Select(box => box.name);
        Assert.Empty(beneath);
        Assert.True(painted.IndexOf(SkrinConstant.GameMainBox!.component["tray"]) > rows, "The props' tray lies under the rows.");
    }

    [Fact]
    public void The_rounds_damage_goes_with_the_HUD_while_the_shop_stands_and_comes_back_with_it()
    {
        using var game = GameFixture.InEmptyField();
        var upgrades = StrengthenManager.Instance;
        upgrades.ExecStrengthen(upgrades.allStrengthenList.First(config => config.type == StrengthenType.Skill));
        // ExecStrengthen appends the upgrade to hasStrengthenList, so the last entry is the one
        // just taken.
        Credit(upgrades.hasStrengthenList[^1], 2500);
        var (hud, rows) = (SkrinConstant.GameMainBox!.component, SkrinConstant.RoundDamageBox!.component);
        upgrades.StartShop();
        game.StepSeconds(0.5f);
        Assert.True(SkrinConstant.GameShopBox!.isOpen);
        Assert.Equal((0f, 0f), (hud.Alpha, rows.Alpha));

        upgrades.ConfirmShop();
        game.StepSeconds(0.5f);
        Assert.Equal((1f, 1f), (hud.Alpha, rows.Alpha));
    }

    [Fact]
    public void An_upgrade_taken_in_a_round_waits_out_of_sight_in_its_row_until_its_first_hit()
    {
        using var game = GameFixture.InEmptyField();
        var upgrades = StrengthenManager.Instance;
        var rows = SkrinConstant.RoundDamageBox!.component.Get<ListView>("list").Children;
        // The count is compared with this starting value, so the test holds whatever rows the list
        // begins with. The first hit must fill the waiting row: the count is before + 1 both
        // times.
        var before = rows.Count;
        upgrades.ExecStrengthen(upgrades.allStrengthenList.First(config => config.type == StrengthenType.Skill));
        game.StepSeconds(0.5f);
        Assert.Equal((before + 1, 0f), (rows.Count, rows[^1].Alpha));

        Credit(upgrades.hasStrengthenList[^1], 40);
        game.StepSeconds(0.5f);
        Assert.Equal((before + 1, "40", 1f), (rows.Count, ((Panel)rows[^1]).Get<Label>("pigDamage").Text, rows[^1].Alpha));
    }

    /// <summary>
    /// From 1000 one decimal is kept and rounded, so 9999 is 9.999 thousand and reads 10.0k. At
    /// 15,999 the remainder is dropped and it reads 15k, not 16k. Five million is held at the
    /// ceiling of 999k.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0k")]
    [InlineData(9999, "10.0k")]
    [InlineData(15_999, "15k")]
    [InlineData(5_000_000, "999k")]
    public void Large_damage_is_abbreviated(int damage, string text) =>
        Assert.Equal(text, RoundDamageBoxEntity.GetDamageText(damage));

    /// <summary>An upgrade that does nothing of its own accord.</summary>
    private static StrengthenEntity Own(StrengthenType type, int id)
    {
        var upgrade = new StrengthenDefaultEntity { type = type, id = id };
        // Goes straight into the manager's two lists without ExecStrengthen; the config and the
        // owned upgrade carry the same type and id.
        StrengthenManager.Instance.allStrengthenList.Add(new StrengthenConfig { type = type, id = id });
        StrengthenManager.Instance.hasStrengthenList.Add(upgrade);
        return upgrade;
    }

    private static void Credit(StrengthenEntity upgrade, int damage)
    {
        // The damage is added first, so the upgrade already holds its new total when the box
        // receives it.
        upgrade.AddRoundDamage(damage, StrengthenEntity.ToPig);
        SkrinConstant.RoundDamageBox!.AddStrengthenItem(upgrade);
    }
}
