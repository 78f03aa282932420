/*
 * Plays the game through its fixture to check the ways a player meets upgrades: the choice between
 * rounds, the shop and the handbook. Tests give themselves upgrades with Take, click widgets found
 * by Items or TryBuy, then compare card labels with the manager's data. Choice and Shop
 * dereference boxes held in SkrinConstant, so they are used only after StartLevel. Where saving
 * matters, Game.Restart comes before the run record is read, so that the check sees what was
 * stored.
 */
namespace Game.Tests;

public sealed class UpgradeOfferTests : UpgradeTest
{
    /// <summary>
    /// Passed to GetStrengthenList so that a test compares the whole set of candidates and not a
    /// draw of a few.
    /// </summary>
    private const int Everything = 99;

    private static Panel Choice => SkrinConstant.SelectStrengthenBox!.component;
    private static Panel Shop => SkrinConstant.GameShopBox!.component;

    [Fact]
    public void TheSecondRoundOffersThreeCardsAndAClickTakesOneAndSaves()
    {
        Game.StartLevel();
        Assert.False(SkrinConstant.SelectStrengthenBox!.isOpen);
        Game.ClearField();
        Game.Launch();
        Game.EndFlight();
        Game.StepUntil(() => Upgrades.currentStrengthenList is not null);
        var offer = Upgrades.currentStrengthenList!;
        Assert.Equal(3, offer.Distinct().Count());
        Assert.Equal(offer.Select(config => config.title), Items(Choice, "list").Select(card => card.Title));
        Assert.All(Items(Choice, "list"), card => Assert.Equal("新", Text(card, "level")));

        Game.Click(Items(Choice, "list")[1]);

        Game.StepUntil(() => !SkrinConstant.SelectStrengthenBox.isOpen);
        // The key comes from the list as it was offered, since the record read below belongs to
        // the restarted game.
        var taken = offer[1].Key;
        Game.Restart();
        Assert.Equal(taken, StrengthenKey.Of(Assert.Single(Game.RunRecord.strengthenList)));
    }

    [Fact]
    public void NoPressReachesTheSlingshotThroughTheChoiceOrTheShop()
    {
        Game.StartLevel();
        Take("Attr0R100");
        // Worked out before a box opens, so both rounds of the loop press the very spot where the
        // slingshot lies.
        var slingshot = Game.PixelAt(Game.Hub.slingshotEntity.centerTransform.Position);

        foreach (var open in (Action[])[Upgrades.StartShop, Upgrades.StartSelectStrengthen])
        {
            open();
            Game.Step();
            // A widget found at the corner pixel shows that the open box covers more than its own
            // cards.
            Assert.NotNull(UiRoot.WidgetAt(Vector2.One));
            Game.Press(slingshot);
            Assert.Equal(GameStageEnum.Preparation, Game.Turn.currentStage);
            Game.Release();

            // Both end while the box is still opening.
            Upgrades.ConfirmShop();
            // Both confirmations run whichever box is open; null ends the choice without taking a
            // card.
            Upgrades.ConfirmStrengthen(null);
            Game.StepUntil(() => !Shop.Visible && !Choice.Visible);
        }
    }

    [Fact]
    public void AFullKindOffersOnlyWhatIsOwnedAndTheTopLevelEvolvesOnceWithItsPartner()
    {
        // With room for one attribute kind and no skill, the first attribute taken fills the
        // limits and everything not owned drops out.
        Game.StartLevel(adjust: area => (area.maxStrengthenAttrCount, area.maxStrengthenSkillCount) = (1, 0));
        Assert.DoesNotContain(Upgrades.GetStrengthenList(Everything), config => config.definedBirdId == 3);
        var woodpecker = Take("Attr0R100", StrengthenConfig.MaxLevel - 1);
        Assert.Equal([woodpecker], Upgrades.GetStrengthenList(Everything));

        // This brings level 9 to 10. Without the partner there is no further step, so the choice
        // has no card and stays shut.
        Take(woodpecker, 1);
        Upgrades.StartSelectStrengthen();
        Assert.False(SkrinConstant.SelectStrengthenBox!.isOpen);

        var partner = woodpecker.Partner!.Value;
        // The partner goes straight into the record, already evolved, so it has no step left
        // itself and the single card must be the woodpecker's evolution. That multiplies the value
        // by 1.5: 165% becomes 247.5%.
        Game.RunRecord.strengthenList.Add(new() { type = partner.Type, id = partner.Id, level = 10, isPlus = true });
        Upgrades.StartSelectStrengthen();
        var card = Assert.Single(Items(Choice, "list"));
        Assert.Equal(("进化", "165% → 247.5%"), (Text(card, "level"), Text(card, "valueList/value")));
        Game.Click(card);

        Assert.True(Upgrades.GetStrengthenData(woodpecker)!.isPlus);
        Assert.Empty(Upgrades.GetStrengthenList(Everything));
    }

    [Fact]
    public void TheShopSellsLevelsForShopScoreUpToTheTopAndSavesWhenLeft()
    {
        Game.StartLevel();
        var woodpecker = Take("Attr0R100", StrengthenConfig.MaxLevel - 2);
        Game.Hub.shopScore = 99;
        Upgrades.StartShop();
        // Which slots are special is fixed here, then Update redraws the box. A plain slot costs
        // 50 (99 leaves 49) and a special one 25 (49 leaves 24), so slot 1 fails by one point and
        // slot 2 succeeds.
        var isSpecial = Upgrades.gameShopEntity!.currentAttrIsSpecial;
        (isSpecial[0], isSpecial[1], isSpecial[2], isSpecial[3]) = (false, false, true, true);
        SkrinConstant.GameShopBox!.Update();
        Assert.Equal((8, 0), (Items(Shop, "attrList").Count, Items(Shop, "skillList").Count));

        Assert.True(TryBuy(0));
        Assert.Equal((49, 9), (Game.Hub.shopScore, LevelOf(woodpecker)));
        Assert.False(Items(Shop, "attrList")[0].Enabled || Shop["buy"].Enabled);
        Assert.False(TryBuy(1), "One short of the price.");
        Assert.True(TryBuy(2));
        Assert.Equal(("24", 10), (Text(Shop, "score"), LevelOf(woodpecker)));
        // Plenty of score, so only the top level can be what stops the next purchase.
        Game.Hub.shopScore = 500;
        Assert.False(TryBuy(3), "An evolution is not for sale.");

        Game.Click(Shop["back"]);
        Game.StepUntil(() => !Shop.Visible);
        Upgrades.StartShop();
        Assert.False(Shop.Visible, "Nothing is left to sell.");
        Game.Restart();
        Assert.Equal((500, 10), (Game.RunRecord.shopScore, Game.RunRecord.strengthenList[0].level));
    }

    [Fact]
    public void TheHandbookStepsThroughLevelsAndEvolvesSkillsOnly()
    {
        var box = SkrinStatic.uiDic["StrengthenHandbookBox"];
        box.Open();
        var (book, card) = (box.component, box.component.Get<Panel>("item/strengthen"));
        Game.Click(book["sub"]);
        Assert.Equal(("1级", "0 → 1"), (Text(card, "level"), Text(card, "valueList/value")));
        // Eleven presses are more than the nine from level 1 to 10, so this also shows that the
        // level stops at the top.
        for (var press = 0; press < AllSteps; press++)
            Game.Click(book["add"]);
        Game.Click(book["plus"]);
        Assert.Equal(("10级", "9 → 10", true), (Text(card, "level"), Text(card, "valueList/value"), book.Get<Button>("plus").Selected));

        // The plus button is still selected from the attribute above, which stayed at level 10;
        // the same setting shows a skill evolved.
        Game.Click(Items(book, "skillList")[0]);
        Assert.Equal(("进化", true), (Text(card, "level"), card["border3"].Visible));

        // The icon's file name gives the hero's id. Only 2 and 3 have a card to show; for the
        // others the title must be empty.
        foreach (var tab in Items(book, "birdList").Skip(1))
        {
            var heroId = Path.GetFileName(tab.Get<Image>("icon").Path);
            Game.Click(tab);
            Assert.Equal(heroId is "2" or "3" ? Definition($"Attr{heroId}R1").title : "", Text(card, "title"));
        }
    }

    private static List<Button> Items(Panel box, string list) => [.. box.Get<ListView>(list).Children.Cast<Button>()];

    private static string Text(Panel panel, string label) => panel.Get<Label>(label).ShownText;

    /// <summary>
    /// Selects a slot, then gives the buy button 0.1 seconds to become clickable; false means that
    /// the purchase was refused.
    /// </summary>
    private bool TryBuy(int slot)
    {
        Game.Click(Items(Shop, "attrList")[slot]);
        return Game.TryClick(Shop["buy"], limitSeconds: 0.1f);
    }
}
