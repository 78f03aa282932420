/*
 * Drives the handbooks of birds, pigs, buildings and upgrades through their widgets. The Hub box
 * opens each of them, and most tests skip the hub's buttons and open one book directly with Open,
 * which returns when the box is still. UpdateItem then puts a chosen template on the page, often a
 * prefab with a few fields overridden in JSON by way of Template, and the labels are compared with
 * that template's own values.
 */
using Skrin.Entity.UI.Handbook;

namespace Game.Tests;

public sealed class HandbookTests : IDisposable
{
    private readonly GameFixture _game = new();

    private static HandbookBoxEntity Hub => SkrinConstant.HandbookBox!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_hub_pauses_the_level_and_leads_to_each_handbook_which_does_not_pause_by_itself()
    {
        _game.StartLevel();
        Open(Hub);
        Assert.Equal(0, Clock.Scale);
        foreach (var (button, book) in new[]
        {
            ("birdHandbook", Hub.BirdHandbookBox), ("pigHandbook", Hub.PigHandbookBox),
            ("buildingHandbook", Hub.BuildingHandbookBox), ("strengthenHandbook", Hub.StrengthenHandbookBox),
        })
        {
            _game.Click(Hub.component[button]);
            // Opening takes several frames, so the book has to be both open and out of its
            // transition before its back button is clicked.
            _game.StepUntil(() => book is { isOpen: true, IsInTransition: false });
            _game.Click(book!.component["back"]);
            _game.StepUntil(() => !book.isOpen);
        }
        _game.Click(Hub.component["back"]);
        _game.StepUntil(() => !Hub.isOpen);
        // Time runs again only when the hub itself has closed; it was stopped by opening the hub.
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void The_building_handbook_turns_through_seven_materials_and_shows_what_a_template_carries()
    {
        var book = (BuildingHandbookBoxEntity)Hub.BuildingHandbookBox!;
        Open(book);
        var (type, text) = (book.component.Get<Label>("type"), book.component.Get<Panel>("content").Get<Label>("text"));
        List<string> materials = [type.Text];
        // Eight names are gathered, the one shown at first and one for each press. With seven
        // materials the last press comes back round to the first.
        for (var press = 0; press < 7; press++)
        {
            _game.Click(book.component["change"]);
            materials.Add(type.Text);
        }
        Assert.Equal(["木头", "石头", "玻璃", "金属", "浮空", "静态", "特殊", "木头"], materials);

        var metal = Template<BuildingEntity>("Prefabs/Building/Metal/1");
        book.UpdateItem(metal);
        // The page shows twice the body's mass: a mass of 1.5 would read 3.
        Assert.Contains($"质量：{metal.Get<Rigidbody>()!.Mass * 2}", text.Text);
        book.UpdateItem(Template<BuildingEntity>("Prefabs/Building/Static/1"));
        // A static block has its health and mass given as unknown, while the third line, its drag,
        // is still filled in.
        Assert.Equal(["血量：未知", "质量：未知"], text.Text.Split('\n')[..2]);
        Assert.StartsWith("阻力：", text.Text.Split('\n')[2]);

        _game.Click(book.component.Get<Panel>("item")["desc"]);
        // The JSON takes the base prefab and changes only the fields it names. The description tab
        // chosen just before stays open across UpdateItem, and an empty description is shown as 无,
        // "none".
        book.UpdateItem(Template<BuildingEntity>("""{ "base": "Prefabs/Building/Wooden/1", "BuildingEntity": { "desc": "" } }"""));
        Assert.Equal("无", text.Text);
        Assert.Equal("介绍\nAbout", book.component.Get<Label>("typeTitle").Text);
    }

    [Fact]
    public void The_pig_handbook_opens_on_the_description_and_lists_a_special_attack_only_where_there_is_one()
    {
        var book = (PigHandbookBoxEntity)Hub.PigHandbookBox!;
        Open(book);
        var text = book.component.Get<Panel>("content").Get<Label>("text");
        Assert.Equal(book.CurrentPig!.desc, text.Text);
        Assert.Equal(["desc1"], new[] { "field", "desc1", "desc2" }.Where(tab => book.component.Get<Button>(tab).Selected));

        var gloss = book.component.Get<Panel>("content").Get<Label>("gloss");
        // The gloss holds the English names of the numbers, so it is empty while the description
        // is open.
        Assert.Equal("", gloss.Text);

        _game.Click(book.component.Get<Panel>("item")["field"]);
        Assert.Equal(BaseAttr.NoSpecialAttack, book.CurrentPig.attr.specialAttackCoolDown);
        // NoSpecialAttack marks a pig without such an attack, which leaves two lines, health and
        // attack. A cooldown of 3 adds a third line to the text and to the gloss alike.
        Assert.Equal(2, text.Text.Split('\n').Length);
        Assert.Equal(["Health", "Attack"], gloss.Text.Split('\n'));
        book.UpdateItem(Template<PigEntity>("""{ "base": "Prefabs/Pig/NoSkill/4", "PigEntity": { "attr": { "specialAttackCoolDown": 3 } } }"""));
        Assert.Equal("特殊攻击冷却：3", text.Text.Split('\n')[2]);
        Assert.Equal(3, gloss.Text.Split('\n').Length);
    }

    [Fact]
    public void The_pig_handbook_offers_the_boss_tab_only_for_a_pig_with_a_boss_description()
    {
        var book = (PigHandbookBoxEntity)Hub.PigHandbookBox!;
        Open(book);
        var (item, text) = (book.component.Get<Panel>("item"), book.component.Get<Panel>("content").Get<Label>("text"));
        Assert.False(item["desc2"].Visible);

        var boss = Template<PigEntity>("""{ "base": "Prefabs/Pig/NoSkill/4", "PigEntity": { "bossDesc": "大\nBig" } }""");
        book.UpdateItem(boss);
        Assert.True(item["desc2"].IsReachable);
        _game.Click(item["desc2"]);
        Assert.Equal("大\nBig", text.Text);

        var plain = Template<PigEntity>("Prefabs/Pig/NoSkill/1");
        // The boss tab is still open when a pig without a boss description comes up, so the book
        // has to hide the tab and also fall back to the plain description.
        book.UpdateItem(plain);
        Assert.False(item["desc2"].Visible);
        Assert.Equal((plain.desc, "介绍\nAbout"), (text.Text, book.component.Get<Label>("typeTitle").Text));
    }

    [Fact]
    public void The_bird_handbook_lists_every_bird_and_marks_the_rare_ones()
    {
        var book = (BirdHandbookBoxEntity)Hub.BirdHandbookBox!;
        Open(book);
        var buttons = book.component.Get<ListView>("birdList").Children.Cast<Panel>().ToList();
        var birds = LevelCommonStatic.birdPrefabDic.Values.Select(template => template.Require<BirdEntity>()).ToList();

        // Zip stops at the shorter list, so the counts are compared first. The pairing below
        // relies on the buttons standing in the order of birdPrefabDic.
        Assert.Equal(birds.Count, buttons.Count);
        Assert.All(buttons.Zip(birds), pair => Assert.Equal(pair.Second.isRareBird, pair.First["n0+"].Visible));
        Assert.Equal(birds[0].desc, book.component.Get<Panel>("content").Get<Label>("text").Text);
    }

    /// <summary>
    /// Values are rounded to one decimal and a decimal of zero is then left off: 6.24 gives 6.2,
    /// 0.96 becomes 1.0 and reads 1, and 0.04 reads 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 0f, "5", "1", "0")]
    [InlineData(4.5f, 2.5f, 0.04f, "4.5", "2.5", "0")]
    [InlineData(6.24f, 0.96f, 1.34f, "6.2", "1", "1.3")]
    public void A_birds_numbers_show_a_decimal_only_where_they_have_one(
        float speed, float count, float range, string speedText, string countText, string rangeText)
    {
        var book = (BirdHandbookBoxEntity)Hub.BirdHandbookBox!;
        Open(book);
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        var bird = Template<BirdEntity>($$"""
            { "base": "Prefabs/Bird/1", "RedBirdEntity": { "attr": { "speed": {{speed}}, "skillAttr": { "count": {{count}}, "range": {{range}} } } } }
            """);
        book.UpdateItem(bird);

        var item = book.component.Get<Panel>("item");
        Assert.Equal(
            (speedText, countText, rangeText),
            (item.Get<Label>("attr").GetVariable("speed"), item.Get<Label>("skillAttr1").GetVariable("count"),
                item.Get<Label>("skillAttr1").GetVariable("range")));
    }

    private static T Template<T>(string template) where T : Component => GameFixture.Template(template).Require<T>();

    /// <summary>
    /// Returns once the transition has ended, so that the clicks that follow meet a box at rest.
    /// </summary>
    private void Open(SkrinComponentEntity box)
    {
        box.Open();
        _game.StepUntil(() => !box.IsInTransition);
    }
}
