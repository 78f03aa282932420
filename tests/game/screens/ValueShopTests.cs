/*
 * Drives the value shop's boxes in a running game by clicks and typed text, and reads the answers
 * back from their labels. Each test case gets its own GameFixture, because xUnit builds a new
 * instance of the class per case and then calls Dispose. Open steps the game until the box's
 * transition is over, so the tests act on a settled box.
 */
using Skrin.Entity.UI.ValueShop;

namespace Game.Tests;

public sealed class ValueShopTests : IDisposable
{
    private readonly GameFixture _game = new();

    private static ValueShopBoxEntity Shop => SkrinConstant.ValueShopBox!;
    private static ValueShopBirdBoxEntity Birds => Shop.BirdShopBox!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_points_show_on_both_pages_and_follow_a_change_made_while_the_shop_is_closed()
    {
        // Both changes come before any box is opened, so the labels must pick up the saved points
        // on opening: 30 + 7 = 37.
        SaveDataConstant.ValueShopData.value = 30;
        ValueShopManager.Instance.ChangeValue(7);
        Open(Shop);
        _game.Click(Shop.component["birdShop"]);
        _game.StepUntil(() => Birds is { isOpen: true, IsInTransition: false });

        Assert.Equal("37", Shop.component.Get<Label>("valueText").GetVariable("value"));
        Assert.Equal("37", Birds.component.Get<Label>("valueText").GetVariable("value"));
        Assert.Equal(SaveDataConstant.ValueShopData.birdLevelDic.Count, Birds.component.Get<ListView>("birdList").Children.Count);
    }

    [Fact]
    public void The_quantity_buttons_choose_one_five_or_ten()
    {
        Open(Birds);
        var buttons = Birds.component.Get<ListView>("baseNumberList").Children;
        // The list starts with the number in force before any click, hence four entries for three
        // buttons.
        List<int> chosen = [Birds.BaseNumber];
        foreach (var button in buttons)
        {
            _game.Click(button);
            chosen.Add(Birds.BaseNumber);
        }
        Assert.Equal([1, 1, 5, 10], chosen);
    }

    /// <summary>
    /// The lower-case row shows that case counts, and the empty row that a blank entry is answered
    /// like an unknown code.
    /// </summary>
    [Theory]
    [InlineData("QIUDOU", "秋豆向你问好！\nQiudou says hello!", "")]
    [InlineData("qiudou", "兑换码不存在，请输入正确的兑换码。", "There is no such code. Check it and type it again.")]
    [InlineData("", "兑换码不存在，请输入正确的兑换码。", "There is no such code. Check it and type it again.")]
    public void A_code_shows_its_rows_text_every_time_and_an_unknown_one_says_so(string code, string message, string gloss)
    {
        var box = SkrinConstant.ValueShopKeyBox!;
        Open(box);
        Assert.Equal(("请输入兑换码。", "Type a gift code."), (box.component.Get<Label>("text").Text, box.component.Get<Label>("gloss").Text));
        // The second round repeats the same code, which must not be used up by the first.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            box.component.Get<TextInput>("input").Text = code;
            _game.Click(box.component["confirm"]);
            Assert.Equal((message, gloss), (box.component.Get<Label>("text").Text, box.component.Get<Label>("gloss").Text));
        }
        Assert.Equal(0, SaveDataConstant.ValueShopData.value);
    }

    private void Open(SkrinComponentEntity box)
    {
        box.Open();
        _game.StepUntil(() => !box.IsInTransition);
    }
}
