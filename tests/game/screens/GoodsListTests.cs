/*
 * Exercises the notices that tell the player what was gained, lost or achieved. Each test gets its
 * own started game, adds notices through Box, and reads back what is visible through Notices as
 * the clock is stepped.
 */
namespace Game.Tests;

public sealed class GoodsListTests : IDisposable
{
    private readonly GameFixture _game = new();

    private static GoodsListBoxEntity Box => SkrinConstant.GoodsListBox!;

    /// <summary>
    /// An item holds several faces of which exactly one may be visible, or Single throws. Only the
    /// first line of its text is kept.
    /// </summary>
    private static IEnumerable<string> Notices => Box.component.Get<ListView>("list").Children.Where(item => item.Visible)
        .Select(item => ((Panel)((Panel)item).Children.Single(face => face.Visible)).Get<Label>("text").ShownText.Split('\n')[0]);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_notice_absorbs_its_like_and_still_goes_on_time()
    {
        var oriole = new YellowBirdEntity { id = 2, title = "黄鹂\nOriole" };
        Box.AddNumberGoodsItem(oriole, -3);
        Box.AddNumberGoodsItem(null, 1);
        Assert.Equal(["失去 黄鹂 ×3"], Notices);

        _game.StepSeconds(2);
        // The amounts are summed: -3 and then +5 leave +2, so the same notice turns from lost to
        // gained.
        Box.AddNumberGoodsItem(oriole, 5);
        Box.AddPlusGoodsItem(oriole);
        Assert.Equal(["获得 黄鹂 ×2", "黄鹂 进化"], Notices);

        _game.StepSeconds(1);
        // Three seconds after it came up the first notice is gone, although it was topped up at
        // two. The repeated evolution adds no second line.
        Box.AddPlusGoodsItem(oriole);
        Assert.Equal(["黄鹂 进化"], Notices);
    }

    [Fact]
    public void An_eleventh_notice_is_dropped()
    {
        var titles = Enumerable.Range(1, 11).Select(number => $"{number}").ToList();
        titles.ForEach(title => Box.AddGoodsItem(title, "", GoodsItemType.Use, 0));
        Assert.Equal(titles[..10], Notices);
    }

    [Fact]
    public void The_notices_of_a_wish_and_a_task_stand_in_both_languages()
    {
        Box.AddWishSuccess();
        Box.AddTaskSuccess(true);
        Box.AddTaskSuccess(false);

        var shown = Box.component.Get<ListView>("list").Children.Where(item => item.Visible)
            .Select(item => ((Panel)((Panel)item).Children.Single(face => face.Visible)).Get<Label>("text").ShownText);
        Assert.Equal(["愿望实现！\nWish granted!", "任务成功！\nTask done!", "任务失败！\nTask failed!"], shown);
    }
}
