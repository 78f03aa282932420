/*
 * Walks through the menus the way a player would, from the title and from within a level. Visit
 * does the work: it opens a box by a button, runs an optional action inside it and leaves by
 * "back". Nested calls mirror nested boxes, so an inner box is closed before its parent's "back"
 * is clicked. A button that does not lead to its box, or a box that does not close, fails the step
 * that waits for it.
 */
namespace Game.Tests;

/// <summary>Every box that a player can reach, opened and left again by pointer alone.</summary>
public sealed class ScreenTourTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void From_the_title_every_box_opens_by_its_button_and_closes_by_its_back_button()
    {
        var title = SkrinConstant.TitleBox!.component;
        var areas = SkrinConstant.SelectAreaBox!;
        var handbook = SkrinConstant.HandbookBox!;
        var shop = SkrinConstant.ValueShopBox!;

        Visit(title["option"], SkrinConstant.GameMenuBox!, inside: menu => Visit(menu["showKey"], SkrinConstant.GameShortcutKeyBox!));
        Visit(title["statement"], SkrinConstant.StatementBox!);
        Visit(title["authorList"], SkrinConstant.AuthorListBox!);
        Visit(title["selectLevel"], areas, inside: _ =>
        {
            // The inner box is looked up only when the lambda runs, by which time the shop is
            // open. The handbook's pages below work the same way.
            Visit(areas.component["valueShop"], shop, inside: door => Visit(door["birdShop"], shop.BirdShopBox!));
            Visit(areas.component["handbook"], handbook, inside: door =>
            {
                Visit(door["birdHandbook"], handbook.BirdHandbookBox!);
                Visit(door["pigHandbook"], handbook.PigHandbookBox!);
                Visit(door["buildingHandbook"], handbook.BuildingHandbookBox!);
                Visit(door["strengthenHandbook"], handbook.StrengthenHandbookBox!);
            });
            var firstArea = (Panel)areas.component.Get<ListView>("list").Children[0];
            // The hero box is the deepest point here: area list, area info, hero choice. Leaving
            // it by "back" starts no run, so the tour ends where it began.
            Visit(firstArea["button"], SkrinConstant.AreaInfoBox!, inside: info => Visit(info["confirm"], SkrinConstant.SelectHeroBox!));
        });
    }

    [Fact]
    public void In_a_level_the_menu_the_bird_page_and_the_handbook_open_and_close_and_play_goes_on()
    {
        _game.StartLevel();
        var hud = SkrinConstant.GameMainBox!.component;
        var info = SkrinConstant.GameInfoBox!;

        Visit(hud["option"], SkrinConstant.GameMenuBox!, inside: menu => Visit(menu["showKey"], SkrinConstant.GameShortcutKeyBox!));
        Visit(hud.Get<Panel>("birdInfo")["info"], info, inside: page => Visit(page["handbook"], SkrinConstant.HandbookBox!));
        // The boxes must hand time back at normal speed, or the launch below could not play out.
        Assert.Equal(1, Clock.Scale);
        _game.Launch();
    }

    /// <summary>Clicks the button, does what is to be done inside, and leaves by the box's own "back".</summary>
    private void Visit(Widget button, SkrinComponentEntity box, Action<Panel>? inside = null)
    {
        // Any box still moving may belong to the previous visit, so all of them are checked, not
        // just the one about to open.
        _game.StepUntil(() => !SkrinStatic.uiDic.Values.Any(open => open.IsInTransition));
        _game.Click(button);
        _game.StepUntil(() => box is { isOpen: true, IsInTransition: false });
        inside?.Invoke(box.component);
        // An inner visit returns as soon as its box is no longer open, which can be before its
        // closing movement ends, so wait again before clicking "back".
        _game.StepUntil(() => !SkrinStatic.uiDic.Values.Any(open => open.IsInTransition));
        _game.Click(box.component["back"]);
        _game.StepUntil(() => !box.isOpen);
    }
}
