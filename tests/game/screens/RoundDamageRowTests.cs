namespace Game.Tests;

/// <summary>The row of the round's damage that a skill upgrade gets as it is taken, and what shows of it until it hits.</summary>
public sealed class RoundDamageRowTests
{
    private static StrengthenManager Upgrades => StrengthenManager.Instance;

    private static Panel Box => SkrinConstant.RoundDamageBox!.component;

    private static IReadOnlyList<Widget> Rows => Box.Get<ListView>("list").Children;

    public enum Moment { InARound, WhilePaused, Twice, WhileTheOfferStands }

    /// <summary>However it was taken, an upgrade has one row, out of sight until its first hit, which then shows its tally.</summary>
    [Theory]
    [InlineData(Moment.InARound)]
    [InlineData(Moment.WhilePaused)]
    [InlineData(Moment.Twice)]
    [InlineData(Moment.WhileTheOfferStands)]
    public void A_taken_upgrade_has_one_row_that_shows_at_its_first_hit(Moment moment)
    {
        using var game = GameFixture.InEmptyField();
        var skills = Upgrades.allStrengthenList.Where(config => config.type == StrengthenType.Skill).Take(2).ToList();
        void TakeFirst() => Upgrades.ExecStrengthen(skills[0]);
        switch (moment)
        {
            case Moment.WhilePaused:
                game.WhilePaused(TakeFirst);
                break;
            case Moment.Twice:
                TakeFirst();
                game.Step();
                TakeFirst();
                break;
            case Moment.WhileTheOfferStands:
                Upgrades.StartShop();
                game.StepSeconds(0.5f);
                TakeFirst();
                Upgrades.ConfirmShop();
                game.StepSeconds(0.5f);
                Upgrades.RefreshRoundDamage();
                break;
            default:
                TakeFirst();
                break;
        }
        var upgrade = Upgrades.hasStrengthenList.Single(owned => owned.type == StrengthenType.Skill);
        game.StepSeconds(0.5f);
        Assert.Equal((0f, false), (Assert.Single(Rows).Alpha, Box["heading"].Visible));

        // A second upgrade taken but never hitting keeps its row out of sight, beside the first's.
        Upgrades.ExecStrengthen(skills[1]);
        game.StepSeconds(0.5f);
        Credit(upgrade, 1500);
        game.StepSeconds(0.5f);
        Assert.Equal([("1.5k", 1f), ("0", 0f)], Rows.Select(row => (((Panel)row).Get<Label>("pigDamage").Text, row.Alpha)));
        Assert.True(Box["heading"].IsShown);
    }

    /// <summary>A round in which nothing that was taken hits shows neither rows nor their heading.</summary>
    [Fact]
    public void A_round_without_a_hit_shows_no_row_of_upgrades_taken_before_it()
    {
        using var game = GameFixture.InEmptyField();
        foreach (var config in Upgrades.allStrengthenList.Where(config => config.type == StrengthenType.Skill).Take(3))
            Upgrades.ExecStrengthen(config);
        Upgrades.RefreshRoundDamage();
        game.StepSeconds(1);
        Assert.Equal(3, Rows.Count);
        Assert.All(Rows, row => Assert.Equal(0f, row.Alpha));
        Assert.False(Box["heading"].Visible);
    }

    /// <summary>Rows in view stand together under the heading, whichever upgrades hit: one out of sight leaves no gap.</summary>
    [Fact]
    public void Rows_in_view_stand_together_under_the_heading()
    {
        using var game = GameFixture.InEmptyField();
        var skills = Upgrades.allStrengthenList.Where(config => config.type == StrengthenType.Skill).Take(3).ToList();
        foreach (var config in skills)
            Upgrades.ExecStrengthen(config);
        Upgrades.RefreshRoundDamage();
        game.StepSeconds(0.5f);
        var owned = Upgrades.hasStrengthenList.Where(upgrade => upgrade.type == StrengthenType.Skill).ToList();
        Credit(owned[2], 300);
        game.StepSeconds(0.5f);
        Credit(owned[0], 200);
        game.StepSeconds(1);

        var shown = Rows.Where(row => row.IsShown && row.Alpha > 0).OrderBy(row => row.ScreenBounds.Min.Y).ToList();
        Assert.Equal(2, shown.Count);
        var (heading, first, second) = (Box["heading"].ScreenBounds, shown[0].ScreenBounds, shown[1].ScreenBounds);
        var rowHeight = first.Max.Y - first.Min.Y;
        Assert.InRange(first.Min.Y - heading.Max.Y, -rowHeight / 2, rowHeight / 2);
        Assert.InRange(second.Min.Y - first.Max.Y, -rowHeight / 2, rowHeight / 2);
    }

    private static void Credit(StrengthenEntity upgrade, int damage)
    {
        upgrade.AddRoundDamage(damage, StrengthenEntity.ToPig);
        SkrinConstant.RoundDamageBox!.AddStrengthenItem(upgrade);
    }
}
